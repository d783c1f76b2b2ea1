/*
 * Paints the bag icons straight onto the caller's canvas with plain vector shapes. Each method
 * first derives a scale of size / 100, so its offsets read as hundredths of the box measured from
 * the centre, and the icon grows or shrinks as a whole, line widths included. Parts go down from
 * back to front, so the order of the drawing calls decides what hides what. The methods keep no
 * state between calls and don't depend on one another.
 */
using SkiaSharp;
using Velvetine.Game.Art.Rooms;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// The little pictures of the bag buttons, one per kind of thing a bag holds, each drawn to fill a box of
/// <c>size</c> pixels centred at (cx, cy).
/// </summary>
internal static class BagItems
{
    public static void Glasses(SKCanvas canvas, float cx, float cy, float size)
    {
        float s = size / 100;
        var frame = Candy.Pink.Base;
        var frameOutline = Candy.Pink.Outline;
        // The bridge goes down before the lenses, so the hearts and their rims land on top
        // wherever they overlap its ends.
        using var bridge = ShapeKit.Path(b =>
        {
            b.MoveTo(cx - 10 * s, cy - 6 * s);
            b.QuadTo(cx, cy - 14 * s, cx + 10 * s, cy - 6 * s);
        });
        // Two strokes on one path make an outlined line: 9 units of outline under 4.5 of fill
        // leave 2.25 showing on either side.
        using var bridgeOutline = ShapeKit.Stroke(frameOutline, 9 * s);
        canvas.DrawPath(bridge, bridgeOutline);
        using var bridgeFill = ShapeKit.Stroke(frame, 4.5f * s);
        canvas.DrawPath(bridge, bridgeFill);
        foreach (float side in new[] { -1f, 1f })
        {
            // Side is -1 or 1 and mirrors only the position; the shine below keeps its offset to
            // the left in both lenses, as if lit from one direction.
            float x = cx + side * 25 * s;
            using var lens = SalonDecor.Heart(x, cy + 2 * s, 24 * s);
            using var rim = UiKit.Ring(lens, 9 * s);
            using var lensFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, cy - 20 * s), new SKPoint(0, cy + 24 * s), (0f, InterfacePalette.GlassesLens), (1f, InterfacePalette.SoftSky)));
            canvas.DrawPath(lens, lensFill);
            ShapeKit.Inside(canvas, lens, () =>
            {
                using var shine = ShapeKit.Fill(SKColors.White.Fade(0.75f));
                canvas.DrawOval(x - 9 * s, cy - 6 * s, 5 * s, 9 * s, shine);
            });
            // The rim comes last so that it covers the edge where the lens fill and the clipped
            // shine end.
            ShapeKit.Outlined(canvas, rim, frame, frameOutline, 2.5f * s);
        }
    }

    public static void Necklace(SKCanvas canvas, float cx, float cy, float size)
    {
        float s = size / 100;
        // This path is never drawn; it only serves as the track on which the pearls are spaced.
        using var chain = ShapeKit.Path(b =>
        {
            b.MoveTo(cx - 36 * s, cy - 36 * s);
            b.CubicTo(cx - 40 * s, cy + 8 * s, cx - 18 * s, cy + 22 * s, cx, cy + 22 * s);
            b.CubicTo(cx + 18 * s, cy + 22 * s, cx + 40 * s, cy + 8 * s, cx + 36 * s, cy - 36 * s);
        });
        using var measure = new SKPathMeasure(chain);
        float length = measure.Length;
        const int pearls = 13;
        using var pearlFill = ShapeKit.Fill(SKColors.White);
        for (int i = 0; i < pearls; i++)
        {
            // Dividing by pearls - 1 puts a pearl on both ends of the chain: 13 pearls make 12
            // equal gaps. The two curves mirror each other, so pearl 6 falls at the lowest point,
            // (cx, cy + 22 * s). A pearl whose position can't be measured is skipped.
            if (!measure.GetPosition(i * length / (pearls - 1), out var p))
            {
                continue;
            }

            using var pearl = ShapeKit.Circle(p.X, p.Y, 6.5f * s);
            using var fill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(p.X - 2 * s, p.Y - 2 * s), 8 * s, (0f, SKColors.White), (1f, InterfacePalette.Necklace)));
            ShapeKit.Outlined(canvas, pearl, fill, Candy.Cloud.Outline, 2.5f * s);
        }

        using var pendant = SalonDecor.Heart(cx, cy + 36 * s, 17 * s);
        SalonDecor.Solid(canvas, pendant, InterfacePalette.NecklacePendant, 3 * s);
        UiKit.Glint(canvas, cx - 6 * s, cy + 30 * s, 2.5f * s);
        // Centred on the lowest point of the chain and drawn after the pendant, so the gold loop
        // lies over both the middle pearl and the heart where they meet.
        using var loop = ShapeKit.Circle(cx, cy + 22 * s, 5 * s);
        ShapeKit.Outlined(canvas, loop, Candy.Gold.Base, Candy.Gold.Outline, 2.5f * s);
    }

    public static void Hat(SKCanvas canvas, float cx, float cy, float size)
    {
        float s = size / 100;
        var straw = InterfacePalette.HatStraw;
        var ribbon = InterfacePalette.RibbonPink;
        using var brim = ShapeKit.Oval(cx, cy + 16 * s, 48 * s, 18 * s);
        SalonDecor.Solid(canvas, brim, straw, 3.5f * s);
        // The crown starts at the height of the brim's centre and its lower edge sags to about 20
        // units below the icon's centre, so it overlaps the brim and seems to sit in it.
        using var crown = ShapeKit.Path(b =>
        {
            b.MoveTo(cx - 27 * s, cy + 16 * s);
            b.CubicTo(cx - 30 * s, cy - 34 * s, cx + 30 * s, cy - 34 * s, cx + 27 * s, cy + 16 * s);
            b.QuadTo(cx, cy + 24 * s, cx - 27 * s, cy + 16 * s);
            b.Close();
        });
        SalonDecor.Solid(canvas, crown, straw, 3.5f * s);
        ShapeKit.Inside(canvas, crown, () =>
        {
            using var band = ShapeKit.Fill(ribbon);
            // The band is 80 units wide against a crown of about 54, and the clip trims it to the
            // crown's curved sides.
            canvas.DrawRect(cx - 40 * s, cy - 2 * s, 80 * s, 12 * s, band);
            using var bandEdge = ShapeKit.Stroke(Candy.Pink.Outline, 2.5f * s);
            canvas.DrawLine(cx - 40 * s, cy - 2 * s, cx + 40 * s, cy - 2 * s, bandEdge);
            canvas.DrawLine(cx - 40 * s, cy + 10 * s, cx + 40 * s, cy + 10 * s, bandEdge);
        });
        // Strokes the crown's edge again because the band has just been painted up to it and would
        // otherwise cover the inner half of the line.
        using var crownEdge = ShapeKit.Stroke(SalonDecor.Darker(straw), 3.5f * s);
        canvas.DrawPath(crown, crownEdge);
        foreach (float side in new[] { -1f, 1f })
        {
            // The loops are centred 9 units either side of the bow's middle and are 9 units in
            // half-width, so they just touch there, and the knot drawn next hides the join.
            using var loop = ShapeKit.Oval(cx + 18 * s + side * 9 * s, cy + 4 * s, 9 * s, 7 * s);
            SalonDecor.Solid(canvas, loop, ribbon, 2.5f * s);
        }

        using var knot = ShapeKit.Circle(cx + 18 * s, cy + 4 * s, 5 * s);
        SalonDecor.Solid(canvas, knot, ribbon, 2.5f * s);
        using var flower = ShapeKit.Fill(SKColors.White.Fade(0.8f));
        canvas.DrawCircle(cx - 14 * s, cy - 16 * s, 5 * s, flower);
    }

    public static void Dress(SKCanvas canvas, float cx, float cy, float size)
    {
        float s = size / 100;
        var color = InterfacePalette.Dress;
        using var hook = ShapeKit.Path(b =>
        {
            b.MoveTo(cx, cy - 34 * s);
            b.LineTo(cx, cy - 40 * s);
            // Angle 90 is the bottom of the oval, exactly where the stem ends, so the line runs on
            // unbroken. The negative sweep goes up the right side and over the top, stopping just
            // above the left midpoint to leave the hook open.
            b.ArcTo(new SKRect(cx - 8 * s, cy - 56 * s, cx + 8 * s, cy - 40 * s), 90, -260, false);
        });
        using var hookPaint = ShapeKit.Stroke(Candy.Cloud.Outline, 4.5f * s);
        canvas.DrawPath(hook, hookPaint);
        // Drawn before the dress, which covers the middle of the arms. At 14 units out an arm is
        // about 30.4 above the centre, so the dress's shoulder corners at 30 rest on it; move one
        // and the other must follow.
        using var hanger = ShapeKit.Path(b =>
        {
            b.MoveTo(cx - 30 * s, cy - 24 * s);
            b.LineTo(cx, cy - 36 * s);
            b.LineTo(cx + 30 * s, cy - 24 * s);
        });
        using var hangerPaint = ShapeKit.Stroke(InterfacePalette.Cork, 6 * s);
        canvas.DrawPath(hanger, hangerPaint);
        using var dress = ShapeKit.Path(b =>
        {
            b.MoveTo(cx - 14 * s, cy - 30 * s);
            b.QuadTo(cx, cy - 22 * s, cx + 14 * s, cy - 30 * s);
            b.LineTo(cx + 18 * s, cy - 4 * s);
            b.QuadTo(cx + 40 * s, cy + 26 * s, cx + 42 * s, cy + 44 * s);
            b.QuadTo(cx, cy + 54 * s, cx - 42 * s, cy + 44 * s);
            b.QuadTo(cx - 40 * s, cy + 26 * s, cx - 18 * s, cy - 4 * s);
            b.Close();
        });
        SalonDecor.Solid(canvas, dress, color, 3.5f * s);
        using var sash = ShapeKit.Path(b =>
        {
            // The sash runs to 20 units either side while the waist is about 18, and it is not
            // clipped, so its ends stand slightly proud of the dress.
            b.MoveTo(cx - 20 * s, cy - 6 * s);
            b.QuadTo(cx, cy, cx + 20 * s, cy - 6 * s);
        });
        using var sashPaint = ShapeKit.Stroke(SKColors.White.Fade(0.9f), 6 * s);
        canvas.DrawPath(sash, sashPaint);
        using var hem = ShapeKit.Stroke(SKColors.White.Fade(0.8f), 3 * s);
        // Dashes and gaps of 5 units each turn the plain line into stitching; scaling them with s
        // keeps about the same number of stitches at any size.
        using var scallop = SKPathEffect.CreateDash([5 * s, 5 * s], 0);
        hem.PathEffect = scallop;
        using var hemLine = ShapeKit.Path(b =>
        {
            b.MoveTo(cx - 38 * s, cy + 38 * s);
            // Bends nearly like the bottom edge of the dress but about 6 units higher, so the
            // stitching stays on the cloth.
            b.QuadTo(cx, cy + 47 * s, cx + 38 * s, cy + 38 * s);
        });
        canvas.DrawPath(hemLine, hem);
        using var heart = SalonDecor.Heart(cx, cy + 18 * s, 8 * s);
        using var heartPaint = ShapeKit.Fill(SKColors.White.Fade(0.85f));
        canvas.DrawPath(heart, heartPaint);
    }

    public static void Earrings(SKCanvas canvas, float cx, float cy, float size)
    {
        float s = size / 100;
        var gem = InterfacePalette.EarringsGem;
        // The offsets set one earring 4 units above the centre and the other 4 below, so the pair
        // hangs unevenly, and the tone gives each drop its own colour.
        foreach (var (dx, dy, tone) in new[] { (-20f, -4f, gem), (20f, 4f, InterfacePalette.Earrings) })
        {
            float x = cx + dx * s;
            float y = cy + dy * s;
            using var hook = ShapeKit.Path(b =>
            {
                b.MoveTo(x, y - 12 * s);
                // The arc starts at the bottom of its oval, 14 units above the current point, and
                // ArcTo joins the two with a straight line that becomes the hook's stem. The bead
                // drawn later covers the stem's lower end.
                b.ArcTo(new SKRect(x - 9 * s, y - 44 * s, x + 9 * s, y - 26 * s), 90, -250, false);
            });
            using var hookOutline = ShapeKit.Stroke(Candy.Gold.Outline, 7 * s);
            canvas.DrawPath(hook, hookOutline);
            using var hookFill = ShapeKit.Stroke(Candy.Gold.Base, 3.5f * s);
            canvas.DrawPath(hook, hookFill);
            using var bead = ShapeKit.Circle(x, y - 12 * s, 6 * s);
            SalonDecor.Solid(canvas, bead, Candy.Gold.Base, 2.5f * s);
            using var drop = ShapeKit.Path(b =>
            {
                b.MoveTo(x, y - 6 * s);
                b.CubicTo(x + 6 * s, y + 6 * s, x + 16 * s, y + 18 * s, x + 16 * s, y + 28 * s);
                // Starts at angle 0, which is the point the curve before it reached, and sweeps
                // 180 degrees through the bottom, so the sides flow into the round base without a
                // corner.
                b.ArcTo(new SKRect(x - 16 * s, y + 12 * s, x + 16 * s, y + 44 * s), 0, 180, false);
                b.CubicTo(x - 16 * s, y + 18 * s, x - 6 * s, y + 6 * s, x, y - 6 * s);
                b.Close();
            });
            SalonDecor.Solid(canvas, drop, tone, 3.5f * s);
            SalonDecor.Shine(canvas, drop, 0.8f);
            UiKit.Glint(canvas, x - 6 * s, y + 22 * s, 2.5f * s);
        }
    }

    public static void Backdrop(SKCanvas canvas, float cx, float cy, float size)
    {
        float s = size / 100;
        var area = new SKRect(cx - 42 * s, cy - 32 * s, cx + 42 * s, cy + 32 * s);
        using var frame = ShapeKit.RoundRect(area.Left, area.Top, area.Right, area.Bottom, 10 * s);
        SalonDecor.Solid(canvas, frame, Candy.Gold.Base, 3.5f * s);
        // Negative amounts shrink the rectangle, leaving 8 units of gold frame around a picture of
        // 68 by 48 units.
        var inside = SKRect.Inflate(area, -8 * s, -8 * s);
        using var picture = ShapeKit.RoundRect(inside.Left, inside.Top, inside.Right, inside.Bottom, 5 * s);
        ShapeKit.Inside(canvas, picture, () =>
        {
            using var sky = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, inside.Top), new SKPoint(0, inside.Bottom), (0f, InterfacePalette.BackdropSky), (1f, InterfacePalette.BackdropSkyPink)));
            canvas.DrawRect(inside, sky);
            using var sun = ShapeKit.Fill(Candy.Lemon.Base);
            canvas.DrawCircle(inside.Right - 16 * s, inside.Top + 14 * s, 8 * s, sun);
            // Both hills are ovals centred below the picture, and the clip cuts them off at its
            // bottom edge: this one shows 18 units of its height, the next one 12.
            using var hill = ShapeKit.Oval(inside.Left + 18 * s, inside.Bottom + 8 * s, 40 * s, 26 * s);
            SalonDecor.Solid(canvas, hill, InterfacePalette.SoftGreen, 2.5f * s);
            using var hill2 = ShapeKit.Oval(inside.Right - 10 * s, inside.Bottom + 12 * s, 44 * s, 24 * s);
            SalonDecor.Solid(canvas, hill2, InterfacePalette.BackdropHill, 2.5f * s);
            using var cloud = ShapeKit.Fill(SKColors.White);
            canvas.DrawOval(inside.Left + 20 * s, inside.Top + 14 * s, 12 * s, 6 * s, cloud);
            canvas.DrawOval(inside.Left + 28 * s, inside.Top + 11 * s, 8 * s, 6 * s, cloud);
        });
        // Drawn after the clip has ended, so the whole width of the line shows and covers the cut
        // edge of the scenery.
        using var edge = ShapeKit.Stroke(Candy.Gold.Outline, 2.5f * s);
        canvas.DrawPath(picture, edge);
    }
}
