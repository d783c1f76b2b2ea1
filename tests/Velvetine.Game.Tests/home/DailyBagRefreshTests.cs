/*
 * Checks that claiming a daily item reaches a bag that is already on screen. Most of the tests
 * open a bag in a palette world, note that a cell is locked, call UnlockItem on a daily controller
 * attached to a bare object, and read the cells again without reopening the bag. The last test
 * goes the other way and opens the daily popup from the full home scene.
 */
using Velvetine.Game.Data;
using Velvetine.Game.Home;
using Velvetine.Game.Palette;
using Velvetine.Game.Tests.Palette;

namespace Velvetine.Game.Tests.Home;

public sealed class DailyBagRefreshTests
{
    [Fact]
    public void Claiming_day_three_while_the_clothes_bag_is_open_shows_clothes_11_unlocked_at_once()
    {
        using var world = new PaletteWorld();
        var daily = world.World.CreateObject("daily").AddComponent<DailyUIController>();
        world.Click(world.Find("btnBag_" + ACCESSORIES_TYPE.clothes));
        world.Wait(0.5f);
        var cell = PaletteWorld.Cells(world.Palette.popupBagContent!)[11];
        Assert.True(cell._isDailyLock);

        // The argument counts days from zero, so 2 is day three, whose item is clothes 11.
        daily.UnlockItem(2);

        // This is the cell object fetched before the claim, so it must have been refreshed in
        // place; a rebuilt list would leave it locked.
        Assert.False(cell._isDailyLock);
        Assert.Equal(11, cell.id);
        // Clothes 5 is held back too but belongs to another day, so redrawing the bag must not
        // unlock it.
        Assert.True(PaletteWorld.Cells(world.Palette.popupBagContent!)[5]._isDailyLock);
        Assert.Equal(DailySchedule.Claimed, world.Scene.Profile.dailyClothesIds[0]);
    }

    [Fact]
    public void Unlocking_an_item_of_a_bag_that_is_not_open_changes_no_cell_of_the_open_one()
    {
        using var world = new PaletteWorld();
        var daily = world.World.CreateObject("daily").AddComponent<DailyUIController>();
        world.Click(world.Find("btnBag_" + ACCESSORIES_TYPE.glasses));
        world.Wait(0.5f);

        // Day one's item is a necklace while the glasses bag is open: the profile changes, but the
        // held-back glasses cell must not.
        daily.UnlockItem(0);

        Assert.True(PaletteWorld.Cells(world.Palette.popupBagContent!)[8]._isDailyLock);
        Assert.Equal(DailySchedule.Claimed, world.Scene.Profile.dailyNecklaceId);
    }

    [Fact]
    public void Claiming_a_background_while_the_background_bag_is_open_redraws_that_background_unlocked()
    {
        using var world = new PaletteWorld();
        var daily = world.World.CreateObject("daily").AddComponent<DailyUIController>();
        // The background bag is reached through the palette's Done button, so the page change and
        // both clicks must come in this order.
        world.GoTo(10);
        world.Click(world.Find("btnDone"));
        world.Click(world.Find("btnBgBag"));
        world.Wait(0.5f);
        var backgrounds = world.Scene.GamePlayUI.changeBgHolder!;
        Assert.True(backgrounds.listItemBag[3]._isDailyLock);

        // Index 6 is the seventh day, whose item is background 3; background 5 stays locked.
        daily.UnlockItem(6);

        Assert.False(backgrounds.listItemBag[3]._isDailyLock);
        Assert.True(backgrounds.listItemBag[5]._isDailyLock);
    }

    [Fact]
    public void A_tap_on_a_held_back_item_opens_the_daily_popup_filled()
    {
        using var home = new HomeFixture(prepare: (preferences, _) => preferences.SetInt("CheckUpdate116", 1));

        DailyPopup.Show(home.World.Services);

        Assert.True(home.Daily.SceneObject.ActiveSelf);
        Assert.True(home.Daily.btnClaim!.SceneObject.ActiveSelf);
        // A tile titled Today shows that the list was filled as the popup opened, and not merely
        // made active.
        Assert.Equal("Today", home.Daily.itemDailyList[0].title!.Value);
    }
}
