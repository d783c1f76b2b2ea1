namespace Velvetine.Game.Data;

/// <summary>What the character's face is doing.</summary>
public enum ACTION_TYPE
{
    NULL = 0,
    end_click = 1,
    hold = 2,
    closeEyes = 3,
    normal = 4,
}
