/*
 * Checks how the player's picture is blended into the selfie character's head. Each test paints a
 * synthetic picture, builds a visit around it, and looks either at the face texture itself or at a
 * rendered screen. The texture tests cover the untouched middle and the alpha ramp at the outline;
 * the render test compares points just inside the jaw with the neck. World points become pixels
 * through the fixture's PixelOf, and the band points are derived from the real head outline, so
 * they follow its shape.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Salon;

/// <summary>The player's picture as the selfie character's face: faded in at the outline and eased into the head's skin.</summary>
public sealed class SelfieFaceBlendTests
{
    // Head units inside the outline where the edge band is looked at, and the jaw and cheek points it is looked at.
    private const float BandDepth = 0.12f;
    private const int BandPoints = 9;
    /// <summary>
    /// Straight-line distance in RGB with channels from 0 to 255, so 30 allows for instance about
    /// 17 off in all three channels at once.
    /// </summary>
    private const float ToneTolerance = 30f;
    private const float NeckY = 0.2f;

    // The share of the outline's half extents, around the eye line, that holds the eyes and is left as it was.
    private const float MiddleShare = 0.6f;

    /// <summary>
    /// Only names are passed to the theories; each case paints its own picture and disposes it.
    /// </summary>
    public static TheoryData<string> Pictures => new(SyntheticSelfie.All.Select(picture => picture.Name));

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Along_the_jaw_and_cheeks_the_faces_edge_takes_the_tone_of_the_neck_whatever_the_picture(string name)
    {
        // Declared before the visit, so it is disposed after it and outlives the character that
        // wears it.
        using var picture = Picture(name);
        using var visit = Selfie(picture);
        using var shot = Render(visit);

        // The neck is read from the same shot rather than from a fixed colour, so the test holds
        // whatever skin the picture leads to.
        var neck = Colour(shot, visit, new Vector2(0f, NeckY));
        foreach (var point in BandAlongTheJaw())
        {
            var band = Colour(shot, visit, point);
            Assert.True(Vector3.Distance(band, neck) <= ToneTolerance, $"at {point} the edge is {band}, the neck {neck}");
        }
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_middle_of_the_face_with_its_eyes_and_mouth_is_the_picture_unchanged(string name)
    {
        using var picture = Picture(name);
        using var visit = Selfie(picture);
        var face = visit.Face.face!.Sprite!.Texture;

        Assert.Equal((picture.Width, picture.Height), (face.Width, face.Height));
        var scale = SelfieFraming.PixelsPerUnit(picture.Width, picture.Height);
        // Radii in pixels of the ellipse that must stay unchanged; X and Y differ with the half
        // extents of the outline.
        var radii = SelfieFraming.HalfExtent * MiddleShare * scale;
        var checkedPixels = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                // Measured from the pixel's centre in shares of the radius: in a picture 100 wide,
                // x = 50 lies 0.5 pixels right of the middle. A result of 1 is on the ellipse.
                var dx = (x + 0.5f - (picture.Width / 2f)) / radii.X;
                var dy = (y + 0.5f - (picture.Height / 2f)) / radii.Y;
                if ((dx * dx) + (dy * dy) <= 1f)
                {
                    Assert.Equal(picture.Bitmap.GetPixel(x, y), face.Bitmap.GetPixel(x, y));
                    checkedPixels++;
                }
            }
        }

        // Keeps the test from passing on nothing, should the scale shrink the ellipse to a few
        // pixels.
        Assert.True(checkedPixels > 1000);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    [InlineData(0.75f)]
    public void The_outline_fades_the_face_in_over_a_few_pixels_rather_than_cutting_it(float rowShare)
    {
        using var picture = Picture(SyntheticSelfie.DarkFace.Name);
        using var visit = Selfie(picture);
        var face = visit.Face.face!.Sprite!.Texture.Bitmap;

        // From the left edge to the middle along one row: clear, then a rising ramp, then whole.
        var y = (int)(face.Height * rowShare);
        // Only the left half, so the alpha has to rise once; the right half would fall again and
        // break the check below.
        var alphas = Enumerable.Range(0, face.Width / 2).Select(x => face.GetPixel(x, y).Alpha).ToArray();
        Assert.Equal(0, alphas[0]);
        Assert.Equal(255, alphas[^1]);
        for (var x = 1; x < alphas.Length; x++)
        {
            // Equal neighbours are allowed, because the clear and the whole stretches are flat.
            Assert.True(alphas[x] >= alphas[x - 1], $"the alpha falls again at {x}: {string.Join(",", alphas)}");
        }

        // Counts only the partly clear pixels; a hard cut would give none or one.
        var ramp = alphas.Count(alpha => alpha is > 0 and < 255);
        var expected = SelfieFaceBlend.FeatherUnits * SelfieFraming.PixelsPerUnit(face.Width, face.Height);
        // The range is wide because a row that meets the outline at a slant crosses the feather
        // over a longer stretch than its width. At least 3 pixels are asked for, however small the
        // picture.
        Assert.InRange(ramp, Math.Max(3, expected / 2f), expected * 3f);
    }

    private static Texture Picture(string name) => SyntheticSelfie.All.Single(picture => picture.Name == name).Paint();

    private static VisitFixture Selfie(Texture picture) =>
        new(charId: FaceController.SelfieId, picture: picture, layout: VisitFixture.WithStrands());

    private static SKBitmap Render(VisitFixture visit)
    {
        var list = new DrawList();
        visit.World.Rendering.BuildScreen(list);
        using var renderer = new SkiaRenderer();
        return renderer.Render(list);
    }

    private static Vector3 Colour(SKBitmap shot, VisitFixture visit, Vector2 world)
    {
        // The cast drops the fraction, giving the pixel that contains the point.
        var pixel = visit.PixelOf(world);
        var c = shot.GetPixel((int)pixel.X, (int)pixel.Y);
        return new Vector3(c.Red, c.Green, c.Blue);
    }

    /// <summary>Points <see cref="BandDepth"/> inside the outline's lower half, from one ear round the chin to the other.</summary>
    private static IEnumerable<Vector2> BandAlongTheJaw()
    {
        using var outline = HeadShape.Outline();
        // True closes the contour, so the length includes the way back to the start.
        using var measure = new SKPathMeasure(outline, true);
        var length = measure.Length;
        var found = new List<Vector2>();
        const int samples = 400;
        for (var i = 0; i < samples; i++)
        {
            // The product is a float before it is divided, so there is no integer division; the
            // last sample falls one step short of the start and repeats nothing.
            measure.GetPositionAndTangent(length * i / samples, out var at, out _);
            // Y grows upwards here, so this keeps what lies more than 0.3 head units below the
            // pivot.
            if (at.Y < SelfieFraming.Pivot.Y - 0.3f)
            {
                found.Add(new Vector2(at.X, at.Y));
            }
        }

        var centre = SelfieFraming.Pivot;
        for (var i = 0; i < BandPoints; i++)
        {
            // Takes the middle of each of nine equal stretches, which keeps clear of both ends:
            // with 201 points found, the first is number 11 and the last number 188.
            var onEdge = found[(int)((found.Count - 1) * (i + 0.5f) / BandPoints)];
            // Inward means towards the pivot, not square to the edge, so the true depth is a
            // little smaller where the outline runs at a slant to it.
            var inward = Vector2.Normalize(centre - onEdge);
            yield return onEdge + (inward * BandDepth);
        }
    }
}
