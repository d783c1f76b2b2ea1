/*
 * Checks the switcher that shows and hides the game's screens: what is up at the start, when the
 * theme decor shows, how the canvas scale follows the camera, and what the state dump says. Each
 * test builds its own ScreenWorld, with or without a home screen, whose constructor returns only
 * once the remote values have been applied. Tests then change the profile, the preferences or the
 * camera and read the screens directly.
 */
using System.Text.Json;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.Screens;

public sealed class ScreenSwitcherTests
{
    /// <summary>The theme-decor rule, as the remote flag "add_decor_xmas" decides whether the decor is offered.</summary>
    [Theory]
    [InlineData("offered, theme 1: the decor shows", 1, 1, false, true, 1)]
    [InlineData("offered, theme 0: the decor hides", 1, 0, true, false, 0)]
    [InlineData("offered, theme 2: nothing changes", 1, 2, true, true, 2)]
    [InlineData("offered, theme 2, decor hidden: nothing changes", 1, 2, false, false, 2)]
    [InlineData("not offered: the decor hides and the theme becomes 0", 0, 1, true, false, 0)]
    public void The_decor_check_applies_the_theme_rule_to_the_interface_decor(string situation, int remoteFlag, int themeId, bool shownBefore, bool shownAfter, int themeAfter)
    {
        // The profile already knows whether the decor was offered, as the gameplay screen applies the rule as it starts.
        using var game = new ScreenWorld(profile => (profile.themeId, profile.isShowThemeXmas) = (themeId, remoteFlag == 1));
        var decor = game.World.CreateObject("snowOnScreens", game.Screens.SceneObject);
        decor.Tag = XmasDecor.Tag;
        game.Screens.gameObjectXmasList = [decor];
        decor.SetActive(shownBefore);
        // The flag is set after the world is built because the end of the remote fetch copies
        // values into this same store and could write over it.
        PreferenceStore.Default.SetInt(Zelt_Config.FIREBASE_ADD_DECOR_XMAS, remoteFlag);

        game.Screens.CheckDecorXmas();

        // Comparing both values as one pair lets the row's description serve as the message for
        // either of them.
        Assert.True((shownAfter, themeAfter) == (decor.ActiveSelf, game.Profile.themeId), situation);
        Assert.Equal(remoteFlag == 1, game.Profile.isShowThemeXmas);
    }

    [Fact]
    public void Remote_values_that_offer_the_decor_to_a_new_player_switch_the_interface_decor_on()
    {
        // Nothing calls the decor check here: applying the remote values while the world is built
        // must switch the theme on by itself.
        using var game = new ScreenWorld(remoteValues: "{\"add_decor_xmas\": true}");

        Assert.True(game.Profile.isShowThemeXmas);
        Assert.Equal(XmasDecor.ThemeOn, game.Profile.themeId);
    }

    [Fact]
    public void Only_objects_tagged_Xmas_that_are_active_count_as_decor()
    {
        using var game = new ScreenWorld();
        var world = game.World;
        var shown = world.CreateObject("lights");
        shown.Tag = XmasDecor.Tag;
        var hidden = world.CreateObject("wreath");
        hidden.Tag = XmasDecor.Tag;
        hidden.SetActive(false);

        var found = XmasDecor.FindActive(world);

        // The test looks for these two objects and not for an exact list, so other decor in the
        // world would not matter.
        Assert.Contains(shown, found);
        Assert.DoesNotContain(hidden, found);
    }

    [Theory]
    [InlineData(10.8f, 1f)]
    [InlineData(21.6f, 2f)]
    [InlineData(5.4f, 0.5f)]
    public void The_canvas_scale_factor_is_its_horizontal_scale_over_the_reference_scale(float cameraSize, float expected)
    {
        using var game = new ScreenWorld();
        // The reference is the 10.8 the test world's camera starts with: 21.6 / 10.8 gives 2 and
        // 5.4 / 10.8 gives 0.5.
        game.World.Rendering.MainCamera!.OrthographicSize = cameraSize;

        Assert.Equal(expected, game.Screens.GetCanvasScaleFactor(), 4);
    }

    [Fact]
    public void At_start_the_home_screen_goes_up_and_the_salon_and_gallery_screens_hide()
    {
        using var game = new ScreenWorld(withHome: true);

        Assert.True(game.Screens.HomeUI!.SceneObject.ActiveSelf);
        Assert.False(game.Screens.GamePlayUI!.SceneObject.ActiveSelf);
        Assert.False(game.Gallery.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_dump_tells_which_screens_and_popups_are_up_and_what_the_gallery_lists()
    {
        using var game = new ScreenWorld();
        game.Screens.ShowPopupWarning();
        game.OpenGallery();

        using var stream = new MemoryStream();
        // The writer is disposed before the stream is read, because its last bytes reach the
        // stream only when it is flushed.
        using (var writer = new Utf8JsonWriter(stream))
        {
            // ScreensState writes named properties, so the caller has to open and close the object
            // around them.
            writer.WriteStartObject();
            ScreensState.Write(writer, game.Screens);
            writer.WriteEndObject();
        }

        var state = JsonDocument.Parse(stream.ToArray()).RootElement;
        Assert.True(state.GetProperty("screens").GetProperty("gallery").GetBoolean());
        // This world was built without a home screen, and the dump must report that as false
        // instead of failing.
        Assert.False(state.GetProperty("screens").GetProperty("home").GetBoolean());
        Assert.Equal(["popupWarning"], state.GetProperty("popups").EnumerateArray().Select(p => p.GetString()));
        // The data folder is fresh, so the gallery has no photos to list.
        Assert.Equal(0, state.GetProperty("gallery").GetProperty("photos").GetArrayLength());
    }

    [Fact]
    public void Without_a_home_screen_the_switcher_leaves_the_salon_screen_up_and_the_gallery_hidden()
    {
        // With no home screen to put up, the salon screen must stay, and the blocking layer must
        // not be left over it.
        using var game = new ScreenWorld();

        Assert.True(game.Screens.GamePlayUI!.SceneObject.ActiveInHierarchy);
        Assert.False(game.Gallery.SceneObject.ActiveSelf);
        Assert.False(game.Screens.blockScreen!.SceneObject.ActiveSelf);
    }
}
