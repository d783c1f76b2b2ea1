/*
 * Paints a necklace by id as the sprites ItemSprites.WornAndIcon builds from one painter callback.
 * Draw passes the names and the box, and the callback scales the canvas and runs the painter that
 * Items holds at that id. A painter lays down its neckline first, from Drape, Band or a curve of
 * its own, and then its charms, since later strokes cover earlier ones. Coordinates are world
 * units with y pointing up, so a smaller y hangs lower. The painters share only constants and keep
 * no state between calls.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Accessories;

/// <summary>
/// The fifteen necklaces, drawn around the necklace slot at the base of the neck. A chain comes out from behind the
/// neck at its sides and drapes over the collarbones, its lowest point a little below the slot; chokers hug the neck
/// higher up.
/// </summary>
internal static partial class NecklaceArt
{
    /// <summary>Where a draped chain leaves the neck, each side of the centre line.</summary>
    private const float NeckX = 0.74f;
    /// <summary>
    /// Also the fixed point of the scaling in Draw: the chain ends keep this height while
    /// everything below moves further down.
    /// </summary>
    private const float NeckY = 0.4f;

    /// <summary>The height of a choker's band on the neck, and its half width: once scaled up, the neck's, a touch wider.</summary>
    private const float ChokerY = 0.79f;
    /// <summary>
    /// DrawScale widens this to about 0.76 on the finished sprite.
    /// </summary>
    private const float ChokerHalfWidth = 0.66f;

    /// <summary>Necklaces are drawn a little larger than life so chains and charms read at the salon's distance.</summary>
    private const float DrawScale = 1.15f;

    /// <summary>
    /// Follows the Items list, so valid ids run from 0 to Count - 1.
    /// </summary>
    public static int Count => Items.Count;

    /// <summary>
    /// The id is also the index into Items, so reordering that list changes which necklace a given
    /// name shows. An id outside the list throws when the callback looks it up.
    /// </summary>
    public static IEnumerable<AtlasEntry> Draw(int id) =>
        ItemSprites.WornAndIcon(AccessoryArt.WornName(AccessoryArt.Necklace, id), AccessoryArt.IconName(AccessoryArt.Necklace, id), Box, canvas =>
        {
            // Must come before the painter, as a canvas transform affects only what is drawn after
            // it. A point at y = -1.56 lands at 0.4 - 1.15 * 1.96, about -1.85, which must still
            // fit inside Box.
            canvas.Scale(DrawScale, DrawScale, 0, NeckY);
            Items[id](canvas);
        });

    /// <summary>A chain from one side of the neck to the other, lowest at <paramref name="lowY"/> on the centre line.</summary>
    private static SKPath Drape(float lowY, float spread = 1f) => ShapeKit.Path(b =>
    {
        // Two mirrored cubics meet at (0, lowY). Their control points next to the centre share
        // that height, so the join is level and smooth, and half the path's length falls exactly
        // on the lowest point. Spread changes the width of the belly but leaves the ends at the
        // neck.
        b.MoveTo(-NeckX, NeckY);
        b.CubicTo(-NeckX * 1.02f, lowY + 0.5f * spread, -0.45f * spread, lowY, 0, lowY);
        b.CubicTo(0.45f * spread, lowY, NeckX * 1.02f, lowY + 0.5f * spread, NeckX, NeckY);
    });

    /// <summary>
    /// Draws a solid wire, then short darker dashes along the same path to suggest links. The
    /// dashes are 0.02 long with 0.07 gaps, so a link repeats every 0.09 units whatever the width.
    /// </summary>
    private static void Chain(SKCanvas canvas, SKPath path, SKColor tone, float width = 0.05f)
    {
        ItemKit.Wire(canvas, path, tone, width);
        using var links = ShapeKit.Stroke(ItemKit.Darker(tone, 0.3f).Fade(0.6f), width * 0.5f);
        using var dash = SKPathEffect.CreateDash([0.02f, 0.07f], 0);
        links.PathEffect = dash;
        canvas.DrawPath(path, links);
    }

    /// <summary>A band around the neck, curving down a little at the front as it wraps.</summary>
    private static SKPath Band(float height) => ShapeKit.Path(b =>
    {
        // Both edges are lifted 0.06 at the ends and pulled 0.1 down at the control point. A
        // quadratic passes halfway between its ends and its control, so the middle sits 0.02 below
        // the nominal edge and 0.08 below the ends. Band(0.2) has its top edge at 0.95 at the
        // sides and 0.87 in front.
        float top = ChokerY + height / 2;
        float bottom = ChokerY - height / 2;
        b.MoveTo(-ChokerHalfWidth, top + 0.06f);
        b.QuadTo(0, top - 0.1f, ChokerHalfWidth, top + 0.06f);
        b.LineTo(ChokerHalfWidth, bottom + 0.06f);
        b.QuadTo(0, bottom - 0.1f, -ChokerHalfWidth, bottom + 0.06f);
        b.Close();
    });

    /// <summary>
    /// Draws the small ring a pendant hangs from. One circle is stroked twice, dark at 0.05 and
    /// then in the tone at 0.03, which leaves a dark edge 0.01 wide on both sides. Callers pass the
    /// lowY of their drape as y, so the ring sits on the chain; change the two together.
    /// </summary>
    private static void Bail(SKCanvas canvas, float x, float y, SKColor tone)
    {
        using var ring = ShapeKit.Circle(x, y, 0.06f);
        using var ringPaint = ShapeKit.Stroke(ItemKit.Darker(tone, 0.5f), 0.05f);
        canvas.DrawPath(ring, ringPaint);
        using var inner = ShapeKit.Stroke(tone, 0.03f);
        canvas.DrawPath(ring, inner);
    }

    /// <summary>
    /// No chain or cord is stroked under the beads here, unlike in CandyBeads.
    /// </summary>
    private static void Pearls(SKCanvas canvas)
    {
        using var path = Drape(-0.45f);
        ItemKit.Beads(canvas, path, 0.17f, 0.088f, _ => ItemPalette.PalePink);
    }

    private static void GoldHeart(SKCanvas canvas)
    {
        using var path = Drape(-0.5f);
        Chain(canvas, path, ItemPalette.Gold);
        Bail(canvas, 0, -0.5f, ItemPalette.Gold);
        using var heart = ItemKit.Heart(0, -0.86f, 0.3f);
        ItemKit.Metal(canvas, heart, ItemPalette.Gold);
        // The smaller enamel heart goes over the gold one, so the uncovered gold reads as its
        // setting.
        using var enamel = ItemKit.Heart(0, -0.84f, 0.2f);
        ItemKit.Glossy(canvas, enamel, ItemPalette.HotPink, 0.03f, 0.3f);
        ItemKit.Shine(canvas, -0.07f, -0.74f, 0.05f, 0.035f);
    }

    /// <summary>
    /// The parts are placed relative to ChokerY, so they move with the band.
    /// </summary>
    private static void CameoChoker(SKCanvas canvas)
    {
        using var band = Band(0.2f);
        ItemKit.Glossy(canvas, band, ItemPalette.Cameo, ItemKit.Outline, 0.2f);
        using var cameo = ShapeKit.Oval(0, ChokerY - 0.18f, 0.24f, 0.3f);
        ItemKit.Metal(canvas, cameo, ItemPalette.Gold);
        // Both radii are 0.07 less than the frame's around the same centre, which leaves an even
        // gold rim.
        using var face = ShapeKit.Oval(0, ChokerY - 0.18f, 0.17f, 0.23f);
        ItemKit.Glossy(canvas, face, ItemPalette.Peach, 0.03f, 0.3f);
        ItemKit.Flower(canvas, 0, ChokerY - 0.18f, 0.14f, 5, SKColors.White, ItemPalette.Cream);
        ItemKit.Pearl(canvas, 0, ChokerY - 0.58f, 0.08f, ItemPalette.PalePink);
    }

    private static void StarPendant(SKCanvas canvas)
    {
        // The -0.55 is repeated in the Bail call below, and the star's centre at -0.92 is set to
        // hang from it.
        using var path = Drape(-0.55f);
        Chain(canvas, path, ItemPalette.Silver);
        Bail(canvas, 0, -0.55f, ItemPalette.Silver);
        using var star = ItemKit.Star(0, -0.92f, 0.34f, 0.16f, roundness: 0.2f);
        ItemKit.Glossy(canvas, star, ItemPalette.Lemon, ItemKit.Outline, 0.3f);
        ItemKit.Shine(canvas, -0.08f, -0.82f, 0.06f, 0.04f);
    }

    private static void CandyBeads(SKCanvas canvas)
    {
        SKColor[] colours = [ItemPalette.Pink, ItemPalette.Lemon, ItemPalette.Mint, ItemPalette.Sky, ItemPalette.Lilac, ItemPalette.Peach];
        using var path = Drape(-0.5f);
        using var cord = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Pink, 0.3f), 0.03f);
        canvas.DrawPath(path, cord);
        // The cord is already down, so it shows only between beads. The modulo repeats the six
        // colours for however many beads the path takes.
        ItemKit.Beads(canvas, path, 0.2f, 0.1f, i => colours[i % colours.Length]);
    }

    private static void DaisyChain(SKCanvas canvas)
    {
        using var path = Drape(-0.5f);
        using var stem = ShapeKit.Stroke(ItemPalette.Green, 0.05f);
        canvas.DrawPath(path, stem);
        // False measures the path as open. Closing it would add the straight line between the two
        // ends to Length and shift the flowers.
        using var measure = new SKPathMeasure(path, false);
        const int flowers = 7;
        for (int i = 0; i < flowers; i++)
        {
            // Puts each flower in the middle of one of seven equal stretches. For i = 3 that is
            // 3.5 / 7, half the length, so the larger flower lands on the lowest point; an even
            // count would have no flower there.
            measure.GetPosition(measure.Length * (i + 0.5f) / flowers, out var p);
            if (i % 2 == 1)
            {
                // Drawn before its flower, so the petals cover the base of the leaf.
                ItemKit.Leaf(canvas, p, new SKPoint(p.X + 0.22f, p.Y - 0.12f), 0.12f, ItemPalette.Green);
            }

            ItemKit.Flower(canvas, p.X, p.Y, i == flowers / 2 ? 0.24f : 0.18f, 8, SKColors.White, ItemPalette.Lemon, i * 13);
        }
    }

    private static void Locket(SKCanvas canvas)
    {
        using var path = Drape(-0.8f);
        Chain(canvas, path, ItemPalette.Gold);
        Bail(canvas, 0, -0.8f, ItemPalette.Gold);
        // The oval's top at -0.84 reaches into the ring, whose centre line ends at -0.86, so the
        // locket looks attached.
        using var locket = ShapeKit.Oval(0, -1.2f, 0.3f, 0.36f);
        ItemKit.Metal(canvas, locket, ItemPalette.Gold);
        using var rim = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Gold, 0.25f), 0.03f);
        canvas.DrawOval(0, -1.2f, 0.22f, 0.28f, rim);
        using var heart = ItemKit.Heart(0, -1.2f, 0.12f);
        ItemKit.Glossy(canvas, heart, ItemPalette.Red, 0.025f, 0);
        ItemKit.Shine(canvas, -0.1f, -1.02f, 0.07f, 0.04f);
    }

    private static void CrystalDrop(SKCanvas canvas)
    {
        using var path = Drape(-0.6f);
        Chain(canvas, path, ItemPalette.Silver, 0.04f);
        Bail(canvas, 0, -0.6f, ItemPalette.Silver);
        using var drop = ShapeKit.Path(b =>
        {
            // The tip starts 0.04 below the chain, inside the ring. The right side runs down to
            // the round bottom at -1.42, and the left side mirrors it back up, so edit the curves
            // in pairs.
            b.MoveTo(0, -0.64f);
            b.CubicTo(0.08f, -0.8f, 0.26f, -0.95f, 0.26f, -1.14f);
            b.CubicTo(0.26f, -1.32f, 0.14f, -1.42f, 0, -1.42f);
            b.CubicTo(-0.14f, -1.42f, -0.26f, -1.32f, -0.26f, -1.14f);
            b.CubicTo(-0.26f, -0.95f, -0.08f, -0.8f, 0, -0.64f);
            b.Close();
        });
        ItemKit.Gem(canvas, drop, ItemPalette.Sky);
    }

    private static void JewelCollar(SKCanvas canvas)
    {
        using var band = ShapeKit.Path(b =>
        {
            // A wider and shallower curve than Drape gives, starting 0.05 outside and 0.1 above
            // the usual chain ends.
            b.MoveTo(-NeckX - 0.05f, NeckY + 0.1f);
            b.CubicTo(-0.8f, -0.05f, -0.4f, -0.32f, 0, -0.32f);
            b.CubicTo(0.4f, -0.32f, 0.8f, -0.05f, NeckX + 0.05f, NeckY + 0.1f);
        });
        ItemKit.Wire(canvas, band, ItemPalette.Gold, 0.14f);
        using var measure = new SKPathMeasure(band, false);
        SKColor[] stones = [ItemPalette.Sky, ItemPalette.Pink, ItemPalette.Lilac];
        // Stones sit at tenths of the length from 1 to 9, so the two ends stay bare. Stone 5 is
        // the centre, larger and hot pink; stones 1, 3, 7 and 9 also carry a drop.
        for (int i = 1; i < 10; i++)
        {
            measure.GetPosition(measure.Length * i / 10f, out var p);
            ItemKit.RoundGem(canvas, p.X, p.Y, i == 5 ? 0.13f : 0.085f, i == 5 ? ItemPalette.HotPink : stones[i % stones.Length]);
            if (i != 5 && i % 2 == 1)
            {
                using var drop = ShapeKit.Oval(p.X, p.Y - 0.2f, 0.06f, 0.09f);
                ItemKit.Gem(canvas, drop, ItemPalette.Sky);
            }
        }

        using var pendant = ShapeKit.Path(b =>
        {
            // The top corner at -0.45 is 0.13 below the collar's lowest point, matching the size
            // given to the centre gem.
            b.MoveTo(0, -0.45f);
            b.LineTo(0.26f, -0.72f);
            b.LineTo(0, -1.12f);
            b.LineTo(-0.26f, -0.72f);
            b.Close();
        });
        ItemKit.Metal(canvas, pendant, ItemPalette.Gold);
        using var stone = ShapeKit.Path(b =>
        {
            b.MoveTo(0, -0.52f);
            b.LineTo(0.18f, -0.72f);
            b.LineTo(0, -1.02f);
            b.LineTo(-0.18f, -0.72f);
            b.Close();
        });
        ItemKit.Gem(canvas, stone, ItemPalette.HotPink);
    }

    private static void BowChoker(SKCanvas canvas)
    {
        using var band = Band(0.18f);
        ItemKit.Glossy(canvas, band, ItemPalette.Pink, ItemKit.Outline, 0.3f);
        using var stitch = ShapeKit.Stroke(SKColors.White.Fade(0.7f), 0.02f);
        using var dash = SKPathEffect.CreateDash([0.05f, 0.04f], 0);
        stitch.PathEffect = dash;
        // Runs parallel to the band's top edge, 0.05 below it at the sides and in the middle. It
        // depends on the 0.18 height passed to Band.
        using var line = ShapeKit.Path(b =>
        {
            b.MoveTo(-ChokerHalfWidth, ChokerY + 0.1f);
            b.QuadTo(0, ChokerY - 0.06f, ChokerHalfWidth, ChokerY + 0.1f);
        });
        canvas.DrawPath(line, stitch);
        ItemKit.Bow(canvas, new SKPoint(0, ChokerY - 0.04f), 0.34f, ItemPalette.HotPink);
    }

    private static void MoonCharm(SKCanvas canvas)
    {
        using var path = Drape(-0.6f);
        Chain(canvas, path, ItemPalette.Gold);
        Bail(canvas, 0, -0.6f, ItemPalette.Gold);
        using var disc = ShapeKit.Circle(0, -0.98f, 0.34f);
        // The cutting circle is shifted right and up and reaches past the disc there, so the
        // crescent opens to the upper right and is thickest at the lower left.
        using var bite = ShapeKit.Circle(0.16f, -0.9f, 0.28f);
        using var moon = disc.Op(bite, SKPathOp.Difference);
        ItemKit.Metal(canvas, moon, ItemPalette.Gold);
        using var measure = new SKPathMeasure(path, false);
        // The two fractions add up to 1, so the stars mirror each other on the symmetric drape.
        foreach (float t in new[] { 0.3f, 0.7f })
        {
            measure.GetPosition(measure.Length * t, out var p);
            using var star = ItemKit.Star(p.X, p.Y - 0.14f, 0.13f, 0.06f, roundness: 0.2f);
            ItemKit.Glossy(canvas, star, ItemPalette.Lemon, 0.03f, 0);
        }

        // The centre lies about 0.22 from the centre of the cut, within its 0.28 radius, so the
        // gem sits in the hollow against the inner edge of the crescent.
        ItemKit.RoundGem(canvas, 0.12f, -1.12f, 0.07f, ItemPalette.Sky);
    }

    private static void LayeredChains(SKCanvas canvas)
    {
        using var high = Drape(-0.25f, 0.8f);
        using var mid = Drape(-0.6f);
        using var low = Drape(-1.0f, 1.1f);
        // The lowest chain goes first so that the higher ones pass over it near the neck, where
        // all three share their end points.
        Chain(canvas, low, ItemPalette.Gold, 0.04f);
        Chain(canvas, mid, ItemPalette.Gold, 0.045f);
        Chain(canvas, high, ItemPalette.Gold, 0.035f);
        ItemKit.Pearl(canvas, 0, -0.3f, 0.06f, ItemPalette.PalePink);
        using var coin = ShapeKit.Circle(0, -0.8f, 0.17f);
        ItemKit.Metal(canvas, coin, ItemPalette.Gold);
        using var star = ItemKit.Star(0, -0.8f, 0.09f, 0.04f);
        using var starPaint = ShapeKit.Fill(ItemKit.Darker(ItemPalette.Gold, 0.2f));
        canvas.DrawPath(star, starPaint);
        using var bar = ShapeKit.RoundRect(-0.05f, -1.05f, 0.05f, -1.38f, 0.05f);
        ItemKit.Metal(canvas, bar, ItemPalette.Gold, 0.03f);
    }

    private static void ShellCord(SKCanvas canvas)
    {
        using var path = Drape(-0.55f);
        using var cord = ShapeKit.Stroke(ItemPalette.ShellCordString, 0.045f);
        canvas.DrawPath(path, cord);
        using var measure = new SKPathMeasure(path, false);
        SKColor[] beads = [ItemPalette.Sky, SKColors.White, ItemPalette.Mint];
        for (int i = 1; i < 12; i++)
        {
            // Bead 6 of 12 would fall on the lowest point, where the shell hangs.
            if (i == 6)
            {
                continue;
            }

            measure.GetPosition(measure.Length * i / 12f, out var p);
            ItemKit.Pearl(canvas, p.X, p.Y, 0.06f, beads[i % beads.Length]);
        }

        var shell = ItemPalette.Shell;
        using var fan = ShapeKit.Path(b =>
        {
            b.MoveTo(0, -0.6f);
            b.LineTo(-0.3f, -0.8f);
            b.CubicTo(-0.36f, -1.1f, -0.15f, -1.2f, 0, -1.2f);
            b.CubicTo(0.15f, -1.2f, 0.36f, -1.1f, 0.3f, -0.8f);
            b.Close();
        });
        ItemKit.Glossy(canvas, fan, shell, ItemKit.Outline, 0.3f);
        using var rib = ShapeKit.Stroke(ItemKit.Darker(shell, 0.3f), 0.025f);
        foreach (float x in new[] { -0.2f, -0.1f, 0f, 0.1f, 0.2f })
        {
            // The ribs share one start just below the shell's hinge and spread to evenly spaced
            // ends.
            canvas.DrawLine(0, -0.64f, x, -1.16f, rib);
        }
    }

    private static void BellChoker(SKCanvas canvas)
    {
        using var band = Band(0.22f);
        ItemKit.Glossy(canvas, band, ItemPalette.Red, ItemKit.Outline, 0.3f);
        foreach (int side in new[] { -1, 1 })
        {
            ItemKit.Leaf(canvas, new SKPoint(0, ChokerY - 0.08f), new SKPoint(side * 0.36f, ChokerY - 0.2f), 0.16f, ItemPalette.Green);
        }

        using var bell = ShapeKit.Circle(0, ChokerY - 0.34f, 0.2f);
        ItemKit.Metal(canvas, bell, ItemPalette.Gold);
        using var slot = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Gold, 0.6f), 0.04f);
        canvas.DrawLine(0, ChokerY - 0.4f, 0, ChokerY - 0.52f, slot);
        canvas.DrawLine(-0.14f, ChokerY - 0.36f, 0.14f, ChokerY - 0.36f, slot);
        // The berries come last, covering the spot where the two leaves meet.
        foreach (float x in new[] { -0.06f, 0.06f })
        {
            ItemKit.Pearl(canvas, x, ChokerY - 0.06f, 0.06f, ItemPalette.Red);
        }
    }

    private static void RainbowGems(SKCanvas canvas)
    {
        using var path = Drape(-0.5f);
        Chain(canvas, path, ItemPalette.Silver, 0.045f);
        SKColor[] colours = [ItemPalette.Red, ItemPalette.Peach, ItemPalette.Lemon, ItemPalette.Mint, ItemPalette.Sky, ItemPalette.Lilac, ItemPalette.HotPink];
        using var measure = new SKPathMeasure(path, false);
        for (int i = 0; i < colours.Length; i++)
        {
            // Spreads seven gems from 0.26 to 0.74 of the length, so the middle one, i = 3, is at
            // 0.5.
            float t = 0.26f + 0.48f * i / (colours.Length - 1);
            measure.GetPosition(measure.Length * t, out var p);
            // Grows from 0.09 at the ends to 0.16 at i = 3. The 3 is the middle index of seven
            // colours and must change if their number does.
            float size = 0.09f + 0.07f * (1 - MathF.Abs(i - 3) / 3f);
            // The centre is 1.1 sizes below the chain and the half height is 1.15, so each gem
            // overlaps the chain slightly instead of floating under it.
            using var drop = ShapeKit.Oval(p.X, p.Y - size * 1.1f, size * 0.8f, size * 1.15f);
            ItemKit.Gem(canvas, drop, colours[i]);
        }
    }
}
