/*
 * Paints character 0 as separate sprites that the character layout stacks back to front: body,
 * clothes, head, and one eye socket and one eyeball that serve both eyes. Each drawing method
 * opens a canvas over a box in character units, where y grows upwards, layers filled shapes,
 * shading and outlines on it, then finishes it under a name and a pivot. CharacterTemplates builds
 * its placements from the same name helpers and the same pivot points, so a name or pivot changed
 * here has to stay in step with that layout. The public drawing methods are iterators, so nothing
 * is painted until the caller enumerates them, and enumerating again paints again.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art;

/// <summary>
/// Character 0 apart from its faces: body (neck, shoulders and arms in skin), clothes, head with ears, eye sockets
/// and eyeballs. Everything is drawn in character units at 100 pixels per unit, with each pivot at the point the
/// layout places.
/// </summary>
internal static class CharacterArt
{
    /// <summary>
    /// Shared by all the canvases of this class, so pieces painted apart still agree in scale and
    /// line width. The body's box of 6.8 by 13.6 units, for instance, comes to 680 by 1360 pixels.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>How far the eyeball's pivot sits below its iris: the eye rests at local (0, -0.24) in its socket.</summary>
    public const float EyeBallRestY = -0.24f;

    /// <summary>Body and clothes run on below the bottom of the view, so the character never ends in mid-air.</summary>
    private const float BottomY = -12f;

    /// <summary>
    /// The layout looks sprites up by these strings, so painter and layout must both go through the
    /// helpers. They accept any id, but the drawing methods below paint id 0.
    /// </summary>
    public static string BodyName(int id) => $"body_{id}";

    public static string ClothesName(int id) => $"clothes_{id}";

    public static string HeadName(int id) => $"head_{id}";

    public static string EyeSocketName(int id) => $"eyeSocket_{id}";

    public static string EyeBallName(int id) => $"eyeBall_{id}";

    /// <summary>
    /// The canvas lives until the caller moves past the yielded entry or disposes the enumerator,
    /// because the using declaration spans the yield.
    /// </summary>
    public static IEnumerable<AtlasEntry> DrawBody()
    {
        using var sprite = SpriteCanvas.World(-3.4f, BottomY, 3.4f, 1.6f, PixelsPerUnit);
        var canvas = sprite.Canvas;
        // Runs from the left of the neck over the shoulder, down the arm, along the bottom and up
        // the right side. The right half repeats the left with x negated and the points in reverse
        // order, so a change to one side needs its twin on the other.
        using var body = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.72f, 1.6f);
            b.LineTo(-0.74f, -0.3f);
            b.CubicTo(-0.78f, -0.75f, -1.2f, -0.95f, -2.0f, -1.05f);
            b.CubicTo(-2.7f, -1.15f, -3.05f, -1.6f, -3.1f, -2.4f);
            b.LineTo(-3.25f, BottomY);
            b.LineTo(3.25f, BottomY);
            b.LineTo(3.1f, -2.4f);
            b.CubicTo(3.05f, -1.6f, 2.7f, -1.15f, 2.0f, -1.05f);
            b.CubicTo(1.2f, -0.95f, 0.78f, -0.75f, 0.74f, -0.3f);
            b.LineTo(0.72f, 1.6f);
            b.Close();
        });
        // The stops are fractions of the way from y 1.6 down to y -4: plain skin is reached at 1.6
        // - 0.25 * 5.6 = 0.2, leaving the darker tone on the upper neck, under the chin.
        using var skin = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, 1.6f),
            new SKPoint(0, -4f),
            (0f, ArtPalette.SkinShade),
            (0.25f, ArtPalette.Skin),
            (1f, ArtPalette.Mix(ArtPalette.Skin, ArtPalette.SkinLight, 0.4f))));
        canvas.DrawPath(body, skin);
        // The chin shadow reaches 0.95 to either side while the neck is only about 0.73 wide each
        // way, so it depends on being confined to the body path.
        ShapeKit.Inside(canvas, body, () =>
        {
            using var chinShadow = ShapeKit.Soft(ArtPalette.SkinShade.Fade(0.9f), 0.16f);
            canvas.DrawOval(0, 0.5f, 0.95f, 0.55f, chinShadow);
            using var bone = ShapeKit.Soft(ArtPalette.SkinShade.Fade(0.75f), 0.02f, 0.05f);
            // Multiplying each x by side draws the right half and its mirror image from one set of
            // numbers.
            foreach (int side in new[] { -1, 1 })
            {
                using var collarbone = ShapeKit.Path(b =>
                {
                    b.MoveTo(side * 0.28f, -0.78f);
                    b.QuadTo(side * 0.7f, -0.72f, side * 1.15f, -0.9f);
                });
                canvas.DrawPath(collarbone, bone);
                // Arms and trunk share one silhouette, so this line is what separates them on the
                // bare body.
                using var arm = ShapeKit.Path(b =>
                {
                    b.MoveTo(side * 2.45f, -2.6f);
                    b.QuadTo(side * 2.4f, -6f, side * 2.5f, BottomY);
                });
                canvas.DrawPath(arm, bone);
            }
        });
        // Edge shading comes before the outline, which would otherwise be tinted by it.
        ShapeKit.InnerShade(canvas, body, ArtPalette.SkinShade.Fade(0.6f), 0.28f, 0.08f);
        using var outline = ShapeKit.Stroke(ArtPalette.SkinOutline, HeadShape.OutlineWidth);
        canvas.DrawPath(body, outline);
        yield return sprite.FinishAt(BodyName(0), Vector2.Zero);
    }

    public static IEnumerable<AtlasEntry> DrawClothes()
    {
        // Wider than the body's box because the puffed sleeves stand out to about 3.42 on each
        // side. The top edge can stop at 0, as the highest point painted, the collar's, is near
        // -0.59.
        using var sprite = SpriteCanvas.World(-3.6f, BottomY, 3.6f, 0f, PixelsPerUnit);
        var canvas = sprite.Canvas;
        // Starts at the left of the neckline and goes round by the right sleeve, mirrored like the
        // body. Under the cuffs the edge steps in to x 2.55, which leaves the arms beyond it bare.
        using var top = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.86f, -0.62f);
            b.CubicTo(-0.62f, -0.95f, -0.3f, -1.05f, 0, -1.05f);
            b.CubicTo(0.3f, -1.05f, 0.62f, -0.95f, 0.86f, -0.62f);
            b.CubicTo(1.3f, -0.8f, 1.75f, -0.95f, 2.1f, -1.05f);
            b.CubicTo(2.95f, -1.0f, 3.5f, -1.6f, 3.42f, -2.5f);
            b.CubicTo(3.38f, -2.95f, 3.1f, -3.15f, 2.75f, -3.02f);
            b.CubicTo(2.65f, -2.98f, 2.58f, -2.9f, 2.55f, -2.8f);
            b.CubicTo(2.58f, -4.5f, 2.62f, -8f, 2.66f, BottomY);
            b.LineTo(-2.66f, BottomY);
            b.CubicTo(-2.62f, -8f, -2.58f, -4.5f, -2.55f, -2.8f);
            b.CubicTo(-2.58f, -2.9f, -2.65f, -2.98f, -2.75f, -3.02f);
            b.CubicTo(-3.1f, -3.15f, -3.38f, -2.95f, -3.42f, -2.5f);
            b.CubicTo(-3.5f, -1.6f, -2.95f, -1.0f, -2.1f, -1.05f);
            b.CubicTo(-1.75f, -0.95f, -1.3f, -0.8f, -0.86f, -0.62f);
            b.Close();
        });
        using var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, -0.6f),
            new SKPoint(0, -7f),
            (0f, ArtPalette.TopLight),
            (0.35f, ArtPalette.Top),
            (1f, ArtPalette.Mix(ArtPalette.Top, ArtPalette.TopShade, 0.4f))));
        canvas.DrawPath(top, fill);
        ShapeKit.Inside(canvas, top, () =>
        {
            using var seam = ShapeKit.Stroke(ArtPalette.TopOutline.Fade(0.7f), 0.05f);
            using var gather = ShapeKit.Soft(ArtPalette.TopShade.Fade(0.9f), 0.03f, 0.07f);
            using var fold = ShapeKit.Soft(ArtPalette.TopShade.Fade(0.7f), 0.06f, 0.1f);
            foreach (int side in new[] { -1, 1 })
            {
                // Both ends are corner points of the garment's path, at the armpit and the
                // shoulder, so they must move along with it or the seam comes away from the edge.
                using var sleeve = ShapeKit.Path(b =>
                {
                    b.MoveTo(side * 2.55f, -2.8f);
                    b.CubicTo(side * 2.3f, -2.3f, side * 2.1f, -1.6f, side * 2.1f, -1.05f);
                });
                canvas.DrawPath(sleeve, seam);
                // Each pleat starts further out and lower than the one before, fanning across the
                // sleeve. At t = 0.5 on the right it runs from (2.425, -1.175) to (2.8, -2.025).
                foreach (float t in new[] { 0.25f, 0.5f, 0.75f })
                {
                    using var pleat = ShapeKit.Path(b =>
                    {
                        b.MoveTo(side * (2.2f + 0.45f * t), -1.1f - 0.15f * t);
                        b.QuadTo(side * (2.45f + 0.5f * t), -1.5f - 0.2f * t, side * (2.5f + 0.6f * t), -1.85f - 0.35f * t);
                    });
                    canvas.DrawPath(pleat, gather);
                }

                using var cuff = ShapeKit.Soft(ArtPalette.TopShade, 0.04f, 0.16f);
                // Repeats the lower sleeve edge of the garment's path point for point, so the
                // shading follows the cuff; being centred on that edge, only its inner side lands
                // on the cloth.
                using var hem = ShapeKit.Path(b =>
                {
                    b.MoveTo(side * 3.42f, -2.5f);
                    b.CubicTo(side * 3.38f, -2.95f, side * 3.1f, -3.15f, side * 2.75f, -3.02f);
                    b.CubicTo(side * 2.65f, -2.98f, side * 2.58f, -2.9f, side * 2.55f, -2.8f);
                });
                canvas.DrawPath(hem, cuff);
                using var crease = ShapeKit.Path(b =>
                {
                    b.MoveTo(side * 2.45f, -3.4f);
                    b.QuadTo(side * 2.0f, -4.4f, side * 2.1f, -5.8f);
                });
                canvas.DrawPath(crease, fold);
            }
        });
        ShapeKit.InnerShade(canvas, top, ArtPalette.TopShade.Fade(0.8f), 0.3f, 0.09f);
        using var outline = ShapeKit.Stroke(ArtPalette.TopOutline, HeadShape.OutlineWidth);
        canvas.DrawPath(top, outline);

        foreach (float y in new[] { -2.3f, -3.15f, -4.0f })
        {
            using var button = ShapeKit.Circle(0, y, 0.13f);
            // The light centre sits up and to the left of the button's own, which makes a flat
            // disc look domed.
            using var buttonFill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(-0.04f, y + 0.05f), 0.16f, (0f, SKColors.White), (1f, ArtPalette.CollarShade)));
            ShapeKit.Outlined(canvas, button, buttonFill, ArtPalette.CollarOutline, 0.035f);
        }

        // Collar and bow go on after the garment's outline so that they cover the neckline. The
        // bow comes last: its knot hides the inner corners of the two flaps, which stop at x 0.02
        // on either side of the middle.
        DrawCollar(canvas);
        DrawBow(canvas, new SKPoint(0, -1.17f));
        yield return sprite.FinishAt(ClothesName(0), Vector2.Zero);
    }

    public static IEnumerable<AtlasEntry> DrawHead()
    {
        // The braces end the head's canvas before the eye parts are painted, since those have
        // canvases of their own.
        using (var sprite = SpriteCanvas.World(HeadShape.Left, HeadShape.Bottom, HeadShape.Right, HeadShape.Top, PixelsPerUnit))
        {
            var canvas = sprite.Canvas;
            // Ears are painted before the skin, so the head covers whatever part of them it
            // overlaps and they seem to grow from behind it.
            foreach (int side in new[] { -1, 1 })
            {
                using var ear = ShapeKit.Oval(side * 2.3f, 2.65f, 0.42f, 0.6f);
                using var earFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(side * 2.0f, 2.65f), new SKPoint(side * 2.72f, 2.65f), (0f, ArtPalette.SkinShade), (0.5f, ArtPalette.Skin), (1f, ArtPalette.Mix(ArtPalette.Skin, ArtPalette.SkinShade, 0.4f))));
                ShapeKit.Outlined(canvas, ear, earFill, ArtPalette.SkinOutline, HeadShape.OutlineWidth);
                using var fold = ShapeKit.Taper(new SKPoint(side * 2.28f, 3.0f), new SKPoint(side * 2.58f, 2.75f), new SKPoint(side * 2.32f, 2.25f), 0.09f, 0.03f, 0.02f);
                using var foldPaint = ShapeKit.Fill(ArtPalette.SkinShade);
                canvas.DrawPath(fold, foldPaint);
            }

            HeadShape.PaintSkin(canvas);
            using var outline = HeadShape.Outline();
            using var stroke = ShapeKit.Stroke(ArtPalette.SkinOutline, HeadShape.OutlineWidth);
            canvas.DrawPath(outline, stroke);
            // The head is drawn in full character coordinates, and the layout places this same
            // point at (0, CentreY), so the two cancel out and an ear drawn at y 2.65 also appears
            // there.
            yield return sprite.FinishAt(HeadName(0), new Vector2(0, HeadShape.CentreY));
        }

        yield return DrawEyeSocket();
        yield return DrawEyeBall();
    }

    /// <summary>
    /// Drawn around its own centre, because the layout places this one sprite at both the left and
    /// the right eye.
    /// </summary>
    private static AtlasEntry DrawEyeSocket()
    {
        float rx = HeadShape.SocketRadiusX;
        float ry = HeadShape.SocketRadiusY;
        // The extra 0.04 units leave 4 pixels around the oval for its smoothed edge.
        using var sprite = SpriteCanvas.World(-rx - 0.04f, -ry - 0.04f, rx + 0.04f, ry + 0.04f, PixelsPerUnit);
        using var white = ShapeKit.Oval(0, 0, rx, ry);
        // The shade lies along the top of the eye and has faded to plain white at ry - 0.4 * 2 *
        // ry = 0.2 * ry, a little above the middle.
        using var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, ry),
            new SKPoint(0, -ry),
            (0f, ArtPalette.EyeWhiteShade),
            (0.4f, ArtPalette.EyeWhite),
            (1f, ArtPalette.EyeWhite)));
        sprite.Canvas.DrawPath(white, fill);
        return sprite.FinishAt(EyeSocketName(0), Vector2.Zero);
    }

    private static AtlasEntry DrawEyeBall()
    {
        // With half of the 0.05 ring added, the iris reaches 0.455 by 0.545, which still fits the
        // 0.5 by 0.6 half-size of the canvas. Enlarging it means enlarging the box too.
        const float rx = 0.43f;
        const float ry = 0.52f;
        using var sprite = SpriteCanvas.World(-0.5f, -0.6f, 0.5f, 0.6f, PixelsPerUnit);
        var canvas = sprite.Canvas;
        using var iris = ShapeKit.Oval(0, 0, rx, ry);
        using var irisFill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, ry),
            new SKPoint(0, -ry),
            (0f, ArtPalette.IrisDark),
            (0.45f, ArtPalette.Iris),
            (1f, ArtPalette.IrisLight)));
        canvas.DrawPath(iris, irisFill);
        // The glow goes under the pupil, which overlaps its upper edge, so it reads as light in
        // the lower iris.
        ShapeKit.Inside(canvas, iris, () =>
        {
            using var glow = ShapeKit.Soft(ArtPalette.IrisLight.Fade(0.8f), 0.06f);
            canvas.DrawOval(0, -0.33f, 0.28f, 0.14f, glow);
        });
        using var pupil = ShapeKit.Fill(ArtPalette.Pupil);
        canvas.DrawOval(0, 0.03f, 0.2f, 0.26f, pupil);
        using var ring = ShapeKit.Stroke(ArtPalette.Mix(ArtPalette.IrisDark, ArtPalette.Pupil, 0.5f), 0.05f);
        canvas.DrawPath(iris, ring);
        using var shine = ShapeKit.Fill(SKColors.White);
        // Highlights go on last, over pupil and ring. As both eyes use this sprite unmirrored, the
        // light falls from the upper left in each.
        canvas.DrawOval(-0.15f, 0.19f, 0.14f, 0.16f, shine);
        using var small = ShapeKit.Fill(SKColors.White.Fade(0.9f));
        canvas.DrawCircle(0.16f, -0.18f, 0.065f, small);
        // The layout puts this pivot 0.24 below the socket's centre and the iris is drawn 0.24
        // above the pivot, so at rest the iris is centred in its socket.
        return sprite.FinishAt(EyeBallName(0), new Vector2(0, EyeBallRestY));
    }

    /// <summary>
    /// Expects a canvas in the clothes' coordinates: each flap begins at (0.88, -0.59), just
    /// outside the end of the neckline at (0.86, -0.62), so it covers that corner.
    /// </summary>
    private static void DrawCollar(SKCanvas canvas)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var flap = ShapeKit.Path(b =>
            {
                b.MoveTo(side * 0.88f, -0.59f);
                b.CubicTo(side * 0.62f, -0.97f, side * 0.3f, -1.08f, side * 0.02f, -1.08f);
                b.CubicTo(side * 0.05f, -1.45f, side * 0.35f, -1.72f, side * 0.74f, -1.67f);
                b.CubicTo(side * 1.2f, -1.62f, side * 1.36f, -1.15f, side * 1.2f, -0.82f);
                b.CubicTo(side * 1.12f, -0.68f, side * 1.0f, -0.61f, side * 0.88f, -0.59f);
                b.Close();
            });
            using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, -0.7f), new SKPoint(0, -1.7f), (0f, ArtPalette.CollarShade), (0.4f, ArtPalette.Collar), (1f, ArtPalette.Collar)));
            ShapeKit.Outlined(canvas, flap, fill, ArtPalette.CollarOutline, 0.05f);
        }
    }

    /// <summary>
    /// Every point is an offset from the knot's centre, so the bow moves as a whole with that
    /// argument. Tails, loops and knot are painted in that order, each hiding the ends of those
    /// before.
    /// </summary>
    private static void DrawBow(SKCanvas canvas, SKPoint at)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var tail = ShapeKit.Taper(at, new SKPoint(at.X + side * 0.12f, at.Y - 0.25f), new SKPoint(at.X + side * 0.28f, at.Y - 0.5f), 0.2f, 0.12f, 0.16f);
            ShapeKit.Outlined(canvas, tail, ArtPalette.Mix(ArtPalette.Bow, ArtPalette.BowOutline, 0.25f), ArtPalette.BowOutline, 0.04f);
        }

        // A second pass rather than part of the first, so that both tails lie beneath both loops.
        foreach (int side in new[] { -1, 1 })
        {
            using var loop = ShapeKit.Path(b =>
            {
                b.MoveTo(at);
                // A curve stays short of its control points: the lift of 0.34 peaks at three
                // quarters of that, 0.255 above the knot's centre.
                b.CubicTo(at.X + side * 0.25f, at.Y + 0.34f, at.X + side * 0.72f, at.Y + 0.34f, at.X + side * 0.68f, at.Y);
                b.CubicTo(at.X + side * 0.72f, at.Y - 0.34f, at.X + side * 0.25f, at.Y - 0.3f, at.X, at.Y);
                b.Close();
            });
            using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(at.X, at.Y + 0.3f), new SKPoint(at.X, at.Y - 0.3f), (0f, ArtPalette.BowLight), (0.5f, ArtPalette.Bow), (1f, ArtPalette.Mix(ArtPalette.Bow, ArtPalette.BowOutline, 0.3f))));
            ShapeKit.Outlined(canvas, loop, fill, ArtPalette.BowOutline, 0.045f);
            using var crease = ShapeKit.Stroke(ArtPalette.BowOutline.Fade(0.5f), 0.03f);
            canvas.DrawLine(at.X + side * 0.16f, at.Y, at.X + side * 0.42f, at.Y + 0.04f, crease);
        }

        // Covers the point where both loops and both tails meet.
        using var knot = ShapeKit.RoundRect(at.X - 0.12f, at.Y - 0.12f, at.X + 0.12f, at.Y + 0.12f, 0.07f);
        ShapeKit.Outlined(canvas, knot, ArtPalette.Bow, ArtPalette.BowOutline, 0.045f);
        using var gloss = ShapeKit.Fill(SKColors.White.Fade(0.8f));
        // Placed by hand rather than mirrored, with the larger spot on the left loop.
        canvas.DrawOval(at.X - 0.38f, at.Y + 0.1f, 0.09f, 0.05f, gloss);
        canvas.DrawOval(at.X + 0.3f, at.Y + 0.12f, 0.07f, 0.04f, gloss);
    }
}
