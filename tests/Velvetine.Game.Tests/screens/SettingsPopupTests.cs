/*
 * Presses the settings popup's buttons in a simulated screen world and compares the results in the
 * live profile, its saved copy, the icons, the sound state and the reported events. Each test
 * writes the profile first, then opens the popup, then clicks by button name, so opening sees the
 * values under test. Tests that need a theme in place from the start throw away the default world
 * and build another with a profile callback. The helpers at the end make coloured sprites, scene
 * objects and the opening sequence.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.Screens;

public sealed class SettingsPopupTests : IDisposable
{
    private ScreenWorld _game = new();

    /// <summary>
    /// Looked up through _game on each use, so it follows when a test replaces the world. The popup
    /// has to exist before it is shown, because some tests fill its icon lists or hang decor on it
    /// ahead of Open.
    /// </summary>
    private PopupSetting Popup => _game.Screens.popupSetting!;

    [Theory]
    [InlineData(true, "ev_bgm_off")]
    [InlineData(false, null)]
    public void The_music_button_flips_the_saved_switch_redraws_its_icon_and_reports_only_switching_off(bool musicOnBefore, string? expectedEvent)
    {
        _game.Profile.onMusic = musicOnBefore;
        OpenWithIcons();

        _game.Click("btnMusic");

        Assert.Equal(!musicOnBefore, _game.Profile.onMusic);
        Assert.Equal(!musicOnBefore, _game.Saved.onMusic);
        // The icon shows the new state, not the old one: music on before the click leads to the
        // OffIcon entry.
        Assert.Equal(Popup.lstFrameMusic[musicOnBefore ? PopupSetting.OffIcon : PopupSetting.OnIcon], Popup.imgMusic!.Sprite);
        Assert.Equal(musicOnBefore, _game.MusicStopped);
        // Turning music on must give an empty list here. Filtering by prefix keeps unrelated
        // events out, while an unexpected second "ev_bgm" event would still fail the comparison.
        Assert.Equal(expectedEvent is null ? [] : [expectedEvent], _game.Events.Where(e => e.StartsWith("ev_bgm", StringComparison.Ordinal)));
        Assert.True(_game.IsPlaying(SoundArt.ButtonSound));
    }

    [Theory]
    [InlineData(true, "ev_sfx_off")]
    [InlineData(false, null)]
    public void The_sound_button_flips_the_saved_switch_mutes_or_unmutes_the_effects_and_reports_only_switching_off(bool soundOnBefore, string? expectedEvent)
    {
        _game.Profile.onSound = soundOnBefore;
        OpenWithIcons();

        _game.Click("btnSound");

        Assert.Equal(!soundOnBefore, _game.Saved.onSound);
        Assert.Equal(soundOnBefore, _game.EffectsMuted);
        // The mute has to reach the source that plays the click itself, not only the overall flag
        // checked above.
        Assert.Equal(soundOnBefore, _game.Source(SoundArt.ButtonSound)!.Mute);
        Assert.Equal(Popup.lstFrameSound[soundOnBefore ? PopupSetting.OffIcon : PopupSetting.OnIcon], Popup.imgSound!.Sprite);
        Assert.Equal(expectedEvent is null ? [] : [expectedEvent], _game.Events.Where(e => e.StartsWith("ev_sfx", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, 100f, true)]
    [InlineData(false, 0f, false)]
    public void The_switches_sit_higher_and_the_theme_button_shows_only_while_the_decor_is_offered(bool offered, float switchHeight, bool themeShown)
    {
        _game.Profile.isShowThemeXmas = offered;

        Open();

        // Both buttons share one height, 100 while the decor is offered and 0 otherwise, so moving
        // one alone fails a row.
        Assert.Equal(switchHeight, Popup.btnMusic!.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.Y);
        Assert.Equal(switchHeight, Popup.btnSound!.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.Y);
        Assert.Equal(themeShown, Popup.btnSwapTheme!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_theme_button_swaps_between_themes_1_and_0_the_decor_follows_and_the_choice_survives_a_restart()
    {
        // The world made by the field initialiser is disposed before its replacement is built.
        // Dispose then releases only the second one.
        _game.Dispose();
        _game = new ScreenWorld(profile => (profile.isShowThemeXmas, profile.themeId) = (true, 1));
        // The decor is hung on the popup before opening, so it is already there when theme 1 is
        // shown.
        var decor = Decor("snowOnSettings", Popup.SceneObject);
        Open();
        Assert.True(decor.ActiveSelf);

        _game.Click("btnSwapTheme");
        // One click takes the theme from 1 to 0, and the second brings it back to 1. The saved
        // copy is compared along with the live profile, as that copy is what a restart would load.
        Assert.Equal((0, 0), (_game.Profile.themeId, _game.Saved.themeId));
        Assert.False(decor.ActiveSelf);

        _game.Click("btnSwapTheme");
        Assert.Equal((1, 1), (_game.Profile.themeId, _game.Saved.themeId));
        Assert.True(decor.ActiveSelf);
    }

    [Fact]
    public void The_theme_button_redraws_the_salon_backdrop_its_blurred_copy_and_the_photo_room_in_the_new_theme()
    {
        _game.Dispose();
        _game = new ScreenWorld(profile => (profile.isShowThemeXmas, profile.themeId) = (true, 0));
        var salon = _game.World.CreateObject("GameController").AddComponent<GameController>();
        // The inner assignment stores the list on the salon and also hands it to Backdrop, which
        // starts on entry 0. List positions stand for theme ids, so each list needs an entry for
        // theme 1.
        salon.BG = Backdrop(salon.bgList = [Swatch(SKColors.Pink), Swatch(SKColors.Red)]);
        salon.BGBlur = Backdrop(salon.bgBlurList = [Swatch(SKColors.LightPink), Swatch(SKColors.DarkRed)]);
        salon.photoRoom = Backdrop(salon.photoRoomList = [Swatch(SKColors.Lavender), Swatch(SKColors.Green)]);
        // The test hands the popup no salon; the shared GameManager instance is the link set up
        // between them.
        GameManager.instance!.gameController = salon;
        Open();

        _game.Click("btnSwapTheme");

        // Going from theme 0 to 1 must select entry 1 in all three lists; a renderer that was
        // missed would still show its entry 0.
        Assert.Equal(
            [salon.bgList[1], salon.bgBlurList[1], salon.photoRoomList[1]],
            [salon.BG.Sprite!, salon.BGBlur.Sprite!, salon.photoRoom.Sprite!]);
    }

    [Fact]
    public void The_theme_button_leaves_any_theme_but_0_and_1_as_it_is()
    {
        // The decor is offered so that the button is shown and the click reaches it, leaving the
        // theme id 2 as the condition under test.
        _game.Profile.isShowThemeXmas = true;
        _game.Profile.themeId = 2;
        Open();

        _game.Click("btnSwapTheme");

        Assert.Equal(2, _game.Profile.themeId);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each colour gives a sprite with its own texture and name, so a wrong pick from a list can be
    /// told apart.
    /// </summary>
    private static Sprite Swatch(SKColor color)
    {
        var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(color);
        return Sprite.Whole(new Texture(bitmap, color.ToString()), color.ToString());
    }

    private SpriteRenderer Backdrop(List<Sprite> themes) =>
        _game.World.CreateObject("backdrop").AddComponent<SpriteRenderer>(renderer => renderer.Sprite = themes[0]);

    /// <summary>
    /// Expects the parent to have a descendant called "_panel" and places the decor under it. The
    /// tag, not the name, marks the object as seasonal decor.
    /// </summary>
    private SceneObject Decor(string name, SceneObject parent)
    {
        var decor = _game.World.CreateObject(name, parent.FindDescendant("_panel"));
        decor.Tag = XmasDecor.Tag;
        return decor;
    }

    /// <summary>
    /// Fills both icon lists before opening. OnIcon and OffIcon are used as positions in them, so
    /// each list must hold both entries, in different colours.
    /// </summary>
    private void OpenWithIcons()
    {
        Popup.lstFrameMusic = [Swatch(SKColors.Gray), Swatch(SKColors.Purple)];
        Popup.lstFrameSound = [Swatch(SKColors.DarkGray), Swatch(SKColors.Teal)];
        Open();
    }

    /// <summary>
    /// Lets 0.4 s of game time pass after showing, so checks and clicks do not fall on the very
    /// moment the popup appears.
    /// </summary>
    private void Open()
    {
        _game.Screens.ShowPopupSetting();
        _game.Wait(0.4f);
    }
}
