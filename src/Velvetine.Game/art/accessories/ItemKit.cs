/*
 * Draws the building blocks of wearable items, with sizes given by the caller and no state kept
 * between calls. Heart, Star and Twinkle only build a path, which the caller owns and must
 * dispose; the other drawing methods paint at once. Glossy, Metal and Gem take their gradients
 * from the bounds of the path they get, so the same material fits a shape of another size, and
 * Flower, Leaf, Bow and Beads are put together from these parts. Painting goes from back to front,
 * with outlines after fills and glints last. As y points up, a rectangle's Bottom, its larger y,
 * is the upper edge on screen.
 */
using SkiaSharp;
using Velvetine.Game.Art.Rooms;

namespace Velvetine.Game.Art.Accessories;

/// <summary>
/// Shapes and materials of the wearable items, in character units with y up: glossy plastic, metals, pearls, gems,
/// fabric, hearts, stars and flowers. Outlines are a darker tone of their own fill, highlights come from the top left.
/// </summary>
internal static class ItemKit
{
    /// <summary>
    /// Serves as the default line width and, through MathF.Min, as the upper limit for small parts,
    /// whose outlines shrink with their radius.
    /// </summary>
    public const float Outline = 0.05f;

    /// <summary>
    /// Both tone helpers forward to SalonDecor, so a change there alters the outlines, shades and
    /// highlights here. The default of 0.45 is what Glossy's outline uses.
    /// </summary>
    public static SKColor Darker(SKColor c, float t = 0.45f) => SalonDecor.Darker(c, t);

    public static SKColor Lighter(SKColor c, float t = 0.45f) => SalonDecor.Lighter(c, t);

    /// <summary>A heart standing on its point, centred near (cx, cy); <paramref name="size"/> is about half its width.</summary>
    public static SKPath Heart(float cx, float cy, float size) => ShapeKit.Path(b =>
    {
        // Starts at the lower point, climbs the left side to the notch and returns down the right
        // with mirrored control points. Crown's heart, size 0.3 at y = 1.75, has its point at
        // 1.465 and its notch at 1.885.
        b.MoveTo(cx, cy - size * 0.95f);
        b.CubicTo(cx - size * 1.45f, cy + size * 0.05f, cx - size * 0.75f, cy + size * 1.25f, cx, cy + size * 0.45f);
        b.CubicTo(cx + size * 0.75f, cy + size * 1.25f, cx + size * 1.45f, cy + size * 0.05f, cx, cy - size * 0.95f);
        b.Close();
    });

    /// <summary>A star with its first point straight up; <paramref name="roundness"/> softens the tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turnDegrees = 0, float roundness = 0)
    {
        var corners = new List<SKPoint>();
        for (int i = 0; i < points * 2; i++)
        {
            // Starts straight up and steps clockwise by half a point's angle: five points give ten
            // corners 36 degrees apart, even ones on the outer radius and odd ones on the inner. A
            // positive turnDegrees turns the star anticlockwise. At least one point is needed,
            // since corners[0] is read below.
            float a = MathF.PI / 2 + (turnDegrees * MathF.PI / 180) - i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            corners.Add(new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
        }

        if (roundness <= 0)
        {
            return ShapeKit.Path(b =>
            {
                b.MoveTo(corners[0]);
                foreach (var p in corners.Skip(1))
                {
                    b.LineTo(p);
                }

                b.Close();
            });
        }

        var path = ShapeKit.Path(b =>
        {
            b.MoveTo(corners[0]);
            foreach (var p in corners.Skip(1))
            {
                b.LineTo(p);
            }

            b.Close();
        });
        // The rounding scales with the star: an outer radius of 2 and a roundness of 0.1 give a
        // corner radius of 0.2. The effect works on inner corners as well as tips.
        using var effect = SKPathEffect.CreateCorner(outer * roundness);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var builder = new SKPathBuilder();
        // Turns the paint's corner effect into real geometry, so the caller gets an ordinary path
        // that can be filled, stroked or measured without this paint.
        paint.GetFillPath(path, builder);
        // The sharp path is only an intermediate and can go once the fill path has been built from
        // it. Detach then hands the rounded path to the caller, while the builder is disposed
        // here.
        path.Dispose();
        return builder.Detach();
    }

    /// <summary>A four-pointed twinkle, thin arms and a round heart.</summary>
    public static SKPath Twinkle(float cx, float cy, float r) => ShapeKit.Path(b =>
    {
        // Control points this close to the centre pull the sides inwards. For r = 1 each curve
        // passes through about (0.33, 0.33), where a straight side would pass through (0.5, 0.5).
        float w = r * 0.16f;
        b.MoveTo(cx, cy + r);
        b.QuadTo(cx + w, cy + w, cx + r, cy);
        b.QuadTo(cx + w, cy - w, cx, cy - r);
        b.QuadTo(cx - w, cy - w, cx - r, cy);
        b.QuadTo(cx - w, cy + w, cx, cy + r);
        b.Close();
    });

    /// <summary>Fills with a top-light gradient, shades the rim softly and outlines in a darker tone.</summary>
    public static void Glossy(SKCanvas canvas, SKPath path, SKColor color, float outline = Outline, float shade = 0.5f)
    {
        var b = path.TightBounds;
        // The light end sits at the upper left on screen, and the line drifts only a quarter of
        // the width on its way down, so the shading is mostly vertical.
        using var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(b.Left, b.Bottom),
            new SKPoint(b.Left + b.Width * 0.25f, b.Top),
            (0f, Lighter(color, 0.4f)),
            (0.45f, color),
            (1f, Darker(color, 0.12f))));
        canvas.DrawPath(path, fill);
        if (shade > 0)
        {
            // Taken from the shorter side so that the shade suits narrow shapes too: a shape of 1
            // by 2 gets an edge of 0.18.
            float edge = MathF.Min(b.Width, b.Height) * 0.18f;
            ShapeKit.InnerShade(canvas, path, Darker(color, 0.25f).Fade(shade), edge, edge * 0.4f);
        }

