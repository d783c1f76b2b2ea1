/*
 * Turns a Glyph value into vector paths and paints them on the caller's canvas, building the paths
 * anew for each call and keeping nothing between calls. Draw asks Build for a shape and an
 * optional detail, lays down drop, outline, body and detail in that order, then disposes both
 * paths. Build picks the recipe for the glyph; the recipes assemble overlapping pieces, mostly
 * with Line, Rounded, Arc and Ellipse, and merge them with Union. Union consumes its inputs, so a
 * piece handed to it must not be used again.
 */
using SkiaSharp;

namespace Velvetine.Game.Art.Interface;

/// <summary>
/// Draws the pictograms: a white body with an outline and a drop in an ink colour, and details cut in the same ink.
/// Every glyph is designed in a box of 100 design units centred on the origin (y down) and drawn at any size.
/// </summary>
internal static class IconGlyphs
{
    private const float DesignBox = 100f;
    /// <summary>
    /// The stroke is centred on the shape's edge and the body fill later covers its inner half, so
    /// 3.75 units stay visible; at size 64 that is 3.75 * 0.64 = 2.4 pixels.
    /// </summary>
    private const float OutlineWidth = 7.5f;
    /// <summary>
    /// Together with the visible outline, the ink reaches 4.5 + 3.75 = 8.25 units below a shape.
    /// The tree trunk, which ends at y 46, therefore comes down to 54.25, past the box edge at 50:
    /// the size sets a scale and does not clip.
    /// </summary>
    private const float Drop = 4.5f;

    /// <summary>Draws <paramref name="glyph"/> in a box <paramref name="size"/> pixels wide centred at (cx, cy).</summary>
    public static void Draw(SKCanvas canvas, Glyph glyph, float cx, float cy, float size, SKColor ink, SKColor? body = null)
    {
        // Building comes before the first canvas call, so an unknown glyph throws while the canvas
        // state is still untouched.
        var (shape, detail) = Build(glyph);
        using (shape)
        using (detail)
        {
            canvas.Save();
            // Moving before scaling keeps cx and cy in the caller's pixels; in the opposite order
            // the scale would shrink or stretch the position too.
            canvas.Translate(cx, cy);
            canvas.Scale(size / DesignBox);
            using var dropPaint = ShapeKit.Fill(ink.Fade(0.55f));
            using var dropStroke = ShapeKit.Stroke(ink.Fade(0.55f), OutlineWidth);
            // The inner save confines the downward shift to the two drop strokes, so outline, body
            // and detail stay centred.
            canvas.Save();
            canvas.Translate(0, Drop);
            canvas.DrawPath(shape, dropPaint);
            canvas.DrawPath(shape, dropStroke);
            canvas.Restore();
            using var outline = ShapeKit.Stroke(ink, OutlineWidth);
            canvas.DrawPath(shape, outline);
            using var fill = ShapeKit.Fill(body ?? SKColors.White);
            // The body must follow the outline: it hides the inner half of that stroke and leaves
            // the shape's full width in the body colour.
            canvas.DrawPath(shape, fill);
            if (detail is not null)
            {
                using var inkFill = ShapeKit.Fill(ink);
                canvas.DrawPath(detail, inkFill);
            }

            canvas.Restore();
        }
    }

    /// <summary>
    /// Each call returns new paths that the caller must dispose. The detail is null for glyphs that
    /// are body and outline only, and a value without an arm throws ArgumentOutOfRangeException.
    /// </summary>
    private static (SKPath Shape, SKPath? Detail) Build(Glyph glyph) => glyph switch
    {
        Glyph.Home => Home(),
        Glyph.Back => (Arrow(mirror: true), null),
        Glyph.Next => (Arrow(mirror: false), null),
        Glyph.Camera => Camera(),
        Glyph.Replay => (ArcArrow(0, 4, 29, -70, 295, 13, 15), null),
        Glyph.Undo => (ArcArrow(6, 14, 28, 15, -195, 13, 15), null),
        Glyph.Gallery => Picture(),
        Glyph.Download => (Download(), null),
        Glyph.Settings => Gear(),
        Glyph.Music => (Notes(), null),
        Glyph.Sound => (Speaker(), null),
        Glyph.Star => (UiKit.Star(0, 4, 48, 23, 5, 6), null),
        Glyph.Check => (Line(16, new(-30, 2), new(-8, 24), new(32, -24)), null),
        Glyph.Cross => (Union(Line(16, new(-24, -24), new(24, 24)), Line(16, new(24, -24), new(-24, 24))), null),
        Glyph.Video => Video(),
        Glyph.Gift => Gift(),
        Glyph.Trash => Trash(),
        Glyph.Share => (Share(), null),
        Glyph.Pencil => Pencil(),
        Glyph.Tree => Tree(),
        Glyph.Snowflake => (Snowflake(), null),
        Glyph.Exclamation => (Union(ShapeKit.RoundRect(-10, -44, 10, 14, 9), ShapeKit.Circle(0, 33, 11)), null),
        _ => throw new ArgumentOutOfRangeException(nameof(glyph), glyph, null),
    };

