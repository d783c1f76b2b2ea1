/*
 * Paints head-worn items straight onto a canvas with y up and the slot at the origin, one public
 * method per item and no state kept between calls. OnBand turns an angle into a point on the
 * hair's curve, Arc strings such points into a path, and Standing moves the canvas there so a part
 * can be drawn as if at the origin. Crown, BigBow and Hibiscus skip the band and use fixed
 * coordinates. Painting runs from back to front, so call order decides what covers what: ears and
 * antlers come before Headband, which hides their feet.
 */
using SkiaSharp;

namespace Velvetine.Game.Art.Accessories;

/// <summary>
/// The hats that sit on top of the hair rather than around it: headbands with ears, antlers or a horn, crowns,
/// tiaras, a bow, a flower crown and a flower clip. They follow the curve of the hair's top, modelled as an ellipse
/// around a point below the hat slot.
/// </summary>
internal static class HeadbandArt
{
    /// <summary>
    /// The ellipse's centre is one unit below the slot, so the top of the band lies at -1 + 2.15 =
    /// 1.15. A change here or to a radius moves what is placed through OnBand, but not the fixed
    /// coordinates of Crown, BigBow and Hibiscus.
    /// </summary>
    private const float HairCentreY = -1.0f;
    private const float BandRadiusX = 3.05f;
    private const float BandRadiusY = 2.15f;

    /// <summary>What a headband's icon shows: the top of the band with what stands on it, not its long ends.</summary>
    public static readonly WorldBox IconFocus = new(-2.5f, -0.3f, 2.5f, 5.4f);

    /// <summary>The items that are worn as a headband.</summary>
    public static readonly IReadOnlyList<Action<SKCanvas>> Headbands = [CatEars, BunnyEars, Antlers, Tiara, FlowerCrown, Unicorn];

