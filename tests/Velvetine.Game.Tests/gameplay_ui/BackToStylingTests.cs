/*
 * Walks from the salon through the photo room and the shot to the result, then presses back and
 * checks what the salon looks like. The first test compares the state with what was there before
 * the photo room, with and without a tool used. The second goes on into the photo room again and
 * expects the earlier background. Both wait for the photo to finish before they leave the result.
 */
using Velvetine.Engine.Input;
using Velvetine.Game.Palette;

namespace Velvetine.Game.Tests.GameplayUI;

public sealed class BackToStylingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_from_the_photo_result_is_the_salon_as_it_was_before_the_photo_room(bool toolUsed)
    {
        using var visit = new CaptureVisit();
        var salon = visit.Salon;
        if (toolUsed)
        {
            visit.Session.Key(Key.Digit1);
            visit.Session.Tap(0f, 5f);
            visit.Session.StepSeconds(0.2f);
        }

        // The replay button stands for a used tool; the same check at the end shows that the trip
        // through the photo changed nothing about it.
        Assert.Equal(toolUsed, visit.IsShown("btnReplay"));
        visit.ToPhotoRoom();
        // Read before the photo is taken, as the reference for the palette page after the way
        // back.
        var page = PageSwiper.Instance!._currentPage;
        visit.ChooseBackground(2);
        visit.Capture(dontAskAgain: true);
        visit.ToShot();
        visit.WaitForPhoto();

        visit.Session.Click("btnBack");
        visit.Session.StepSeconds(0.5f);

        var photoBackground = salon.character!.bgCaptureController!;
        Assert.False(salon.photoRoom!.SceneObject.ActiveSelf);
        Assert.True(salon.BG!.SceneObject.ActiveInHierarchy);
        // The negated "or" demands that the masks and the background are off together; a single
        // active one fails it.
        Assert.False(photoBackground._maskCapture!.ActiveSelf || photoBackground._maskPhotoRoom!.ActiveSelf || photoBackground._background!.SceneObject.ActiveSelf);
        Assert.False(salon.character.imageCapture!.ActiveSelf || visit.Screen.changeBgHolder!.SceneObject.ActiveSelf);
        Assert.True(visit.IsShown("btnHome") && visit.IsShown("btnCapture") && visit.Screen.panelItemHolder!.ActiveInHierarchy);
        Assert.True(salon.chair!.ActiveSelf && salon.table!.ActiveSelf && salon.IsStart);
        Assert.Equal(page, PageSwiper.Instance._currentPage);
        Assert.Equal(toolUsed, visit.IsShown("btnReplay"));
    }

    [Fact]
    public void The_photo_room_after_a_way_back_shows_the_chosen_background_again()
    {
        using var visit = new CaptureVisit();
        visit.ToPhotoRoom();
        visit.ChooseBackground(2);
        var chosen = visit.Salon.character!.bgCaptureController!._backgroundSprite!.Sprite;
        visit.Capture(dontAskAgain: true);
        visit.ToShot();
        visit.WaitForPhoto();
        visit.Session.Click("btnBack");
        visit.Session.StepSeconds(0.5f);

        visit.Session.Click("btnDone");
        // Gives the move into the photo room time to finish before its objects are checked.
        visit.Session.StepSeconds(1.1f);

        var photoBackground = visit.Salon.character.bgCaptureController!;
        Assert.True(visit.Salon.photoRoom!.SceneObject.ActiveSelf);
        Assert.True(photoBackground._maskPhotoRoom!.ActiveSelf && photoBackground._background!.SceneObject.ActiveSelf);
        Assert.False(photoBackground._maskCapture!.ActiveSelf);
        // Compares the reference, so an equal-looking sprite loaded anew would not pass.
        Assert.Same(chosen, photoBackground._backgroundSprite!.Sprite);
    }
}