    private static (SKPath, SKPath?) Home()
    {
        var shape = Union(
            Rounded(3, new(-36, 0), new(0, -34), new(36, 0)),
            Line(12, new(-42, -4), new(0, -40), new(42, -4)),
            ShapeKit.RoundRect(-29, -10, 29, 40, 7),
            ShapeKit.RoundRect(17, -38, 29, -14, 3));
        var door = ShapeKit.Path(b =>
        {
            b.MoveTo(-10, 40);
            b.LineTo(-10, 22);
            // The arc is the upper half of a circle of radius 10 around (0, 22), entered at (-10,
            // 22) and left at (10, 22), so it joins the two door posts without a step.
            b.ArcTo(new SKRect(-10, 12, 10, 32), 180, 180, false);
            b.LineTo(10, 40);
            b.Close();
        });
        return (shape, door);
    }

    private static SKPath Arrow(bool mirror)
    {
        // Multiplying each x by -1 reflects the arrow about the box centre, which moves the tip
        // from 44 to -44, so Back and Next share one set of numbers.
        float s = mirror ? -1 : 1;
        return Union(
            Rounded(6, new(s * 44, 0), new(s * 4, -34), new(s * 4, 34)),
            ShapeKit.RoundRect(s * 12, -13, s * -40, 13, 8));
    }

    private static (SKPath, SKPath?) Camera()
    {
        var shape = Union(
            ShapeKit.RoundRect(-46, -22, 46, 38, 12),
            ShapeKit.RoundRect(-20, -36, 20, -12, 7),
            ShapeKit.RoundRect(-40, -30, -24, -16, 3));
        var detail = Union(
            Ring(0, 9, 22, 8),
            ShapeKit.Circle(0, 9, 8),
            ShapeKit.Circle(33, -10, 4.5f));
        return (shape, detail);
    }

    private static (SKPath, SKPath?) Picture()
    {
        var shape = ShapeKit.RoundRect(-45, -36, 45, 36, 10);
        var detail = Union(
            Rounded(4, new(-35, 27), new(-13, -3), new(3, 14), new(15, 2), new(35, 27)),
            ShapeKit.Circle(19, -15, 8));
        return (shape, detail);
    }

    private static SKPath Download() => Union(
        ShapeKit.RoundRect(-8, -44, 8, 4, 6),
        Rounded(5, new(-27, -8), new(27, -8), new(0, 22)),
        Line(12, new(-40, 14), new(-40, 40), new(40, 40), new(40, 14)));

    private static (SKPath, SKPath?) Gear()
    {
        var parts = new List<SKPath> { ShapeKit.Circle(0, 0, 31) };
        for (int i = 0; i < 8; i++)
        {
            // Eight teeth stand 45 degrees apart. For i = 2 the along vector is (0, 1) and the
            // across vector is (-1, 0), so Corner(46, -8) lands on (8, 46).
            float a = i * MathF.PI / 4;
            var along = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            var across = new SKPoint(-along.Y, along.X);
            SKPoint Corner(float l, float w) => new(along.X * l + across.X * w, along.Y * l + across.Y * w);
            // A tooth starts at radius 22, inside the hub of radius 31, so the union leaves no
            // gap. It narrows from 20 units at its root to 16 at its end.
            parts.Add(Rounded(3, Corner(22, -10), Corner(46, -8), Corner(46, 8), Corner(22, 10)));
        }

        // The hole is an ink disc painted over the body as the detail, not an opening in the
        // shape, so the background doesn't show through it.
        return (Union(parts.ToArray()), ShapeKit.Circle(0, 0, 12));
    }

    private static SKPath Notes()
    {
        var heads = new[] { (-20f, 28f), (24f, 20f) };
        var parts = new List<SKPath>();
        foreach (var (x, y) in heads)
        {
            // The head reaches about 13 units to the right of its centre, so the stems, which
            // start 9 units to the right of it, overlap the heads and merge with them.
            parts.Add(Ellipse(x, y, 14, 10.5f, -22));
        }

        parts.Add(ShapeKit.RoundRect(-11, -28, -3, 28, 3));
        parts.Add(ShapeKit.RoundRect(33, -38, 41, 20, 3));
        parts.Add(Rounded(3, new(-11, -28), new(41, -40), new(41, -24), new(-11, -12)));
        return Union(parts.ToArray());
    }

