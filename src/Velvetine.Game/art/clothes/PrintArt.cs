/*
 * Draws small repeats and large pictures straight onto the canvas it is given, in character units
 * with y up. Each method builds its shapes from a position and one size, with strokes and details
 * as fractions of that size, so a motif scales as a whole. Later shapes cover earlier ones, which
 * makes the order of drawing part of the picture. The methods share no state and do not call one
 * another; SmallStrawberry, for one, is called by DressesArt for each grid point it keeps.
 */
using SkiaSharp;
using Velvetine.Game.Art.Accessories;

namespace Velvetine.Game.Art.Clothes;

/// <summary>Motifs printed, sewn or knitted onto clothes: small repeats for a pattern and big pictures for a chest print.</summary>
internal static class PrintArt
{
    public static void SmallStar(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var star = ItemKit.Star(x, y, r, r * 0.45f, roundness: 0.2f);
        using var paint = ShapeKit.Fill(color);
        canvas.DrawPath(star, paint);
    }

    public static void SmallStrawberry(SKCanvas canvas, float x, float y, float r)
    {
        using var berry = ShapeKit.Path(b =>
        {
            // Starts at the tip and goes up the left side, over the crown and down the right. The
            // berry is not centred on y: it reaches r below but only about 0.58r above, before the
            // leaf.
            b.MoveTo(x, y - r);
            b.CubicTo(x - r * 0.6f, y - r * 0.8f, x - r * 0.85f, y + r * 0.1f, x - r * 0.6f, y + r * 0.45f);
            b.QuadTo(x, y + r * 0.7f, x + r * 0.6f, y + r * 0.45f);
            b.CubicTo(x + r * 0.85f, y + r * 0.1f, x + r * 0.6f, y - r * 0.8f, x, y - r);
            b.Close();
        });
        ShapeKit.Outlined(canvas, berry, ItemPalette.Red, ItemKit.Darker(ItemPalette.Red, 0.3f), r * 0.08f);
        using var seed = ShapeKit.Fill(ItemPalette.Lemon);
        canvas.DrawCircle(x - r * 0.25f, y - r * 0.05f, r * 0.07f, seed);
        canvas.DrawCircle(x + r * 0.25f, y - r * 0.1f, r * 0.07f, seed);
        canvas.DrawCircle(x, y - r * 0.45f, r * 0.07f, seed);
        // Drawn last and centred just under the crown, so it overlaps the berry's top edge.
        using var leaf = ItemKit.Star(x, y + r * 0.5f, r * 0.45f, r * 0.18f, 5, 180);
        using var green = ShapeKit.Fill(ItemPalette.Green);
        canvas.DrawPath(leaf, green);
    }

    public static void SmallSnowflake(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        using var line = ShapeKit.Stroke(color, r * 0.22f);
        for (int i = 0; i < 3; i++)
        {
            // Each line runs through the centre and makes two arms, so three lines at 90, 150 and
            // 210 degrees give six arms 60 degrees apart.
            float a = i * MathF.PI / 3 + MathF.PI / 2;
            canvas.DrawLine(x - MathF.Cos(a) * r, y - MathF.Sin(a) * r, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, line);
        }
    }

