/*
 * Checks which expression the character's face shows over time, which voice goes with a held
 * expression, and how a selfie picture replaces the drawn face. The timed tests build a
 * VisitFixture, call PlayFace as a press or release would, advance the frames with Step or Wait,
 * and compare through AssertFace. They look at the face only after at least one step. The voice
 * and quarter-turn tests call static methods of FaceController and need no visit.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Salon;

/// <summary>
/// The salon controller starts the face's reactions with <see cref="FaceController.PlayFace"/> at a press and a release;
/// these tests do the same at the moments a player's press and release would.
/// </summary>
public sealed class FaceTests
{
    [Fact]
    public void Shampoo_closes_the_eyes_until_the_release_then_a_smile_the_normal_face_and_a_wink_three_seconds_later()
    {
        using var visit = new VisitFixture();
        var face = visit.Face;

        // No timer may end the closed eyes: the same state is checked after one frame and again
        // two seconds later, and only the next PlayFace call changes it.
        face.PlayFace(FACE_TYPE.wink1, 0, ACTION_TYPE.closeEyes, 0f);
        visit.Step();
        AssertFace(visit, FACE_TYPE.wink1, ACTION_TYPE.closeEyes);
        visit.Wait(2f);
        AssertFace(visit, FACE_TYPE.wink1, ACTION_TYPE.closeEyes);

        face.PlayFace(FACE_TYPE.smile, 0, ACTION_TYPE.end_click, 0f);
        visit.Step();
        AssertFace(visit, FACE_TYPE.smile, ACTION_TYPE.end_click);
        // The two waits bracket the smile's end: it still shows 0.15 s after the first check and
        // is gone at 0.25 s.
        visit.Wait(0.15f);
        AssertFace(visit, FACE_TYPE.smile, ACTION_TYPE.end_click);
        visit.Wait(0.1f);
        AssertFace(visit, FACE_TYPE.normal, ACTION_TYPE.normal);

        // Counted from the check that found the normal face: no wink after 2.9 s, a wink by 3.05
        // s, and the normal face again 0.25 s later.
        visit.Wait(2.9f);
        AssertFace(visit, FACE_TYPE.normal, ACTION_TYPE.normal);
        visit.Wait(0.15f);
        AssertFace(visit, FACE_TYPE.wink1, ACTION_TYPE.normal);
        visit.Wait(0.25f);
        AssertFace(visit, FACE_TYPE.normal, ACTION_TYPE.normal);
    }

    [Fact]
    public void A_press_inside_the_smile_stops_its_way_back_to_normal_and_the_held_expressions_change_every_three_seconds()
    {
        // Expressions and voice coins as the face draws them: surprise then smile, each with its coin.
        using var visit = new VisitFixture(random: new QueuedRandom(3, 1, 1, 0, 2, 0));
        var face = visit.Face;
        face.PlayFace(FACE_TYPE.smile, 0, ACTION_TYPE.end_click, 0f);
        visit.Step();

        // The press comes in the smile's last frame: its new face is due in the frame the smile would end.
        visit.Step(11);
        face.PlayFace(FACE_TYPE.fun, 0, ACTION_TYPE.hold, 0f);
        visit.Step();
        AssertFace(visit, FACE_TYPE.fun, ACTION_TYPE.hold);
        // In the shampoo test the smile was back to normal within 0.25 s, so after 0.3 s a return
        // that the press had failed to stop would show as the normal face.
        visit.Wait(0.3f);
        AssertFace(visit, FACE_TYPE.fun, ACTION_TYPE.hold);

        // The queued draws are used in pairs of expression and coin: 3, 1 gives surprise, 1, 0
        // gives smile and 2, 0 gives fun. A further draw anywhere in the visit would shift the
        // pairs. The first change is checked about 3.05 s after the press, and the later waits of
        // 3 s keep that same margin.
        visit.Wait(2.75f);
        AssertFace(visit, FACE_TYPE.surprise, ACTION_TYPE.hold);
        visit.Wait(3f);
        AssertFace(visit, FACE_TYPE.smile, ACTION_TYPE.hold);
        visit.Wait(3f);
        AssertFace(visit, FACE_TYPE.fun, ACTION_TYPE.hold);
    }

    [Fact]
    public void Outside_a_visit_the_idle_wink_stays_on()
    {
        using var visit = new VisitFixture();
        // During a visit the wink is over within 0.25 s. With the visit flag off it starts on the
        // same three-second timer, but a second later it must still be there.
        visit.Game._isStart = false;

        visit.Wait(3.1f);
        AssertFace(visit, FACE_TYPE.wink1, ACTION_TYPE.normal);
        visit.Wait(1f);
        AssertFace(visit, FACE_TYPE.wink1, ACTION_TYPE.normal);
    }

    [Theory]
    [InlineData(1, 0, 0, "Happy1")]
    [InlineData(1, 1, 0, "Happy2")]
    [InlineData(2, 0, 5, "Hmm1")]
    [InlineData(3, 1, 12, "Surprise2")]
    [InlineData(1, 1, 13, "HappyMale")]
    [InlineData(2, 0, 13, "HmmMale")]
    [InlineData(3, 0, 13, "SurpriseMale")]
    [InlineData(4, 1, 0, null)]
    [InlineData(4, 0, 13, null)]
    public void Each_held_expression_has_its_voice_and_character_thirteen_always_the_male_one(int expression, int coin, int charId, string? voice)
    {
        // Coin 0 picks the first voice of an expression and coin 1 the second, while character 13
        // gets the male voice for either coin. Expression 4 has no voice, and that holds for
        // character 13 too.
        Assert.Equal(voice, FaceController.VoiceOf(expression, coin, charId));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quarter_turn_moves_every_pixel_and_swaps_the_sides(bool clockwise)
    {
        // 3 × 2, rows from the top: a b c / d e f. Turned counter-clockwise: c f / b e / a d; clockwise: d a / e b / f c.
        using var source = new Texture(3, 2, "picture");
        // Multiplying by 40 gives six distinct red values from 40 to 240, which still fit in a
        // byte, so each pixel can be recognised after the turn.
        uint[] pixels = [1, 2, 3, 4, 5, 6];
        for (var i = 0; i < pixels.Length; i++)
        {
            source.Bitmap.SetPixel(i % 3, i / 3, new SKColor((byte)(pixels[i] * 40), 0, 0, 255));
        }

        using var turned = FaceController.rotateTexture(source, clockwise);

        // Listed row by row for a picture two pixels wide. Clockwise, value 4 moves from the
        // bottom left to the top left, so the first row reads 4, 1.
        uint[] expected = clockwise ? [4, 1, 5, 2, 6, 3] : [3, 6, 2, 5, 1, 4];
        Assert.Equal((2, 3), (turned.Width, turned.Height));
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal((byte)(expected[i] * 40), turned.Bitmap.GetPixel(i % 2, i / 2).Red);
        }
    }

    [Theory]
    [InlineData(false, 64, 48)]
    [InlineData(true, 48, 64)]
    public void The_selfie_face_is_the_picture_masked_with_no_eyes_and_no_expressions_while_the_head_still_tilts(bool isHaveCam, int width, int height)
    {
        // The sides differ, so a quarter turn shows in the size: with a camera the 64 × 48 picture
        // is shown as 48 × 64, without one it keeps its shape. The face's scale is 64/48 in both
        // cases.
        using var picture = new Texture(64, 48, "camera");
        using var visit = new VisitFixture(charId: FaceController.SelfieId, picture: picture, isHaveCam: isHaveCam);
        var face = visit.Face;
        var shown = face.face!.Sprite!;

        Assert.Equal((width, height), (shown.Texture.Width, shown.Texture.Height));
        Assert.Equal(new Vector2(0.5f, 0.5f), shown.Pivot);
        Assert.Equal(new Vector3(64f / 48f), face.Transform.LocalScale);
        Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, face.face.MaskInteraction);
        Assert.True(face.faceMask!.Enabled);
        Assert.False(face.eyeSocket1!.ActiveInHierarchy || face.eyeSocket2!.ActiveInHierarchy);

        face.PlayFace(FACE_TYPE.smile, FaceController.SelfieId, ACTION_TYPE.end_click, 0f);
        visit.Press(new Vector2(-4f, 3.2f));
        // Four seconds outlast both the smile and the three-second wait for the idle wink, so an
        // unchanged sprite shows that neither touched the picture. The tilt proves that the head
        // did react to the press.
        visit.Wait(4f);
        Assert.Same(shown, face.face.Sprite);
        Assert.Equal(ACTION_TYPE.normal, face.actionType);
        Assert.True(visit.Head.Transform.Rotation < -2f);
    }

    [Fact]
    public void The_selfie_picture_shows_only_inside_the_face_outline()
    {
        using var picture = new Texture(640, 480, "camera");
        // The picture is one flat green, so a pixel of exactly that colour in the rendered frame
        // comes from the picture and not from the character's art.
        picture.Bitmap.Erase(new SKColor(0, 255, 0));
        using var visit = new VisitFixture(charId: FaceController.SelfieId, picture: picture, layout: VisitFixture.WithStrands());
        var list = new DrawList();
        visit.World.Rendering.BuildScreen(list);
        using var renderer = new SkiaRenderer();
        using var shot = renderer.Render(list);

        SKColor At(float x, float y)
        {
            var pixel = visit.PixelOf(new Vector2(x, y));
            return shot.GetPixel((int)pixel.X, (int)pixel.Y);
        }

        Assert.Equal(new SKColor(0, 255, 0), At(0f, 3.2f));
        // High on the forehead, clear of the band along the outline that eases into the head's skin.
        Assert.Equal(new SKColor(0, 255, 0), At(0f, 4.9f));
        // Points outside the face outline, one to the upper right and one to the lower left. Only
        // the absence of the picture matters, so the colour found there is left open.
        Assert.NotEqual(new SKColor(0, 255, 0), At(2.5f, 5.8f));
        Assert.NotEqual(new SKColor(0, 255, 0), At(-2.6f, 1f));
    }

    /// <summary>
    /// Compares the recorded expression and action, then the sprite really on the renderer, so a
    /// state that changes without its picture fails. The enum value is used as the index, so
    /// faceList has to keep the order of FACE_TYPE.
    /// </summary>
    private static void AssertFace(VisitFixture visit, FACE_TYPE type, ACTION_TYPE action)
    {
        Assert.Equal((type, action), (visit.Face.ShownFace, visit.Face.actionType));
        Assert.Same(visit.Catalog.faceList[(int)type].faceSprList[0], visit.Face.face!.Sprite);
    }
}
