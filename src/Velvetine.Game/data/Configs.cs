namespace Velvetine.Game.Data;

/// <summary>
/// Item tables. Never edit them at run time: the profile keeps its own copies of the badge lists.
/// Slot positions in the badge lists are fixed; a used-up slot holds -1 and lists never shrink.
/// </summary>
public static class Configs
{
    public static readonly int[] SORT_LIST_GLASSESS = [11, 0, 1, 2, 4, 7, 3, 5, 6, 8, 9, 10, 12, 13, 14];
    public static readonly int[] SORT_LIST_NECK = [10, 1, 5, 6, 7, 9, 0, 2, 3, 4, 8, 11, 12, 13, 14];
    public static readonly int[] SORT_LIST_HAT = [17, 2, 3, 5, 6, 7, 8, 10, 18, 4, 0, 1, 11, 9, 12, 13, 14, 15, 16];
    public static readonly int[] SORT_LIST_EARRING = [19, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18];
    public static readonly int[] SORT_LIST_CLOTHES = [19, 2, 3, 20, 4, 5, 7, 9, 10, 11, 12, 13, 16, 0, 1, 6, 8, 14, 15, 17, 18];

    /// <summary>Palette page numbers, counted from 1, in the order the accessory pages are filled.</summary>
    public static readonly int[] SORT_LIST_PAGE_ITEM = [7, 9, 8, 6, 10];

    public static readonly int[] DEFAULT_NEW_HAT = [0, 1];
    public static readonly int[] DEFAULT_NEW_GLASSES = [];
    public static readonly int[] DEFAULT_NEW_NECK = [];
    public static readonly int[] DEFAULT_NEW_BG = [10];
    public static readonly int[] DEFAULT_NEW_EARRING = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13];
    public static readonly int[] DEFAULT_NEW_CHAR = [14, 15];
    public static readonly int[] DEFAULT_NEW_CLOTHES = [-1, -1, 9, 0, 1];

    /// <summary>Characters the random next-character choice never picks.</summary>
    public static readonly int[] LIST_DE_ACTIVE_CHARACTER = [3, 7, 8, 10, 11];
}
