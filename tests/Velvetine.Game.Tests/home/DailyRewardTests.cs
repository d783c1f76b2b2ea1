/*
 * Drives the daily reward popup in the full home scene: opening it, claiming, the tick's
 * animation, the reward popup and the return on later days. The tests tap buttons by name, let
 * frames run so that animations and popups settle, and check both the live tiles and a profile
 * read afresh from the save file. Days pass by setting the fixture's clock, which the waits move
 * on by mere seconds. A claimed item is recognised by its id in the profile being
 * DailySchedule.Claimed.
 */
using Velvetine.Game.Data;
using Velvetine.Game.Home;

namespace Velvetine.Game.Tests.Home;

public sealed class DailyRewardTests
{
    [Fact]
    public void The_tiles_pictures_are_painted_ahead_of_the_popups_first_frame()
    {
        using var home = new HomeFixture();
        var pictures = home.Daily.itemDailyList.Select(tile => tile.imageDes!.Sprite!).ToArray();

        // No frame is stepped here, so the painting has to come from work already started. It is
        // polled in real time for up to 30 seconds, since the fixture's clock does not drive it.
        Assert.True(SpinWait.SpinUntil(() => pictures.All(picture => picture.IsPainted), TimeSpan.FromSeconds(30)), "painted without a frame drawn");
    }

    [Fact]
    public void A_claim_unlocks_the_days_item_and_is_read_back_from_the_save_file()
    {
        using var home = new HomeFixture();
        home.Wait(0.9f);
        // Held from before the claim, to prove that the reward popup shows the very same sprite as
        // the tile.
        var necklace = home.Daily.itemDailyList[0].imageDes!.Sprite;

        home.Tap("btnClaim");
        home.Step();

        // A new profile loaded from the file, so a claim that changed only the profile in memory
        // would fail.
        var saved = home.Saved();
        Assert.Equal(DailySchedule.Claimed, saved.dailyNecklaceId);
        Assert.Equal(1, saved.dailyLoginCount);
        // What is stored is the day of the month: 1 for 1 June.
        Assert.Equal(HomeFixture.FirstDay.Day, saved.lastDayLogin);
        // The glasses of another day keep their id of 8, so the claim touched one item.
        Assert.Equal(8, saved.dailyGlassesId);
        Assert.Contains("ev_login_reward_claim", home.Events);
        Assert.False(home.Daily.btnClaim!.SceneObject.ActiveSelf);
        Assert.True(home.Reward.SceneObject.ActiveSelf);
        Assert.Same(necklace, home.Reward._imageDes!.Sprite);
    }

    [Fact]
    public void The_tick_lands_from_twice_its_size_and_the_done_overlay_is_opaque_when_it_has()
    {
        using var home = new HomeFixture();
        home.Wait(0.9f);
        var tile = home.Daily.itemDailyList[0];

        home.Tap("btnClaim");
        home.Step();
        Assert.True(tile.completeLayer!.ActiveSelf);
        // A tap runs three frames and the step one more, about 0.07 seconds in all, so the tick is
        // caught while still near its starting size.
        Assert.True(tile.tick!.Transform.LocalScale.X > 1.5f);

        home.Wait(0.6f);
        Assert.Equal(1f, tile.tick.Transform.LocalScale.X, 3);
        Assert.Equal(1f, tile.completeLayer.GetComponent<Engine.UI.Image>()!.Color.A, 3);
    }

    [Fact]
    public void Opening_the_popup_again_the_same_day_offers_no_claim_and_shows_day_one_done()
    {
        using var home = new HomeFixture();
        home.Wait(0.9f);
        home.Tap("btnClaim");
        home.Wait(0.4f);
        home.Tap("btnRewardOk");
        home.Wait(0.5f);
        // Accepting the reward must also have closed the daily popup; otherwise the tap below
        // would not prove that it opens again.
        Assert.False(home.Daily.SceneObject.ActiveSelf);

        home.Tap("btnDaily");
        home.Wait(0.5f);

        Assert.True(home.Daily.SceneObject.ActiveSelf);
        Assert.False(home.Daily.btnClaim!.SceneObject.ActiveSelf);
        Assert.True(home.Daily.itemDailyList[0].completeLayer!.ActiveSelf);
        Assert.False(home.Daily.itemDailyList[1].completeLayer!.ActiveSelf);
        // Opening the popup a second time must not count as another login.
        Assert.Equal(1, home.Saved().dailyLoginCount);
    }

