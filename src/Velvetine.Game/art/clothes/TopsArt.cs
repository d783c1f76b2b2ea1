/*
 * Paints two outfits, a knitted jumper and a tank top, in character units with y up. Each one is
 * built back to front, because later paint covers earlier: a skirt if the clothes are on a body,
 * then any sleeves, the torso, and the prints and bands on top. Tailor cuts the shapes, Fabric
 * sews them, and the Fit passed in supplies the hems and tells whether a body wears them. NeckBand
 * trims the jumper's neck and works for the other necklines too.
 */
using SkiaSharp;

namespace Velvetine.Game.Art.Clothes;

/// <summary>The extra outfits of the palette made of a top and, on the body, a skirt under it.</summary>
internal static class TopsArt
{
    public static void ChristmasJumper(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Skirt(canvas, new Fabric(ItemPalette.PineGreen), pleats: true);
        }

        var red = new Fabric(ItemPalette.JumperRed, Fabric.Knit(ItemPalette.JumperKnit.Fade(0.5f), 0.4f));
        var white = new Fabric(ItemPalette.TopWhite);
        // The sleeves go down before the torso, which then covers their inner edges. Only off the
        // body do they get white cuffs.
        Tailor.Sleeves(canvas, Tailor.Sleeve.Long, red, fit.SleeveHem, fit.OnBody ? null : white);
        // Torso, lower snowflakes and hem band all use this value, so the 0.6 drop on a body moves
        // them together.
        float hem = fit.OnBody ? fit.TopHem - 0.6f : fit.TopHem;
        using var body = Tailor.Torso(Tailor.Neck.HighCrew, Tailor.Shoulders.Sleeved, hem);
        red.Sew(canvas, body);
        ShapeKit.Inside(canvas, body, () =>
        {
            using var bandPaint = ShapeKit.Fill(ItemPalette.TopWhite);
            canvas.DrawRect(-4, -2.55f, 8, 0.7f, bandPaint);
            using var zigzag = ShapeKit.Stroke(ItemPalette.PineGreen, 0.1f);
            using var zig = ShapeKit.Path(b =>
            {
                b.MoveTo(-3.5f, -2.2f);
                for (float x = -3.3f; x < 3.6f; x += 0.4f)
                {
                    // Rounding absorbs the drift of repeated 0.4 steps before the parity test: x
                    // -3.3 gives 0 and y -2.0, x -2.9 gives 1 and y -2.4.
                    b.LineTo(x, ((int)MathF.Round((x + 3.3f) / 0.4f) % 2 == 0) ? -2.0f : -2.4f);
                }
            });
            canvas.DrawPath(zig, zigzag);
            for (float x = -3.2f; x < 3.4f; x += 1.1f)
            {
                PrintArt.SmallSnowflake(canvas, x, -1.45f, 0.16f, SKColors.White);
                PrintArt.SmallSnowflake(canvas, x + 0.55f, hem + 0.9f, 0.16f, SKColors.White);
            }
        });
        PrintArt.ChristmasTree(canvas, 0, -4.1f, 2.1f);
        using var band = Tailor.HemBand(hem, 0.5f);
        Tailor.Rib(canvas, band, white);
        NeckBand(canvas, Tailor.Neck.HighCrew, white);
    }

    public static void RainbowTank(SKCanvas canvas, Fit fit)
    {
        if (fit.OnBody)
        {
            Tailor.Skirt(canvas, new Fabric(ItemPalette.Pink), pleats: true, ItemPalette.HotPink);
        }

        var white = new Fabric(ItemPalette.TopWhite);
        using var body = Tailor.Torso(Tailor.Neck.Scoop, Tailor.Shoulders.Straps, fit.TopHem, strapX: 1.6f);
        white.Sew(canvas, body);
        PrintArt.RainbowPrint(canvas, 0, -3.7f, 1.3f);
        foreach (var (x, y) in new[] { (-1.2f, -2.4f), (1.3f, -2.55f), (0.0f, -2.3f) })
        {
            PrintArt.SmallStar(canvas, x, y, 0.18f, ItemPalette.Lemon);
        }
    }

    /// <summary>A narrow band of another cloth along the neckline.</summary>
    public static void NeckBand(SKCanvas canvas, Tailor.Neck neck, Fabric fabric)
    {
        using var body = Tailor.Torso(neck, Tailor.Shoulders.Sleeved, -12f);
        // Subtracting a copy dropped by 0.18 leaves a strip along the upper edges; the box then
        // cuts it off beyond x 1.6 on each side.
        using var lower = new SKPath(body);
        var drop = SKMatrix.CreateTranslation(0, -0.18f);
        lower.Transform(in drop);
        using var band = body.Op(lower, SKPathOp.Difference);
        using var neckArea = ShapeKit.RoundRect(-1.6f, -4f, 1.6f, 0.5f, 0.1f);
        using var collar = band?.Op(neckArea, SKPathOp.Intersect);
        if (collar is not null)
        {
            fabric.Sew(canvas, collar, folds: false);
        }
    }
}
