/*
 * Runs the warning popup inside a live game world whose profile starts with the three question
 * flags on. Every test opens a question through Ask, clicks objects by name, lets game time pass,
 * and then compares the popup, the profile in memory and the saved copy. xUnit builds a new
 * instance of the class for each test, so one test's ticks and saves don't reach the next.
 */
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Data;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Tests.Screens;

public sealed class WarningPopupTests : IDisposable
{
    private readonly ScreenWorld _game = new(profile =>
        (profile.isShowBackWarning, profile.isShowCameraWarning, profile.isShowReplayWarning) = (true, true, true));

    private PopupWarning Popup => _game.Screens.popupWarning!;

    [Theory]
    [InlineData(WARNING_TYPE.backHome, "Do you want to quit? All current progress will be lost.", "checkBoxBackHome")]
    [InlineData(WARNING_TYPE.camera, "Taking a photo will end play session.\nAre you sure?", "checkBoxCamera")]
    [InlineData(WARNING_TYPE.replay, "Do you want to reset? All current progress will be lost.", "checkBoxReplay")]
    public void Each_question_shows_its_own_text_and_only_its_own_box(WARNING_TYPE type, string text, string box)
    {
        // Showing the replay question first leaves its text and box on the popup, so the checks
        // below fail if Init only switches the new box on without switching the old one off.
        Ask(WARNING_TYPE.replay);
        Ask(type);

        Assert.Equal(text, Popup._textDes!.Value);
        Assert.Equal([box], Popup._checkBoxList.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.Equal(type, Popup.warningType);
    }

    [Fact]
    public void Ticking_the_camera_box_and_confirming_turns_the_question_off_and_saves_it_before_the_photo()
    {
        Ask(WARNING_TYPE.camera);

        _game.Click("_checkBox2");
        // Read between the two clicks, because the tick alone must already have reached the saved
        // data.
        var savedBeforeConfirm = _game.Saved.isShowCameraWarning;
        _game.Click("btnConfirm");

        Assert.False(savedBeforeConfirm);
        Assert.False(_game.Profile.isShowCameraWarning);
        Assert.True(_game.Saved.isShowBackWarning && _game.Saved.isShowReplayWarning);
        _game.Wait(0.4f);
        Assert.False(Popup.SceneObject.ActiveSelf);
        // With the flag now off, a capture must go ahead without bringing the popup back.
        _game.Screens.GamePlayUI!.OnClickCapture();
        Assert.False(Popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Ticking_and_unticking_a_box_leaves_the_question_on()
    {
        Ask(WARNING_TYPE.backHome);

        _game.Click("_checkBox1");
        // The second click undoes the first, and no confirm is needed for the saved flag to read
        // true again.
        _game.Click("_checkBox1");

        Assert.True(_game.Saved.isShowBackWarning);
    }

    [Fact]
    public void Confirming_the_back_home_question_leaves_the_salon_and_closes()
    {
        Ask(WARNING_TYPE.backHome);

        _game.Click("btnConfirm");
        Assert.True(_game.IsPlaying(SoundArt.ButtonSound));
        _game.Wait(0.4f);

        Assert.False(_game.Screens.GamePlayUI!.SceneObject.ActiveSelf);
        Assert.False(Popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Cancelling_closes_the_popup_and_runs_nothing()
    {
        Ask(WARNING_TYPE.replay);

        _game.Click("btnCancel");
        _game.Wait(0.4f);

        // The play screen still being active shows that closing by cancel didn't reset or leave
        // the session.
        Assert.True(_game.Screens.GamePlayUI!.SceneObject.ActiveSelf);
        Assert.False(Popup.SceneObject.ActiveSelf);
    }

    public void Dispose() => _game.Dispose();

    private void Ask(WARNING_TYPE type)
    {
        // The popup has to be shown before Init fills it, and the wait gives the opening time to
        // finish before a test clicks.
        _game.Screens.ShowPopupWarning();
        Popup.Init(type);
        _game.Wait(0.4f);
    }
}
