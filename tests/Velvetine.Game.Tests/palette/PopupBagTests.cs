/*
 * Drives the palette's popup bags, its unlock buttons and its Done button through a PaletteWorld,
 * which turns clicks into input frames. xUnit creates a new instance for each test case, so every
 * case starts with its own world and data folder, and Dispose removes that folder. The bag tests
 * click a button found by name, then read the cells under popupBagContent together with the
 * palette's flags. A single click switches between open and closed, so the number of clicks before
 * an assertion matters.
 */
using Velvetine.Game.Data;
using Velvetine.Game.Palette;

namespace Velvetine.Game.Tests.Palette;

public sealed class PopupBagTests : IDisposable
{
    private readonly PaletteWorld _world = new();

    /// <summary>
    /// The array holds the ids expected to be locked, in ascending order because the cells are
    /// compared in display order; the empty one for earrings demands that no cell is locked.
    /// </summary>
    [Theory]
    [InlineData(ACCESSORIES_TYPE.glasses, new[] { 8 })]
    [InlineData(ACCESSORIES_TYPE.necklace, new[] { 8 })]
    [InlineData(ACCESSORIES_TYPE.hat, new[] { 10 })]
    [InlineData(ACCESSORIES_TYPE.clothes, new[] { 5, 11 })]
    [InlineData(ACCESSORIES_TYPE.earring, new int[0])]
    public void A_bag_lists_every_item_of_its_kind_in_id_order_with_the_held_back_ones_locked(ACCESSORIES_TYPE kind, int[] locked)
    {
        _world.Click(BagButton(kind));
        // About 30 frames, enough for the popup to reach full scale, which is checked below to
        // three decimals.
        _world.Wait(0.5f);

        var cells = BagCells();
        // The enum value doubles as an index into ItemCounts, btnExtendList and currentOpenBag.
        // Clothes, for example, is 3, which gives 21 items and the ids 0 to 20.
        Assert.Equal(Enumerable.Range(0, PaletteScene.ItemCounts[(int)kind]), cells.Select(c => c.id));
        Assert.Equal(locked, cells.Where(c => c._isDailyLock).Select(c => c.id));
        Assert.True(_world.Palette.popupBag!.ActiveSelf);
        Assert.Equal(1f, _world.Palette.popupBag.Transform.LocalScale.X, 3);
        Assert.True(_world.Palette.btnExtendList[(int)kind]!.ActiveSelf);
        Assert.Equal((int)kind, _world.Palette.currentOpenBag);
    }

    [Fact]
    public void Pressing_any_bag_button_while_a_bag_is_open_only_closes_it_and_a_second_press_opens_the_new_kind()
    {
        _world.Click(BagButton(ACCESSORIES_TYPE.hat));

        // This press names a different kind, yet the result must be NoBag and not glasses: the
        // press is spent on closing the hat bag.
        _world.Click(BagButton(ACCESSORIES_TYPE.glasses));
        _world.Wait(0.5f);

        Assert.False(_world.Palette.isOpenBag);
        Assert.Equal(PageSwiper.NoBag, _world.Palette.currentOpenBag);
        Assert.False(_world.Palette.popupBag!.ActiveSelf);
        Assert.Empty(_world.Palette.popupBagContent!.Children);
        Assert.All(_world.Palette.btnExtendList, marker => Assert.False(marker!.ActiveSelf));

        // No wait is needed here, because the kind and the cells are already in place after the
        // two frames of the click; only the scale takes longer.
        _world.Click(BagButton(ACCESSORIES_TYPE.glasses));
        Assert.Equal((int)ACCESSORIES_TYPE.glasses, _world.Palette.currentOpenBag);
        Assert.Equal(PaletteScene.ItemCounts[(int)ACCESSORIES_TYPE.glasses], BagCells().Length);
    }

