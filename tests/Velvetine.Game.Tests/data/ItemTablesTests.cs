/*
 * Checks the fixed item tables in Configs and the id lookup in IdList. Sort lists must hold each
 * id once, and lookups must treat -1 as an empty slot and not as an id.
 */
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Data;

public sealed class ItemTablesTests
{
    public static TheoryData<string, int[], int> SortLists => new()
    {
        { "glasses", Configs.SORT_LIST_GLASSESS, 15 },
        { "necklaces", Configs.SORT_LIST_NECK, 15 },
        { "hats", Configs.SORT_LIST_HAT, 19 },
        { "earrings", Configs.SORT_LIST_EARRING, 20 },
        { "clothes", Configs.SORT_LIST_CLOTHES, 21 },
    };

    [Theory]
    [MemberData(nameof(SortLists))]
    public void Every_sort_list_lays_out_each_id_of_its_kind_once(string kind, int[] order, int idCount)
    {
        // Sorting and comparing with 0, 1, 2 and so on catches gaps and repeats alike: 0, 1, 1
        // fails against 0, 1, 2.
        Assert.True(order.Order().SequenceEqual(Enumerable.Range(0, idCount)), $"the {kind} order is not a permutation of 0..{idCount - 1}");
    }

    [Fact]
    public void The_accessory_pages_are_pages_6_to_10()
    {
        Assert.Equal([6, 7, 8, 9, 10], Configs.SORT_LIST_PAGE_ITEM.Order());
    }

    public static TheoryData<int[], int, int> Lookups => new()
    {
        { Configs.DEFAULT_NEW_GLASSES, 0, -1 },
        { Configs.DEFAULT_NEW_NECK, 14, -1 },
        { [-1, 15], 0, -1 },
        { [-1, 15], -1, -1 },
        { [-1, 15], 15, 1 },
        { Configs.DEFAULT_NEW_CLOTHES, 9, 2 },
        { Configs.DEFAULT_NEW_CLOTHES, 1, 4 },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Id_lookups_never_match_a_used_up_slot(int[] ids, int id, int expectedSlot)
    {
        // In [-1, 15], id 15 is found at slot 1, but looking for -1 gives -1 (not found) although
        // slot 0 holds it. Contains must agree with IndexOf.
        Assert.Equal(expectedSlot, IdList.IndexOf(ids, id));
        Assert.Equal(expectedSlot >= 0, IdList.Contains(ids, id));
    }
}
