namespace Velvetine.Game.Data;

/// <summary>The confirmations the player can switch off.</summary>
public enum WARNING_TYPE
{
    backHome = 0,
    camera = 1,
    replay = 2,
}