    public static void RainbowPrint(SKCanvas canvas, float x, float y, float r)
    {
        SKColor[] bands = [ItemPalette.Red, ItemPalette.Peach, ItemPalette.Lemon, ItemPalette.Mint, ItemPalette.Sky, ItemPalette.Lilac];
        float width = r / bands.Length;
        for (int i = 0; i < bands.Length; i++)
        {
            // The middle of band i, counted inwards from red. With r = 1.2 each band is 0.2 wide
            // and the radii are 1.1, 0.9, down to 0.1, so the bands fill the half disc to its
            // centre.
            float radius = r - (i + 0.5f) * width;
            // Skia sweeps from +x towards +y, which is the upper half here because y points up.
            using var arc = ShapeKit.Path(b => b.AddArc(new SKRect(x - radius, y - radius, x + radius, y + radius), 0, 180));
            // The extra 2 percent makes neighbouring bands overlap slightly, hiding hairline gaps.
            using var band = ShapeKit.Stroke(bands[i], width * 1.02f);
            // Flat ends stop all bands level at y; round or square caps would run on below it.
            band.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawPath(arc, band);
        }

        foreach (int side in new[] { -1, 1 })
        {
            // Width times the number of bands is r again, so the clouds centre at x ± r/2, midway
            // along the band ends.
            float cx = x + side * (r - width * bands.Length / 2);
            using var cloud = ShapeKit.Path(b =>
            {
                b.AddCircle(cx, y - r * 0.02f, r * 0.22f);
                b.AddCircle(cx + side * r * 0.2f, y - r * 0.08f, r * 0.16f);
                b.AddCircle(cx - side * r * 0.2f, y - r * 0.1f, r * 0.14f);
            });
            ShapeKit.Outlined(canvas, cloud, SKColors.White, ItemPalette.RainbowPrintOutline, r * 0.03f);
            // The outline follows each of the three circles, also where they overlap. A second
            // white fill hides those inner lines and leaves only the rim round the whole cloud.
            using var cover = ShapeKit.Fill(SKColors.White);
            canvas.DrawPath(cloud, cover);
        }
    }

    public static void ChristmasTree(SKCanvas canvas, float x, float y, float height)
    {
        var green = ItemPalette.ChristmasTreeGreen;
        float w = height * 0.42f;
        for (int tier = 0; tier < 3; tier++)
        {
            // Tops lie at 0.5, 0.25 and 0 of the height above y, and each tier is 0.38 deep at its
            // corners, so every lower tier overlaps the one above and is painted over it.
            float top = y + height / 2 - tier * height * 0.25f;
            float halfWidth = w * (0.5f + tier * 0.25f);
            using var layer = ShapeKit.Path(b =>
            {
                b.MoveTo(x, top);
                b.LineTo(x + halfWidth, top - height * 0.38f);
                b.QuadTo(x, top - height * 0.44f, x - halfWidth, top - height * 0.38f);
                b.Close();
            });
            ItemKit.Glossy(canvas, layer, green, height * 0.025f, 0);
        }

        // Reaches from 0.52 to 0.35 of the height below y. Being drawn after the tiers, its top
        // shows over the lowest one.
        using var trunk = ShapeKit.RoundRect(x - height * 0.07f, y - height / 2 - height * 0.02f, x + height * 0.07f, y - height / 2 + height * 0.15f, height * 0.02f);
        ItemKit.Glossy(canvas, trunk, ItemPalette.Brown, height * 0.02f, 0);
        // The star rises past the nominal height, to about 0.64 of it above y, so allow room when
        // placing the tree.
        using var star = ItemKit.Star(x, y + height / 2 + height * 0.02f, height * 0.12f, height * 0.05f, roundness: 0.2f);
        ItemKit.Glossy(canvas, star, ItemPalette.Lemon, height * 0.02f, 0);
        SKColor[] baubles = [ItemPalette.Red, ItemPalette.Lemon, ItemPalette.Sky, ItemPalette.Pink];
        // Offsets are fractions of the height from the centre, chosen with their centres on the
        // green; a new one must fit the tier at its level.
        var spots = new (float Dx, float Dy)[] { (-0.1f, 0.22f), (0.12f, 0.05f), (-0.18f, -0.1f), (0.22f, -0.22f), (-0.02f, -0.28f), (-0.28f, -0.3f) };
        for (int i = 0; i < spots.Length; i++)
        {
            using var bauble = ShapeKit.Circle(x + spots[i].Dx * height, y + spots[i].Dy * height, height * 0.045f);
            // Colours repeat after four, so the fifth and sixth baubles are red and lemon again.
            ItemKit.Glossy(canvas, bauble, baubles[i % baubles.Length], height * 0.012f, 0);
        }
    }
}
