/*
 * Checks the item cells of the accessory pages and of the background bag: how badges and daily
 * locks answer a tap, what reaches the saved profile, and how the background bag orders, reuses
 * and closes. Tests get a cell through Cell or OpenBackgroundBag, tap it with OnClickItem, and
 * call Reload to read back what was really saved. Cells take badge and lock state from the profile
 * in Init or when their bag is opened, so a profile changed later shows only after one of these.
 */
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Palette;

public sealed class BagCellTests
{
    /// <summary>A badge cleared by a tap: the kind and item, and the slot of the profile's list that turns to -1.</summary>
    [Theory]
    [InlineData(ACCESSORIES_TYPE.clothes, 9, 2)]
    [InlineData(ACCESSORIES_TYPE.clothes, 0, 3)]
    [InlineData(ACCESSORIES_TYPE.clothes, 1, 4)]
    [InlineData(ACCESSORIES_TYPE.hat, 0, 0)]
    [InlineData(ACCESSORIES_TYPE.hat, 1, 1)]
    public void A_tap_hides_the_badge_and_clears_its_fixed_slot_of_the_saved_list(ACCESSORIES_TYPE kind, int id, int slot)
    {
        using var world = new PaletteWorld();
        var cell = Cell(world, kind, id);
        // The badge must be lit beforehand, or its absence after the tap would prove nothing.
        Assert.True(cell._isNew && cell._newImage!.ActiveSelf);

        cell.OnClickItem();

        Assert.False(cell._isNew || cell._newImage!.ActiveSelf);
        var saved = Reload(world);
        // The slot belongs to the item and is not its id: clothes 9 clear slot 2 and clothes 0
        // clear slot 3, while for these hats the two numbers happen to agree.
        Assert.Equal(-1, (kind == ACCESSORIES_TYPE.hat ? saved.isNewHat : saved.isNewClothes)[slot]);
    }

    [Fact]
    public void A_locked_item_with_a_badge_loses_the_badge_on_the_first_tap_but_opens_the_daily_popup_instead_of_going_on()
    {
        // Holding back item 9 gives one cell both a lock and a badge, which shows how a tap treats
        // the two together.
        using var world = new PaletteWorld(profile => profile.dailyClothesIds = [9, 5]);
        var cell = Cell(world, ACCESSORIES_TYPE.clothes, 9);
        Assert.True(cell._isDailyLock && cell._isNew);

        cell.OnClickItem();

        Assert.False(cell._newImage!.ActiveSelf);
        // The badge is cleared and saved even though the lock then stops the choice.
        Assert.Equal(-1, Reload(world).isNewClothes[2]);
        // No event and no sprite on the character show that the tap ended at the lock; the popup
        // is recognised by the message it leaves.
        Assert.Empty(world.Scene.Events);
        Assert.Null(world.Scene.Character.clothes!.Sprite);
        Assert.Contains(DailyPopup.NoPopupMessage, world.Folder.Messages);
    }

    [Fact]
    public void A_necklace_badge_hides_on_a_tap_and_comes_back_at_the_next_set_up()
    {
        using var world = new PaletteWorld();
        world.Scene.Profile.isNewNecklace = [9, 13];
        var cell = Cell(world, ACCESSORIES_TYPE.necklace, 13);
        // The profile was changed after the cells were filled, so the cell has to be set up again
        // before it can show the badge.
        cell.Init(13, ACCESSORIES_TYPE.necklace, false);
        Assert.True(cell._isNew);

        cell.OnClickItem();
        Assert.False(cell._isNew);
        // The tap hid the badge on the cell only. The profile still lists 13, so setting the cell
        // up again lights it, unlike the clothes and hats whose slot turns to -1.
        cell.Init(13, ACCESSORIES_TYPE.necklace, false);

        Assert.True(cell._isNew && cell._newImage!.ActiveSelf);
    }

    [Theory]
    [InlineData(ACCESSORIES_TYPE.hat, 7, true)]
    [InlineData(ACCESSORIES_TYPE.hat, 2, false)]
    [InlineData(ACCESSORIES_TYPE.glasses, 0, false)]
    [InlineData(ACCESSORIES_TYPE.earring, 3, false)]
    public void Only_the_listed_items_of_a_kind_carry_a_badge_even_when_the_profile_lists_others(ACCESSORIES_TYPE kind, int id, bool badge)
    {
        using var world = new PaletteWorld();
        var profile = world.Scene.Profile;
        // The id is put in the list of all three kinds, so a badge that stays off is refused by
        // the item's own rule: hat 7 gets one and hat 2 does not, though both are listed.
        profile.isNewHat = [id];
        profile.isNewGlasses = [id];
        profile.isNewEarring = [id];
        var cell = Cell(world, kind, id);

        cell.Init(id, kind, false);

        Assert.Equal(badge, cell._isNew);
    }

    [Fact]
    public void The_background_bag_shows_the_newest_first_and_swaps_two_of_the_others()
    {
        using var world = OpenBackgroundBag();

        var shown = Backgrounds(world).content!.Children.Select(c => c.GetComponent<ItemBagBgController>()!.id);

        // Item 10 leads, and 3 and 6 have changed places; the rest follow by id.
        Assert.Equal([10, 0, 1, 2, 6, 4, 5, 3, 7, 8, 9], shown);
        // Only the order on screen is rearranged. The list stays in id order, so the other tests
        // can take listItemBag[id] as the cell with that id.
        Assert.Equal(Enumerable.Range(0, PaletteScene.BackgroundCount), Backgrounds(world).listItemBag.Select(c => c.id));
    }