    [Fact]
    public void Seven_days_in_a_row_unlock_the_seven_items_in_order_and_then_no_claim_is_offered()
    {
        using var home = new HomeFixture();
        home.Wait(0.6f);
        // Closes the popup that is already showing, so that every round of the loop opens it with
        // the button.
        home.Daily.OnHide();
        home.Wait(0.5f);

        for (var day = 0; day < DailySchedule.DayCount; day++)
        {
            // Sets the date outright rather than adding to it, so the seconds spent waiting in
            // earlier rounds do not build up.
            home.Clock.Now = HomeFixture.FirstDay.AddDays(day);
            home.Tap("btnDaily");
            home.Wait(0.4f);
            Assert.True(home.Daily.btnClaim!.SceneObject.ActiveSelf, $"day {day + 1} offers a claim");
            Assert.Equal(day, home.Daily.today);
            // The day's item must still be locked before the tap, or the check after the claim
            // would prove nothing.
            Assert.NotEqual(DailySchedule.Claimed, DailySchedule.ItemId(home.Profile, day));

            home.Tap("btnClaim");
            home.Wait(0.6f);
            home.Tap("btnRewardOk");
            home.Wait(0.5f);

            var saved = home.Saved();
            Assert.Equal(day + 1, saved.dailyLoginCount);
            // Claimed items must be exactly those up to this day: after index 2, items 0 to 2 are
            // claimed and 3 to 6 are not.
            Assert.All(Enumerable.Range(0, DailySchedule.DayCount), other =>
                Assert.Equal(other <= day, DailySchedule.ItemId(saved, other) == DailySchedule.Claimed));
        }

        // The eighth day, 8 June: the schedule is used up, so no tile is today's and all are done.
        home.Clock.Now = HomeFixture.FirstDay.AddDays(DailySchedule.DayCount);
        home.Tap("btnDaily");
        home.Wait(0.4f);
        Assert.False(home.Daily.btnClaim!.SceneObject.ActiveSelf);
        Assert.All(home.Daily.itemDailyList, tile => Assert.True(tile.completeLayer!.ActiveSelf));
        Assert.All(home.Daily.itemDailyList, tile => Assert.NotEqual("Today", tile.title!.Value));
    }

    [Fact]
    public void Each_tile_shows_the_picture_of_the_item_its_claim_unlocks()
    {
        using var home = new HomeFixture();
        var catalog = GameReference.instance!;
        // An untouched profile still has the item ids that a claim would overwrite with the
        // Claimed mark.
        var fresh = new UserData();
        for (var day = 0; day < DailySchedule.DayCount; day++)
        {
            var id = DailySchedule.ItemId(fresh, day);
            // A day with an accessory kind looks in that kind's list; a day without one is a
            // background, so its id indexes the background list.
            var expected = DailySchedule.KindOf(day) is { } kind
                ? catalog.accList[(int)kind].accInBoxSprList[id]
                : catalog.bgList[id].bgIconSprList;
            Assert.Same(expected, home.Daily.itemDailyList[day].imageDes!.Sprite);
        }
    }

    [Fact]
    public void Unlocking_an_index_outside_the_schedule_only_saves()
    {
        using var home = new HomeFixture();
        var before = home.Saved();

        // Valid indices run from 0 to DayCount - 1, so this is the first one past the end; it must
        // neither throw nor claim anything.
        home.Daily.UnlockItem(DailySchedule.DayCount);

        var saved = home.Saved();
        Assert.All(Enumerable.Range(0, DailySchedule.DayCount), day => Assert.Equal(DailySchedule.ItemId(before, day), DailySchedule.ItemId(saved, day)));
    }
}