    /// <summary>
    /// Both waves start at minus half their sweep (-48 of 96, -50 of 100), which keeps them
    /// symmetrical about the horizontal axis. The outer one ends at 6 + 33 + 4 = 43.
    /// </summary>
    private static SKPath Speaker() => Union(
        ShapeKit.RoundRect(-44, -14, -16, 14, 4),
        Rounded(4, new(-22, -14), new(6, -36), new(6, 36), new(-22, 14)),
        Arc(6, 0, 18, -48, 96, 8),
        Arc(6, 0, 33, -50, 100, 8));

    private static (SKPath, SKPath?) Video()
    {
        var shape = Union(
            ShapeKit.RoundRect(-46, -30, 46, 34, 12),
            Line(6, new(-14, -42), new(0, -30), new(14, -42)));
        return (shape, Rounded(4, new(-12, -14), new(18, 2), new(-12, 18)));
    }

    private static (SKPath, SKPath?) Gift()
    {
        var shape = Union(
            ShapeKit.RoundRect(-35, -4, 35, 42, 6),
            ShapeKit.RoundRect(-42, -20, 42, 2, 6),
            Ellipse(-15, -30, 15, 10, -28),
            Ellipse(15, -30, 15, 10, 28));
        var ribbon = Union(ShapeKit.RoundRect(-6, -20, 6, 42, 2), ShapeKit.Circle(0, -23, 7), ShapeKit.RoundRect(-42, -12, 42, -7, 2));
        return (shape, ribbon);
    }

    private static (SKPath, SKPath?) Trash()
    {
        var shape = Union(
            Rounded(6, new(-30, -16), new(30, -16), new(24, 42), new(-24, 42)),
            ShapeKit.RoundRect(-38, -30, 38, -17, 5),
            ShapeKit.RoundRect(-12, -40, 12, -26, 5));
        var ribs = Union(Line(6, new(-11, -4), new(-9, 30)), Line(6, new(0, -4), new(0, 30)), Line(6, new(11, -4), new(9, 30)));
        return (shape, ribs);
    }

    private static SKPath Share() => Union(
        ShapeKit.Circle(24, -27, 13),
        ShapeKit.Circle(-24, 0, 13),
        ShapeKit.Circle(24, 27, 13),
        Line(9, new(24, -27), new(-24, 0), new(24, 27)));

    private static (SKPath, SKPath?) Pencil()
    {
        // The pencil is laid out along a 45 degree axis pointing up and to the right; 0.7071 is
        // the sine and cosine of that angle, so lengths are kept. The point At(-46, 0) comes out
        // near (-32.5, 32.5), at the lower left.
        var along = new SKPoint(0.7071f, -0.7071f);
        var across = new SKPoint(0.7071f, 0.7071f);
        SKPoint At(float l, float w) => new(along.X * l + across.X * w, along.Y * l + across.Y * w);
        var shape = Union(
            Rounded(4, At(-22, -12), At(44, -12), At(44, 12), At(-22, 12)),
            Rounded(3, At(-22, -12), At(-46, 0), At(-22, 12)));
        var detail = Union(
            Rounded(2, At(-36, -5), At(-46, 0), At(-36, 5)),
            Line(5, At(28, -12), At(28, 12)));
        return (shape, detail);
    }

    private static (SKPath, SKPath?) Tree()
    {
        var shape = Union(
            Rounded(5, new(0, -46), new(24, -14), new(-24, -14)),
            Rounded(5, new(0, -28), new(32, 8), new(-32, 8)),
            Rounded(5, new(0, -8), new(42, 32), new(-42, 32)),
            ShapeKit.RoundRect(-8, 28, 8, 46, 3));
        var baubles = Union(ShapeKit.Circle(-8, -18, 4.5f), ShapeKit.Circle(12, 2, 4.5f), ShapeKit.Circle(-16, 20, 4.5f), ShapeKit.Circle(18, 24, 4.5f));
        return (shape, baubles);
    }

    private static SKPath Snowflake()
    {
        var parts = new List<SKPath>();
        for (int i = 0; i < 6; i++)
        {
            // Subtracting a quarter turn makes the first of the six arms point up. For i = 0, d is
            // (0, -1) and n is (1, 0), so the branch end At(36, 11) is (11, -36).
            float a = i * MathF.PI / 3 - MathF.PI / 2;
            var d = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            var n = new SKPoint(-d.Y, d.X);
            SKPoint At(float l, float w) => new(d.X * l + n.X * w, d.Y * l + n.Y * w);
            parts.Add(Line(9, new(0, 0), At(42, 0)));
            parts.Add(Line(7, At(24, 0), At(36, 11)));
            parts.Add(Line(7, At(24, 0), At(36, -11)));
        }

        return Union(parts.ToArray());
    }

