namespace Velvetine.Game.Data;

/// <summary>The shape of one hair strand.</summary>
public enum HAIR_TYPE
{
    thang = 0,
    xu = 1,
    cong = 2,
    xoan1 = 3,
    xoan2 = 4,
}
