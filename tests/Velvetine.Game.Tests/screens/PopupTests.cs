/*
 * Follows the common life of a popup, mostly on the settings popup: the zoom in, the lock on
 * clicks while it moves, closing and showing again. ScreenWorld supplies the screens and steps the
 * frames, so each wait decides which phase the asserts see. A wait of 0.4 s is past an animation,
 * and one of 0.15 s lies inside it.
 */
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Tests.Screens;

public sealed class PopupTests : IDisposable
{
    private readonly ScreenWorld _game = new();

    private PopupSetting Popup => _game.Screens.popupSetting!;

    [Fact]
    public void A_popup_zooms_in_over_its_backdrop_and_takes_clicks_once_the_zoom_ends()
    {
        _game.Screens.ShowPopupSetting();

        Assert.False(Popup._isAllowClick);
        // No frame has run yet, so this is the starting scale; the zoom shrinks the panel from 1.5
        // to 1.
        Assert.Equal(1.5f, Popup._panel!.Transform.LocalScale.X);
        // The extra 0.05 s is about three frames, so the check does not fall on the last frame of
        // the zoom.
        _game.Wait(Game.Screens.Popup.AnimationSeconds + 0.05f);

        Assert.True(Popup._isAllowClick);
        Assert.Equal(1f, Popup._panel.Transform.LocalScale.X, 3);
        Assert.Equal(1f, Popup._panel.Alpha, 3);
        Assert.Equal(Popup._targetAlpha, Popup._mask!.Color.A, 3);
    }

    [Fact]
    public void A_second_show_and_a_hide_during_the_show_animation_are_ignored()
    {
        _game.Screens.ShowPopupSetting();
        _game.Wait(0.15f);
        var halfway = Popup._panel!.Transform.LocalScale.X;

        _game.Screens.ShowPopupSetting();
        Popup.OnHide();
        _game.Step();

        // A restarted show would have put the scale back towards 1.5; a smaller value means the
        // first zoom simply went on.
        Assert.True(Popup._panel.Transform.LocalScale.X < halfway);
        _game.Wait(1f);
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.Equal(1f, Popup._panel.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_closed_popup_is_inactive_takes_clicks_and_shows_again_on_the_next_request()
    {
        _game.Screens.ShowPopupSetting();
        // The show has to be over first, since a hide during it is ignored.
        _game.Wait(0.4f);

        _game.Click("Canvas/popupSetting/_panel/btnClose");
        Assert.True(_game.IsPlaying(SoundArt.ButtonSound));
        _game.Wait(0.15f);
        // Halfway through closing, clicks are refused; the flag returns to true only with the
        // popup inactive.
        Assert.False(Popup._isAllowClick);
        _game.Wait(0.25f);

        Assert.False(Popup.SceneObject.ActiveSelf);
        Assert.True(Popup._isAllowClick);
        _game.Screens.ShowPopupSetting();
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.False(Popup._isAllowClick);
    }

    [Fact]
    public void Popups_are_independent_so_the_rating_popup_opens_over_the_settings()
    {
        _game.Screens.ShowPopupSetting();
        _game.Wait(0.4f);

        _game.Click("btnRating");
        _game.Wait(0.4f);

        Assert.True(_game.Screens.popupSetting!.SceneObject.ActiveSelf);
        Assert.True(_game.Screens.popupRating!.SceneObject.ActiveSelf);
        // Siblings are drawn in order, so the higher index puts the rating popup on top.
        Assert.True(_game.Screens.popupRating.SceneObject.SiblingIndex > _game.Screens.popupSetting.SceneObject.SiblingIndex);
    }

    public void Dispose() => _game.Dispose();
}
