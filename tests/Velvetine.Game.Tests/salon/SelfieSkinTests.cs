/*
 * Checks that the selfie character wears the player's own skin tone. SelfieSkin.Measure reads a
 * tone off a synthetic picture; CameraSelfie then builds a visit whose camera frame holds that
 * picture, and rendered pixels of the neck and the face's edge are compared with the tone. Two
 * tests cover the other paths: the drawn default face, which keeps the template's sprites, and
 * real time, where the template is worn until the painted skin is ready. The helpers at the end
 * sample the head outline and measure colour distances.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Builders;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Salon;

/// <summary>The selfie character in the player's own skin: the tone read off the camera picture, the neck, head and face edge in it.</summary>
public sealed class SelfieSkinTests
{
    /// <summary>
    /// Tighter than the rendered tolerance below, since the measured tone is compared directly,
    /// with no shading drawn over it.
    /// </summary>
    private const float MeasureTolerance = 16f;
    private const float ToneTolerance = 30f;
    /// <summary>
    /// How much lighter than the face the edge may be, as a mean over the three channels; darker is
    /// not limited.
    /// </summary>
    private const float RimTolerance = 10f;
    private const int BandPoints = 24;

    // The drawn default face as the salon showed it before the player's own skin came in.
    private const ulong DrawnDefaultFaceHash = 17688962577597388615UL;

    // The middle of the neck, below the chin's shadow and above the collar.
    private static readonly Vector2 Neck = new(0f, -0.3f);

    public static TheoryData<string> Pictures => new(SyntheticSelfie.All.Select(picture => picture.Name));

    /// <summary>
    /// The fringed face is added for the measuring test alone; the rendering tests run over the
    /// shorter list.
    /// </summary>
    public static TheoryData<string> Measured => new(SyntheticSelfie.All.Append(SyntheticSelfie.FringedFace).Select(picture => picture.Name));

    [Theory]
    [MemberData(nameof(Measured))]
    public void The_tone_read_off_the_picture_is_the_faces_own_skin_past_hair_eyes_and_wall(string name)
    {
        var selfie = Find(name);
        using var picture = selfie.Paint();

        // Measured on the upright picture, before any turning into a camera frame.
        var measured = SelfieSkin.Measure(picture);

        Assert.True(Distance(measured, selfie.MidTone) <= MeasureTolerance, $"measured {measured}, the face is {selfie.MidTone}");
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_neck_and_the_faces_edge_take_the_measured_tone(string name)
    {
        using var visit = CameraSelfie(name, out var measured);
        using var shot = Render(visit);

        // The neck is checked first against the measured tone alone, as it lies outside the head's
        // rim shading.
        var neck = Colour(shot, visit, Neck);
        Assert.True(Distance(neck, measured) <= ToneTolerance, $"the neck is {neck}, the face {measured}");
        // The head's rim shading darkens the outline's unlit side, so the edge is held to the face's ramp from shade to light.
        var ramp = SkinMatch.Around(measured);
        foreach (var point in Band(0.12f))
        {
            var edge = Colour(shot, visit, point);
            // The ramp is two straight pieces in RGB, shade to base and base to light; the nearer
            // one counts, so an edge anywhere along the ramp is accepted.
            var off = MathF.Min(DistanceToSegment(edge, ramp.Shade, ramp.Base), DistanceToSegment(edge, ramp.Base, ramp.Light));
            Assert.True(off <= ToneTolerance, $"at {point} the edge is {edge}, {off:0} off the face's ramp {ramp.Shade}..{ramp.Base}..{ramp.Light}");
        }
    }

    /// <summary>
    /// From just inside the outline to deep in the face, so that a pale ring is found at whichever
    /// depth it might lie.
    /// </summary>
    [Theory]
    [InlineData(0.06f)]
    [InlineData(0.2f)]
    [InlineData(0.35f)]
    [InlineData(0.5f)]
    public void A_bright_wall_beside_a_small_face_leaves_no_pale_rim_inside_the_outline(float depth)
    {
        using var visit = CameraSelfie(SyntheticSelfie.BrightBackdrop.Name, out var measured);
        using var shot = Render(visit);

        foreach (var point in Band(depth, wholeOutline: true))
        {
            var edge = Colour(shot, visit, point);
            // One-sided on purpose of the check: shading may darken the edge, while the wall's
            // brightness showing through would lift it.
            Assert.True(Lightness(edge) <= Lightness(measured) + RimTolerance, $"at {point} the edge is {edge}, paler than the face {measured}");
        }
    }

    [Fact]
    public void The_drawn_default_face_without_a_camera_keeps_the_templates_skin_and_its_look()
    {
        // This first visit only lends its art for painting the default face; the second one is the
        // visit under test.
        using var art = new VisitFixture();
        using var picture = new HomeSprites(art.Art).TextureOf(UiSprites.SelfieDefaultFace)!;
        using var visit = new VisitFixture(charId: FaceController.SelfieId, picture: picture, layout: VisitFixture.WithStrands());
        var template = visit.Art;

        // Same instance, not merely the same look: no repainted copy may take the place of the
        // template's sprite.
        Assert.Same(template.Get(BodyArt.Name(GameController.SelfieTemplateId)), visit.Character.body!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Same(template.Get(CharacterArt.HeadName(GameController.SelfieTemplateId)), visit.Character.head!.SceneObject.GetComponent<SpriteRenderer>()!.Sprite);
        // Compares the whole texture byte for byte through its hash, so a change of a single pixel
        // in the drawn face fails here.
        Assert.Equal(DrawnDefaultFaceHash, Hash(visit.Character.head.face!.face!.Sprite!.Texture));
    }

    [Fact]
    public void In_real_time_the_skin_is_painted_off_the_frame_and_worn_once_done_over_the_templates_meanwhile()
    {
        using var visit = CameraSelfie(SyntheticSelfie.DarkFace.Name, out _);
        var body = visit.Character.body!.GetComponent<SpriteRenderer>()!;
        var templateBody = visit.Art.Get(BodyArt.Name(GameController.SelfieTemplateId));
        // Set only after the visit is built, so the first skin was made the other way; Init is
        // then run again to take the real-time path.
        visit.World.RunsInRealTime = true;

        visit.Face.Init();

        // Looked at before any frame has run: Init must return with the template's body on, not
        // wait for the painting.
        Assert.Same(templateBody, body.Sprite);
        // Waits up to 500 rounds of 10 ms, about 5 s. Each round also steps the world, because the
        // finished skin is put on in a frame; sleeping alone would not change the sprite.
        for (var frame = 0; frame < 500 && body.Sprite == templateBody; frame++)
        {
            Thread.Sleep(10);
            visit.Step();
        }

        Assert.NotSame(templateBody, body.Sprite);
        // The sprite worn must still own a live texture, since drawing it follows next.
        Assert.False(body.Sprite!.Texture.IsDisposed);
        using var shot = Render(visit);
        // The expected tone is measured anew from the picture the game holds, tying the late skin
        // to the same source.
        Assert.True(Distance(Colour(shot, visit, Neck), SelfieSkin.Measure(visit.Game.SelfiePicture()!)) <= ToneTolerance);
    }

    private static SyntheticSelfie Find(string name) =>
        SyntheticSelfie.All.Append(SyntheticSelfie.FringedFace).Single(picture => picture.Name == name);

    /// <summary>A selfie visit whose camera frame (landscape, as the webcam gives it) holds the picture.</summary>
    private static VisitFixture CameraSelfie(string name, out SKColor measured)
    {
        // Needed only for measuring and turning; it is disposed on return, while the turned frame
        // goes on to the visit.
        using var upright = Find(name).Paint();
        measured = SelfieSkin.Measure(upright);
        var frame = FaceController.rotateTexture(upright, true);
        return new VisitFixture(charId: FaceController.SelfieId, picture: frame, isHaveCam: true, layout: VisitFixture.WithStrands());
    }

    private static SKBitmap Render(VisitFixture visit)
    {
        var list = new DrawList();
        visit.World.Rendering.BuildScreen(list);
        using var renderer = new SkiaRenderer();
        return renderer.Render(list);
    }

    private static SKColor Colour(SKBitmap shot, VisitFixture visit, Vector2 world)
    {
        var pixel = visit.PixelOf(world);
        // The cast drops the fraction, giving the pixel that contains the point.
        return shot.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>Points <paramref name="depth"/> head units inside the outline's lower half, from one ear round the chin to the other, or all round it.</summary>
    private static IEnumerable<Vector2> Band(float depth, bool wholeOutline = false)
    {
        using var outline = HeadShape.Outline();
        using var measure = new SKPathMeasure(outline, true);
        var found = new List<Vector2>();
        const int samples = 400;
        for (var i = 0; i < samples; i++)
        {
            // Walks the closed outline in 400 equal steps of its length, leaving out the end,
            // which is the start again.
            measure.GetPositionAndTangent(measure.Length * i / samples, out var at, out _);
            if (wholeOutline || at.Y < SelfieFraming.Pivot.Y - 0.3f)
            {
                found.Add(new Vector2(at.X, at.Y));
            }
        }

        for (var i = 0; i < BandPoints; i++)
        {
            // Takes the middle of each of 24 equal stretches: for the whole outline, with 400
            // points found, the first is number 8 and the last number 390. Each is then moved
            // towards the pivot by the depth.
            var onEdge = found[(int)((found.Count - 1) * (i + 0.5f) / BandPoints)];
            yield return onEdge + (Vector2.Normalize(SelfieFraming.Pivot - onEdge) * depth);
        }
    }

    private static float Distance(SKColor a, SKColor b) => Vector3.Distance(new(a.Red, a.Green, a.Blue), new(b.Red, b.Green, b.Blue));

    private static float DistanceToSegment(SKColor c, SKColor from, SKColor to)
    {
        var (p, a, b) = (Rgb(c), Rgb(from), Rgb(to));
        // The share of the way along the segment nearest to the colour, held to 0..1 so that
        // colours past an end are measured from that end. From black to (100, 0, 0), the colour
        // (150, 0, 0) gives 1.5, held to 1, and a distance of 50. Max keeps the division from
        // being by zero when both ends are the same colour.
        var t = Math.Clamp(Vector3.Dot(p - a, b - a) / MathF.Max(1f, (b - a).LengthSquared()), 0f, 1f);
        return Vector3.Distance(p, a + ((b - a) * t));
    }

    private static Vector3 Rgb(SKColor c) => new(c.Red, c.Green, c.Blue);

    /// <summary>
    /// A plain mean of the channels, not weighted for the eye; both sides of the comparison use it.
    /// </summary>
    private static float Lightness(SKColor c) => (c.Red + c.Green + c.Blue) / 3f;

    private static ulong Hash(Texture texture)
    {
        // The 64-bit FNV-1a hash, starting from its standard offset; the value depends on the
        // order of the bytes and on the bitmap's pixel format.
        var hash = 14695981039346656037UL;
        foreach (var b in texture.Bitmap.GetPixelSpan())
        {
            // XOR first, then multiply; the product is meant to wrap at 64 bits, so this must not
            // run in a checked context.
            hash = (hash ^ b) * 1099511628211UL;
        }

        return hash;
    }
}
