/*
 * Paints three one-piece dresses, each by a method that OutfitArt holds in its list of extras and
 * calls twice, with Fit.Worn and with Fit.Icon. Fit alone separates the two pictures, through its
 * hem, flare and sleeve end, so a position written as a plain number is the same in both. Each
 * method works from back to front: sleeves where there are some, the torso piece, what lies on the
 * cloth, then the belt and trimmings. No state is kept between calls.
 */
using SkiaSharp;
using Velvetine.Game.Art.Accessories;

namespace Velvetine.Game.Art.Clothes;

/// <summary>The extra dresses of the palette, each a bodice and a skirt in one piece.</summary>
internal static class DressesArt
{
    /// <summary>
    /// Lies 0.3 above the body's waist at ClothesFrame.WaistY. Moving it carries the belts, their
    /// ornaments and the folds along, but not the torso pieces, which are cut without it.
    /// </summary>
    private const float WaistSeam = -5.3f;

    // A belt runs round the waist, just inside the dress's sides there.
    private const float BeltHalfWidth = ClothesFrame.WaistHalfWidth + 0.1f;

    public static void Princess(SKCanvas canvas, Fit fit)
    {
        var pink = new Fabric(ItemPalette.PrincessPink);
        var sheer = new Fabric(ItemPalette.PrincessPale);
        // Sleeves go down before the torso, so the bodice covers them where the two meet.
        Tailor.Sleeves(canvas, Tailor.Sleeve.OffShoulderPuff, sheer, fit.SleeveHem);
        using var body = Tailor.Torso(Tailor.Neck.Sweetheart, Tailor.Shoulders.Bare, fit.DressHem, fit.Flare);
        pink.Sew(canvas, body);
        SkirtFolds(canvas, body, pink, fit);
        ShapeKit.Inside(canvas, body, () =>
        {
            // The generator is built anew from the same number on each call, and each glint takes
            // x, y and size in that order; one more draw in between would shift the glints after
            // it.
            var random = new ArtRandom(77);
            for (int i = 0; i < 24; i++)
            {
                float x = random.Range(-2.5f, 2.5f);
                // Keeps glint centres on the skirt: in the icon y runs from -7.6 to -5.8.
                float y = random.Range(fit.DressHem, WaistSeam - 0.5f);
                using var glint = ItemKit.Twinkle(x, y, random.Range(0.1f, 0.2f));
                using var white = ShapeKit.Fill(SKColors.White.Fade(0.9f));
                canvas.DrawPath(glint, white);
            }
        });
        // Two humps near -1.7 with a dip to -2.15 in the middle. The right half mirrors the left,
        // so a change to one side must be repeated on the other.
        using var lace = ShapeKit.Path(b =>
        {
            b.MoveTo(-2.55f, -2.8f);
            b.CubicTo(-2.35f, -2.2f, -1.7f, -1.75f, -1.05f, -1.7f);
            b.CubicTo(-0.6f, -1.65f, -0.2f, -1.85f, 0, -2.15f);
            b.CubicTo(0.2f, -1.85f, 0.6f, -1.65f, 1.05f, -1.7f);
            b.CubicTo(1.7f, -1.75f, 2.35f, -2.2f, 2.55f, -2.8f);
        });
        using var scallop = ShapeKit.Stroke(SKColors.White, 0.16f);
        // Circles 0.2 across are stamped every 0.17 along the line, so neighbours overlap by 0.03
        // and leave no gaps.
        using var bumps = SKPathEffect.Create1DPath(ShapeKit.Circle(0, 0, 0.1f), 0.17f, 0, SKPath1DPathEffectStyle.Translate);
        scallop.PathEffect = bumps;
        canvas.DrawPath(lace, scallop);
        using var waist = ShapeKit.Path(b =>
        {
            b.MoveTo(-BeltHalfWidth, WaistSeam + 0.1f);
            // A quadratic curve passes halfway between its end height and its control height in
            // the middle: ends at -5.2 and control at -5.8 give -5.5, which is WaistSeam - 0.2,
            // where the gem sits.
            b.QuadTo(0, WaistSeam - 0.5f, BeltHalfWidth, WaistSeam + 0.1f);
        });
        ItemKit.Wire(canvas, waist, ItemPalette.Gold, 0.14f);
        ItemKit.RoundGem(canvas, 0, WaistSeam - 0.2f, 0.2f, ItemPalette.Sky);
        using var heart = ItemKit.Heart(0, -2.45f, 0.2f);
        ItemKit.Gem(canvas, heart, ItemPalette.HotPink);
        foreach (int side in new[] { -1, 1 })
        {
            ItemKit.Flower(canvas, side * 1.6f, WaistSeam - 0.1f, 0.32f, 5, SKColors.White, ItemPalette.Lemon);
        }
    }