    /// <summary>An arc of a circle, stroked <paramref name="width"/> wide, ending in an arrowhead of <paramref name="head"/>.</summary>
    private static SKPath ArcArrow(float cx, float cy, float r, float startDeg, float sweepDeg, float width, float head)
    {
        float end = (startDeg + sweepDeg) * MathF.PI / 180;
        float sign = MathF.Sign(sweepDeg);
        var tip0 = new SKPoint(cx + MathF.Cos(end) * r, cy + MathF.Sin(end) * r);
        // This is the direction of travel at the arc's end; the sign turns it round for a
        // counterclockwise sweep, so the head always points onward.
        var tangent = new SKPoint(-MathF.Sin(end) * sign, MathF.Cos(end) * sign);
        var normal = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        var tip = new SKPoint(tip0.X + tangent.X * head * 1.1f, tip0.Y + tangent.Y * head * 1.1f);
        var left = new SKPoint(tip0.X + normal.X * head - tangent.X * head * 0.2f, tip0.Y + normal.Y * head - tangent.Y * head * 0.2f);
        var right = new SKPoint(tip0.X - normal.X * head - tangent.X * head * 0.2f, tip0.Y - normal.Y * head - tangent.Y * head * 0.2f);
        // The stroke stops 8 degrees short of the head's base point, in either direction of sweep,
        // so its end stays behind the tip.
        return Union(Arc(cx, cy, r, startDeg, sweepDeg - sign * 8, width), Rounded(4, tip, left, right));
    }

    private static SKPath Arc(float cx, float cy, float r, float startDeg, float sweepDeg, float width)
    {
        using var arc = ShapeKit.Path(b => b.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDeg, sweepDeg));
        // Only the paint's stroke geometry goes into the fill path; the black never reaches a
        // canvas. Converting to a filled outline lets Union merge the arc with solid pieces.
        using var paint = ShapeKit.Stroke(SKColors.Black, width);
        return paint.GetFillPath(arc);
    }

    private static SKPath Ring(float cx, float cy, float r, float width)
    {
        using var circle = ShapeKit.Circle(cx, cy, r);
        return UiKit.Ring(circle, width);
    }

    /// <summary>A polyline stroked with round caps and joins, as a filled outline.</summary>
    private static SKPath Line(float width, params SKPoint[] points)
    {
        using var line = ShapeKit.Path(b =>
        {
            b.MoveTo(points[0]);
            for (int i = 1; i < points.Length; i++)
            {
                b.LineTo(points[i]);
            }
        });
        using var paint = ShapeKit.Stroke(SKColors.Black, width);
        return paint.GetFillPath(line);
    }

    /// <summary>A closed polygon whose corners are rounded by <paramref name="round"/> units.</summary>
    private static SKPath Rounded(float round, params SKPoint[] points)
    {
        using var sharp = ShapeKit.Path(b => b.AddPoly(points, true));
        using var corner = SKPathEffect.CreateCorner(round);
        // The corner effect acts while the fill path is made, so the result holds real rounded
        // geometry and needs no effect when it is drawn or merged.
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        return paint.GetFillPath(sharp);
    }

    /// <summary>
    /// Samples 24 points, one each 15 degrees, scales them to the two radii, turns them and joins
    /// them with a smooth closed curve. Positive degrees turn clockwise on screen; with -22 the
    /// right end of a note head rises by 14 * sin 22, about 5.2 units.
    /// </summary>
    private static SKPath Ellipse(float cx, float cy, float rx, float ry, float degrees)
    {
        float a = degrees * MathF.PI / 180;
        var points = new SKPoint[24];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i * MathF.Tau / points.Length;
            float x = MathF.Cos(t) * rx;
            float y = MathF.Sin(t) * ry;
            points[i] = new SKPoint(cx + x * MathF.Cos(a) - y * MathF.Sin(a), cy + x * MathF.Sin(a) + y * MathF.Cos(a));
        }

        return ShapeKit.Smooth(points, closed: true);
    }

    /// <summary>
    /// Takes ownership of the parts and disposes them once the merged path exists. Merging gives
    /// Draw one silhouette to stroke instead of separate, crossing outlines.
    /// </summary>
    private static SKPath Union(params SKPath[] parts)
    {
        var union = ShapeKit.Union(parts);
        foreach (var part in parts)
        {
            part.Dispose();
        }

        return union;
    }
}
