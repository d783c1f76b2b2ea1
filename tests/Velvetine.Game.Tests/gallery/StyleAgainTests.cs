/*
 * Takes a photo in a styled visit, reads the look kept inside the file and opens the salon again
 * from the gallery to compare the two. The first test captures a VisitLook before the photo as its
 * reference, then holds both the record in the file and the restored salon against it. The second
 * opens a photo that was put in the folder by name and checks that the button is missing. Stroke
 * does the hair work, and Lasting reduces a strand to the parts that can be compared over time.
 */
using Velvetine.Engine.Input;
using Velvetine.Game.Data;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Startup;
using Velvetine.Game.Tests.GameplayUI;
using Velvetine.Game.Tests.Screens;

namespace Velvetine.Game.Tests.Gallery;

/// <summary>"Style again" in the gallery's large view: offered for a photo that keeps its look, and it opens the salon wearing it.</summary>
public sealed class StyleAgainTests
{
    /// <summary>
    /// Slightly longer than the controller's own settle time, so a stroke's step is over before the
    /// next key or press arrives.
    /// </summary>
    private const float Settle = GameController.StepSettleSeconds + 0.05f;

    [Fact]
    public void A_photo_keeps_its_look_and_style_again_opens_the_salon_with_its_strands_accessories_and_backdrop()
    {
        using var visit = new CaptureVisit();
        var session = visit.Session;
        session.Key(Key.Digit5);
        Stroke(visit, 4);
        session.Key(Key.Digit1);
        Stroke(visit, 2);
        PageSwiper.Instance!.InitItemChoice(11, ACCESSORIES_TYPE.glasses);
        session.StepSeconds(0.5f);
        visit.ToPhotoRoom();
        visit.ChooseBackground(2);
        // Taken before the photo, so that the file's record and the restored salon are both
        // measured against the styling itself.
        var styled = VisitLook.Capture(visit.Salon)!;
        Assert.Contains(styled.Worn, worn => worn.Kind == ACCESSORIES_TYPE.glasses);
        visit.Capture(dontAskAgain: true);
        visit.ToShot();
        visit.WaitForPhoto();

        // Assert.Single fails unless the folder holds exactly one photo, and hands back its name
        // for reading.
        var kept = PhotoLookRecord.Read(File.ReadAllBytes(PhotoFolder.PathOf(Assert.Single(PhotoFolder.ListNames()))));
        Assert.NotNull(kept);
        Assert.True(kept.LooksLike(styled));

        session.StepSeconds(1f);
        session.Click("btnGallery");
        var gallery = GameManager.instance!.uiController!.GalleryUI!;
        // The gallery's items appear over some frames, so the index below is valid once the count
        // has reached one.
        visit.StepUntil(() => gallery.itemGalleryControllerList.Count == 1);
        session.StepSeconds(0.5f);
        session.Click(gallery.itemGalleryControllerList[0].SceneObject);
        session.StepSeconds(1f);
        Assert.True(visit.IsShown("btnStyleAgain"));

        session.Click("btnStyleAgain");
        session.StepSeconds(0.2f);

        Assert.False(gallery.SceneObject.ActiveSelf);
        Assert.True(visit.Screen.SceneObject.ActiveSelf);
        Assert.Equal(styled.CharacterId, visit.Salon.charIDChoice);
        var restored = VisitLook.Capture(visit.Salon)!;
        // The strands sway on as she sits: their style, colour and length come back, their angle of the moment moves on.
        Assert.Equal(styled.Strands.Select(Lasting), restored.Strands.Select(Lasting));
        Assert.Equal(styled.Worn.Select(worn => (worn.Kind, worn.Id)), restored.Worn.Select(worn => (worn.Kind, worn.Id)));
        Assert.Equal(styled.Backdrop, restored.Backdrop);
        // The literal rules out a pass where both looks carry the same wrong backdrop.
        Assert.Equal(2, restored.Backdrop);
    }

    [Fact]
    public void A_photo_without_a_look_has_no_style_again()
    {
        using var game = new ScreenWorld();
        TestPhotos.Put("Photo25122024153012.jpg");
        game.OpenGallery();
        game.StepUntilSpawned();
        game.Wait(0.4f);
        game.Click(game.Gallery.itemGalleryControllerList[0].SceneObject);
        game.Wait(1f);

        // The download button proves that the large view is open, so the missing button below is
        // not just a view that never appeared.
        Assert.True(game.IsActive("btnDownload"));
        Assert.False(game.IsActive("btnStyleAgain"));
    }

    /// <summary>
    /// Leaves out the strand's angle, which differs between two captures of the same styling.
    /// </summary>
    private static (int Style, int Color, float Length) Lasting(StrandLook strand) => (strand.Style, strand.Color, strand.Length);

    private static void Stroke(CaptureVisit visit, int strand)
    {
        var at = visit.Session.Character.hairList[strand].col!.WorldBox.Center;
        visit.Session.Press(at.X, at.Y);
        visit.Session.StepSeconds(0.4f);
        visit.Session.MoveTo(at.X + 0.3f, at.Y - 0.3f);
        visit.Session.Release();
        visit.Session.StepSeconds(Settle);
    }
}
