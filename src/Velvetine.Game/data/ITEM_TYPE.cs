namespace Velvetine.Game.Data;

/// <summary>The tool or action chosen in the salon. The colour sprays are consecutive: colour index = value - 13.</summary>
public enum ITEM_TYPE
{
    NULL = 0,
    shampoo = 1,
    water = 2,
    towel = 3,
    dryer = 4,
    comb = 5,
    scissors = 6,
    hair_growth = 7,
    dap_xu_1 = 8,
    dap_xu_2 = 9,
    ep_thang = 10,
    xoan_1 = 11,
    xoan_2 = 12,
    color_0 = 13,
    color_1 = 14,
    color_2 = 15,
    color_3 = 16,
    color_4 = 17,
    color_5 = 18,
    color_6 = 19,
    color_7 = 20,
    color_8 = 21,
    color_9 = 22,
    color_10 = 23,
    color_11 = 24,
    pickup_item = 25,
}
