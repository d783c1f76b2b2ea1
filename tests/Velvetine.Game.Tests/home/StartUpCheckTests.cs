/*
 * Checks the decision made about half a second after launch: whether the daily reward is on,
 * whether its popup opens, and how the home cards are drawn. The outcome depends on stored values,
 * so each test writes preferences or profile fields through the fixture's prepare callback, lets
 * the moment pass, and then reads the flags, the profile and the scene. TotalLevelPassed marks a
 * player of an earlier version, and CheckUpdate116 says that the one-time decision has already
 * been made.
 */
using Velvetine.Game.Data;
using Velvetine.Game.Home;

namespace Velvetine.Game.Tests.Home;

public sealed class StartUpCheckTests
{
    /// <summary>
    /// The popup is still closed at 0.45 seconds and open at 0.55. Days count from 0, so today is
    /// 0, its tile reads "Today", and the next tile reads "Day 2".
    /// </summary>
    [Fact]
    public void A_fresh_install_opens_the_daily_popup_half_a_second_after_launch_with_day_one_as_today()
    {
        using var home = new HomeFixture();
        home.Wait(0.45f);
        Assert.False(home.Daily.SceneObject.ActiveSelf);
        Assert.Equal(0, home.Flags.CheckFirstTimeUpdate116);

        home.Wait(0.1f);
        Assert.True(home.Daily.SceneObject.ActiveSelf);
        Assert.Equal(1, home.Flags.IsTurnOnDaily);
        Assert.Equal(1, home.Flags.CheckFirstTimeUpdate116);
        Assert.Equal(0, home.Daily.today);
        Assert.True(home.Daily.btnClaim!.SceneObject.ActiveSelf);
        Assert.Equal("Today", home.Daily.itemDailyList[0].title!.Value);
        Assert.Equal("Day 2", home.Daily.itemDailyList[1].title!.Value);
        Assert.All(home.Daily.itemDailyList, tile => Assert.False(tile.completeLayer!.ActiveSelf));
    }

    /// <summary>
    /// The items are unlocked by marking each day as claimed, while the login count stays 0 because
    /// no claim was made.
    /// </summary>
    [Fact]
    public void A_player_of_an_earlier_version_has_the_daily_reward_switched_off_for_good_and_every_item_unlocked()
    {
        using var home = new HomeFixture(prepare: (preferences, _) => preferences.SetInt("TotalLevelPassed", 4));
        home.Wait(0.6f);

        Assert.False(home.Daily.SceneObject.ActiveSelf);
        Assert.False(home.Home.btnDaily!.SceneObject.ActiveSelf);
        Assert.Equal(0, home.Flags.IsTurnOnDaily);
        Assert.Equal(1, home.Flags.CheckFirstTimeUpdate116);
        var saved = home.Saved();
        Assert.All(Enumerable.Range(0, DailySchedule.DayCount), day => Assert.Equal(DailySchedule.Claimed, DailySchedule.ItemId(saved, day)));
        Assert.Equal(0, saved.dailyLoginCount);

        // Showing the home interface again must not bring the button back.
        home.Home.ShowHomeUI();
        Assert.False(home.Home.btnDaily.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// IsTurnOnDaily is left unset, which counts as off. The button must be hidden after the first
    /// step already, not only once the check has run.
    /// </summary>
    [Fact]
    public void A_player_whose_daily_reward_was_switched_off_on_an_earlier_launch_never_sees_the_daily_button()
    {
        using var home = new HomeFixture(prepare: (preferences, _) =>
        {
            preferences.SetInt("TotalLevelPassed", 4);
            preferences.SetInt("CheckUpdate116", 1);
        });
        home.Step();
        Assert.False(home.Home.btnDaily!.SceneObject.ActiveSelf);

        home.Wait(0.6f);

        Assert.False(home.Home.btnDaily.SceneObject.ActiveSelf);
        Assert.False(home.Daily.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// TotalLevelPassed of 4 would switch the reward off if the decision were made afresh. That it
    /// stays on shows that CheckUpdate116 prevents this.
    /// </summary>
    [Fact]
    public void The_one_time_decision_is_not_made_again_once_made()
    {
        using var home = new HomeFixture(prepare: (preferences, _) =>
        {
            preferences.SetInt("TotalLevelPassed", 4);
            preferences.SetInt("CheckUpdate116", 1);
            preferences.SetInt("IsTurnOnDaily", 1);
        });
        home.Wait(0.6f);

        Assert.Equal(1, home.Flags.IsTurnOnDaily);
        Assert.True(home.Daily.SceneObject.ActiveSelf);
        Assert.Equal(8, home.Profile.dailyNecklaceId);
    }

    /// <summary>
    /// The rows fail for different reasons: with 0 claims the reward itself is switched off, while
    /// with 7 it is on but nothing is left to claim. With 6, one claim remains.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void The_automatic_popup_opens_only_while_a_claim_is_left(int claimsMade, bool opens)
    {
        using var home = new HomeFixture(prepare: (preferences, profile) =>
        {
            preferences.SetInt("CheckUpdate116", 1);
            preferences.SetInt("IsTurnOnDaily", claimsMade == 0 ? 0 : 1);
            profile.dailyLoginCount = claimsMade;
            // Puts the last login on the day before, so that a claim already made today cannot be
            // what keeps the popup closed.
            profile.lastDayLogin = HomeFixture.FirstDay.Day - 1;
        });
        home.Wait(0.6f);

        Assert.Equal(opens, home.Daily.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_home_cards_are_drawn_at_the_check_with_the_badges_of_new_characters()
    {
        using var home = new HomeFixture(prepare: (_, profile) => profile.isNewCharacter = [3, 12]);
        var card3 = home.World.Find("itemHome3")!.GetComponent<HomeItemController>()!;
        // Still hidden before the check, although the profile lists character 3 from the start:
        // the badge is drawn by the check and not at launch.
        Assert.False(card3._newImage!.ActiveSelf);

        home.Wait(0.6f);

        Assert.True(card3._newImage.ActiveSelf);
        Assert.False(home.World.Find("itemHome4")!.GetComponent<HomeItemController>()!._newImage!.ActiveSelf);
        Assert.Equal(ArtLibraryCardCount, home.Home.snowItemHome.Count);
    }

    // The sixteen characters, the special card and the selfie card each bring their snow.
    private const int ArtLibraryCardCount = 18;
}