    /// <summary>The point of the band at <paramref name="degrees"/> (90 is the top of the head).</summary>
    private static SKPoint OnBand(float degrees, float grow = 0)
    {
        // Angles run anticlockwise from the right with y up: 0 is (3.05, -1), 90 is (0, 1.15), and
        // angles below 90 lie on the positive x side.
        float a = degrees * MathF.PI / 180;
        // The same amount is added to both radii, so a positive grow lifts the point off the band
        // and a negative one sinks it towards the head.
        return new SKPoint((BandRadiusX + grow) * MathF.Cos(a), HairCentreY + (BandRadiusY + grow) * MathF.Sin(a));
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it. The path is left open, since closing
    /// it would add a straight line across the head when it is stroked.
    /// </summary>
    private static SKPath Arc(float from, float to, float grow = 0) => ShapeKit.Path(b =>
    {
        // Over Headband's 148 degrees, forty straight pieces cover 3.7 degrees each, short enough
        // to look round.
        const int steps = 40;
        b.MoveTo(OnBand(from, grow));
        for (int i = 1; i <= steps; i++)
        {
            // The float product comes before the division, so this is not an integer i / steps,
            // which would stay 0 until the last point.
            b.LineTo(OnBand(from + (to - from) * i / steps, grow));
        }
    });

    private static void Headband(SKCanvas canvas, SKColor color, float width = 0.28f)
    {
        // The range is symmetrical about 90, and both ends lie at about y = -0.41, below the slot.
        using var band = Arc(16, 164);
        ItemKit.Wire(canvas, band, color, width);
    }

    /// <summary>Paints <paramref name="draw"/> turned to stand upright on the band at <paramref name="degrees"/>.</summary>
    private static void Standing(SKCanvas canvas, float degrees, float lean, Action<SKCanvas> draw)
    {
        var at = OnBand(degrees);
        // Save and Restore bracket the move, so draw may turn the canvas further, as BunnyEars
        // does, without shifting what is painted next.
        canvas.Save();
        // Moving before turning makes the part rotate about its own foot on the band; the other
        // way round it would swing around the slot.
        canvas.Translate(at.X, at.Y);
        // A lean of 0 keeps the part upright and 1 turns it by its full angle from the top. A cat
        // ear at 58 degrees with lean 0.8 gets -25.6, which tips it outwards to the right, and the
        // one at 122 gets +25.6.
        canvas.RotateDegrees((degrees - 90) * lean);
        draw(canvas);
        canvas.Restore();
    }

    public static void CatEars(SKCanvas canvas)
    {
        var fur = ItemPalette.CatEarsFur;
        // Only position and turn are mirrored between the two angles. The uneven outline is the
        // same for both, so the ears are not exact mirror images.
        foreach (float degrees in new[] { 58f, 122f })
        {
            Standing(canvas, degrees, 0.8f, c =>
            {
                // The base reaches down to y = -0.1, below the band's line, so that the band
                // painted later covers it.
                using var ear = ShapeKit.Smooth([new(-0.7f, -0.1f), new(-0.45f, 0.7f), new(-0.05f, 1.35f), new(0.15f, 1.3f), new(0.6f, 0.6f), new(0.7f, -0.1f)], closed: true);
                ItemKit.Glossy(c, ear, fur, ItemKit.Outline, 0.4f);
                using var inner = ShapeKit.Smooth([new(-0.4f, 0.1f), new(-0.25f, 0.6f), new(0.02f, 1.0f), new(0.3f, 0.55f), new(0.4f, 0.1f)], closed: true);
                ItemKit.Glossy(c, inner, ItemPalette.Pink, 0.03f, 0.2f);
            });
        }

        Headband(canvas, fur);
        ItemKit.Bow(canvas, OnBand(72, 0.05f), 0.38f, ItemPalette.HotPink, tails: false);
    }

    public static void BunnyEars(SKCanvas canvas)
    {
        foreach (var (degrees, tilt) in new[] { (64f, -8f), (114f, 14f) })
        {
            Standing(canvas, degrees, 0.5f, c =>
            {
                // Adds to the turn made by Standing: the ear at 64 degrees ends at -13 - 8 = -21
                // and the one at 114 at 12 + 14 = 26, so they spread unevenly.
                c.RotateDegrees(tilt);
                using var ear = ShapeKit.Smooth([new(-0.4f, 0f), new(-0.55f, 1.3f), new(-0.3f, 2.7f), new(0.3f, 2.7f), new(0.55f, 1.3f), new(0.4f, 0f)], closed: true);
                ItemKit.Glossy(c, ear, SKColors.White, ItemKit.Outline, 0.35f);
                using var inner = ShapeKit.Smooth([new(-0.2f, 0.3f), new(-0.3f, 1.4f), new(-0.12f, 2.35f), new(0.12f, 2.35f), new(0.3f, 1.4f), new(0.2f, 0.3f)], closed: true);
                ItemKit.Glossy(c, inner, ItemPalette.Pink, 0.03f, 0.2f);
            });
        }

        Headband(canvas, ItemPalette.Pink);
    }

    public static void Antlers(SKCanvas canvas)
    {
        var antler = ItemPalette.Antler;
        // The side mirrors x, so it has to match the angle: 1 belongs to the right half (60) and
        // -1 to the left. Swapped, the beams would bend towards each other.
        foreach (var (degrees, side) in new[] { (60f, 1), (120f, -1) })
        {
            Standing(canvas, degrees, 0.4f, c =>
            {
                using var beam = ShapeKit.Taper(new SKPoint(0, 0), new SKPoint(side * 0.1f, 1.4f), new SKPoint(side * 0.8f, 2.5f), 0.42f, 0.32f, 0.14f);
                using var tineHigh = ShapeKit.Taper(new SKPoint(side * 0.18f, 1.45f), new SKPoint(-side * 0.25f, 2.0f), new SKPoint(-side * 0.35f, 2.55f), 0.26f, 0.2f, 0.1f);
                using var tineLow = ShapeKit.Taper(new SKPoint(side * 0.05f, 0.8f), new SKPoint(side * 0.6f, 1.0f), new SKPoint(side * 1.0f, 1.45f), 0.24f, 0.18f, 0.1f);
                // Joining the pieces first lets Glossy shade and outline a single silhouette;
                // painted one by one, each would draw its outline across the joints.
                using var whole = ShapeKit.Union([beam, tineHigh, tineLow]);
                ItemKit.Glossy(c, whole, antler, ItemKit.Outline, 0.35f);
            });
        }

        Headband(canvas, ItemPalette.Red);
        var top = OnBand(90, 0.05f);
        foreach (int side in new[] { -1, 1 })
        {
            ItemKit.Leaf(canvas, top, new SKPoint(top.X + side * 0.55f, top.Y + 0.1f), 0.3f, ItemPalette.Green);
        }

        // The bells come after the leaves to cover the point where those meet. With centres 0.36
        // apart and a radius of 0.2 they overlap by 0.04, the right one on top.
        foreach (float dx in new[] { -0.18f, 0.18f })
        {
            using var bell = ShapeKit.Circle(top.X + dx, top.Y - 0.12f, 0.2f);
            ItemKit.Metal(canvas, bell, ItemPalette.Gold);
            using var slot = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Gold, 0.6f), 0.04f);
            canvas.DrawLine(top.X + dx - 0.1f, top.Y - 0.16f, top.X + dx + 0.1f, top.Y - 0.16f, slot);
        }
    }

    public static void Crown(SKCanvas canvas)
    {
        // Tip i is (tipX[i], tipY[i]), so both arrays need the same length and left-to-right
        // order; the outline and the pearls both walk them.
        float[] tipX = [-1.45f, -0.75f, 0f, 0.75f, 1.45f];
        float[] tipY = [2.15f, 2.4f, 2.7f, 2.4f, 2.15f];
        using var crown = ShapeKit.Path(b =>
        {
            b.MoveTo(-1.5f, 0.75f);
            b.QuadTo(0, 0.45f, 1.5f, 0.75f);
            b.LineTo(tipX[^1], tipY[^1]);
            // Walks back from the right tip, a valley before each next tip: i = 3 gives a valley
            // at x = (0.75 + 1.45) / 2 = 1.1 and then the tip at 0.75. Close draws the left side.
            for (int i = tipX.Length - 2; i >= 0; i--)
            {
                b.LineTo((tipX[i] + tipX[i + 1]) / 2, 1.5f);
                b.LineTo(tipX[i], tipY[i]);
            }

            b.Close();
        });
        ItemKit.Metal(canvas, crown, ItemPalette.Gold);
        // Slightly wider and lower than the crown's foot, and painted after it, so the crown's
        // bottom edge is hidden.
        using var band = ShapeKit.Path(b =>
        {
            b.MoveTo(-1.52f, 0.72f);
            b.QuadTo(0, 0.42f, 1.52f, 0.72f);
            b.LineTo(1.5f, 1.12f);
            b.QuadTo(0, 0.84f, -1.5f, 1.12f);
            b.Close();
        });
        ItemKit.Metal(canvas, band, ItemKit.Lighter(ItemPalette.Gold, 0.15f));
        for (int i = 0; i < tipX.Length; i++)
        {
            ItemKit.Pearl(canvas, tipX[i], tipY[i] + 0.08f, 0.13f, ItemPalette.PalePink);
        }

        SKColor[] stones = [ItemPalette.Sky, ItemPalette.HotPink, ItemPalette.Mint];
        for (int i = -2; i <= 2; i++)
        {
            // Height grows with the square of i: 0.78, 0.852 and 1.068 for 0, 1 and 2. Adding 3
            // keeps the index from going negative, because % keeps the sign in C#; i = -2 picks
            // stone 1.
            ItemKit.RoundGem(canvas, i * 0.6f, 0.78f + 0.012f * i * i * 6, i == 0 ? 0.17f : 0.11f, stones[(i + 3) % stones.Length]);
        }

        using var heart = ItemKit.Heart(0, 1.75f, 0.3f);
        ItemKit.Gem(canvas, heart, ItemPalette.HotPink);
    }

    public static void Tiara(SKCanvas canvas)
    {
        // This wire lies 0.12 inside the curve that Standing uses, which is why the scrolls and
        // the arch start at y = -0.1: their feet reach down to it.
        using var band = Arc(32, 148, -0.12f);
        ItemKit.Wire(canvas, band, ItemPalette.Silver, 0.14f);
        foreach (var (degrees, height) in new[] { (60f, 0.55f), (75f, 0.85f), (105f, 0.85f), (120f, 0.55f) })
        {
            Standing(canvas, degrees, 1f, c =>
            {
                using var scroll = ShapeKit.Path(b =>
                {
                    b.MoveTo(-0.24f, -0.1f);
                    b.CubicTo(-0.32f, height * 0.7f, -0.05f, height, 0, height);
                    b.CubicTo(0.05f, height, 0.32f, height * 0.7f, 0.24f, -0.1f);
                });
                ItemKit.Wire(c, scroll, ItemPalette.Silver, 0.08f);
                ItemKit.RoundGem(c, 0, height + 0.05f, 0.09f, ItemPalette.Sky);
            });
        }

        Standing(canvas, 90, 1f, c =>
        {
            using var arch = ShapeKit.Path(b =>
            {
                b.MoveTo(-0.55f, -0.1f);
                b.CubicTo(-0.8f, 0.8f, -0.2f, 1.3f, 0, 1.55f);
                b.CubicTo(0.2f, 1.3f, 0.8f, 0.8f, 0.55f, -0.1f);
            });
            ItemKit.Wire(c, arch, ItemPalette.Silver, 0.1f);
            using var drop = ShapeKit.Path(b =>
            {
                b.MoveTo(0, 1.15f);
                b.CubicTo(0.3f, 0.85f, 0.38f, 0.55f, 0.3f, 0.38f);
                b.CubicTo(0.2f, 0.18f, -0.2f, 0.18f, -0.3f, 0.38f);
                b.CubicTo(-0.38f, 0.55f, -0.3f, 0.85f, 0, 1.15f);
                b.Close();
            });
            ItemKit.Gem(c, drop, ItemPalette.HotPink);
            ItemKit.RoundGem(c, 0, 1.72f, 0.12f, ItemPalette.Lilac);
        });
        // Stepping by length spaces the pearls evenly, which equal angles on an ellipse would not.
        // Twelfths 1 to 11 give eleven pearls and leave both ends of the wire bare.
        using var measure = new SKPathMeasure(band, false);
        for (int i = 1; i < 12; i++)
        {
            measure.GetPosition(measure.Length * i / 12f, out var p);
            ItemKit.Pearl(canvas, p.X, p.Y, 0.06f, SKColors.White);
        }
    }

    public static void BigBow(SKCanvas canvas)
    {
        canvas.Save();
        // The pivot has to equal the point given to Bow, so that the bow tilts in place. With y
        // up, -18 degrees is clockwise.
        canvas.RotateDegrees(-18, 1.5f, 0.9f);
        ItemKit.Bow(canvas, new SKPoint(1.5f, 0.9f), 1.15f, ItemPalette.HotPink, pattern: loop =>
        {
            // Bow calls this once for each of its two loops, and the grid of dots starts from that
            // loop's own bounds.
            using var dot = ShapeKit.Fill(SKColors.White.Fade(0.9f));
            var b = loop.TightBounds;
            for (float y = b.Top; y < b.Bottom + 0.3f; y += 0.42f)
            {
                // Odd rows start 0.21, half a spacing, further right, which staggers the dots.
                for (float x = b.Left + (((int)((y - b.Top) / 0.42f)) % 2) * 0.21f; x < b.Right + 0.3f; x += 0.42f)
                {
                    canvas.DrawCircle(x, y, 0.08f, dot);
                }
            }
        });
        canvas.Restore();
    }

    public static void FlowerCrown(SKCanvas canvas)
    {
        using var vine = Arc(18, 162, -0.05f);
        using var stem = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Green, 0.2f), 0.1f);
        canvas.DrawPath(vine, stem);
        SKColor[] petals = [ItemPalette.Pink, SKColors.White, ItemPalette.Lilac, ItemPalette.Peach, ItemPalette.Lemon];
        // The leaves get a loop of their own before the flowers, so no leaf covers a flower. Each
        // starts 7 degrees past its flower and points outwards to 14 degrees past it, just short
        // of the next flower at 15.5.
        for (int i = 0; i < 10; i++)
        {
            float degrees = 22 + i * 15.5f;
            var at = OnBand(degrees + 7, -0.05f);
            ItemKit.Leaf(canvas, at, OnBand(degrees + 14, 0.35f), 0.26f, ItemPalette.Green);
        }

        for (int i = 0; i < 10; i++)
        {
            // Must stay the same formula as in the leaf loop. It runs from 22 to 161.5 degrees,
            // within the vine's 18 to 162.
            float degrees = 22 + i * 15.5f;
            var at = OnBand(degrees, 0.02f);
            float r = i % 2 == 0 ? 0.46f : 0.36f;
            // Flowers i and i + 5 share a petal colour but differ in size and centre, since one
            // index is even and the other odd. From i = 1, every third flower has eight petals.
            ItemKit.Flower(canvas, at.X, at.Y, r, i % 3 == 1 ? 8 : 5, petals[i % petals.Length], i % 2 == 0 ? ItemPalette.Lemon : ItemPalette.Coral, i * 23);
        }
    }

    public static void Hibiscus(SKCanvas canvas)
    {
        var centre = new SKPoint(2.1f, 0.25f);
        ItemKit.Leaf(canvas, centre, new SKPoint(centre.X - 1.3f, centre.Y + 0.7f), 0.6f, ItemPalette.Green);
        ItemKit.Leaf(canvas, centre, new SKPoint(centre.X + 0.3f, centre.Y - 1.3f), 0.55f, ItemPalette.Green);
        var petal = ItemPalette.HibiscusPetal;
        for (int i = 0; i < 5; i++)
        {
            canvas.Save();
            // Each petal is drawn pointing up and turned about the centre, 72 degrees apart for
            // five petals. Later petals overlap earlier ones, so the fifth also lies over the
            // first.
            canvas.RotateDegrees(i * 72 + 10, centre.X, centre.Y);
            using var leaf = ShapeKit.Smooth([new(centre.X, centre.Y), new(centre.X - 0.55f, centre.Y + 0.45f), new(centre.X - 0.45f, centre.Y + 1.05f), new(centre.X, centre.Y + 1.15f), new(centre.X + 0.45f, centre.Y + 1.05f), new(centre.X + 0.55f, centre.Y + 0.45f)], closed: true);
            // The gradient's radius equals the petal's length of 1.15, so the lightest tone falls
            // on its tip.
            using var fill = ShapeKit.Fill(ShapeKit.Radial(centre, 1.15f, (0f, ItemKit.Darker(petal, 0.35f)), (0.35f, petal), (1f, ItemKit.Lighter(petal, 0.45f))));
            ShapeKit.Outlined(canvas, leaf, fill, ItemKit.Darker(petal), ItemKit.Outline);
            using var vein = ShapeKit.Stroke(ItemKit.Darker(petal, 0.2f).Fade(0.5f), 0.035f);
            canvas.DrawLine(centre.X, centre.Y + 0.2f, centre.X, centre.Y + 0.95f, vein);
            canvas.Restore();
        }

        // Drawn after the last Restore, so the stamen does not turn with the petals. The pollen
        // offsets below cluster around its end at (-0.45, 0.6).
        using var stamen = ShapeKit.Stroke(ItemPalette.Lemon, 0.09f);
        canvas.DrawLine(centre.X, centre.Y, centre.X - 0.45f, centre.Y + 0.6f, stamen);
        foreach (var (dx, dy) in new[] { (-0.45f, 0.62f), (-0.32f, 0.7f), (-0.52f, 0.5f) })
        {
            using var pollen = ShapeKit.Circle(centre.X + dx, centre.Y + dy, 0.07f);
            ItemKit.Glossy(canvas, pollen, ItemPalette.Lemon, 0.025f, 0);
        }
    }

    public static void Unicorn(SKCanvas canvas)
    {
        foreach (float degrees in new[] { 62f, 118f })
        {
            Standing(canvas, degrees, 0.8f, c =>
            {
                using var ear = ShapeKit.Smooth([new(-0.4f, -0.05f), new(-0.3f, 0.6f), new(0f, 1.0f), new(0.3f, 0.6f), new(0.4f, -0.05f)], closed: true);
                ItemKit.Glossy(c, ear, SKColors.White, ItemKit.Outline, 0.35f);
                using var inner = ShapeKit.Smooth([new(-0.2f, 0.1f), new(-0.14f, 0.5f), new(0f, 0.75f), new(0.14f, 0.5f), new(0.2f, 0.1f)], closed: true);
                ItemKit.Glossy(c, inner, ItemPalette.Pink, 0.025f, 0);
            });
        }

        Headband(canvas, ItemPalette.Lilac);
        // The horn's foot is at y = 1.2 and its tip 2.5 higher, at 3.7. The gradient and the
        // spiral repeat that 2.5, so a new height has to be changed in all three.
        var baseCentre = OnBand(90, 0.05f);
        using var horn = ShapeKit.Path(b =>
        {
            b.MoveTo(baseCentre.X - 0.45f, baseCentre.Y);
            b.QuadTo(baseCentre.X - 0.2f, baseCentre.Y + 1.4f, baseCentre.X, baseCentre.Y + 2.5f);
            b.QuadTo(baseCentre.X + 0.2f, baseCentre.Y + 1.4f, baseCentre.X + 0.45f, baseCentre.Y);
            b.Close();
        });
        using var hornFill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, baseCentre.Y), new SKPoint(0, baseCentre.Y + 2.5f), (0f, ItemPalette.Pink), (0.35f, ItemPalette.Lemon), (0.7f, ItemPalette.Mint), (1f, ItemPalette.Sky)));
        canvas.DrawPath(horn, hornFill);
        ShapeKit.Inside(canvas, horn, () =>
        {
            using var spiral = ShapeKit.Stroke(SKColors.White.Fade(0.85f), 0.09f);
            // Gives six stripes, starting 0.3 and ending 2.4 above the foot. Each spans 1.2, wider
            // than the horn's 0.9, so it reaches both sides.
            for (float y = baseCentre.Y + 0.3f; y < baseCentre.Y + 2.5f; y += 0.42f)
            {
                canvas.DrawLine(baseCentre.X - 0.6f, y - 0.15f, baseCentre.X + 0.6f, y + 0.15f, spiral);
            }
        });
        // The edge is stroked after the stripes so that their ends do not cover it.
        using var hornEdge = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Lilac), ItemKit.Outline);
        canvas.DrawPath(horn, hornEdge);
        SKColor[] flowers = [ItemPalette.Pink, ItemPalette.Lilac, ItemPalette.Mint, ItemPalette.Peach];
        int k = 0;
        // The order matters, because k picks size, colour and turn: the inner pair comes first and
        // large, then the outer pair. The inner flowers, centred near x = 0.76 and -0.76, overlap
        // the corners of the horn's foot. The colour array needs an entry for each angle.
        foreach (float degrees in new[] { 104f, 76f, 114f, 66f })
        {
            var at = OnBand(degrees, 0.1f);
            ItemKit.Flower(canvas, at.X, at.Y, k < 2 ? 0.42f : 0.32f, 5, flowers[k], ItemPalette.Lemon, k * 30);
            k++;
        }
    }
}