    /// <summary>What happened to an open bag before it is opened again; it must list each of its items once all the same.</summary>
    [Theory]
    [InlineData("an item was chosen from it")]
    [InlineData("a page slide closed it")]
    [InlineData("an item was chosen, then a slide, then another kind opened")]
    public void Opening_a_bag_again_shows_each_of_its_items_once_whatever_happened_before(string before)
    {
        _world.Click(BagButton(ACCESSORIES_TYPE.hat));
        _world.Wait(0.5f);
        switch (before)
        {
            case "an item was chosen from it":
                _world.Click(BagCells()[3].SceneObject);
                break;
            case "a page slide closed it":
                _world.Click(_world.Find("btnNext"));
                _world.WaitForSlide();
                break;
            // The longest path: a choice from the hat bag, a slide, then a choice from the earring
            // bag, so that cells used for one kind have had a chance to turn up in another.
            default:
                _world.Click(BagCells()[3].SceneObject);
                _world.Click(_world.Find("btnNext"));
                _world.WaitForSlide();
                _world.Click(BagButton(ACCESSORIES_TYPE.earring));
                _world.Wait(0.5f);
                _world.Click(BagCells()[0].SceneObject);
                break;
        }

        // One press must be enough. As a press with a bag open only closes it, this also requires
        // that each case above has left the bag closed, whether by a choice or by a slide.
        _world.Click(BagButton(ACCESSORIES_TYPE.hat));

        var ids = BagCells().Select(c => c.id).ToArray();
        // Comparing the whole sequence catches a duplicate, a missing id and a wrong order alike;
        // a count alone would miss a duplicate that stands in for a lost item.
        Assert.Equal(Enumerable.Range(0, PaletteScene.ItemCounts[(int)ACCESSORIES_TYPE.hat]), ids);
        AssertPagesUntouched();
    }

    [Fact]
    public void Closing_a_bag_returns_its_own_cells_and_leaves_the_pages_lists_alone()
    {
        _world.Click(BagButton(ACCESSORIES_TYPE.clothes));

        _world.Click(BagButton(ACCESSORIES_TYPE.clothes));

        Assert.Empty(_world.Palette.popupBagContent!.Children);
        AssertPagesUntouched();
        // The walk covers every root, so a bag cell left anywhere in the scene would raise the
        // count. What remains must be the pages' own cells: 15 + 15 + 19 + 21 + 20 = 90.
        Assert.Equal(PaletteScene.ItemCounts.Sum(), _world.AccessoryCellsInScene().Count);
    }

    [Fact]
    public void Opening_the_earring_bag_clears_its_badge_for_good()
    {
        // The palette is already built at this point, so the profile flag and the badge object are
        // both switched on by hand.
        _world.Scene.Profile.isNewBoxEarringNew[0] = true;
        _world.Palette.newIconList[PageSwiper.EarringBagBadge]!.SetActive(true);

        _world.Click(BagButton(ACCESSORIES_TYPE.earring));

        Assert.False(_world.Palette.newIconList[PageSwiper.EarringBagBadge]!.ActiveSelf);
        // A second UserData reads the stored profile back, which proves that the cleared flag was
        // saved and not merely changed in memory.
        var saved = new UserData(_world.World.Clock);
        saved.loadDataStart();
        Assert.False(saved.isNewBoxEarringNew[0]);
    }

    [Fact]
    public void The_hint_hand_shows_over_an_open_bag_until_the_player_touches_the_bag()
    {
        _world.Click(BagButton(ACCESSORIES_TYPE.necklace));
        _world.Wait(0.5f);
        Assert.True(_world.Palette.pointerAnim!.ActiveSelf);

        var panel = _world.Palette.popupBag!.GetComponent<Velvetine.Engine.UI.RectTransform>()!.GetScreenRect();
        // A point 15 pixels in from the panel's corner, so the touch is aimed at the bag's panel
        // and not at a particular item.
        _world.Click(new System.Numerics.Vector2(panel.X + 15f, panel.Y + 15f));

        Assert.False(_world.Palette.pointerAnim.ActiveSelf);
        Assert.True(_world.Scene.Profile.isOffHand[0]);
        // With the necklace bag still open, this press closes it and the next one opens the hat
        // bag. The hand must stay hidden there too, since the touch was recorded in the profile
        // and not for one kind only.
        _world.Click(BagButton(ACCESSORIES_TYPE.necklace));
        _world.Click(BagButton(ACCESSORIES_TYPE.hat));
        Assert.False(_world.Palette.pointerAnim.ActiveSelf);
    }

