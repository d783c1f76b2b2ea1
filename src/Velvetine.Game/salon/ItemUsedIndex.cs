using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>The entries of a visit's usage record (<see cref="GameController.itemUsed"/>).</summary>
public static class ItemUsedIndex
{
    public const int Shampoo = 0;
    public const int Water = 1;
    public const int Towel = 2;
    public const int Dryer = 3;
    public const int Comb = 4;
    public const int Scissors = 5;
    public const int HairGrowth = 6;
    public const int Crimper = 7;
    public const int Straightener = 8;
    public const int ColorSpray = 9;
    public const int Necklace = 10;
    public const int Glasses = 11;
    public const int Hat = 12;
    public const int Clothes = 13;
    public const int Background = 14;
    public const int Curler = 15;
    public const int Earring = 16;

    /// <summary>The entry a tool's release marks; -1 for the empty hand and a carried accessory.</summary>
    public static int Of(ITEM_TYPE tool) => tool switch
    {
        ITEM_TYPE.shampoo => Shampoo,
        ITEM_TYPE.water => Water,
        ITEM_TYPE.towel => Towel,
        ITEM_TYPE.dryer => Dryer,
        ITEM_TYPE.comb => Comb,
        ITEM_TYPE.scissors => Scissors,
        ITEM_TYPE.hair_growth => HairGrowth,
        ITEM_TYPE.dap_xu_1 or ITEM_TYPE.dap_xu_2 => Crimper,
        ITEM_TYPE.ep_thang => Straightener,
        ITEM_TYPE.xoan_1 or ITEM_TYPE.xoan_2 => Curler,
        >= ITEM_TYPE.color_0 and <= ITEM_TYPE.color_11 => ColorSpray,
        _ => -1,
    };

    /// <summary>The entry an accessory worn in its slot marks; -1 for clothes, which the palette records.</summary>
    public static int Of(ACCESSORIES_TYPE kind) => kind switch
    {
        ACCESSORIES_TYPE.glasses => Glasses,
        ACCESSORIES_TYPE.necklace => Necklace,
        ACCESSORIES_TYPE.hat => Hat,
        ACCESSORIES_TYPE.earring => Earring,
        _ => -1,
    };
}