        // A zero outline must skip the stroke, because Skia draws a stroke of width 0 as a
        // hairline. Coming last keeps the line on top of the inner shade.
        if (outline > 0)
        {
            using var stroke = ShapeKit.Stroke(Darker(color), outline);
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>Polished metal: bands of light and shade across the shape, a bright rim line and a dark outline.</summary>
    public static void Metal(SKCanvas canvas, SKPath path, SKColor tone, float outline = Outline)
    {
        var b = path.TightBounds;
        // Runs from corner to corner, and the tone brightens a second time at 0.75 after the dark
        // band at 0.55; that change is what reads as polish. Stops have to stay in rising order.
        using var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(b.Left, b.Bottom),
            new SKPoint(b.Right, b.Top),
            (0f, Lighter(tone, 0.6f)),
            (0.3f, tone),
            (0.55f, Darker(tone, 0.18f)),
            (0.75f, Lighter(tone, 0.3f)),
            (1f, Darker(tone, 0.1f))));
        canvas.DrawPath(path, fill);
        if (outline > 0)
        {
            using var stroke = ShapeKit.Stroke(Darker(tone, 0.5f), outline);
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>A metal line (wire, chain, hoop) of the given width, with a dark edge and a light core.</summary>
    public static void Wire(SKCanvas canvas, SKPath path, SKColor tone, float width)
    {
        // Three strokes over the same path, widest first, since each would hide a narrower one
        // painted before it. Headband's 0.28 gives an edge of 0.34, which shows 0.03 on either
        // side, and a core of 0.098.
        using var edge = ShapeKit.Stroke(Darker(tone, 0.5f), width + Outline * 1.2f);
        canvas.DrawPath(path, edge);
        using var body = ShapeKit.Stroke(tone, width);
        canvas.DrawPath(path, body);
        using var core = ShapeKit.Stroke(Lighter(tone, 0.6f), width * 0.35f);
        canvas.DrawPath(path, core);
    }

    public static void Pearl(SKCanvas canvas, float cx, float cy, float r, SKColor tint)
    {
        using var shadow = ShapeKit.Soft(Darker(tint, 0.5f).Fade(0.3f), r * 0.25f);
        // The shadow is shifted right and down, away from the light at the upper left.
        canvas.DrawCircle(cx + r * 0.1f, cy - r * 0.15f, r, shadow);
        // The light spot is off centre, about 0.53 r up and left, so the far rim is about 1.53 r
        // away. A radius of 1.5 r therefore puts the darkest tone at the lower right edge.
        using var body = ShapeKit.Fill(ShapeKit.Radial(
            new SKPoint(cx - r * 0.35f, cy + r * 0.4f),
            r * 1.5f,
            (0f, SKColors.White),
            (0.45f, Lighter(tint, 0.4f)),
            (0.8f, tint),
            (1f, Darker(tint, 0.2f))));
        canvas.DrawCircle(cx, cy, r, body);
        // The rim thins with the pearl: the tiara's radius of 0.06 gives 0.013, and the limit of
        // 0.05 applies from a radius of about 0.23.
        using var rim = ShapeKit.Stroke(Darker(tint, 0.35f), MathF.Min(Outline, r * 0.22f));
        canvas.DrawCircle(cx, cy, r, rim);
        using var shine = ShapeKit.Fill(SKColors.White.Fade(0.95f));
        canvas.DrawOval(cx - r * 0.35f, cy + r * 0.38f, r * 0.28f, r * 0.2f, shine);
    }

    /// <summary>A cut stone inside <paramref name="shape"/>: a glowing core, facet lines, a sharp outline and a glint.</summary>
    public static void Gem(SKCanvas canvas, SKPath shape, SKColor color)
    {
        var b = shape.TightBounds;
        // Half the longer side acts as the radius, so facets, glint and outline scale with the
        // stone. For RoundGem it equals the circle's own radius.
        float r = MathF.Max(b.Width, b.Height) / 2;
        var centre = new SKPoint(b.MidX, b.MidY);
        using var fill = ShapeKit.Fill(ShapeKit.Radial(
            new SKPoint(centre.X - r * 0.25f, centre.Y + r * 0.25f),
            r * 1.3f,
            (0f, Lighter(color, 0.75f)),
            (0.35f, Lighter(color, 0.2f)),
            (0.75f, color),
            (1f, Darker(color, 0.3f))));
        canvas.DrawPath(shape, fill);
        // The facet lines run out to the corners of the bounds, which lie outside a round stone or
        // a heart, so they are drawn through ShapeKit.Inside.
        ShapeKit.Inside(canvas, shape, () =>
        {
            using var facet = ShapeKit.Stroke(Lighter(color, 0.6f).Fade(0.75f), r * 0.07f);
            float inner = r * 0.45f;
            // The flat top of the cut, 0.9 r wide and 0.72 r high. The four lines below join its
            // corners to those of the bounds.
            canvas.DrawRect(centre.X - inner, centre.Y - inner * 0.8f, inner * 2, inner * 1.6f, facet);
            canvas.DrawLine(b.Left, b.Bottom, centre.X - inner, centre.Y + inner * 0.8f, facet);
            canvas.DrawLine(b.Right, b.Bottom, centre.X + inner, centre.Y + inner * 0.8f, facet);
            canvas.DrawLine(b.Left, b.Top, centre.X - inner, centre.Y - inner * 0.8f, facet);
            canvas.DrawLine(b.Right, b.Top, centre.X + inner, centre.Y - inner * 0.8f, facet);
        });
        using var stroke = ShapeKit.Stroke(Darker(color, 0.5f), MathF.Min(Outline, r * 0.2f));
        canvas.DrawPath(shape, stroke);
        using var glint = Twinkle(centre.X - r * 0.35f, centre.Y + r * 0.35f, r * 0.45f);
        using var white = ShapeKit.Fill(SKColors.White.Fade(0.95f));
        canvas.DrawPath(glint, white);
    }

    public static void RoundGem(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        using var shape = ShapeKit.Circle(cx, cy, r);
        Gem(canvas, shape, color);
    }

    /// <summary>A soft white oval highlight.</summary>
    public static void Shine(SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 0.85f)
    {
        // Softness follows the smaller radius, so a flat highlight is not blurred away.
        using var paint = ShapeKit.Soft(SKColors.White.Fade(alpha), MathF.Min(rx, ry) * 0.35f);
        canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>A round flower: <paramref name="petals"/> oval petals around a dotted centre.</summary>
    public static void Flower(SKCanvas canvas, float cx, float cy, float r, int petals, SKColor petal, SKColor centre, float turnDegrees = 0)
    {
        var outline = Darker(petal, 0.35f);
        for (int i = 0; i < petals; i++)
        {
            // The float 360 keeps the spacing exact for counts that do not divide it: 7 petals are
            // about 51.4 degrees apart. With 0 petals only the centre is painted.
            float a = turnDegrees + i * 360f / petals;
            canvas.Save();
            canvas.RotateDegrees(a, cx, cy);
            // More than six petals are made narrower, as they stand closer together: 45 degrees
            // apart for eight, against 72 for five.
            using var leaf = ShapeKit.Oval(cx, cy + r * 0.55f, r * (petals > 6 ? 0.26f : 0.36f), r * 0.5f);
            using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(cx, cy + r), new SKPoint(cx, cy), (0f, Lighter(petal, 0.5f)), (1f, petal)));
            ShapeKit.Outlined(canvas, leaf, fill, outline, MathF.Min(Outline, r * 0.1f));
            canvas.Restore();
        }

        // Painted after the petals to cover their inner ends.
        using var heart = ShapeKit.Circle(cx, cy, r * 0.3f);
        Glossy(canvas, heart, centre, MathF.Min(Outline, r * 0.08f), 0);
        using var shine = ShapeKit.Fill(SKColors.White.Fade(0.8f));
        canvas.DrawCircle(cx - r * 0.1f, cy + r * 0.1f, r * 0.08f, shine);
    }