    [Fact]
    public void Opening_the_background_bag_again_refreshes_its_cells_instead_of_making_new_ones()
    {
        using var world = OpenBackgroundBag();
        var bags = Backgrounds(world);
        var first = bags.listItemBag.Select(c => c.SceneObject).ToArray();
        Assert.True(bags.listItemBag[5]._isDailyLock);

        // This click closes the bag and the later one opens it, with the profile changed in
        // between, so the new lock state must come from the opening.
        world.Click(world.Find("btnBgBag"));
        world.Scene.Profile.dailyBackground = -1;
        world.Click(world.Find("btnBgBag"));

        // The children stand in display order, so they are sorted by id before being matched with
        // the objects noted earlier.
        Assert.Equal(first, bags.content!.Children.OrderBy(c => c.GetComponent<ItemBagBgController>()!.id));
        Assert.False(bags.listItemBag[5]._isDailyLock);
        Assert.False(bags.listItemBag[5]._lockImage!.ActiveSelf);
        // Cell 3 stays locked with dailyBackground at -1, so its lock does not depend on that
        // field.
        Assert.True(bags.listItemBag[3]._isDailyLock);
    }

    /// <summary>A background chosen: the first one does not count for the photo score, any other does.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(7, true)]
    public void Choosing_a_background_puts_it_behind_the_character_marks_the_slot_and_closes_the_bag(int id, bool used)
    {
        using var world = OpenBackgroundBag();
        var bags = Backgrounds(world);
        // Starts from the opposite value, so an untouched slot fails the check.
        world.Salon.itemUsed[ItemUsedIndex.Background] = !used;

        bags.listItemBag[id].OnClickItem();
        world.Wait(0.5f);

        Assert.Equal(used, world.Salon.itemUsed[ItemUsedIndex.Background]);
        Assert.Equal("ev_tool_background_" + (id + 1), world.Scene.Events[^1]);
        Assert.False(bags.isOpenBag);
        // The bag closes by shrinking to scale zero and its object stays active, so ActiveSelf
        // cannot tell whether it is open.
        Assert.Equal(0f, bags.bag!.Transform.LocalScale.X, 3);
        Assert.True(bags.bag.ActiveSelf);
    }

    [Fact]
    public void A_locked_background_keeps_its_badge_and_an_unlocked_one_loses_it_for_good()
    {
        using var world = OpenBackgroundBag(profile => profile.dailyBackground = 10);
        var newest = Backgrounds(world).listItemBag[10];

        newest.OnClickItem();
        // A locked background keeps its badge on a tap, whereas locked clothes lose theirs.
        Assert.True(newest._isNew && newest._newImage!.ActiveSelf);
        Assert.Equal(10, Reload(world).isNewBG[0]);

        world.Scene.Profile.dailyBackground = -1;
        // Clearing the field in the profile does not unlock the cell by itself; Init has to read
        // it again.
        newest.Init(10, false);
        newest.OnClickItem();

        Assert.False(newest._isNew);
        Assert.Equal(-1, Reload(world).isNewBG[0]);
    }

    [Fact]
    public void The_hint_hands_of_both_bags_share_one_mark_that_dismisses_them_for_good()
    {
        using var world = OpenBackgroundBag();
        var bags = Backgrounds(world);
        Assert.True(bags.handAnim!.ActiveSelf);

        bags.OffHandBag();

        Assert.False(bags.handAnim.ActiveSelf);
        Assert.True(Reload(world).isOffHand[0]);
        // Two clicks close and reopen the bag, the moment at which a hand that was not dismissed
        // would come back.
        world.Click(world.Find("btnBgBag"));
        world.Click(world.Find("btnBgBag"));
        Assert.False(bags.handAnim.ActiveSelf);
    }

    [Fact]
    public void An_empty_or_missing_list_has_nothing_to_return()
    {
        using var world = new PaletteWorld();
        var emptyList = world.World.CreateObject("emptyList").AddComponent<ScrollViewBagController>(list => list._content = world.World.CreateObject("content"));
        var noList = world.World.CreateObject("noList").AddComponent<ScrollViewBagController>();

        // The calls are the test themselves: one list has a content without children and the other
        // no content at all, and an exception from either would fail it.
        emptyList.RecycleContent();
        noList.RecycleContent();

        Assert.Empty(emptyList._content!.Children);
        Assert.Null(noList.GetTransformContent());
    }

    /// <summary>
    /// Searches by id because pages are sorted by their tables; Single throws when the id is
    /// missing or appears twice.
    /// </summary>
    private static ItemBagController Cell(PaletteWorld world, ACCESSORIES_TYPE kind, int id) =>
        PaletteWorld.Cells(world.Content(PaletteWorld.PageOf(kind))).Single(c => c.id == id);

    /// <summary>
    /// Builds a world with the background bag fully open. The steps depend on each other: the done
    /// button shows only on page 10, and the wait lets the opening finish before anything is
    /// measured. The caller disposes the world.
    /// </summary>
    private static PaletteWorld OpenBackgroundBag(Action<UserData>? beforePalette = null)
    {
        var world = new PaletteWorld(beforePalette);
        world.GoTo(10);
        world.Click(world.Find("btnDone"));
        world.Click(world.Find("btnBgBag"));
        world.Wait(0.5f);
        return world;
    }

    private static BGBagController Backgrounds(PaletteWorld world) => world.Scene.GamePlayUI.changeBgHolder!;

    /// <summary>
    /// Loads a second profile from what was saved, so a change made only in memory does not show up
    /// here.
    /// </summary>
    private static UserData Reload(PaletteWorld world)
    {
        var profile = new UserData(world.World.Clock);
        profile.loadDataStart();
        return profile;
    }
}
