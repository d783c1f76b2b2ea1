namespace Velvetine.Game.Data;

/// <summary>Accessory kinds; also the palette's bag numbers and the indexes into the catalog's accessory list.</summary>
public enum ACCESSORIES_TYPE
{
    glasses = 0,
    necklace = 1,
    hat = 2,
    clothes = 3,
    earring = 4,
}