    /// <summary>A green leaf from <paramref name="from"/> towards <paramref name="to"/>, with a vein.</summary>
    public static void Leaf(SKCanvas canvas, SKPoint from, SKPoint to, float width, SKColor color)
    {
        var mid = ShapeKit.Mid(from, to);
        // Shifts the middle at right angles to the leaf by 15% of its length, to the left when
        // looking from base to tip. From (0, 0) to (1, 0) the shift is (0, 0.15). Swapping the
        // ends flips the curve.
        var bend = new SKPoint(mid.X - (to.Y - from.Y) * 0.15f, mid.Y + (to.X - from.X) * 0.15f);
        using var leaf = ShapeKit.Taper(from, bend, to, width);
        Glossy(canvas, leaf, color, Outline * 0.8f, 0);
        using var vein = ShapeKit.Stroke(Darker(color, 0.25f).Fade(0.8f), width * 0.08f);
        using var line = ShapeKit.Path(b =>
        {
            b.MoveTo(from);
            b.QuadTo(bend, to);
        });
        canvas.DrawPath(line, vein);
    }

    /// <summary>A ribbon bow tied at <paramref name="at"/>: two loops, two tails and a knot.</summary>
    public static void Bow(SKCanvas canvas, SKPoint at, float size, SKColor color, bool tails = true, Action<SKPath>? pattern = null)
    {
        var outline = Darker(color);
        // The tails come first so that the loops and the knot cover their upper ends. Those start
        // 0.08 of the size across the middle, within the knot's half width of 0.18.
        if (tails)
        {
            foreach (int side in new[] { -1, 1 })
            {
                using var tail = ShapeKit.Path(b =>
                {
                    b.MoveTo(at.X - side * size * 0.08f, at.Y);
                    b.QuadTo(at.X + side * size * 0.25f, at.Y - size * 0.5f, at.X + side * size * 0.45f, at.Y - size * 0.95f);
                    // The notch lies higher than the two corners beside it, at 0.85 of the size
                    // below the knot against 0.95 and 1, which cuts the ribbon's end into a V.
                    b.LineTo(at.X + side * size * 0.3f, at.Y - size * 0.85f);
                    b.LineTo(at.X + side * size * 0.18f, at.Y - size);
                    b.QuadTo(at.X + side * size * 0.05f, at.Y - size * 0.45f, at.X - side * size * 0.08f, at.Y);
                    b.Close();
                });
                ShapeKit.Outlined(canvas, tail, Darker(color, 0.1f), outline, Outline);
            }
        }

        foreach (int side in new[] { -1, 1 })
        {
            using var loop = ShapeKit.Path(b =>
            {
                b.MoveTo(at);
                b.CubicTo(at.X + side * size * 0.35f, at.Y + size * 0.62f, at.X + side * size * 1.05f, at.Y + size * 0.6f, at.X + side * size, at.Y);
                b.CubicTo(at.X + side * size * 1.05f, at.Y - size * 0.55f, at.X + side * size * 0.35f, at.Y - size * 0.5f, at.X, at.Y);
                b.Close();
            });
            Glossy(canvas, loop, color, Outline, 0.4f);
            // The pattern is painted over Glossy's finished outline, so the edge is stroked again
            // afterwards. The loop is disposed at the end of this pass, so the callback must not
            // keep it.
            if (pattern is not null)
            {
                ShapeKit.Inside(canvas, loop, () => pattern(loop));
                using var edge = ShapeKit.Stroke(outline, Outline);
                canvas.DrawPath(loop, edge);
            }

            using var crease = ShapeKit.Stroke(outline.Fade(0.45f), Outline * 0.7f);
            canvas.DrawLine(at.X + side * size * 0.2f, at.Y, at.X + side * size * 0.62f, at.Y + size * 0.08f, crease);
        }

        // The knot goes over the point where both loops start. The shine after it lands on the
        // left loop only, on the side of the light.
        using var knot = ShapeKit.RoundRect(at.X - size * 0.18f, at.Y - size * 0.2f, at.X + size * 0.18f, at.Y + size * 0.2f, size * 0.1f);
        Glossy(canvas, knot, color, Outline, 0);
        Shine(canvas, at.X - size * 0.55f, at.Y + size * 0.18f, size * 0.14f, size * 0.07f);
    }

    /// <summary>Beads strung evenly along a path.</summary>
    public static void Beads(SKCanvas canvas, SKPath path, float spacing, float radius, Func<int, SKColor> color)
    {
        using var measure = new SKPathMeasure(path, false);
        // Rounds down to whole gaps, which makes count + 1 beads. A path shorter than the spacing
        // gets a single bead at its middle. The spacing must be above zero.
        int count = (int)(measure.Length / spacing);
        for (int i = 0; i <= count; i++)
        {
            // Splits the leftover length between both ends: a length of 1 with a spacing of 0.3
            // leaves 0.1, so the beads sit at 0.05, 0.35, 0.65 and 0.95.
            measure.GetPosition(i * spacing + (measure.Length - count * spacing) / 2, out var p);
            Pearl(canvas, p.X, p.Y, radius, color(i));
        }
    }
}
