/*
 * Drives the gallery through simulated clicks and game time, then checks both the screen and the
 * real files for deleting a photo, copying one to the device gallery and leaving for home. Each
 * test goes through Open, which writes photos and steps until their thumbnails exist, or does
 * those steps itself when it needs a special start. OpenLargeView must follow, since it clicks a
 * thumbnail already in the list. Deletes and popups come after a delay, so tests wait to just
 * before and just after the moment to pin it down.
 */
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Services;
using Velvetine.Game.Tests.GameplayUI;
using Velvetine.Game.Tests.Screens;

namespace Velvetine.Game.Tests.Gallery;

public sealed class GalleryDeleteAndCopyTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own world and Dispose
    /// ends it.
    /// </summary>
    private readonly ScreenWorld _game = new();

    private GalleryUIController Gallery => _game.Gallery;

    [Fact]
    public void Delete_mode_marks_every_thumbnail_and_a_tap_on_a_mark_deletes_the_file_but_keeps_the_lists()
    {
        Open("a.jpg", "b.jpg", "c.jpg");

        _game.Click("btnDelete");
        Assert.All(Gallery.itemGalleryControllerList, item => Assert.True(item.delImage!.SceneObject.ActiveSelf));
        // The listing runs newest first, so index 1 of c, b, a is b.jpg.
        var doomed = Gallery.itemGalleryControllerList[1];
        _game.Click(doomed.delImage!.SceneObject);
        // The two waits bracket the delay: 0.1 seconds before its end the file must still exist,
        // and 0.05 seconds after it the file must be gone.
        _game.Wait(ItemGalleryController.TransitionSeconds - 0.1f);
        Assert.True(File.Exists(PhotoFolder.PathOf("b.jpg")));
        _game.Wait(0.15f);

        Assert.Equal(["a.jpg", "c.jpg"], TestPhotos.FilesInFolder());
        Assert.False(doomed.IsInGrid);
        // The name and controller lists keep their three entries so that positions do not shift;
        // the grid alone drops to two cells.
        Assert.Equal(["c.jpg", "b.jpg", "a.jpg"], Gallery.itemGallerynameList);
        Assert.Equal(3, Gallery.itemGalleryControllerList.Count);
        Assert.Equal(2, Gallery.content!.Children.Count);
    }

    [Fact]
    public void A_photo_that_cannot_be_deleted_keeps_its_thumbnail_with_its_mark_and_a_notice_says_so()
    {
        Open("a.jpg", "b.jpg");

        // Something that is not a photo took b.jpg's place after the listing: a delete cannot take it away.
        File.Delete(PhotoFolder.PathOf("b.jpg"));
        Directory.CreateDirectory(PhotoFolder.PathOf("b.jpg"));
        // The file inside keeps the directory from being empty, so a plain directory delete would
        // fail as well.
        File.WriteAllBytes(Path.Combine(PhotoFolder.PathOf("b.jpg"), "inside"), [1]);
        _game.Click("btnDelete");
        var kept = Gallery.itemGalleryControllerList[0];
        _game.Click(kept.delImage!.SceneObject);
        _game.Wait(ItemGalleryController.TransitionSeconds + 0.05f);

        Assert.True(kept.IsInGrid);
        Assert.True(kept.SceneObject.ActiveSelf);
        Assert.True(kept.delImage.SceneObject.ActiveSelf);
        Assert.True(Gallery.deleteFailNoti!.ActiveSelf);
        Assert.Equal("The photo could not be deleted.", Gallery.deleteFailNoti.GetComponentInChildren<Velvetine.Engine.UI.Text>()!.Value);
        Assert.True(Directory.Exists(PhotoFolder.PathOf("b.jpg")));
        Assert.Contains(_game.Errors, line => line.Contains("b.jpg", StringComparison.Ordinal));
        Assert.Equal(2, Gallery.content!.Children.Count(cell => cell.ActiveSelf));

        _game.Wait(GalleryUIController.NoticeZoomSeconds + GalleryUIController.NoticeHoldSeconds + 0.1f);
        Assert.False(Gallery.deleteFailNoti.ActiveSelf);
        Assert.Equal(Velvetine.Game.Screens.ButtonStates.ZoomIn, kept.SceneObject.GetComponent<Engine.Animation.StateAnimator>()!.CurrentState);
    }

    [Fact]
    public void Deleting_the_last_photo_leaves_an_empty_grid_without_the_notice_until_the_next_opening()
    {
        Open("a.jpg");
        _game.Click("btnDelete");

        _game.Click(Gallery.itemGalleryControllerList[0].delImage!.SceneObject);
        // One second outlasts the delete delay that starts with the tap.
        _game.Wait(1f);

        Assert.Empty(TestPhotos.FilesInFolder());
        Assert.Empty(Gallery.content!.Children);
        Assert.False(Gallery.noImageNoti!.ActiveSelf);
        // A new listing is what raises the empty notice; the delete itself leaves it hidden.
        Gallery.ShowImage();
        Assert.True(Gallery.noImageNoti.ActiveSelf);
    }

    [Fact]
    public void Thumbnails_that_appear_after_delete_mode_is_switched_on_show_no_mark()
    {
        TestPhotos.Put("a.jpg", "b.jpg", "c.jpg", "d.jpg", "e.jpg", "f.jpg");
        _game.OpenGallery();
        // At most one thumbnail appears per step, so three steps leave some of the six still to
        // come when delete mode goes on.
        _game.Step(3);

        Gallery.OnClickTurnOnDeleteImage();
        var marked = Gallery.itemGalleryControllerList.Count;
        _game.StepUntilSpawned();

        // Guards the comparison below: with 0 or 6 marked it would not test both sides. With 3
        // marked, the expected pattern is three true and then three false.
        Assert.InRange(marked, 1, 5);
        Assert.Equal(
            Enumerable.Range(0, 6).Select(i => i < marked),
            Gallery.itemGalleryControllerList.Select(item => item.delImage!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_copy_to_the_device_gallery_is_written_before_its_notice_and_two_copies_give_two_files()
    {
        Open("Photo25122024153012.jpg");
        OpenLargeView(0);

        _game.Click("btnDownload");
        Assert.True(Gallery.downSuccessNoti!.ActiveSelf);
        // A scale of 0.1 is the start of the notice's zoom. Finding it again after the second
        // click shows that the zoom restarted instead of carrying on.
        Assert.Equal(0.1f, Gallery.downSuccessNoti.Transform.LocalScale.X, 3);
        _game.Wait(0.5f);
        _game.Click("btnDownload");

        Assert.Equal(0.1f, Gallery.downSuccessNoti.Transform.LocalScale.X, 3);
        var album = AppFolders.GalleryPath;
        // Ordinal order puts the "-2" name first because '-' sorts before '.'.
        Assert.Equal(["Photo25122024153012-2.jpg", "Photo25122024153012.jpg"], Directory.EnumerateFiles(album).Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal));
        Assert.Equal(File.ReadAllBytes(PhotoFolder.PathOf("Photo25122024153012.jpg")), File.ReadAllBytes(Path.Combine(album, "Photo25122024153012.jpg")));
        Assert.Equal(["ev_download_click", "ev_download_click"], _game.Events.Where(e => e == EventNames.DownloadClick));
        _game.Wait(2.4f);
        Assert.False(Gallery.downSuccessNoti.ActiveSelf);
    }

    [Fact]
    public void A_copy_that_cannot_be_written_shows_the_failure_notice_not_the_success_one()
    {
        Open("a.jpg");
        OpenLargeView(0);
        Directory.CreateDirectory(Path.GetDirectoryName(AppFolders.GalleryPath)!);
        // A plain file now sits where the album folder belongs, so no photo can be written beneath
        // that path.
        File.WriteAllBytes(AppFolders.GalleryPath, [1]);

        _game.Click("btnDownload");

        Assert.False(Gallery.downSuccessNoti!.ActiveSelf);
        Assert.True(Gallery.downFailNoti!.ActiveSelf);
        Assert.NotEmpty(_game.Errors);
    }

    [Fact]
    public void An_unreadable_photo_is_not_copied_to_the_device_gallery()
    {
        TestPhotos.PutUnreadable("a.jpg");
        _game.OpenGallery();
        _game.StepUntilSpawned();
        _game.Wait(0.4f);
        OpenLargeView(0);

        _game.Click("btnDownload");

        Assert.True(Gallery.downFailNoti!.ActiveSelf);
        // Passes if the album folder was never made or is there but empty.
        Assert.False(Directory.Exists(AppFolders.GalleryPath) && Directory.EnumerateFiles(AppFolders.GalleryPath).Any());
    }

    /// <summary>
    /// The first row meets the conditions: popup on, 3 photos against a threshold of 2, not yet
    /// offered. Each later row breaks one of them.
    /// </summary>
    [Theory]
    [InlineData("offered and enough photos", 1, 3, 2, 0, true)]
    [InlineData("already offered once", 1, 3, 2, 1, false)]
    [InlineData("too few photos", 1, 1, 2, 0, false)]
    [InlineData("switched off remotely", 0, 3, 2, 0, false)]
    public void Leaving_offers_the_rating_popup_a_second_later_once_ever(string situation, int ratingPopup, int photosTaken, int ratingLocation, int doneBefore, bool offered)
    {
        var store = PreferenceStore.Default;
        store.SetInt(Zelt_Config.FIREBASE_RATING_POPUP, ratingPopup);
        store.SetInt(Zelt_Config.FIREBASE_RATING_LOCATION, ratingLocation);
        var flags = new DataManager(store) { TotalLevelPassed = photosTaken, IsDoneShowRating = doneBefore };
        Open("a.jpg");

        _game.Click("btnHome");
        // Looks at 0.9 and 1.1 seconds, on either side of the one-second delay.
        _game.Wait(0.9f);
        var shownEarly = _game.Screens.popupRating!.SceneObject.ActiveSelf;
        _game.Wait(0.2f);

        Assert.False(shownEarly, situation);
        Assert.Equal(offered, _game.Screens.popupRating.SceneObject.ActiveSelf);
        // The flag ends at 1 if the popup came now or had come before, so rows one and two expect
        // 1 and the other two expect 0.
        Assert.Equal(offered || doneBefore == 1 ? 1 : 0, flags.IsDoneShowRating);
        Assert.False(Gallery.SceneObject.ActiveSelf);
        Assert.Empty(Gallery.itemGalleryControllerList);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Photos must be on disk before the gallery opens, because opening lists the folder. The final
    /// 0.4 seconds let game time pass before a test clicks.
    /// </summary>
    private void Open(params string[] photos)
    {
        TestPhotos.Put(photos);
        _game.OpenGallery();
        _game.StepUntilSpawned();
        _game.Wait(0.4f);
    }

    /// <summary>
    /// The index counts in listing order, newest first. The wait has to outlast the thumbnail's
    /// transition, after which the large view is up.
    /// </summary>
    private void OpenLargeView(int index)
    {
        _game.Click(Gallery.itemGalleryControllerList[index].SceneObject);
        _game.Wait(1f);
    }
}
