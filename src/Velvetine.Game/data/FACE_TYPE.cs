namespace Velvetine.Game.Data;

/// <summary>Index into the catalog's face list.</summary>
public enum FACE_TYPE
{
    normal = 0,
    smile = 1,
    fun = 2,
    surprise = 3,
    cringe = 4,
    wink1 = 5,
    wink2 = 6,
    wink3 = 7,
    wink4 = 8,
}
