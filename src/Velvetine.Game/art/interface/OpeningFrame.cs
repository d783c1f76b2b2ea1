/*
 * Paints a picture frame straight onto the caller's canvas, with its line widths, pearls and
 * hearts scaled from the border thickness. The rim is the outer rounded rectangle minus the
 * opening, and later layers cover earlier ones: fill, gloss, outlines and inner shade, then
 * pearls, and the corner hearts last. Apart from the inner shade and the inner half of the white
 * edge, which fall into the opening, the middle is left unpainted, so a picture underneath shows
 * through.
 */
using SkiaSharp;
using Velvetine.Game.Art.Rooms;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// A candy frame around a transparent opening, for photos and cards: a glossy rim, a white inner edge with a soft
/// shadow falling onto the picture, pearls along the rim and little hearts in the corners.
/// </summary>
internal static class OpeningFrame
{
    /// <summary>
    /// The border must be positive, since the pearl step is a multiple of it and the loops advance
    /// by that step.
    /// </summary>
    public static void Draw(SKCanvas canvas, int width, int height, float border, float corner, Candy candy, SKColor heartColor)
    {
        // The opening's corners are tighter than the outer ones but never below 8: corner 60 with
        // border 40 gives 32, while corner 30 with border 40 would give 2 and becomes 8.
        float innerCorner = Math.Max(8, corner - border * 0.7f);
        using var outer = ShapeKit.RoundRect(4, 4, width - 4, height - 4, corner);
        using var opening = ShapeKit.RoundRect(border, border, width - border, height - border, innerCorner);
        using var frame = outer.Op(opening, SKPathOp.Difference);
        UiKit.Shadow(canvas, frame, border * 0.12f, border * 0.15f, 0.3f);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 0), new SKPoint(width * 0.4f, height), (0f, candy.Light), (0.45f, candy.Base), (1f, candy.Deep)));
        canvas.DrawPath(frame, fill);
        ShapeKit.Inside(canvas, outer, () =>
        {
            using var gloss = ShapeKit.Stroke(SKColors.White.Fade(0.45f), border * 0.22f);
            using var glossPath = ShapeKit.RoundRect(border * 0.3f, border * 0.3f, width - border * 0.3f, height - border * 0.3f, corner - border * 0.25f);
            canvas.DrawPath(glossPath, gloss);
        });
        // The lower limits keep lines readable on thin frames; here the 3 applies until the border
        // passes about 21 pixels.
        using var stroke = ShapeKit.Stroke(candy.Outline, Math.Max(3, border * 0.14f));
        canvas.DrawPath(outer, stroke);
        UiKit.InnerShade(canvas, opening, InterfacePalette.ShadowTone.Fade(0.35f), border * 0.4f, border * 0.22f);
        using var white = ShapeKit.Stroke(SKColors.White, Math.Max(4, border * 0.22f));
        canvas.DrawPath(opening, white);
        // The rim is moved outward by half the white line's width of 0.22 borders, so the coloured
        // line runs along the outer side of the white one. At border 50 the white is 11 wide and
        // the rim lies 5.5 out.
        using var innerRim = ShapeKit.RoundRect(border - border * 0.11f, border - border * 0.11f, width - border + border * 0.11f, height - border + border * 0.11f, innerCorner + border * 0.11f);
        using var innerEdge = ShapeKit.Stroke(candy.Outline, Math.Max(2.5f, border * 0.09f));
        canvas.DrawPath(innerRim, innerEdge);

        using var pearl = ShapeKit.Fill(SKColors.White.Fade(0.85f));
        float spacing = border * 1.75f;
        // Halfway between the outer edge at 4 and the opening at border, since (4 + border) / 2 =
        // border * 0.5 + 2.
        float mid = border * 0.5f + 2;
        float pearlRadius = border * 0.14f;
        // Pearls keep out of the rounded corners. With width 600, corner 60 and border 40 the step
        // is 70, and seven pearls run from 95 to 515; a side too short for the first step gets
        // none.
        for (float x = corner + spacing * 0.5f; x < width - corner; x += spacing)
        {
            canvas.DrawCircle(x, mid, pearlRadius, pearl);
            canvas.DrawCircle(x, height - mid, pearlRadius, pearl);
        }

        for (float y = corner + spacing * 0.5f; y < height - corner; y += spacing)
        {
            canvas.DrawCircle(mid, y, pearlRadius, pearl);
            canvas.DrawCircle(width - mid, y, pearlRadius, pearl);
        }

        float heartAt = border * 0.62f + 4;
        foreach (var (x, y) in new[] { (heartAt, heartAt), (width - heartAt, heartAt), (heartAt, height - heartAt), (width - heartAt, height - heartAt) })
        {
            using var heart = SalonDecor.Heart(x, y, border * 0.5f);
            SalonDecor.Solid(canvas, heart, heartColor, Math.Max(2.5f, border * 0.1f));
        }
    }
}
