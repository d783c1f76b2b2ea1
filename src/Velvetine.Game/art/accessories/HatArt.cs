/*
 * Paints hats from layered vector shapes in a space where y points up. Draw looks up the painter
 * for an id and passes it to ItemSprites, adding an icon focus for headbands. The painters build
 * on four helpers: Band and Dome give outlines, Weave adds texture inside a shape, and Fluff turns
 * an outline into fur and takes ownership of the path it receives. Paint order decides what hides
 * what, so bands, brims and cuffs usually follow the crown whose base they cover. Tilted hats
 * rotate the canvas between Save and Restore, and parts that must stay level are painted after the
 * Restore.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Accessories;

/// <summary>
/// The nineteen hats, drawn around the hat slot just below the top of the head. Hats with a brim or a band wrap the
/// hair at about the slot's height and rise above it; headbands and crowns sit on the hair (<see cref="HeadbandArt"/>).
/// </summary>
internal static partial class HatArt
{
    public static int Count => Items.Count;

    /// <summary>
    /// Headbands are recognised by comparing painters: delegates for the same static method are
    /// equal, so an entry counts when the same method is in Headbands. Other hats pass null as the
    /// focus. An id outside the list throws.
    /// </summary>
    public static IEnumerable<AtlasEntry> Draw(int id) =>
        ItemSprites.WornAndIcon(AccessoryArt.WornName(AccessoryArt.Hat, id), AccessoryArt.IconName(AccessoryArt.Hat, id), Box, Items[id], HeadbandArt.Headbands.Contains(Items[id]) ? HeadbandArt.IconFocus : null);

    /// <summary>A band around the head from one side to the other, bulging up at the front like a hat's rim seen from ahead.</summary>
    private static SKPath Band(float halfWidth, float bottom, float height, float lift) => ShapeKit.Path(b =>
    {
        // Traces the upper edge left to right, then the lower edge back. A quadratic curve rises
        // half of its control offset, so a bottom of -0.25, height of 1.0 and lift of 0.55 give an
        // upper edge of 0.75 at the sides and 1.025 in the middle. The lower edge is 2% narrower,
        // which tapers the ends slightly.
        b.MoveTo(-halfWidth, bottom + height);
        b.QuadTo(0, bottom + height + lift, halfWidth, bottom + height);
        b.LineTo(halfWidth * 0.98f, bottom);
        b.QuadTo(0, bottom + lift, -halfWidth * 0.98f, bottom);
        b.Close();
    });

    /// <summary>
    /// Two mirrored curves over a straight base. The control points next to the peak share its
    /// height, so the halves meet without a point; the side ones sit 75% of the way up, which keeps
    /// the walls steep. A base of 0.45 and top of 2.7 put those at about 2.14.
    /// </summary>
    private static SKPath Dome(float halfWidth, float baseY, float topY) => ShapeKit.Path(b =>
    {
        b.MoveTo(-halfWidth, baseY);
        b.CubicTo(-halfWidth, baseY + (topY - baseY) * 0.75f, -halfWidth * 0.55f, topY, 0, topY);
        b.CubicTo(halfWidth * 0.55f, topY, halfWidth, baseY + (topY - baseY) * 0.75f, halfWidth, baseY);
        b.Close();
    });

    /// <summary>Short dashes clipped to a shape, the weave of straw or the stitches of fabric.</summary>
    private static void Weave(SKCanvas canvas, SKPath shape, SKColor color, float step)
    {
        ShapeKit.Inside(canvas, shape, () =>
        {
            var b = shape.TightBounds;
            // Dash and gap are both half a step long, which the row shift below relies on.
            using var dash = SKPathEffect.CreateDash([step * 0.5f, step * 0.5f], 0);
            using var line = ShapeKit.Stroke(color, step * 0.18f);
            line.PathEffect = dash;
            int row = 0;
            // Step must be greater than zero, or y would not advance. With 0.3 the rows are 0.135
            // apart.
            for (float y = b.Top; y < b.Bottom; y += step * 0.45f, row++)
            {
                // Odd rows move by one dash length, so their dashes fall under the gaps of the row
                // before, like bricks.
                float shift = row % 2 == 0 ? 0 : step * 0.5f;
                // Starts a full step outside the shape, so a shifted row still reaches the left
                // edge; the clip removes the surplus.
                canvas.DrawLine(b.Left - step + shift, y, b.Right + step, y, line);
            }
        });
    }

    private static void Beret(SKCanvas canvas)
    {
        var berry = ItemPalette.BeretBerry;
        canvas.Save();
        // Tilts the body and stalk about a point inside the beret, lowering the right side. The
        // band is left out of the tilt.
        canvas.RotateDegrees(-8, 0.4f, 1.0f);
        using var body = ShapeKit.Smooth([new(-2.9f, 0.5f), new(-3.4f, 1.5f), new(-1.5f, 2.45f), new(1.6f, 2.5f), new(3.75f, 1.55f), new(3.1f, 0.45f), new(0.3f, 0.2f)], closed: true);
        ItemKit.Glossy(canvas, body, berry, ItemKit.Outline, 0.5f);
        ShapeKit.Inside(canvas, body, () =>
        {
            // A blurred darker line suggests a crease in the cloth; the clip keeps the blur from
            // spilling outside the beret.
            using var fold = ShapeKit.Soft(ItemKit.Darker(berry, 0.2f).Fade(0.6f), 0.12f, 0.14f);
            canvas.DrawLine(-2.4f, 0.8f, 2.6f, 0.75f, fold);
            ItemKit.Shine(canvas, -1.2f, 2.0f, 1.0f, 0.22f, 0.55f);
        });
        using var stalk = ShapeKit.RoundRect(0.15f, 2.35f, 0.45f, 2.85f, 0.12f);
        ItemKit.Glossy(canvas, stalk, berry, ItemKit.Outline, 0);
        // Ends the tilt here so that the band and pin below stay level with the head.
        canvas.Restore();
        using var band = Band(2.9f, -0.1f, 0.42f, 0.55f);
        ItemKit.Glossy(canvas, band, ItemKit.Darker(berry, 0.15f), ItemKit.Outline, 0.3f);
        using var pin = ItemKit.Heart(-1.7f, 0.55f, 0.28f);
        ItemKit.Glossy(canvas, pin, ItemPalette.Lemon, ItemKit.Outline, 0);
    }

    private static void SunHat(SKCanvas canvas)
    {
        var straw = ItemPalette.SunHatStraw;
        // The brim is painted whole and the crown goes over its middle, so the crown seems to rise
        // out of it.
        using var brim = ShapeKit.Smooth([new(-4.5f, 0.4f), new(-3.8f, 1.15f), new(0, 1.3f), new(3.8f, 1.15f), new(4.5f, 0.4f), new(3.6f, -0.45f), new(0, -0.65f), new(-3.6f, -0.45f)], closed: true);
        ItemKit.Glossy(canvas, brim, straw, ItemKit.Outline, 0.4f);
        // Each weave follows its own part at once; laid after the crown, the brim's dashes would
        // run across it.
        Weave(canvas, brim, ItemKit.Darker(straw, 0.18f).Fade(0.5f), 0.3f);
        using var crown = Dome(2.2f, 0.45f, 2.7f);
        ItemKit.Glossy(canvas, crown, straw, ItemKit.Outline, 0.4f);
        Weave(canvas, crown, ItemKit.Darker(straw, 0.18f).Fade(0.5f), 0.3f);
        // Slightly wider than the crown's 2.2, so the ribbon covers the crown's outline at both
        // sides.
        using var ribbon = Band(2.22f, 0.45f, 0.45f, 0.25f);
        ItemKit.Glossy(canvas, ribbon, ItemPalette.Pink, ItemKit.Outline, 0.3f);
        // The bow and flowers come last because they overlap the ribbon.
        ItemKit.Bow(canvas, new SKPoint(1.6f, 0.8f), 0.5f, ItemPalette.Pink);
        ItemKit.Flower(canvas, -1.5f, 0.85f, 0.45f, 5, SKColors.White, ItemPalette.Lemon, 15);
        ItemKit.Flower(canvas, -0.85f, 0.7f, 0.3f, 5, ItemPalette.Peach, ItemPalette.Lemon, 40);
    }

    private static void WitchHat(SKCanvas canvas)
    {
        var violet = ItemPalette.WitchHatViolet;
        using var brim = ShapeKit.Smooth([new(-4.1f, 0.3f), new(-3.2f, 0.95f), new(0, 1.05f), new(3.2f, 0.95f), new(4.1f, 0.3f), new(3.0f, -0.35f), new(0, -0.45f), new(-3.0f, -0.35f)], closed: true);
        ItemKit.Glossy(canvas, brim, violet, ItemKit.Outline, 0.4f);
        using var cone = ShapeKit.Path(b =>
        {
            b.MoveTo(-2.0f, 0.5f);
            // The left side sweeps up to the right and the next two curves fold the tip over near
            // (2.3, 4.2), giving the cone its bent point.
            b.CubicTo(-1.6f, 2.0f, -0.6f, 3.6f, 1.0f, 4.6f);
            b.QuadTo(1.9f, 5.0f, 2.3f, 4.2f);
            b.QuadTo(1.6f, 4.3f, 1.2f, 3.7f);
            b.CubicTo(1.0f, 2.6f, 1.5f, 1.4f, 2.0f, 0.5f);
            b.QuadTo(0, 0.9f, -2.0f, 0.5f);
            b.Close();
        });
        ItemKit.Glossy(canvas, cone, violet, ItemKit.Outline, 0.5f);
        using var band = ShapeKit.Path(b =>
        {
            // The lower edge repeats the cone's base curve point for point, so the two must be
            // changed together. The upper edge is narrower to follow the taper.
            b.MoveTo(-2.0f, 0.5f);
            b.QuadTo(0, 0.9f, 2.0f, 0.5f);
            b.LineTo(1.78f, 1.1f);
            b.QuadTo(0, 1.45f, -1.8f, 1.1f);
            b.Close();
        });
        ItemKit.Glossy(canvas, band, ItemPalette.Lilac, ItemKit.Outline, 0.3f);
        using var buckle = ShapeKit.RoundRect(-0.35f, 0.75f, 0.35f, 1.3f, 0.08f);
        using var hole = ShapeKit.RoundRect(-0.2f, 0.88f, 0.2f, 1.17f, 0.04f);
        // Cuts the middle out of the buckle so that the lilac band shows through the frame.
        using var frame = buckle.Op(hole, SKPathOp.Difference);
        ItemKit.Metal(canvas, frame, ItemPalette.Gold);
        foreach (var (x, y, r) in new[] { (-0.9f, 2.2f, 0.28f), (0.4f, 3.1f, 0.2f), (0.2f, 1.85f, 0.16f) })
        {
            // The inner radius is 45% of the outer, for example 0.126 for the largest star, so the
            // three keep the same proportions.
            using var star = ItemKit.Star(x, y, r, r * 0.45f, roundness: 0.2f);
            ItemKit.Glossy(canvas, star, ItemPalette.Lemon, 0.035f, 0);
        }
    }

    private static void SantaHat(SKCanvas canvas)
    {
        using var cap = ShapeKit.Path(b =>
        {
            b.MoveTo(-2.75f, 0.3f);
            b.CubicTo(-2.6f, 2.4f, -0.4f, 3.3f, 1.4f, 2.9f);
            // Carries the cap over to the right and down to its drooping tip at (3.4, 0.8); the
            // two curves after it return along the underside.
            b.CubicTo(2.6f, 2.6f, 3.2f, 1.8f, 3.4f, 0.8f);
            b.QuadTo(2.9f, 1.4f, 2.4f, 1.7f);
            b.CubicTo(2.6f, 1.2f, 2.8f, 0.8f, 2.8f, 0.3f);
            b.Close();
        });
        ItemKit.Glossy(canvas, cap, ItemPalette.Red, ItemKit.Outline, 0.5f);
        ShapeKit.Inside(canvas, cap, () => ItemKit.Shine(canvas, -1.2f, 2.2f, 0.9f, 0.25f, 0.4f));
        // Fluff disposes the band it is given, so the band can be built inline and only the result
        // needs a using. Painted after the cap, the trim hides its straight lower edge.
        using var trim = Fluff(Band(3.0f, -0.3f, 0.7f, 0.7f), 0.2f, 3);
        ItemKit.Glossy(canvas, trim, SKColors.White, ItemKit.Outline, 0.3f);
        // Centred just below the cap's tip so that the pompom covers the point.
        using var pompom = Fluff(ShapeKit.Circle(3.4f, 0.7f, 0.48f), 0.14f, 9);
        ItemKit.Glossy(canvas, pompom, SKColors.White, ItemKit.Outline, 0.35f);
        // Both leaves grow from (-1.6, 0.9), and the berries that follow cover the place where
        // they meet.
        ItemKit.Leaf(canvas, new SKPoint(-1.6f, 0.9f), new SKPoint(-2.3f, 1.35f), 0.32f, ItemPalette.Green);
        ItemKit.Leaf(canvas, new SKPoint(-1.6f, 0.9f), new SKPoint(-1.0f, 1.45f), 0.32f, ItemPalette.Green);
        foreach (var (x, y) in new[] { (-1.7f, 0.95f), (-1.45f, 0.8f), (-1.5f, 1.1f) })
        {
            using var berry = ShapeKit.Circle(x, y, 0.12f);
            ItemKit.Glossy(canvas, berry, ItemPalette.Red, 0.035f, 0);
        }
    }

    /// <summary>The outline of a shape made fluffy with little round bumps along it (fur, pompoms).</summary>
    private static SKPath Fluff(SKPath shape, float bump, uint seed)
    {
        // Each caller passes its own seed for the bump sizes, so changing a seed changes that
        // item's outline.
        var random = new ArtRandom(seed);
        // The true closes the outline for measuring, so the bumps also run along the last side.
        // Only the first contour is measured, so the shape should have just one.
        using var measure = new SKPathMeasure(shape, true);
        using var bumps = ShapeKit.Path(b =>
        {
            // Centres are 1.3 bumps apart and radii are 0.8 to 1.15 bumps. Even two small
            // neighbours reach 1.6 together, so they overlap and leave no bare stretch. A bump of
            // 0.2 gives a spacing of 0.26. Bump must be positive, or the loop would not end.
            for (float d = 0; d < measure.Length; d += bump * 1.3f)
            {
                measure.GetPosition(d, out var p);
                b.AddCircle(p.X, p.Y, bump * random.Range(0.8f, 1.15f));
            }
        });
        // Op returns null when the union cannot be computed; a copy of the plain shape then stands
        // in, because the input is disposed on the next line.
        var union = shape.Op(bumps, SKPathOp.Union) ?? new SKPath(shape);
        // The input belongs to this method from the call on, so callers must not use or dispose it
        // afterwards.
        shape.Dispose();
        return union;
    }

    private static void Cap(SKCanvas canvas)
    {
        using var crown = Dome(2.95f, 0.1f, 2.55f);
        ItemKit.Glossy(canvas, crown, ItemPalette.Sky, ItemKit.Outline, 0.5f);
        ShapeKit.Inside(canvas, crown, () =>
        {
            using var panel = ShapeKit.Fill(SKColors.White.Fade(0.9f));
            // A narrower dome on the same base forms the white front panel, and its outline is
            // reused for the seams.
            using var front = Dome(1.45f, 0.1f, 2.5f);
            canvas.DrawPath(front, panel);
            using var seam = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Sky, 0.3f), 0.035f);
            canvas.DrawPath(front, seam);
            ItemKit.Shine(canvas, -1.6f, 1.7f, 0.5f, 0.3f, 0.45f);
        });
        using var star = ItemKit.Star(0, 1.2f, 0.55f, 0.25f, roundness: 0.2f);
        ItemKit.Glossy(canvas, star, ItemPalette.HotPink, ItemKit.Outline, 0);
        // Sits just above the crown's peak at 2.55, so it overlaps the top edge.
        using var button = ShapeKit.Circle(0, 2.6f, 0.16f);
        ItemKit.Glossy(canvas, button, ItemPalette.Sky, 0.035f, 0);
        // Painted after the crown, whose straight base at 0.1 it covers across most of the width.
        using var visor = ShapeKit.Path(b =>
        {
            b.MoveTo(-2.7f, 0.35f);
            b.QuadTo(0, 0.75f, 2.7f, 0.35f);
            b.CubicTo(2.9f, 0.0f, 2.4f, -0.6f, 0, -0.65f);
            b.CubicTo(-2.4f, -0.6f, -2.9f, 0.0f, -2.7f, 0.35f);
            b.Close();
        });
        ItemKit.Glossy(canvas, visor, ItemKit.Darker(ItemPalette.Sky, 0.12f), ItemKit.Outline, 0.3f);
        using var stitch = ShapeKit.Stroke(SKColors.White.Fade(0.7f), 0.03f);
        using var dash = SKPathEffect.CreateDash([0.1f, 0.07f], 0);
        // The dash effect breaks this stroke into stitches; the curve below keeps inside the
        // visor's lower edge.
        stitch.PathEffect = dash;
        using var line = ShapeKit.Path(b =>
        {
            b.MoveTo(-2.4f, 0.05f);
            b.CubicTo(-2.2f, -0.4f, 2.2f, -0.4f, 2.4f, 0.05f);
        });
        canvas.DrawPath(line, stitch);
    }

    private static void Beanie(SKCanvas canvas)
    {
        using var crown = Dome(2.9f, 0.2f, 2.45f);
        ItemKit.Glossy(canvas, crown, ItemPalette.Mint, ItemKit.Outline, 0.5f);
        ShapeKit.Inside(canvas, crown, () =>
        {
            using var rib = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Mint, 0.18f).Fade(0.55f), 0.06f);
            // Starting at -2.8 in steps of 0.4 spreads the ribs over nearly the full 2.9 half
            // width.
            for (float x = -2.8f; x <= 2.8f; x += 0.4f)
            {
                using var line = ShapeKit.Path(b =>
                {
                    b.MoveTo(x, 0.2f);
                    // The ribs fan in towards the top: one starting at x = -2.8 ends at -0.56.
                    // They run slightly past the peak at 2.45 and the clip trims them.
                    b.QuadTo(x * 0.8f, 1.6f, x * 0.2f, 2.5f);
                });
                canvas.DrawPath(line, rib);
            }
        });
        // Wider than the crown and painted over it, so the cuff hides the crown's base and the
        // lower ends of its ribs.
        using var cuff = Band(3.05f, -0.45f, 0.8f, 0.65f);
        ItemKit.Glossy(canvas, cuff, ItemPalette.Pink, ItemKit.Outline, 0.35f);
        ShapeKit.Inside(canvas, cuff, () =>
        {
            using var rib = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Pink, 0.2f).Fade(0.6f), 0.07f);
            for (float x = -3f; x <= 3f; x += 0.25f)
            {
                // Longer than the cuff is tall at both ends, so the clip gives the ribs the cuff's
                // curved edges.
                canvas.DrawLine(x, -0.6f, x, 1.2f, rib);
            }
        });
        // Sits over the crown's peak and covers the spot where the ribs crowd together.
        using var pompom = Fluff(ShapeKit.Circle(0, 2.75f, 0.55f), 0.15f, 21);
        ItemKit.Glossy(canvas, pompom, ItemPalette.Pink, ItemKit.Outline, 0.35f);
    }

    private static void TopHat(SKCanvas canvas)
    {
        var felt = ItemPalette.TopHatFelt;
        canvas.Save();
        // The hat tilts as one piece about the middle of the tube's base, so brim, tube, band and
        // flower keep their places relative to each other.
        canvas.RotateDegrees(-6, 0, 0.8f);
        using var brim = ShapeKit.Smooth([new(-3.0f, 0.55f), new(-2.6f, 1.15f), new(0, 1.25f), new(2.6f, 1.15f), new(3.0f, 0.55f), new(2.4f, 0.1f), new(0, 0.0f), new(-2.4f, 0.1f)], closed: true);
        ItemKit.Glossy(canvas, brim, felt, ItemKit.Outline, 0.3f);
        using var tube = ShapeKit.Path(b =>
        {
            b.MoveTo(-1.7f, 0.8f);
            // The tube flares from 1.7 at the base to 1.85 at the top.
            b.LineTo(-1.85f, 3.7f);
            b.QuadTo(0, 4.0f, 1.85f, 3.7f);
            b.LineTo(1.7f, 0.8f);
            b.QuadTo(0, 0.55f, -1.7f, 0.8f);
            b.Close();
        });
        ItemKit.Glossy(canvas, tube, felt, ItemKit.Outline, 0.4f);
        ShapeKit.Inside(canvas, tube, () => ItemKit.Shine(canvas, -1.0f, 2.3f, 0.22f, 1.0f, 0.35f));
        using var band = ShapeKit.Path(b =>
        {
            // The sides follow the tube's flare and stand about 0.01 outside it, so no felt shows
            // past the band. Both edges sag like the base of the tube.
            b.MoveTo(-1.72f, 1.05f);
            b.QuadTo(0, 0.8f, 1.72f, 1.05f);
            b.LineTo(1.76f, 1.75f);
            b.QuadTo(0, 1.5f, -1.76f, 1.75f);
            b.Close();
        });
        ItemKit.Glossy(canvas, band, ItemPalette.HotPink, ItemKit.Outline, 0.2f);
        ItemKit.Flower(canvas, 1.2f, 1.45f, 0.45f, 5, ItemPalette.Pink, ItemPalette.Lemon);
        canvas.Restore();
    }

    private static void CowboyHat(SKCanvas canvas)
    {
        var tan = ItemPalette.CowboyHatTan;
        using var crown = ShapeKit.Path(b =>
        {
            b.MoveTo(-2.0f, 0.6f);
            b.CubicTo(-2.2f, 1.8f, -1.9f, 2.9f, -1.2f, 3.0f);
            // The control point at 2.55 dips the top to about 2.78 between the two peaks; the
            // crease below starts just under that dip.
            b.QuadTo(0, 2.55f, 1.2f, 3.0f);
            b.CubicTo(1.9f, 2.9f, 2.2f, 1.8f, 2.0f, 0.6f);
            b.Close();
        });
        ItemKit.Glossy(canvas, crown, tan, ItemKit.Outline, 0.45f);
        using var crease = ShapeKit.Stroke(ItemKit.Darker(tan, 0.25f), 0.05f);
        canvas.DrawLine(0, 2.65f, 0, 1.7f, crease);
        using var band = ShapeKit.Path(b =>
        {
            b.MoveTo(-2.05f, 0.75f);
            b.QuadTo(0, 1.0f, 2.05f, 0.75f);
            b.LineTo(2.1f, 1.25f);
            b.QuadTo(0, 1.5f, -2.1f, 1.25f);
            b.Close();
        });
        ItemKit.Glossy(canvas, band, ItemPalette.CowboyHatGlossy, ItemKit.Outline, 0.2f);
        // Here the brim comes after the crown and band because its upper edge passes in front of
        // the crown's base. The ends curl up to 1.6 at both sides.
        using var brim = ShapeKit.Path(b =>
        {
            b.MoveTo(-4.4f, 1.6f);
            b.CubicTo(-3.8f, 0.6f, -2.6f, 0.55f, -2.0f, 0.75f);
            b.QuadTo(0, 1.05f, 2.0f, 0.75f);
            b.CubicTo(2.6f, 0.55f, 3.8f, 0.6f, 4.4f, 1.6f);
            b.CubicTo(4.2f, 0.2f, 2.6f, -0.45f, 0, -0.45f);
            b.CubicTo(-2.6f, -0.45f, -4.2f, 0.2f, -4.4f, 1.6f);
            b.Close();
        });
        ItemKit.Glossy(canvas, brim, tan, ItemKit.Outline, 0.4f);
        // Painted after the brim, whose upper edge reaches 0.9 in the middle and would cover the
        // star's lower part.
        using var star = ItemKit.Star(0, 1.0f, 0.3f, 0.14f, roundness: 0.15f);
        ItemKit.Metal(canvas, star, ItemPalette.Silver);
    }

    private static void PartyHat(SKCanvas canvas)
    {
        canvas.Save();
        // Tilts about x = 0.5, the cone's own axis, so the base stays in place while the tip leans
        // right.
        canvas.RotateDegrees(-12, 0.5f, 0.9f);
        using var cone = ShapeKit.Path(b =>
        {
            b.MoveTo(-1.3f, 0.9f);
            b.LineTo(0.5f, 4.3f);
            b.LineTo(2.3f, 0.9f);
            b.QuadTo(0.5f, 0.5f, -1.3f, 0.9f);
            b.Close();
        });
        ItemKit.Glossy(canvas, cone, ItemPalette.Lemon, ItemKit.Outline, 0.3f);
        ShapeKit.Inside(canvas, cone, () =>
        {
            using var stripe = ShapeKit.Fill(ItemPalette.HotPink.Fade(0.9f));
            // Gives four stripes, starting at 1.1, 1.9, 2.7 and 3.5. Each rises 0.5 across a width
            // greater than the cone's, and the clip cuts its ends to the sides.
            for (float y = 1.1f; y < 4.2f; y += 0.8f)
            {
                using var band = ShapeKit.Path(b =>
                {
                    b.MoveTo(-2, y);
                    b.LineTo(3, y + 0.5f);
                    b.LineTo(3, y + 0.85f);
                    b.LineTo(-2, y + 0.35f);
                    b.Close();
                });
                canvas.DrawPath(band, stripe);
            }

            using var dot = ShapeKit.Fill(SKColors.White);
            foreach (var (x, y) in new[] { (0.2f, 1.4f), (1.2f, 2.1f), (0.3f, 2.8f), (0.9f, 3.5f), (-0.4f, 1.9f) })
            {
                canvas.DrawCircle(x, y, 0.1f, dot);
            }
        });
        // Draws the edge line again, because the stripes and dots are painted right up to the
        // cone's edge.
        using var outline = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Lemon), ItemKit.Outline);
        canvas.DrawPath(cone, outline);
        // The path built here is disposed by Fluff; only the ruffle it returns is kept. It covers
        // the cone's curved base.
        using var ruffle = Fluff(ShapeKit.Path(b =>
        {
            b.MoveTo(-1.35f, 0.75f);
            b.QuadTo(0.5f, 0.35f, 2.35f, 0.75f);
            b.LineTo(2.3f, 1.0f);
            b.QuadTo(0.5f, 0.6f, -1.3f, 1.0f);
            b.Close();
        }), 0.16f, 5);
        ItemKit.Glossy(canvas, ruffle, ItemPalette.Sky, ItemKit.Outline, 0.2f);
        // Centred a little above the cone's tip at 4.3, so it hides the sharp point.
        using var pompom = Fluff(ShapeKit.Circle(0.5f, 4.45f, 0.34f), 0.12f, 13);
        ItemKit.Glossy(canvas, pompom, ItemPalette.HotPink, ItemKit.Outline, 0.3f);
        canvas.Restore();
    }

    private static void SailorCap(SKCanvas canvas)
    {
        using var crown = Dome(2.6f, 0.5f, 2.3f);
        ItemKit.Glossy(canvas, crown, SKColors.White, ItemKit.Outline, 0.35f);
        using var seam = ShapeKit.Stroke(ItemPalette.SailorCapSeam, 0.04f);
        foreach (float x in new[] { -1.2f, 0f, 1.2f })
        {
            using var line = ShapeKit.Path(b =>
            {
                // One value of x sets the whole seam: -1.2 starts at -1.92 and ends at -0.36,
                // while 0 gives a straight centre line. The seams therefore draw together towards
                // the top.
                b.MoveTo(x * 1.6f, 0.6f);
                b.QuadTo(x * 1.2f, 1.8f, x * 0.3f, 2.3f);
            });
            canvas.DrawPath(line, seam);
        }

        // Painted after the crown and seams so that the turned-up brim hides their lower ends.
        using var brim = Band(3.0f, -0.25f, 1.0f, 0.55f);
        ItemKit.Glossy(canvas, brim, SKColors.White, ItemKit.Outline, 0.35f);
        // Has the same lift as the brim, so the stripe runs parallel to its edges, and is a little
        // narrower to stay within its sides.
        using var stripe = Band(2.98f, 0.15f, 0.28f, 0.55f);
        ItemKit.Glossy(canvas, stripe, ItemPalette.Navy, 0.03f, 0);
        // Three open strokes in one path: the shaft, the crossbar and the curved arms. Each MoveTo
        // lifts the pen, so no line joins them.
        using var anchor = ShapeKit.Path(b =>
        {
            b.MoveTo(0, 1.55f);
            b.LineTo(0, 0.85f);
            b.MoveTo(-0.28f, 1.3f);
            b.LineTo(0.28f, 1.3f);
            b.MoveTo(-0.35f, 1.05f);
            b.QuadTo(-0.3f, 0.75f, 0, 0.72f);
            b.QuadTo(0.3f, 0.75f, 0.35f, 1.05f);
        });
        using var anchorPaint = ShapeKit.Stroke(ItemPalette.Navy, 0.09f);
        canvas.DrawPath(anchor, anchorPaint);
        using var ring = ShapeKit.Stroke(ItemPalette.Navy, 0.06f);
        // The ring's lower edge is at 1.56, where it meets the top of the shaft at 1.55.
        canvas.DrawCircle(0, 1.68f, 0.12f, ring);
    }
}
