/*
 * Checks what accessory pages 6 to 10 list, which cells start locked, and what choosing an item
 * changes on the character, in the salon and among the sent events. Each test builds its own
 * PaletteWorld, sometimes altering the profile through a callback first, then reads the cells
 * under a page's content or calls the palette directly. Nothing is shared between tests, so the
 * exact comparisons of the event list count on a single choice per test.
 */
using Velvetine.Game.Data;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Palette;

public sealed class AccessoryPageTests
{
    /// <summary>Each accessory page: its kind, its order table, and the ids a fresh profile holds back on it.</summary>
    public static TheoryData<int, ACCESSORIES_TYPE, int[], int[]> Pages => new()
    {
        { 6, ACCESSORIES_TYPE.clothes, Configs.SORT_LIST_CLOTHES, [11, 5] },
        { 7, ACCESSORIES_TYPE.glasses, Configs.SORT_LIST_GLASSESS, [8] },
        { 8, ACCESSORIES_TYPE.hat, Configs.SORT_LIST_HAT, [10] },
        { 9, ACCESSORIES_TYPE.necklace, Configs.SORT_LIST_NECK, [8] },
        { 10, ACCESSORIES_TYPE.earring, Configs.SORT_LIST_EARRING, [] },
    };

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_accessory_page_lists_its_kind_in_its_order_with_the_held_back_ids_locked(int page, ACCESSORIES_TYPE kind, int[] order, int[] locked)
    {
        using var world = new PaletteWorld();

        var cells = PaletteWorld.Cells(world.Content(page));

        // Compared as a sequence, so a missing, doubled or misplaced id fails here.
        Assert.Equal(order, cells.Select(c => c.id));
        Assert.All(cells, c => Assert.Equal(kind, c.accType));
        // Both sides are sorted because locked cells come out in page order, which need not be the
        // order the row gives, such as 11 before 5.
        Assert.Equal(locked.Order(), cells.Where(c => c._isDailyLock).Select(c => c.id).Order());
        // A locked cell needs both the image and the bubble showing; for an unlocked one it is
        // enough that either is off.
        Assert.All(cells, c => Assert.Equal(c._isDailyLock, c._lockImage!.ActiveSelf && c._lockBubble!.ActiveSelf));
    }

    [Fact]
    public void A_held_back_id_of_minus_one_locks_nothing()
    {
        using var world = new PaletteWorld(profile =>
        {
            // The -1 matches no cell, while the 5 beside it must still lock, so one unused entry
            // does not switch off the rest.
            profile.dailyClothesIds = [-1, 5];
            profile.dailyHatId = -1;
        });

        Assert.Equal([5], PaletteWorld.Cells(world.Content(6)).Where(c => c._isDailyLock).Select(c => c.id));
        Assert.DoesNotContain(PaletteWorld.Cells(world.Content(8)), c => c._isDailyLock);
    }

    [Fact]
    public void After_the_pages_are_filled_the_bag_last_filled_is_the_earrings_though_none_is_open()
    {
        using var world = new PaletteWorld();

        // The fill leaves its last kind in currentOpenBag, so that number alone does not mean a
        // bag is open; isOpenBag has to be read with it.
        Assert.Equal((int)ACCESSORIES_TYPE.earring, world.Palette.currentOpenBag);
        Assert.False(world.Palette.isOpenBag);
    }

    [Fact]
    public void The_first_show_clears_the_earring_bag_badge_before_the_first_start_reads_it()
    {
        using var world = new PaletteWorld();

        Assert.False(world.Scene.Profile.isNewBoxEarringNew[0]);
        Assert.False(world.Palette.newIconList[PageSwiper.EarringBagBadge]!.ActiveSelf);
        // The curler badge is the control: it stays lit, so the earring badge went out by itself
        // and not with all the others.
        Assert.True(world.Palette.newIconList[PageSwiper.Curler1Badge]!.ActiveSelf);
    }

