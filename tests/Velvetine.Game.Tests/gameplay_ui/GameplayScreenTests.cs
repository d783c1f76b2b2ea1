/*
 * Drives the gameplay screen through a CaptureVisit, by tapping named buttons or calling the
 * screen directly, and then reads the state of the screen, the salon and the popups. Most steps
 * advance simulated frames, so animations and delays are checked at chosen moments before and
 * after they should end. Only the copy to the device gallery depends on a worker in real time, and
 * that test polls instead of stepping a fixed time. Profile and preference values are set after
 * the visit opens and before the call that reads them.
 */
using System.Numerics;
using Velvetine.Engine.Platform;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>The gameplay screen in the running game: its questions, notices, the copy to the device gallery and the theme.</summary>
public sealed class GameplayScreenTests
{
    [Theory]
    [InlineData("from the salon, asked", true, true, true)]
    [InlineData("from the salon, the question switched off", true, false, false)]
    [InlineData("from elsewhere, never asked", false, true, false)]
    public void Home_asks_first_only_from_the_salon_and_while_the_question_is_on(string situation, bool isGameplay, bool ask, bool asked)
    {
        using var visit = new CaptureVisit(mannequin: true);
        // The flag is set before OnClickHome because that call decides at once between asking and
        // leaving; no frame is run before the checks.
        visit.Profile.isShowBackWarning = ask;
        var warning = GameManager.instance!.uiController!.popupWarning!;

        visit.Screen.OnClickHome(isGameplay);

        Assert.True(asked == warning.SceneObject.ActiveSelf, situation);
        // While the question is open nothing may be torn down: the screen and the character stay
        // until the player confirms. Without a question, both are gone as soon as the call
        // returns.
        Assert.Equal(asked, visit.Screen.SceneObject.ActiveSelf);
        Assert.Equal(asked, visit.Salon.characterNode is not null);
        if (asked)
        {
            Assert.Equal(WARNING_TYPE.backHome, warning.warningType);
        }
        else
        {
            // Leaving resets the choice to -1, so no character id, 0 included, still counts as
            // chosen.
            Assert.Equal(-1, visit.Salon.charIDChoice);
            Assert.False(visit.Salon.IsStart || visit.Salon.chair!.ActiveSelf);
        }
    }

    [Fact]
    public void A_cancelled_question_leaves_the_visit_as_it_was_and_a_confirmed_one_goes_home_and_empties_the_palette()
    {
        using var visit = new CaptureVisit(mannequin: true);
        visit.Session.Click("btnHome");
        // Gives the popup time to finish opening before its button is tapped, and the same again
        // to close after the cancel.
        visit.Session.StepSeconds(0.4f);
        visit.Session.Click("btnCancel");
        visit.Session.StepSeconds(0.4f);
        Assert.True(visit.IsShown("btnHome") && visit.Salon.IsStart);

        // Shows that the palette does hold cells at this point; without it, the empty list after
        // going home would prove nothing.
        Assert.NotEmpty(ActiveCells());
        visit.Session.Click("btnHome");
        visit.Session.StepSeconds(0.4f);
        visit.Session.Click("btnConfirm");

        Assert.False(visit.Screen.SceneObject.ActiveSelf);
        Assert.Null(visit.Salon.characterNode);
        Assert.Empty(ActiveCells());
        // The bag state lives in the shared PageSwiper instance, so it has to be reset on leaving
        // or the next visit would start with a bag marked open.
        Assert.False(PageSwiper.Instance!.isOpenBag);
        Assert.Equal(PageSwiper.NoBag, PageSwiper.Instance.currentOpenBag);
    }

    [Theory]
    [InlineData("asked for, enough photos", true, 2, 2, 0, true)]
    [InlineData("not asked for", false, 2, 2, 0, false)]
    [InlineData("too few photos", true, 1, 2, 0, false)]
    [InlineData("offered before", true, 5, 2, 1, false)]
    public void Going_home_offers_the_rating_once_a_second_later_when_the_remote_values_ask(string situation, bool ratingPopup, int passed, int location, int shownBefore, bool offered)
    {
        using var visit = new CaptureVisit(mannequin: true);
        PreferenceStore.Default.SetInt(Zelt_Config.FIREBASE_RATING_POPUP, ratingPopup ? 1 : 0);
        // The popup is due only when the photos passed reach this number: 2 of 2 is enough, 1 of 2
        // is not.
        PreferenceStore.Default.SetInt(Zelt_Config.FIREBASE_RATING_LOCATION, location);
        (visit.Flags.TotalLevelPassed, visit.Flags.IsDoneShowRating) = (passed, shownBefore);
        var rating = GameManager.instance!.uiController!.popupRating!;

        visit.Screen.BackHomeFunc();
        // The two steps close in on the delay of one second: nothing may show at 0.9 s, and the
        // popup must be there at 1.1 s.
        visit.Session.StepSeconds(0.9f);
        Assert.False(rating.SceneObject.ActiveSelf, situation);
        visit.Session.StepSeconds(0.2f);

        Assert.True(offered == rating.SceneObject.ActiveSelf, situation);
        // The flag ends at 1 when the rating was offered now or earlier, and stays 0 when it was
        // withheld, so a player with too few photos can still be asked later. In the last case 5
        // photos pass the limit of 2, but the earlier offer blocks a second one.
        Assert.Equal(offered || shownBefore == 1 ? 1 : 0, visit.Flags.IsDoneShowRating);
    }

