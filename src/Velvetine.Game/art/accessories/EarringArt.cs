/*
 * Paints each earring as a mirrored pair. Draw takes an entry of Items by id and yields its worn
 * sprite, then its icon; both go through PaintPair, which calls the entry's painter once for the
 * left side (-1) and once for the right (1). Painters work in world units with y up, so
 * subtracting from Y moves down. Dangling charms call Hook first and measure from the point it
 * returns, while studs, hoops and cherries measure from the lobe itself. Painters keep no state
 * between calls: paths and paints are created, used and disposed within each one.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Art.Accessories;

/// <summary>
/// The twenty earrings. Each sprite is the pair, hung from the one earring slot on the centre line: every earring
/// hangs from an earlobe <see cref="LobeX"/> to its side and <see cref="LobeY"/> above the slot, its charm below. The
/// icon shows the same pair side by side.
/// </summary>
internal static partial class EarringArt
{
    /// <summary>
    /// Both earrings are baked into one sprite, so WornBox has to hold this offset plus the widest
    /// charm: for the chandelier, 2.22 + 0.4 * 1.15 = 2.68, within the box's 3.2.
    /// </summary>
    public const float LobeX = 2.22f;
    /// <summary>
    /// Used for the icon as well as the worn sprite, so changing it also moves the charms up or
    /// down within IconBox.
    /// </summary>
    public const float LobeY = 0.38f;

    /// <summary>Charms are drawn a little larger than life so they read at the salon's distance.</summary>
    private const float CharmScale = 1.15f;

    /// <summary>
    /// Taken from the list, so a new entry in Items is counted by itself. An id is a position in
    /// that list and part of the sprite names, so add new entries at the end; inserting one renames
    /// those after it.
    /// </summary>
    public static int Count => Items.Count;

    /// <summary>
    /// An iterator: nothing is looked up or painted until the result is enumerated, so a bad id
    /// throws then and not at the call.
    /// </summary>
    public static IEnumerable<AtlasEntry> Draw(int id)
    {
        var earring = Items[id];
        yield return ItemSprites.Worn(AccessoryArt.WornName(AccessoryArt.Earring, id), WornBox, c => PaintPair(c, earring, LobeX));
        // The lobes move in from LobeX until the charms nearly touch. A half width of 0.4 puts
        // them 0.5 * 1.15 = 0.575 from the centre while each charm reaches 0.46, so the gap is
        // 0.23, and it stays 0.23 for other widths.
        yield return ItemSprites.Icon(AccessoryArt.IconName(AccessoryArt.Earring, id), IconBox, CharacterArt.PixelsPerUnit, c => PaintPair(c, earring, (earring.HalfWidth + 0.1f) * CharmScale));
    }

    private static void PaintPair(SKCanvas canvas, Earring earring, float halfSpacing)
    {
        // Left first, then right; the same number serves as the sign of the lobe's X and as the
        // painter's mirroring factor.
        foreach (int side in new[] { -1, 1 })
        {
            var lobe = new SKPoint(side * halfSpacing, LobeY);
            canvas.Save();
            // Scaling about the lobe keeps that point fixed while the charm grows away from it:
            // something painted 1.0 below the lobe lands 1.15 below. Save and Restore keep the
            // second earring from being scaled twice.
            canvas.Scale(CharmScale, CharmScale, lobe.X, lobe.Y);
            earring.Paint(canvas, lobe, side);
            canvas.Restore();
        }
    }

    /// <summary>A short hook through the lobe down to where the charm hangs; returns the charm's top.</summary>
    private static SKPoint Hook(SKCanvas canvas, SKPoint at, float length, SKColor tone)
    {
        using var hook = ShapeKit.Path(b =>
        {
            b.MoveTo(at);
            b.LineTo(at.X, at.Y - length);
        });
        ItemKit.Wire(canvas, hook, tone, 0.04f);
        // Painted after the wire so that the ball covers its upper end at the lobe.
        using var ball = ShapeKit.Circle(at.X, at.Y, 0.05f);
        ItemKit.Metal(canvas, ball, tone, 0.025f);
        return new SKPoint(at.X, at.Y - length);
    }

    /// <summary>
    /// Centres the ring one radius below the lobe, so its top passes through the lobe whatever the
    /// size: with r = 0.32 it hangs from 0 to 0.64 below.
    /// </summary>
    private static void Hoop(SKCanvas canvas, SKPoint at, float r, SKColor tone, float width)
    {
        using var ring = ShapeKit.Circle(at.X, at.Y - r, r);
        ItemKit.Wire(canvas, ring, tone, width);
    }

    /// <summary>
    /// The heart is alike on both ears, so side goes unread; the parameter is there to fit the
    /// Paint delegate. The shine sits left of centre on both earrings, not mirrored, so the light
    /// seems to come from one direction; the other charms with a shine do the same.
    /// </summary>
    private static void HeartDrop(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.2f, ItemPalette.Gold);
        using var heart = ItemKit.Heart(top.X, top.Y - 0.2f, 0.22f);
        ItemKit.Glossy(canvas, heart, ItemPalette.HotPink, ItemKit.Outline, 0.3f);
        ItemKit.Shine(canvas, top.X - 0.08f, top.Y - 0.12f, 0.05f, 0.035f);
    }

    private static void StarDangle(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.16f, ItemPalette.Gold);
        // Tilts the star 8 degrees one way on the left ear and 8 the other way on the right, so
        // the pair mirrors.
        using var star = ItemKit.Star(top.X, top.Y - 0.26f, 0.3f, 0.14f, turnDegrees: side * 8, roundness: 0.2f);
        ItemKit.Metal(canvas, star, ItemPalette.Gold);
        ItemKit.Shine(canvas, top.X - 0.06f, top.Y - 0.2f, 0.06f, 0.04f);
    }

    /// <summary>
    /// Hangs straight from the lobe without a hook. The order matters: stems first, then the leaf
    /// over their start, then the cherries over their ends. A cherry's top is at 0.52 - 0.15 = 0.37
    /// below the lobe, so it hides the last 0.05 of a stem that ends at 0.42.
    /// </summary>
    private static void Cherries(SKCanvas canvas, SKPoint at, int side)
    {
        using var stems = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Green, 0.2f), 0.045f);
        foreach (float dx in new[] { -0.16f, 0.18f })
        {
            canvas.DrawLine(at.X, at.Y, at.X + dx, at.Y - 0.42f, stems);
        }

        // Only the leaf is mirrored, pointing away from the face on each ear; the uneven stem
        // offsets are the same on both.
        ItemKit.Leaf(canvas, new SKPoint(at.X, at.Y), new SKPoint(at.X + side * 0.28f, at.Y + 0.08f), 0.12f, ItemPalette.Green);
        foreach (float dx in new[] { -0.16f, 0.18f })
        {
            using var cherry = ShapeKit.Circle(at.X + dx, at.Y - 0.52f, 0.15f);
            ItemKit.Glossy(canvas, cherry, ItemPalette.Red, ItemKit.Outline, 0.3f);
            ItemKit.Shine(canvas, at.X + dx - 0.05f, at.Y - 0.46f, 0.04f, 0.03f);
        }
    }

    private static void Teardrop(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.14f, ItemPalette.Silver);
        // Runs from the hook's end down the right side and back up the left. The two halves repeat
        // the same offsets with the sign of X changed, so edit them together to keep the drop
        // symmetrical.
        using var drop = ShapeKit.Path(b =>
        {
            b.MoveTo(top);
            b.CubicTo(top.X + 0.06f, top.Y - 0.1f, top.X + 0.2f, top.Y - 0.25f, top.X + 0.2f, top.Y - 0.42f);
            b.CubicTo(top.X + 0.2f, top.Y - 0.58f, top.X + 0.1f, top.Y - 0.66f, top.X, top.Y - 0.66f);
            b.CubicTo(top.X - 0.1f, top.Y - 0.66f, top.X - 0.2f, top.Y - 0.58f, top.X - 0.2f, top.Y - 0.42f);
            b.CubicTo(top.X - 0.2f, top.Y - 0.25f, top.X - 0.06f, top.Y - 0.1f, top.X, top.Y);
            b.Close();
        });
        ItemKit.Gem(canvas, drop, ItemPalette.Sky);
    }

    private static void MoonAndStar(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.1f, ItemPalette.Silver);
        using var disc = ShapeKit.Circle(top.X, top.Y - 0.3f, 0.28f);
        // The bite's centre is about 0.15 from the disc's, and 0.15 + 0.23 is more than the disc's
        // radius of 0.28, so it breaks through the rim and leaves a crescent, not a ring. The
        // opening faces outward on each ear, and the star sits in it.
        using var bite = ShapeKit.Circle(top.X + side * 0.14f, top.Y - 0.24f, 0.23f);
        using var moon = disc.Op(bite, SKPathOp.Difference);
        ItemKit.Metal(canvas, moon, ItemPalette.Silver);
        using var star = ItemKit.Star(top.X + side * 0.16f, top.Y - 0.36f, 0.11f, 0.05f, roundness: 0.2f);
        ItemKit.Glossy(canvas, star, ItemPalette.Lemon, 0.03f, 0);
    }

    private static void Tassel(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.1f, ItemPalette.Gold);
        using var fringe = ShapeKit.Path(b =>
        {
            b.MoveTo(top.X - 0.08f, top.Y - 0.14f);
            b.LineTo(top.X + 0.08f, top.Y - 0.14f);
            b.QuadTo(top.X + 0.2f, top.Y - 0.5f, top.X + 0.18f, top.Y - 0.85f);
            b.LineTo(top.X - 0.18f, top.Y - 0.85f);
            b.QuadTo(top.X - 0.2f, top.Y - 0.5f, top.X - 0.08f, top.Y - 0.14f);
            b.Close();
        });
        ItemKit.Glossy(canvas, fringe, ItemPalette.Coral, ItemKit.Outline, 0.2f);
        ShapeKit.Inside(canvas, fringe, () =>
        {
            using var thread = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Coral, 0.25f).Fade(0.7f), 0.018f);
            // Draws seven threads, from -0.15 to 0.15. The limit is 0.16 so that rounding in the
            // repeated float additions cannot drop the last one.
            for (float dx = -0.15f; dx <= 0.16f; dx += 0.05f)
            {
                // Starting at 0.4 of the final offset makes the threads fan out with the fringe:
                // the outermost goes from 0.06 to 0.15 off centre.
                canvas.DrawLine(top.X + dx * 0.4f, top.Y - 0.2f, top.X + dx, top.Y - 0.86f, thread);
            }
        });
        // Comes last because it hides the fringe's flat top and the threads' upper ends, which
        // start at 0.2, just above the cap's lower edge at 0.22.
        using var cap = ShapeKit.RoundRect(top.X - 0.1f, top.Y - 0.22f, top.X + 0.1f, top.Y - 0.04f, 0.05f);
        ItemKit.Metal(canvas, cap, ItemPalette.Gold, 0.03f);
    }

    private static void Strawberry(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.1f, ItemPalette.Gold);
        using var berry = ShapeKit.Path(b =>
        {
            b.MoveTo(top.X, top.Y - 0.62f);
            b.CubicTo(top.X - 0.16f, top.Y - 0.55f, top.X - 0.27f, top.Y - 0.28f, top.X - 0.22f, top.Y - 0.15f);
            b.CubicTo(top.X - 0.16f, top.Y - 0.05f, top.X + 0.16f, top.Y - 0.05f, top.X + 0.22f, top.Y - 0.15f);
            b.CubicTo(top.X + 0.27f, top.Y - 0.28f, top.X + 0.16f, top.Y - 0.55f, top.X, top.Y - 0.62f);
            b.Close();
        });
        ItemKit.Glossy(canvas, berry, ItemPalette.Red, ItemKit.Outline, 0.3f);
        using var seed = ShapeKit.Fill(ItemPalette.Lemon);
        foreach (var (dx, dy) in new[] { (-0.1f, -0.22f), (0.08f, -0.2f), (0f, -0.34f), (-0.08f, -0.44f), (0.1f, -0.4f) })
        {
            canvas.DrawOval(top.X + dx, top.Y + dy, 0.02f, 0.028f, seed);
        }

        // Five points turned by half a circle, which flips the star upside down; painted last so
        // that it lies over the berry's top.
        using var calyx = ItemKit.Star(top.X, top.Y - 0.1f, 0.16f, 0.07f, 5, 180, 0.1f);
        ItemKit.Glossy(canvas, calyx, ItemPalette.Green, 0.03f, 0);
    }

    private static void Butterfly(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.1f, ItemPalette.Silver);
        var centre = new SKPoint(top.X, top.Y - 0.28f);
        // Here the loop variable mirrors the two wings of one butterfly; it has nothing to do with
        // the ear, as both earrings are alike.
        foreach (int wing in new[] { -1, 1 })
        {
            using var upper = ShapeKit.Oval(centre.X + wing * 0.18f, centre.Y + 0.08f, 0.19f, 0.15f);
            ItemKit.Glossy(canvas, upper, ItemPalette.Lilac, ItemKit.Outline, 0.2f);
            using var lower = ShapeKit.Oval(centre.X + wing * 0.14f, centre.Y - 0.14f, 0.13f, 0.11f);
            ItemKit.Glossy(canvas, lower, ItemPalette.Pink, ItemKit.Outline, 0.2f);
            using var dot = ShapeKit.Fill(SKColors.White.Fade(0.85f));
            canvas.DrawCircle(centre.X + wing * 0.2f, centre.Y + 0.1f, 0.05f, dot);
        }

        // The wings meet within 0.01 of the centre line, so the body, 0.07 wide, has to come after
        // them to cover the join.
        using var body = ShapeKit.RoundRect(centre.X - 0.035f, centre.Y - 0.22f, centre.X + 0.035f, centre.Y + 0.16f, 0.035f);
        ItemKit.Glossy(canvas, body, ItemPalette.Purple, 0.025f, 0);
    }

    private static void Rainbow(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.08f, ItemPalette.Gold);
        SKColor[] bands = [ItemPalette.Red, ItemPalette.Lemon, ItemPalette.Mint, ItemPalette.Sky];
        var centre = new SKPoint(top.X, top.Y - 0.42f);
        for (int i = 0; i < bands.Length; i++)
        {
            float r = 0.34f - i * 0.07f;
            // Skia sweeps from +X towards +Y, and Y points up here, so 0 to 180 degrees is the
            // upper half. The radii are 0.34, 0.27, 0.20 and 0.13.
            using var arc = ShapeKit.Path(b => b.AddArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), 0, 180));
            // Wider than the band painted over it, which leaves a dark rim. The bands are 0.07
            // apart and 0.06 wide, so a dark line of 0.01 shows between neighbours.
            using var edge = ShapeKit.Stroke(ItemKit.Darker(bands[i], 0.35f), 0.09f);
            canvas.DrawPath(arc, edge);
            using var band = ShapeKit.Stroke(bands[i], 0.06f);
            canvas.DrawPath(arc, band);
        }

        foreach (int end in new[] { -1, 1 })
        {
            using var cloud = ShapeKit.Path(b =>
            {
                b.AddCircle(centre.X + end * 0.24f, centre.Y - 0.02f, 0.09f);
                b.AddCircle(centre.X + end * 0.33f, centre.Y - 0.05f, 0.07f);
                b.AddCircle(centre.X + end * 0.16f, centre.Y - 0.06f, 0.06f);
            });
            // Merges the three circles into one outline, so no inner arcs are stroked. Simplify
            // returns null when it fails; the fallback is a copy, so that each using disposes a
            // path of its own.
            using var union = cloud.Simplify() ?? new SKPath(cloud);
            ItemKit.Glossy(canvas, union, SKColors.White, 0.03f, 0.2f);
        }
    }

    private static void Chandelier(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.08f, ItemPalette.Gold);
        using var arch = ShapeKit.Path(b =>
        {
            b.MoveTo(top.X - 0.34f, top.Y - 0.32f);
            // A quadratic curve gets only halfway to its control point, so the arch peaks at (0.32
            // - 0.08) / 2 = 0.12 below the hook's end, which is where the round gem goes.
            b.QuadTo(top.X, top.Y + 0.08f, top.X + 0.34f, top.Y - 0.32f);
        });
        ItemKit.Wire(canvas, arch, ItemPalette.Gold, 0.05f);
        using var fan = ShapeKit.Path(b =>
        {
            b.MoveTo(top.X - 0.34f, top.Y - 0.32f);
            b.QuadTo(top.X, top.Y - 0.56f, top.X + 0.34f, top.Y - 0.32f);
        });
        ItemKit.Wire(canvas, fan, ItemPalette.Gold, 0.04f);
        ItemKit.RoundGem(canvas, top.X, top.Y - 0.12f, 0.1f, ItemPalette.HotPink);
        SKColor[] stones = [ItemPalette.Sky, ItemPalette.Lilac, ItemPalette.HotPink, ItemPalette.Lilac, ItemPalette.Sky];
        for (int i = 0; i < stones.Length; i++)
        {
            // Spreads the stones evenly from 0 to 1; the float divisor avoids integer division,
            // and the list needs at least two stones or this becomes 0 / 0.
            float t = i / (stones.Length - 1f);
            float x = top.X - 0.34f + 0.68f * t;
            // A parabola that is lowest in the middle: the five wires start 0.32, 0.50, 0.56, 0.50
            // and 0.32 below the hook's end.
            float y = top.Y - 0.32f - 0.24f * (1 - MathF.Pow(2 * t - 1, 2));
            // Index 2 is the middle of five stones and gets the long wire; adjust it if the number
            // of stones changes.
            float length = i == 2 ? 0.3f : 0.16f;
            using var wire = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Gold, 0.3f), 0.025f);
            canvas.DrawLine(x, y, x, y - length, wire);
            using var drop = ShapeKit.Oval(x, y - length - 0.08f, 0.06f, 0.1f);
            ItemKit.Gem(canvas, drop, stones[i]);
        }
    }

    private static void Snowflake(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.08f, ItemPalette.Silver);
        var centre = new SKPoint(top.X, top.Y - 0.32f);
        using var edge = ShapeKit.Stroke(ItemPalette.SnowflakeEdge, 0.1f);
        using var ice = ShapeKit.Stroke(ItemPalette.SnowflakeIce, 0.055f);
        using var flake = ShapeKit.Path(b =>
        {
            for (int i = 0; i < 6; i++)
            {
                // Six arms 60 degrees apart, the first pointing straight up.
                float a = i * MathF.PI / 3 + MathF.PI / 2;
                var tip = new SKPoint(centre.X + MathF.Cos(a) * 0.28f, centre.Y + MathF.Sin(a) * 0.28f);
                b.MoveTo(centre);
                b.LineTo(tip);
                var branch = ShapeKit.Lerp(centre, tip, 0.6f);
                // Two twigs leave each arm at 0.6 of its length, 0.6 radians to either side. Each
                // begins with its own MoveTo, so no line joins one twig to the next.
                foreach (float turn in new[] { -0.6f, 0.6f })
                {
                    b.MoveTo(branch);
                    b.LineTo(branch.X + MathF.Cos(a + turn) * 0.1f, branch.Y + MathF.Sin(a + turn) * 0.1f);
                }
            }
        });
        // The whole flake is stroked dark and then again in the ice colour; going arm by arm would
        // lay dark edges across finished arms at the centre.
        canvas.DrawPath(flake, edge);
        canvas.DrawPath(flake, ice);
        ItemKit.RoundGem(canvas, centre.X, centre.Y, 0.06f, ItemPalette.Sky);
    }

    private static void CandyCane(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.08f, ItemPalette.Gold);
        using var cane = ShapeKit.Path(b =>
        {
            // The crook's open end faces the face and the long shaft hangs on the outer side,
            // mirrored by side.
            b.MoveTo(top.X - side * 0.14f, top.Y - 0.2f);
            b.CubicTo(top.X - side * 0.14f, top.Y + 0.02f, top.X + side * 0.12f, top.Y + 0.02f, top.X + side * 0.12f, top.Y - 0.16f);
            b.LineTo(top.X + side * 0.12f, top.Y - 0.78f);
        });
        using var edge = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Red, 0.4f), 0.15f);
        canvas.DrawPath(cane, edge);
        using var white = ShapeKit.Stroke(SKColors.White, 0.11f);
        canvas.DrawPath(cane, white);
        using var stripes = ShapeKit.Stroke(ItemPalette.Red, 0.11f);
        // Flat ends keep the stripes apart: round or square caps would add 0.055 to both ends of
        // each 0.07 dash and cover the white gaps between them.
        stripes.StrokeCap = SKStrokeCap.Butt;
        using var dash = SKPathEffect.CreateDash([0.07f, 0.07f], 0);
        stripes.PathEffect = dash;
        canvas.DrawPath(cane, stripes);
    }

    private static void PomPom(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.12f, ItemPalette.Gold);
        var centre = new SKPoint(top.X, top.Y - 0.26f);
        // The fixed seed is set anew on each call, so both earrings, and the icon too, get the
        // same fluff.
        var fluff = new ArtRandom(41);
        using var ball = ShapeKit.Path(b =>
        {
            for (int i = 0; i < 14; i++)
            {
                float a = i * MathF.PI * 2 / 14;
                // Neighbouring centres are about 0.076 apart and the radii at least 0.07, so the
                // tufts overlap into a closed ring; the circle added after the loop fills its
                // middle. Simplify then leaves only the outer contour to be stroked.
                b.AddCircle(centre.X + MathF.Cos(a) * 0.17f, centre.Y + MathF.Sin(a) * 0.17f, fluff.Range(0.07f, 0.1f));
            }

            b.AddCircle(centre.X, centre.Y, 0.19f);
        });
        using var outline = ball.Simplify() ?? new SKPath(ball);
        ItemKit.Glossy(canvas, outline, ItemPalette.Pink, ItemKit.Outline, 0.35f);
        ItemKit.Shine(canvas, centre.X - 0.08f, centre.Y + 0.08f, 0.07f, 0.05f, 0.6f);
    }

    private static void Feather(SKCanvas canvas, SKPoint at, int side)
    {
        var top = Hook(canvas, at, 0.1f, ItemPalette.Silver);
        // The tip swings outward and the middle bows inward, mirrored by side. The quill below
        // repeats the vane's three points, so change both together or the spine will leave the
        // feather.
        var tip = new SKPoint(top.X + side * 0.12f, top.Y - 0.9f);
        using var vane = ShapeKit.Taper(top, new SKPoint(top.X - side * 0.1f, top.Y - 0.5f), tip, 0.36f);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(top, tip, (0f, ItemPalette.Mint), (1f, ItemPalette.Lilac)));
        ShapeKit.Outlined(canvas, vane, fill, ItemKit.Darker(ItemPalette.Lilac, 0.4f), ItemKit.Outline);
        using var quill = ShapeKit.Path(b =>
        {
            b.MoveTo(top);
            b.QuadTo(top.X - side * 0.1f, top.Y - 0.5f, tip.X, tip.Y);
        });
        using var spine = ShapeKit.Stroke(SKColors.White.Fade(0.9f), 0.025f);
        canvas.DrawPath(quill, spine);
    }

    private static void PearlStud(SKCanvas canvas, SKPoint at, int side)
    {
        using var setting = ItemKit.Star(at.X, at.Y - 0.02f, 0.2f, 0.12f, 8, roundness: 0.3f);
        ItemKit.Metal(canvas, setting, ItemPalette.Gold, 0.03f);
        // Covers the setting up to a radius of 0.15, so only the star's points, which reach 0.2,
        // show around the pearl.
        ItemKit.Pearl(canvas, at.X, at.Y - 0.02f, 0.15f, ItemPalette.StudPearl);
    }

    private static void StarInHoop(SKCanvas canvas, SKPoint at, int side)
    {
        Hoop(canvas, at, 0.3f, ItemPalette.Silver, 0.055f);
        using var wire = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Silver, 0.4f), 0.025f);
        canvas.DrawLine(at.X, at.Y, at.X, at.Y - 0.2f, wire);
        // Painted after the wire, whose end at 0.2 it hides. Its centre is close to that of the
        // hoop, which lies 0.3 below the lobe.
        using var star = ItemKit.Star(at.X, at.Y - 0.32f, 0.16f, 0.07f, roundness: 0.2f);
        ItemKit.Glossy(canvas, star, ItemPalette.Sky, 0.035f, 0);
    }

    private static void HeartHoop(SKCanvas canvas, SKPoint at, int side)
    {
        using var heart = ItemKit.Heart(at.X, at.Y - 0.38f, 0.34f);
        ItemKit.Wire(canvas, heart, ItemPalette.Gold, 0.07f);
        // The gem's offset is the heart's offset plus its size, 0.38 + 0.34 = 0.72, so it has to
        // follow when either changes.
        ItemKit.RoundGem(canvas, at.X, at.Y - 0.72f, 0.06f, ItemPalette.HotPink);
    }
}