    /// <summary>Clothes whose id is the character's own clear used slot 13; any others set it.</summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 4, true)]
    [InlineData(7, 7, false)]
    [InlineData(7, 0, true)]
    public void Choosing_clothes_dresses_the_character_and_marks_the_slot_unless_they_are_its_own(int characterId, int clothesId, bool used)
    {
        using var world = new PaletteWorld();
        world.Salon.charIDChoice = characterId;
        // The slot starts at the opposite of the expected value, so the check cannot pass when the
        // choice leaves it untouched.
        world.Salon.itemUsed[ItemUsedIndex.Clothes] = !used;

        world.Palette.InitItemChoice(clothesId, ACCESSORIES_TYPE.clothes);

        Assert.Equal(used, world.Salon.itemUsed[ItemUsedIndex.Clothes]);
        // The catalogue is indexed by kind first and then by item id, and the very same sprite
        // object must end up on the character.
        Assert.Same(world.Scene.Catalog.accList[(int)ACCESSORIES_TYPE.clothes].accSprList[clothesId], world.Scene.Character.clothes!.Sprite);
        Assert.Equal(["ev_tool_clothing_" + (clothesId + 1)], world.Scene.Events);
    }

    /// <summary>
    /// Ids count from zero and event names from one, so necklace 14 must send ev_tool_necklace_15.
    /// </summary>
    [Theory]
    [InlineData(ACCESSORIES_TYPE.glasses, 0, "ev_tool_glasses_1")]
    [InlineData(ACCESSORIES_TYPE.necklace, 14, "ev_tool_necklace_15")]
    [InlineData(ACCESSORIES_TYPE.hat, 9, "ev_tool_hat_10")]
    [InlineData(ACCESSORIES_TYPE.earring, 19, "ev_tool_earring_20")]
    public void Choosing_an_accessory_sends_its_kinds_event_with_the_id_from_one(ACCESSORIES_TYPE kind, int id, string expected)
    {
        using var world = new PaletteWorld();

        world.Palette.InitItemChoice(id, kind);

        Assert.Equal([expected], world.Scene.Events);
    }

    [Fact]
    public void Choosing_from_a_page_list_resets_the_bag_state_though_no_bag_is_open()
    {
        using var world = new PaletteWorld();
        world.GoTo(7);
        // The first cell carries the first id of the sort table rather than id 0, which is why the
        // expected event is built from the table.
        var cell = PaletteWorld.Cells(world.Content(7))[0];

        world.Click(cell.SceneObject);

        Assert.False(world.Palette.isOpenBag);
        // Filling the pages had left the earring kind here, so NoBag shows that the choice itself
        // reset it.
        Assert.Equal(PageSwiper.NoBag, world.Palette.currentOpenBag);
        Assert.Equal(["ev_tool_glasses_" + (Configs.SORT_LIST_GLASSESS[0] + 1)], world.Scene.Events);
        // Either of the two sounds may be played, so both names are accepted for the last one.
        Assert.Contains(world.Played[^1], new[] { "Acc1", "Acc2" });
    }

    /// <summary>The theme switch of the decorations: offered or not, and the profile's theme.</summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    public void The_christmas_decorations_follow_the_theme_only_while_it_is_offered(bool offered, int themeId, bool shown)
    {
        using var world = new PaletteWorld();
        world.Scene.Profile.isShowThemeXmas = offered;
        world.Scene.Profile.themeId = themeId;

        // The call reads both profile fields at this moment, so they have to be set before it.
        world.Palette.ShowSnowDecorBox();

        Assert.All(world.Palette.snowDecorList, decor => Assert.Equal(shown, decor!.ActiveSelf));
    }

    [Fact]
    public void A_theme_other_than_0_or_1_leaves_the_decorations_as_they_are()
    {
        using var world = new PaletteWorld();
        world.Scene.Profile.isShowThemeXmas = true;
        world.Scene.Profile.themeId = 1;
        // The decorations are switched on first; otherwise leaving them alone and hiding them
        // would look the same after theme 2.
        world.Palette.ShowSnowDecorBox();

        world.Scene.Profile.themeId = 2;
        world.Palette.ShowSnowDecorBox();

        Assert.All(world.Palette.snowDecorList, decor => Assert.True(decor!.ActiveSelf));
    }

    [Fact]
    public void Only_an_accessory_page_has_a_content_to_point_at()
    {
        using var world = new PaletteWorld();
        // The palette opens on page 1, which holds tools and no accessory list, so there is
        // nothing to return.
        Assert.Null(world.Palette.getCurrentContentAssesories());

        world.GoTo(6);

        Assert.Same(world.Content(6), world.Palette.getCurrentContentAssesories());
    }
}
