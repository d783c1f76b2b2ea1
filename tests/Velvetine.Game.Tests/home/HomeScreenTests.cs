/*
 * Checks the home screen by running it in a HomeFixture and reading what taps, drags and elapsed
 * time leave behind in the salon, the event list, the saved profile and the scene. Most tests
 * begin from AtHome, which gets past the start-up check and the daily popup. Tests that depend on
 * the first second, or on a preference read at launch, build the fixture themselves. Time moves
 * only through Step and Wait, so the order and length of the waits are part of what is checked.
 * Each test owns its fixture and disposes it.
 */
using System.Numerics;
using Velvetine.Engine.UI;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Home;

namespace Velvetine.Game.Tests.Home;

public sealed class HomeScreenTests
{
    /// <summary>
    /// Character ids count from 0 and event names from 1, so id 15 reports ev_choose_character_16.
    /// The two rows take the first and the last of the sixteen character cards.
    /// </summary>
    [Theory]
    [InlineData(0, "ev_choose_character_1")]
    [InlineData(15, "ev_choose_character_16")]
    public void A_card_blocks_input_at_once_and_opens_the_salon_with_its_character_0_66_s_later(int id, string chooseEvent)
    {
        using var home = AtHome();
        // Shifts the row by the card's own position, so that either card lies at the same spot
        // when tapped. Without it card 15 would still be outside the visible zone.
        home.Home.scroll!.Content!.AnchoredPosition = new Vector2(-CardX(id) + 540f, 0f);
        home.Step();

        home.Tap($"itemHome{id}");
        home.Step();
        Assert.True(home.Screens.blockScreen!.SceneObject.ActiveSelf);
        // One step after the tap the choice is still -1: the block comes first and the salon
        // follows later.
        Assert.Equal(-1, home.Salon.charIDChoice);

        home.Wait(0.66f);
        Assert.Equal(id, home.Salon.charIDChoice);
        Assert.Contains(chooseEvent, home.Events);
        Assert.False(home.Home.SceneObject.ActiveSelf);

        home.Wait(1f);
        Assert.False(home.Screens.blockScreen.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The taps fall at 0, 1.9 and 3.1 seconds. The second is swallowed and the third counts, which
    /// also shows that a swallowed tap does not restart the two seconds; if it did, the card would
    /// stay shut until 3.9.
    /// </summary>
    [Fact]
    public void A_second_tap_on_the_card_within_two_seconds_does_nothing()
    {
        using var home = AtHome();
        var card = home.World.Find("itemHome0")!.GetComponent<HomeItemController>()!;

        card.OnClickItem(0);
        home.Wait(1.9f);
        // The first tap has opened the salon and hidden the home screen, so it is shown again
        // before the card is used.
        home.Home.SceneObject.SetActive(true);
        card.OnClickItem(0);
        home.Wait(1f);
        Assert.Single(home.Events, name => name == "ev_choose_character_1");

        home.Wait(0.2f);
        card.OnClickItem(0);
        home.Wait(1f);
        Assert.Equal(2, home.Events.Count(name => name == "ev_choose_character_1"));
    }

    /// <summary>
    /// Wink is called by hand here, so an inactive sequence proves that the card itself refuses to
    /// blink, not merely that nobody asked it to.
    /// </summary>
    [Fact]
    public void The_selfie_card_only_reports_its_tap_and_never_blinks()
    {
        using var home = AtHome();
        var selfie = home.World.Find("itemHomeSelfie")!.GetComponent<HomeItemController>()!;

        selfie.OnClickItem(HomeItemController.SelfieCardId);
        selfie.Wink(HomeItemController.SelfieCardId);
        home.Wait(1f);

        Assert.Contains("ev_selfie_click", home.Events);
        Assert.Equal(-1, home.Salon.charIDChoice);
        Assert.True(home.Home.SceneObject.ActiveSelf);
        Assert.False(selfie.mysequence.IsActive);
    }

    /// <summary>
    /// Entries are overwritten with -1 and not removed, so the list keeps its length. Listing 5
    /// twice catches a search that stops at the first match.
    /// </summary>
    [Fact]
    public void Choosing_a_character_listed_twice_as_new_clears_both_entries_and_saves()
    {
        using var home = AtHome(prepare: (_, profile) => profile.isNewCharacter = [5, 5]);
        var card = home.World.Find("itemHome5")!.GetComponent<HomeItemController>()!;
        Assert.True(card._newImage!.ActiveSelf);

        card.OnClickItem(5);

        Assert.Equal([-1, -1], home.Saved().isNewCharacter);
        Assert.False(card._newImage.ActiveSelf);
    }

    [Fact]
    public void Cards_inside_the_visible_zone_are_drawn_and_blink_and_the_others_wait()
    {
        using var home = AtHome();
        var first = home.World.Find("itemHome0")!.GetComponent<HomeItemController>()!;
        var far = home.World.Find("itemHome15")!.GetComponent<HomeItemController>()!;
        Assert.True(first.itemHolder!.ActiveSelf);
        Assert.False(far.itemHolder!.ActiveSelf);
        Assert.True(first.mysequence.IsActive);
        Assert.False(far.mysequence.IsActive);

        // Brings the last card to where a tap would find it, which moves card 0 out of the zone.
        // Drawing and blinking must both change hands.
        home.Home.scroll!.Content!.AnchoredPosition = new Vector2(-CardX(15) + 540f, 0f);
        home.Wait(0.1f);

        Assert.True(far.itemHolder.ActiveSelf);
        Assert.False(first.itemHolder.ActiveSelf);
        Assert.False(first.mysequence.IsActive);
    }

    /// <summary>
    /// Calling Wink restarts the rhythm at a known moment. The open-eyed face shows at first, the
    /// wink is up at 2.05 seconds, and by 2.25 it is over.
    /// </summary>
    [Fact]
    public void A_card_blinks_at_its_characters_rhythm()
    {
        using var home = AtHome();
        var card = home.World.Find("itemHome3")!.GetComponent<HomeItemController>()!;
        var normal = GameReference.instance!.faceList[(int)FACE_TYPE.normal].faceSprList[3];
        var wink = GameReference.instance.faceList[(int)FACE_TYPE.wink1].faceSprList[3];
        card.Wink(3);
        home.Step();
        Assert.Same(normal, card.faceImg!.Sprite);

        home.Wait(2.05f);
        Assert.Same(wink, card.faceImg.Sprite);
        home.Wait(0.2f);
        Assert.Same(normal, card.faceImg.Sprite);
    }

    /// <summary>
    /// Ending a drag that never began moves nothing. After a real one the button is out at 0.35
    /// seconds from the start of the drag, still out at 1.05, and back at rest by 1.45.
    /// </summary>
    [Fact]
    public void Ending_a_drag_while_the_buttons_slide_out_waits_for_them_then_pauses_before_they_return()
    {
        using var home = AtHome();
        var daily = home.Home.btnDaily!.SceneObject.GetComponent<RectTransform>()!;
        var rest = daily.AnchoredPosition.X;

        home.Home.EndDragScroll();
        home.Step();
        Assert.Equal(rest, daily.AnchoredPosition.X);

        home.Home.BeginDragScroll();
        home.Wait(0.1f);
        home.Home.EndDragScroll();
        home.Wait(0.25f);
        // 5 / 0.01125 is about 444.4, so the button is expected that many canvas units to the left
        // of its resting place.
        var outside = rest - (5f / 0.01125f);
        Assert.Equal(outside, daily.AnchoredPosition.X, 1);

        home.Wait(0.7f);
        Assert.Equal(outside, daily.AnchoredPosition.X, 1);
        home.Wait(0.4f);
        Assert.Equal(rest, daily.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_first_open_and_start_of_run_events_go_out_once_a_second_after_the_screen_shows()
    {
        // AtHome would already let 1.4 seconds pass, too late to see that nothing is sent at 0.9.
        using var home = new HomeFixture();
        home.Wait(0.9f);
        Assert.DoesNotContain("ev_user_first_open", home.Events);

        home.Wait(0.2f);
        // Hiding and showing the screen again must not send the events a second time.
        home.Home.SceneObject.SetActive(false);
        home.Home.SceneObject.SetActive(true);
        home.Wait(1.2f);

        Assert.Single(home.Events, name => name == "ev_user_first_open");
        Assert.Single(home.Events, name => name == "ev_start_session");
        Assert.False(home.Home.IsNewUser);
        // The fallback is 1, so reading 0 proves that the value was really stored.
        Assert.Equal(0, PreferenceStore.Default.GetInt("isNewUser", 1));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void The_special_card_shows_unless_the_remote_flag_locks_it(int locked, bool shown)
    {
        using var home = new HomeFixture(prepare: (preferences, _) => preferences.SetInt("lock_barbie", locked));

        Assert.Equal(shown, home.Home.charBarbie!.ActiveSelf);
    }

    /// <summary>
    /// Snow needs both conditions: the theme must be offered and theme 1 must be chosen.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    public void The_cards_snow_follows_the_Christmas_theme(bool offered, int theme, bool shown)
    {
        using var home = AtHome();
        home.Profile.isShowThemeXmas = offered;
        home.Profile.themeId = theme;

        home.Home.ShowSnowItemHome();

        Assert.All(home.Home.snowItemHome, snow => Assert.Equal(shown, snow.ActiveSelf));
    }

    /// <summary>
    /// The middle of a card along the row: card 0 lies 1.5 spacings after the margin, card 15 lies
    /// 16.5.
    /// </summary>
    private static float CardX(int id) => HomeBuilder.RowMargin + (HomeBuilder.CardSpacing * (id + 1.5f));

    /// <summary>The home screen after the start-up check, with the daily popup closed.</summary>
    private static HomeFixture AtHome(Action<PreferenceStore, UserData>? prepare = null)
    {
        var home = new HomeFixture(prepare: prepare);
        // The check opens the popup about half a second after launch, so 0.9 seconds makes sure
        // that there is a popup to close. The second wait lets it finish closing.
        home.Wait(0.9f);
        home.Daily.OnHide();
        home.Wait(0.5f);
        return home;
    }
}