    [Fact]
    public void With_a_tutorial_on_screen_an_opened_bag_keeps_its_hint_hand_hidden()
    {
        _world.Scene.Tutorial.isTutOn = true;

        _world.Click(BagButton(ACCESSORIES_TYPE.necklace));

        Assert.False(_world.Palette.pointerAnim!.ActiveSelf);
    }

    [Theory]
    [InlineData("1", "ev_ads_unlock_necklace_1")]
    [InlineData("2", "ev_ads_unlock_necklace_2")]
    [InlineData("3", "ev_ads_unlock_glasses_1")]
    [InlineData("4", "ev_ads_unlock_glasses_2")]
    [InlineData("5", "ev_ads_unlock_hat_1")]
    [InlineData("6", "ev_ads_unlock_hat_2")]
    [InlineData("7", null)]
    [InlineData("unlock", null)]
    public void An_unlock_button_is_logged_by_its_name_and_any_other_name_sends_nothing(string name, string? expected)
    {
        _world.Palette.LogFireBase(name);

        // Events joins sent and queued ones, so the result does not depend on whether the event
        // has gone out yet. A null expectation means that the list is entirely empty.
        Assert.Equal(expected is null ? [] : [expected], _world.Scene.Events);
    }

    [Fact]
    public void With_no_rewarded_advert_ready_an_unlock_button_shows_the_no_ads_notice_and_stays()
    {
        // Unlike UnlockButtonTests, nothing here initialises the adverts or waits for one to load.
        // Find sees active objects only, so the page with button "1" has to be reached first.
        _world.GoTo(9);
        var unlock = _world.Find("1");

        _world.Click(unlock);

        var notice = _world.Scene.GamePlayUI.noAdsNoti!;
        Assert.True(notice.ActiveSelf);
        Assert.True(unlock.ActiveSelf);
        _world.Wait(0.35f);
        Assert.Equal(1f, notice.Transform.LocalScale.X, 3);
        // Together with the wait above this makes 2.45 seconds after the click, by which time the
        // notice must have hidden itself.
        _world.Wait(2.1f);
        Assert.False(notice.ActiveSelf);
        Assert.DoesNotContain(_world.Scene.Events, e => e.StartsWith("ev_ads_unlock_", StringComparison.Ordinal));
    }

    [Fact]
    public void Done_leaves_the_styling_for_the_photo_room_with_a_closed_background_bag()
    {
        _world.GoTo(10);

        _world.Click(_world.Find("btnDone"));

        var screen = _world.Scene.GamePlayUI;
        Assert.False(screen.panelItemHolder!.ActiveSelf);
        Assert.True(screen.changeBgHolder!.SceneObject.ActiveSelf);
        Assert.False(screen.changeBgHolder.isOpenBag);
        Assert.False(screen.changeBgHolder.bag!.ActiveSelf);
        Assert.Equal(PaletteScene.BackgroundCount, screen.changeBgHolder.listItemBag.Count);
        Assert.Equal("ev_done_click", _world.Scene.Events[^1]);
        Assert.Equal("Button", _world.Played[^1]);
    }

    public void Dispose() => _world.Dispose();

    private Velvetine.Engine.Scene.SceneObject BagButton(ACCESSORIES_TYPE kind) => _world.Find("btnBag_" + kind);

    private ItemBagController[] BagCells() => PaletteWorld.Cells(_world.Palette.popupBagContent!);

    /// <summary>
    /// Checks that each page still lists its cells in its configured sort order, which would break
    /// if a bag took cells from a page or returned its own to one.
    /// </summary>
    private void AssertPagesUntouched()
    {
        // Ordered by page and not by enum value: clothes come first because they are page 6, so
        // page 8 reads index 2, the hats.
        var orders = new[] { Configs.SORT_LIST_CLOTHES, Configs.SORT_LIST_GLASSESS, Configs.SORT_LIST_HAT, Configs.SORT_LIST_NECK, Configs.SORT_LIST_EARRING };
        for (var page = PageSwiper.FirstAccessoryPage; page <= 10; page++)
        {
            Assert.Equal(orders[page - PageSwiper.FirstAccessoryPage], PaletteWorld.Cells(_world.Content(page)).Select(c => c.id));
        }
    }
}
