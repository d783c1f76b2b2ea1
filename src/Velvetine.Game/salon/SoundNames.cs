using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>The names of the sounds the salon plays.</summary>
public static class SoundNames
{
    public const string Shampoo = "Shampoo";
    public const string Shower = "Shower";
    public const string HairDryer = "HairDryer";
    public const string Towel = "Towel";
    public const string Comb = "Comb";
    public const string Scissors = "Scissors";
    public const string Curl = "Curl";
    public const string Braid = "Braid";
    public const string HairSpray = "HairSpray";
    public const string Acc1 = "Acc1";
    public const string Acc2 = "Acc2";

    /// <summary>The loop a tool plays while it is used; none for the tonic, the empty hand and a carried accessory.</summary>
    public static string? OfTool(ITEM_TYPE tool) => tool switch
    {
        ITEM_TYPE.shampoo => Shampoo,
        ITEM_TYPE.water => Shower,
        ITEM_TYPE.dryer => HairDryer,
        ITEM_TYPE.towel => Towel,
        ITEM_TYPE.comb => Comb,
        ITEM_TYPE.scissors => Scissors,
        ITEM_TYPE.dap_xu_1 or ITEM_TYPE.dap_xu_2 or ITEM_TYPE.ep_thang => Curl,
        ITEM_TYPE.xoan_1 or ITEM_TYPE.xoan_2 => Braid,
        >= ITEM_TYPE.color_0 and <= ITEM_TYPE.color_11 => HairSpray,
        _ => null,
    };
}