    [Fact]
    public void The_undo_button_only_clicks()
    {
        using var visit = new CaptureVisit(mannequin: true);
        // A snapshot of score, chosen type, running state and event count; comparing it after the
        // tap shows that undo changes none of them and sends no event.
        var before = (visit.Salon.pictureScore, visit.Salon._typeChoice, visit.Salon.IsStart, visit.Events.Count);

        visit.Session.Click("btnUndo");

        Assert.Equal(before, (visit.Salon.pictureScore, visit.Salon._typeChoice, visit.Salon.IsStart, visit.Events.Count));
        Assert.Equal("Button", AudioManager.inst!.Played.Last());
    }

    [Fact]
    public void A_new_notice_hides_the_running_one_and_pops_in_held_for_two_seconds_while_the_success_notice_runs_beside()
    {
        using var visit = new CaptureVisit(mannequin: true);
        var screen = visit.Screen;
        screen.ShowFullNoti();
        screen.ShowSuccessNoti();
        // Lets both notices run for 0.1 s first, so the next call has to interrupt one that is
        // already on its way.
        visit.Session.StepSeconds(0.1f);

        screen.ShowNotEnoughDiskNoti();

        Assert.False(screen.fullGalleryNoti!.ActiveSelf);
        // Read before any frame runs, so the scale is still the start value the pop-in grows from.
        Assert.Equal(new Vector3(GamePlayUIController.NoticeStartScale), screen.notEnoughDiskNoti!.Transform.LocalScale);
        visit.Session.StepSeconds(0.35f);
        Assert.Equal(Vector3.One, screen.notEnoughDiskNoti.Transform.LocalScale);
        Assert.True(screen.downSuccessNoti!.ActiveSelf);
        // The disk notice is now 2.25 s old, 0.35 for the pop-in and 1.9 of its hold, and still
        // shows. The success notice began 0.1 s earlier, at 2.35 s it is gone. Another 0.2 s
        // brings the disk notice to 2.45 s, past its end.
        visit.Session.StepSeconds(1.9f);
        Assert.True(screen.notEnoughDiskNoti.ActiveSelf);
        Assert.False(screen.downSuccessNoti.ActiveSelf);
        visit.Session.StepSeconds(0.2f);
        Assert.False(screen.notEnoughDiskNoti.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_copy_to_the_device_gallery_leaves_the_result_as_it_was_and_says_it_is_done_only_once_the_file_is_there(bool albumWritable)
    {
        using var visit = new CaptureVisit();
        visit.Profile.isShowCameraWarning = false;
        if (!albumWritable)
        {
            // A plain file at the album's own path keeps the album folder from being created, so
            // the copy fails on the real file system without a mock.
            Directory.CreateDirectory(Path.GetDirectoryName(AppFolders.GalleryPath)!);
            File.WriteAllBytes(AppFolders.GalleryPath, [1]);
        }

        visit.Capture();
        visit.ToShot();
        // The download copies the finished photo, so the shot must be taken and the worker done
        // before the button is tapped.
        visit.WaitForPhoto();
        visit.Session.Click("btnDownload");
        // Checked right after the tap, with no frame in between: the buttons and the score must
        // stay up while the copy is under way.
        Assert.True(visit.IsShown("btnGallery") && visit.IsShown("btnBack") && visit.IsShown("btnDownload") && visit.IsShown("btnPlayEnd"));
        Assert.True(visit.Screen._spawnScore is { ActiveInHierarchy: true });
        var notice = albumWritable ? visit.Screen.downSuccessNoti! : visit.Screen.downFailNoti!;
        // The notice depends on the copy's worker, which runs in real time, so a fixed number of
        // simulated seconds could be over too early.
        visit.StepUntil(() => notice.ActiveSelf);

        var copy = Path.Combine(AppFolders.GalleryPath, visit.Screen.imageName);
        // The file is looked for only after the notice, which proves that success is not announced
        // ahead of the copy.
        Assert.Equal(albumWritable, File.Exists(copy));
        if (albumWritable)
        {
            Assert.Equal(visit.Screen.imageBytes, File.ReadAllBytes(copy));
            Assert.False(visit.Screen.downFailNoti!.ActiveSelf);
        }
        else
        {
            Assert.False(visit.Screen.downSuccessNoti!.ActiveSelf);
            Assert.Contains(visit.Session.Folder.Errors, line => line.Contains(visit.Screen.imageName, StringComparison.Ordinal));
        }

        Assert.Contains("ev_download_click", visit.Events);
    }

    [Theory]
    [InlineData("offered, theme 2: left as it is", true, 2, true, true)]
    [InlineData("offered, theme 2, hidden: left as it is", true, 2, false, false)]
    [InlineData("offered, theme 1: shown", true, 1, false, true)]
    [InlineData("not offered: hidden", false, 1, true, false)]
    public void A_visit_start_applies_the_theme_rule_to_the_screen_decor(string situation, bool offered, int themeId, bool shownBefore, bool shownAfter)
    {
        using var visit = new CaptureVisit(mannequin: true);
        var decor = visit.Session.World.CreateObject("holly", visit.Screen.SceneObject);
        decor.Tag = XmasDecor.Tag;
        decor.SetActive(shownBefore);
        // Replaces the screen's list, so the rule is judged on this one object with a known
        // starting state.
        visit.Screen.gameObjectXmasList = [decor];
        (visit.Profile.isShowThemeXmas, visit.Profile.themeId) = (offered, themeId);

        // Init applies the rule to the values just set. Offered with theme 1 turns a hidden object
        // on, not offered turns a shown one off, and offered with theme 2 keeps either state.
        visit.Screen.Init();

        Assert.True(shownAfter == decor.ActiveSelf, situation);
    }

    /// <summary>The accessory cells the palette's pages hold out of the pool.</summary>
    private static List<ItemBagController> ActiveCells() =>
        [.. PageSwiper.Instance!.pageList.SelectMany(page => page.GetComponentsInChildren<ItemBagController>())];
}
