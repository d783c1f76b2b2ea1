/*
 * Checks that art painted on demand has reached the screen by the time a screen uses it. Each test
 * puts the game in a state that shows certain sprites, runs a frame or two and passes each
 * expected sprite to AssertDrawn, which builds the draw list and searches it. Pixels are not
 * compared, only that the sprite is listed and that its texture page has been filled.
 */
using Velvetine.Engine.Rendering;
using Velvetine.Game.Data;
using Velvetine.Game.Screens;
using Velvetine.Game.Tests.Salon;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>The pictures painted on demand are on the screen as soon as a screen shows them, whoever asked for them first.</summary>
public class OnDemandArtScreenTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(15)]
    public void The_salon_draws_every_face_of_the_character_in_the_chair(int charId)
    {
        using var visit = new CaptureVisit();
        // The opened visit already has someone in the chair, so she is removed before the
        // character under test is put in.
        visit.Salon.RemoveCharacter();
        visit.Salon.Init(charId, false);
        visit.Session.Step();
        var face = visit.Salon.character!.head!.face!;
        foreach (var type in Enum.GetValues<FACE_TYPE>())
        {
            face.PlayFace(type, charId, ACTION_TYPE.NULL, 0f);
            visit.Session.Step(2);

            // The enum value is the index into faceList and the character id the index into
            // faceSprList, so both lists must keep that order.
            AssertDrawn(visit.Session, GameReference.instance!.faceList[(int)type].faceSprList[charId]);
        }
    }

    [Fact]
    public void The_photo_room_draws_each_background_chosen_from_the_bag_and_the_bag_its_icons()
    {
        using var visit = new CaptureVisit(mannequin: true);
        visit.ToPhotoRoom();
        var backgrounds = GameReference.instance!.bgList;
        // Goes through the bag once, so that its icons are on the screen; the loop then hands the
        // sprites straight to the controller without tapping cells.
        visit.ChooseBackground(0);
        AssertDrawn(visit.Session, backgrounds[0].bgIconSprList);
        foreach (var background in backgrounds)
        {
            visit.Salon.character!.bgCaptureController!.PutBackground(background.bgSprList);
            visit.Session.Step();

            AssertDrawn(visit.Session, background.bgSprList);
        }
    }

    [Fact]
    public void With_the_christmas_theme_on_the_salon_and_the_photo_room_are_dressed_for_it()
    {
        using var visit = new CaptureVisit(mannequin: true);
        visit.Profile.isShowThemeXmas = true;
        visit.Profile.themeId = XmasDecor.ThemeOn;
        // Applies the theme values set just above to the salon that is already open.
        visit.Salon.ChangeBG();
        visit.Session.Step();
        AssertDrawn(visit.Session, visit.Salon.bgList[XmasDecor.ThemeOn]);

        visit.ToPhotoRoom();
        AssertDrawn(visit.Session, visit.Salon.photoRoomList[XmasDecor.ThemeOn]);
    }

    /// <summary>
    /// Sprites can share a texture page, so texture and source rectangle must both match. The pixel
    /// check comes on top because a sprite can be in the draw list while its page is still
    /// unpainted.
    /// </summary>
    private static void AssertDrawn(SalonSession session, Sprite sprite)
    {
        var list = new DrawList();
        session.World.Rendering.BuildScreen(list);
        Assert.True(
            list.Items.Any(item => item.Texture == sprite.Texture && item.Source == sprite.Rect),
            $"{sprite.Name} is drawn; drawn from {string.Join(", ", list.Items.Select(i => i.Texture.Name).Distinct())}");
        Assert.True(sprite.Texture.HasPixels, $"{sprite.Name} is drawn from a page with pixels");
    }
}