    public static void Sequins(SKCanvas canvas, Fit fit)
    {
        var violet = new Fabric(ItemPalette.SequinsFabric, Fabric.Scatter(0.24f, (c, x, y, k) =>
        {
            // Spreads 17 tones without a random generator: 53 leaves 2 when divided by 17, so k =
            // 0, 1, 2 give 0, 2/17, 4/17, and k = 9 wraps to 1/17.
            float light = (k * 53 % 17) / 17f;
            using var sequin = ShapeKit.Fill(ArtPalette.Mix(ItemPalette.Sequin, ItemPalette.SequinShine, light));
            // A sequin is 0.18 across on a 0.24 grid, so the cloth shows between them.
            c.DrawCircle(x, y, 0.09f, sequin);
        }));
        using var body = Tailor.Torso(Tailor.Neck.V, Tailor.Shoulders.Straps, fit.DressHem, fit.Flare, strapX: 1.25f);
        violet.Sew(canvas, body);
        ShapeKit.Inside(canvas, body, () =>
        {
            var random = new ArtRandom(19);
            using var white = ShapeKit.Fill(SKColors.White);
            for (int i = 0; i < 16; i++)
            {
                using var glint = ItemKit.Twinkle(random.Range(-2.4f, 2.4f), random.Range(fit.DressHem, -1.6f), random.Range(0.12f, 0.24f));
                canvas.DrawPath(glint, white);
            }
        });
        using var belt = ShapeKit.Path(b =>
        {
            b.MoveTo(-BeltHalfWidth, WaistSeam);
            b.QuadTo(0, WaistSeam - 0.4f, BeltHalfWidth, WaistSeam);
        });
        ItemKit.Wire(canvas, belt, ItemPalette.Silver, 0.18f);
        // Centred on the belt, whose curve reaches -5.5 in the middle.
        using var buckle = ItemKit.Star(0, WaistSeam - 0.2f, 0.3f, 0.14f, roundness: 0.15f);
        ItemKit.Metal(canvas, buckle, ItemPalette.Silver);
    }

    public static void Strawberry(SKCanvas canvas, Fit fit)
    {
        var gingham = new Fabric(ItemPalette.StrawberryFabric, Fabric.Checks(ItemPalette.StrawberryChecks, 0.32f));
        Tailor.Sleeves(canvas, Tailor.Sleeve.Puff, gingham, fit.SleeveHem);
        using var body = Tailor.Torso(Tailor.Neck.Crew, Tailor.Shoulders.Sleeved, fit.DressHem, fit.Flare);
        gingham.Sew(canvas, body);
        SkirtFolds(canvas, body, gingham, fit);
        ShapeKit.Inside(canvas, body, () =>
        {
            // The cloth's print is already taken by the checks, so the scatter is run directly,
            // over the finished folds. The height test leaves the chest free of berries.
            Fabric.Scatter(1.25f, (c, x, y, k) =>
            {
                if (y < -2f)
                {
                    PrintArt.SmallStrawberry(c, x, y, 0.26f);
                }
            })(canvas, body.TightBounds);
        });
        Tailor.Sash(canvas, ItemPalette.Red, WaistSeam);
        Tailor.RoundCollar(canvas, new Fabric(SKColors.White));
    }

    /// <summary>Soft folds falling from the waist of a dress's skirt.</summary>
    private static void SkirtFolds(SKCanvas canvas, SKPath dress, Fabric fabric, Fit fit)
    {
        ShapeKit.Inside(canvas, dress, () =>
        {
            using var fold = ShapeKit.Soft(fabric.Shade.Fade(0.6f), 0.1f, 0.12f);
            using var light = ShapeKit.Soft(ItemKit.Lighter(fabric.Color, 0.5f).Fade(0.5f), 0.1f, 0.14f);
            // Five pairs, at x = -2 to 2; the limit of 2.1 leaves room for rounding in the last
            // step.
            for (float x = -2.0f; x <= 2.1f; x += 1.0f)
            {
                // The hem end is pushed outwards in proportion to x, so folds fan with the flare:
                // x = 2 ends at 2.1 when worn and 2.14 in the icon, while x = 0 stays upright.
                canvas.DrawLine(x, WaistSeam - 0.3f, x * (1 + fit.Flare * 0.2f), fit.DressHem, fold);
                canvas.DrawLine(x + 0.45f, WaistSeam - 0.4f, (x + 0.45f) * (1 + fit.Flare * 0.2f), fit.DressHem, light);
            }
        });
    }
}
