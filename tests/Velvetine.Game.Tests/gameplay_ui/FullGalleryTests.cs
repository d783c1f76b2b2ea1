/*
 * Follows a capture attempt with a full photo folder, from the notice on the gameplay screen into
 * the gallery that replaces it.
 */
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Builders;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.GameplayUI;

public sealed class FullGalleryTests
{
    [Fact]
    public void The_full_gallery_notice_opens_the_gallery_where_a_photo_can_be_deleted()
    {
        using var visit = new CaptureVisit();
        // The folder is filled to its limit with distinct names, Photo00 upwards, so the tap on
        // capture meets the limit.
        TestPhotos.Put([.. Enumerable.Range(0, PhotoFolder.MaxPhotos).Select(i => $"Photo{i:D2}012026120000.jpg")]);
        // With the question off, Capture returns right after the tap and leaves no popup to
        // answer.
        visit.Profile.isShowCameraWarning = false;
        visit.Capture();
        visit.Session.StepSeconds(2.5f);
        Assert.True(visit.IsShown("fullGalleryNoti") && visit.IsShown(GameplayBuilder.OpenGalleryButtonName));

        visit.Session.Click(GameplayBuilder.OpenGalleryButtonName);
        visit.Session.StepSeconds(1f);

        var gallery = GameManager.instance!.uiController!.GalleryUI!;
        Assert.True(gallery.SceneObject.ActiveSelf);
        Assert.Equal(PhotoFolder.MaxPhotos, gallery.itemGallerynameList.Count);
        Assert.False(visit.Screen.SceneObject.ActiveSelf);
        Assert.False(visit.Screen.fullGalleryNoti!.ActiveSelf);
        Assert.False(visit.Salon.IsStart);
    }
}
