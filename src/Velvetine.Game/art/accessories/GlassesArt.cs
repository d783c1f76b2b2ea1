/*
 * Paints glasses as layered vector shapes around an origin between the eyes, with y pointing up,
 * so the Bottom of a bounds is its visually upper edge. Draw picks a painter by id and hands it to
 * ItemSprites with the names for the worn sprite and the icon. PaintPair builds two-lens glasses
 * from a Pair: temples, the Under hook, tinted lenses with their rims, the bridge, then the Extra
 * hook. Rim draws the frame lines and reads only the frame colour and the metal flag from the
 * Pair, so decorations can call it with a makeshift one. PaintShield and PaintMask draw one-piece
 * shapes without PaintPair. Paths and paints are created for each call and disposed by the method
 * that made them.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;

namespace Velvetine.Game.Art.Accessories;

/// <summary>
/// The fifteen glasses, drawn around the glasses slot between the eyes: each lens centred on an eye
/// (<see cref="HeadShape.EyeX"/> to each side, level with the slot), a bridge over the nose and short temples
/// reaching the sides of the head.
/// </summary>
internal static partial class GlassesArt
{
    /// <summary>
    /// Distance from the centre to the end of a temple; multiplied by side, so it serves both ends.
    /// </summary>
    private const float TempleEndX = 2.3f;
    /// <summary>
    /// Height of the temple's outer end. The inner end starts at most 0.05 above it.
    /// </summary>
    private const float TempleY = 0.28f;

    public static int Count => Items.Count;

    /// <summary>
    /// The id selects both atlas names and the painter, so the order of Items must stay in step
    /// with the ids used elsewhere.
    /// </summary>
    public static IEnumerable<AtlasEntry> Draw(int id) =>
        ItemSprites.WornAndIcon(AccessoryArt.WornName(AccessoryArt.Glasses, id), AccessoryArt.IconName(AccessoryArt.Glasses, id), Box, Items[id]);

    /// <summary>
    /// Returns a new path that the caller must dispose. Only right-hand outlines exist; a negative
    /// side flips one across x = 0.
    /// </summary>
    private static SKPath LensPath(Lens lens, int side)
    {
        var path = RightLens(lens);
        if (side < 0)
        {
            // Scaling x by -1 about the nose turns a corner at (2.0, 0.86) into (-2.0, 0.86), so
            // the two lenses stay exact mirror images.
            var mirror = SKMatrix.CreateScale(-1, 1);
            path.Transform(in mirror);
        }

        return path;
    }

    /// <summary>
    /// A Lens value without an arm of its own falls through to the last outline, so a new shape
    /// needs an arm here.
    /// </summary>
    private static SKPath RightLens(Lens lens)
    {
        // The first seven shapes are placed from this x. The three freehand outlines hold absolute
        // coordinates, so a change to EyeX would not move them.
        const float x = HeadShape.EyeX;
        return lens switch
        {
            Lens.Round => ShapeKit.Circle(x, 0, 0.7f),
            Lens.Oval => ShapeKit.Oval(x, 0, 0.8f, 0.6f),
            Lens.Goggle => ShapeKit.Oval(x, 0, 0.7f, 0.5f),
            Lens.Square => ShapeKit.RoundRect(x - 0.78f, -0.58f, x + 0.78f, 0.58f, 0.24f),
            Lens.Wide => ShapeKit.RoundRect(x - 0.82f, -0.5f, x + 0.82f, 0.5f, 0.16f),
            Lens.Heart => ItemKit.Heart(x, 0.05f, 0.68f),
            Lens.Star => ItemKit.Star(x, 0.02f, 0.92f, 0.5f, roundness: 0.22f),
            Lens.Aviator => ShapeKit.Smooth([new(0.2f, 0.46f), new(1.0f, 0.54f), new(1.8f, 0.46f), new(1.72f, -0.3f), new(1.25f, -0.78f), new(0.55f, -0.62f), new(0.18f, -0.1f)], closed: true),
            Lens.CatEye => ShapeKit.Smooth([new(0.22f, 0.38f), new(1.15f, 0.56f), new(2.0f, 0.86f), new(1.72f, -0.1f), new(1.35f, -0.6f), new(0.62f, -0.62f), new(0.2f, -0.2f)], closed: true),
            _ => ShapeKit.Smooth([new(0.24f, 0.2f), new(0.5f, 0.9f), new(1.45f, 1.05f), new(2.0f, 0.55f), new(1.6f, 0.02f), new(1.85f, -0.5f), new(1.25f, -0.85f), new(0.45f, -0.55f)], closed: true),
        };
    }

    /// <summary>
    /// The order is the layering: temples lie under the lenses, while the bridge and the extras lie
    /// on top of the rims.
    /// </summary>
    private static void PaintPair(SKCanvas canvas, Pair pair)
    {
        using var right = LensPath(pair.Lens, 1);
        using var left = LensPath(pair.Lens, -1);
        // Only the right lens is measured; the temples and bridge reach the left one by negating
        // x.
        var bounds = right.TightBounds;
        // Moves the joint from the lens edge into the frame stroke. With a rim of 0.2 the shift is
        // 0.06, inside the stroke's half width of 0.1, so no gap shows between the bridge and the
        // lens.
        float innerX = bounds.Left + pair.Rim * 0.3f;
        float outerX = bounds.Right - pair.Rim * 0.3f;
        float topY = bounds.Bottom;

        foreach (int side in new[] { -1, 1 })
        {
            using var temple = ShapeKit.Path(b =>
            {
                // Keeps the joint at least 0.2 below the lens top. A round lens topping out at 0.7
                // uses 0.33, while a wide one at 0.5 drops it to 0.3.
                b.MoveTo(side * outerX, MathF.Min(topY - 0.2f, TempleY + 0.05f));
                // The control point is halfway along and 0.1 above the end, which gives the temple
                // a slight arch.
                b.QuadTo(side * (outerX + TempleEndX) / 2, TempleY + 0.1f, side * TempleEndX, TempleY);
            });
            // Temples take 70% of the rim width but no less than 0.07, the value a rim of 0.1
            // gives, so thin frames keep visible arms.
            Rim(canvas, temple, pair, MathF.Max(0.07f, pair.Rim * 0.7f));
        }

        // Runs after the temples and before the lenses, so what it paints is covered by the glass
        // and rims. A null hook is skipped.
        pair.Under?.Invoke(canvas);
        foreach (int side in new[] { -1, 1 })
        {
            // Borrows one of the two paths built above, which is why it has no using of its own.
            var lens = side < 0 ? left : right;
            // Tint is asked once per side, so the two lenses may have different colours.
            var (top, bottom) = pair.Tint(side);
            var b = lens.TightBounds;
            // Starts at Bottom, the upper edge, so the first tint colour lands at the top of the
            // lens.
            using var glass = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, b.Bottom), new SKPoint(0, b.Top), (0f, top), (1f, bottom)));
            canvas.DrawPath(lens, glass);
            ShapeKit.Inside(canvas, lens, () =>
            {
                // Glass with a top alpha above 160 gets a 45% white streak; at 160 or below it
                // gets 60%, so the reflection still shows on more transparent lenses.
                using var streak = ShapeKit.Fill(SKColors.White.Fade(top.Alpha > 160 ? 0.45f : 0.6f));
                float cx = b.MidX - 0.25f;
                // Two slanted bands, a wide one and a thin one 0.36 to its right. They run from
                // upper left to lower right and are not mirrored, so both lenses seem lit from the
                // same direction.
                foreach (var (offset, width) in new[] { (0f, 0.22f), (0.36f, 0.08f) })
                {
                    using var band = ShapeKit.Path(p =>
                    {
                        // The ends overshoot the lens by 0.1 and the clip trims them to its
                        // outline.
                        p.MoveTo(cx + offset - 0.3f, b.Bottom + 0.1f);
                        p.LineTo(cx + offset - 0.3f + width, b.Bottom + 0.1f);
                        p.LineTo(cx + offset + 0.35f + width, b.Top - 0.1f);
                        p.LineTo(cx + offset + 0.35f, b.Top - 0.1f);
                        p.Close();
                    });
                    canvas.DrawPath(band, streak);
                }
            });
            // Painted after the glass so that the frame covers the edge of the tint and the ends
            // of the streaks.
            Rim(canvas, lens, pair, pair.Rim);
        }

        using var bridge = ShapeKit.Path(b =>
        {
            // Heart and butterfly lenses carry the bridge higher. The curve peaks halfway to its
            // control point, so these starts give crests at 0.4 and 0.27.
            float y = pair.Lens is Lens.Heart or Lens.Butterfly ? 0.25f : 0.12f;
            b.MoveTo(-innerX - 0.02f, y);
            b.QuadTo(0, y + 0.3f, innerX + 0.02f, y);
        });
        Rim(canvas, bridge, pair, MathF.Max(0.08f, pair.Rim * 0.8f));
        pair.Extra?.Invoke(canvas);
    }

    /// <summary>A frame line: a dark edge, the frame colour (metal or glossy) and a light line along its top.</summary>
    private static void Rim(SKCanvas canvas, SKPath path, Pair pair, float width)
    {
        var frame = pair.Frame;
        // White gets an edge colour of its own; other frames use a darker tone of themselves.
        var edge = frame == SKColors.White ? ItemPalette.WhiteFrameEdge : ItemKit.Darker(frame, 0.5f);
        // The extra width is split between both sides, leaving 0.7 of an Outline visible along
        // each edge of the frame colour.
        using var dark = ShapeKit.Stroke(edge, width + ItemKit.Outline * 1.4f);
        canvas.DrawPath(path, dark);
        var b = path.TightBounds;
        using var body = ShapeKit.Stroke(frame, width);
        // Metal runs its gradient from upper left to lower right, which still has length on a flat
        // line such as the aviator bar. The glossy gradient is vertical and is extended by the
        // width at both ends, so a path of zero height still gives it a span.
        using var shader = pair.Metal
            ? ShapeKit.Linear(new SKPoint(b.Left, b.Bottom), new SKPoint(b.Right, b.Top), (0f, ItemKit.Lighter(frame, 0.6f)), (0.4f, frame), (0.7f, ItemKit.Darker(frame, 0.15f)), (1f, ItemKit.Lighter(frame, 0.3f)))
            : ShapeKit.Linear(new SKPoint(0, b.Bottom + width), new SKPoint(0, b.Top - width), (0f, ItemKit.Lighter(frame, 0.35f)), (0.5f, frame), (1f, ItemKit.Darker(frame, frame == SKColors.White ? 0.08f : 0.15f)));
        body.Shader = shader;
        canvas.DrawPath(path, body);
        canvas.Save();
        // Limits the light line to the upper part of tall paths: a lens from -0.7 to 0.7 is lit
        // only above 0.15. Paths up to 0.3 high, such as a temple or bridge, are lit along their
        // whole length.
        canvas.ClipRect(new SKRect(b.Left - 1, b.MidY + (b.Height > 0.3f ? 0.15f : -1), b.Right + 1, b.Bottom + 1));
        using var light = ShapeKit.Stroke(SKColors.White.Fade(0.55f), width * 0.3f);
        canvas.DrawPath(path, light);
        canvas.Restore();
    }

    private static void HeartGlints(SKCanvas canvas)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // The 0.3 offset is multiplied by side too, so the glints sit on the outer half of
            // both lenses.
            using var heart = ItemKit.Heart(side * (HeadShape.EyeX + 0.3f), 0.28f, 0.12f);
            using var white = ShapeKit.Fill(SKColors.White.Fade(0.9f));
            canvas.DrawPath(heart, white);
        }
    }

    private static void StarTwinkles(SKCanvas canvas)
    {
        using var white = ShapeKit.Fill(SKColors.White);
        using var pink = ShapeKit.Fill(ItemPalette.HotPink);
        // Positions are placed by hand and deliberately uneven from left to right. The tuples
        // borrow the two paints, which the method disposes after the loop.
        foreach (var (x, y, r, paint) in new[] { (-2.05f, 0.95f, 0.2f, pink), (2.1f, 0.9f, 0.16f, pink), (1.55f, -0.85f, 0.13f, white), (-1.5f, -0.9f, 0.11f, white) })
        {
            using var twinkle = ItemKit.Twinkle(x, y, r);
            canvas.DrawPath(twinkle, paint);
        }
    }

    private static void AviatorBar(SKCanvas canvas)
    {
        using var bar = ShapeKit.Path(b =>
        {
            b.MoveTo(-0.3f, 0.5f);
            b.LineTo(0.3f, 0.5f);
        });
        // Rim reads only Gold and Metal from this Pair. The width it draws is the last argument,
        // so changing the 0.06 inside the Pair alone has no effect.
        Rim(canvas, bar, new Pair(Lens.Aviator, ItemPalette.Gold, 0.06f, Clear, Metal: true), 0.06f);
    }

    private static void CatEyeGems(SKCanvas canvas)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // Coordinates follow the raised outer wing of the cat-eye outline, so a change to that
            // shape means moving the gems.
            ItemKit.RoundGem(canvas, side * 1.72f, 0.52f, 0.13f, ItemPalette.Pink);
            ItemKit.RoundGem(canvas, side * 1.48f, 0.58f, 0.08f, ItemPalette.Sky);
        }
    }

    private static void ButterflyJewels(SKCanvas canvas)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // These two gems sit by the outer corners of the butterfly outline, near (2.0, 0.55)
            // and (1.85, -0.5), and have to move with it.
            ItemKit.RoundGem(canvas, side * 1.95f, 0.6f, 0.12f, ItemPalette.Sky);
            ItemKit.RoundGem(canvas, side * 1.85f, -0.48f, 0.1f, ItemPalette.Lemon);
            using var twinkle = ItemKit.Twinkle(side * 2.2f, 1.2f, 0.22f);
            using var white = ShapeKit.Fill(SKColors.White);
            ShapeKit.Outlined(canvas, twinkle, white, ItemPalette.Lilac, 0.03f);
        }

        // Sits on the crest of the butterfly bridge, which starts at 0.25 and peaks at about 0.4.
        ItemKit.RoundGem(canvas, 0, 0.42f, 0.12f, ItemPalette.HotPink);
    }

    private static void Browline(SKCanvas canvas)
    {
        var tortoise = ItemPalette.BrowlineTortoise;
        foreach (int side in new[] { -1, 1 })
        {
            // Rebuilds the square lens so that the thick brow follows the same outline as the rim
            // it covers.
            using var lens = LensPath(Lens.Square, side);
            canvas.Save();
            // With y up this keeps only what lies above 0.12, so the heavy line stops partway down
            // the lens sides. The clip that Rim sets narrows this one further and is undone before
            // Rim returns.
            canvas.ClipRect(new SKRect(-3, 0.12f, 3, 2));
            Rim(canvas, lens, new Pair(Lens.Square, tortoise, 0.2f, Clear), 0.2f);
            canvas.Restore();
            using var spots = ShapeKit.Fill(ItemKit.Darker(tortoise, 0.3f).Fade(0.6f));
            foreach (float dx in new[] { -0.5f, -0.1f, 0.35f, 0.65f })
            {
                // The spots sit close to the lens top at 0.58. Their offsets are not multiplied by
                // side, so the pattern repeats rather than mirrors.
                canvas.DrawOval(side * HeadShape.EyeX + dx, 0.55f, 0.08f, 0.04f, spots);
            }
        }
    }

    private static void DaisyPetals(SKCanvas canvas)
    {
        foreach (int side in new[] { -1, 1 })
        {
            float cx = side * HeadShape.EyeX;
            for (int i = 0; i < 10; i++)
            {
                // Ten petals at 36 degree steps; i = 0 points right and i = 5 points left.
                float a = i * MathF.PI / 5;
                using var petal = ShapeKit.Oval(0, 0, 0.24f, 0.17f);
                // Rotation comes first, about the petal's own centre, so its long side points away
                // from the eye; the translation then moves it out by 0.86. In the opposite order
                // the petal would swing around the nose instead.
                var place = SKMatrix.CreateRotation(a).PostConcat(SKMatrix.CreateTranslation(cx + MathF.Cos(a) * 0.86f, MathF.Sin(a) * 0.86f));
                petal.Transform(in place);
                ItemKit.Glossy(canvas, petal, SKColors.White, 0.04f, 0.3f);
            }

            ItemKit.Flower(canvas, side * 1.7f, 0.7f, 0.32f, 5, ItemPalette.Lemon, ItemPalette.Coral);
        }
    }

    private static void RainbowBands(SKCanvas canvas)
    {
        SKColor[] bands = [ItemPalette.Red, ItemPalette.Peach, ItemPalette.Lemon, ItemPalette.Mint, ItemPalette.Sky, ItemPalette.Lilac];
        foreach (int side in new[] { -1, 1 })
        {
            using var lens = LensPath(Lens.Wide, side);
            ShapeKit.Inside(canvas, lens, () =>
            {
                var b = lens.TightBounds;
                // The wide lens is 1.0 high, so each of the six bands is about 0.167.
                float h = b.Height / bands.Length;
                for (int i = 0; i < bands.Length; i++)
                {
                    using var paint = ShapeKit.Fill(bands[i].Fade(0.55f));
                    // Counts down from the upper edge: red fills 0.333 to 0.5, and lilac ends at
                    // -0.5.
                    canvas.DrawRect(b.Left, b.Bottom - (i + 1) * h, b.Width, h, paint);
                }

                using var glare = ShapeKit.Fill(SKColors.White.Fade(0.4f));
                canvas.DrawOval(b.MidX - 0.3f, b.Bottom - 0.12f, 0.45f, 0.1f, glare);
            });
            // Drawn after the bands, whose clip reaches the middle of the frame line and would
            // otherwise leave colour on its inner half.
            Rim(canvas, lens, new Pair(Lens.Wide, ItemPalette.Ink, 0.13f, Clear), 0.13f);
        }
    }

    /// <summary>A one-piece sports visor across both eyes, its lens mirrored in sunset colours.</summary>
    private static void PaintShield(SKCanvas canvas)
    {
        // The points mirror across x = 0, with a notch rising to -0.2 in the middle for the nose.
        using var visor = ShapeKit.Smooth(
        [
            new(-2.05f, 0.5f), new(-1.0f, 0.72f), new(0, 0.55f), new(1.0f, 0.72f), new(2.05f, 0.5f), new(2.0f, -0.2f),
            new(1.4f, -0.72f), new(0.5f, -0.6f), new(0, -0.2f), new(-0.5f, -0.6f), new(-1.4f, -0.72f), new(-2.0f, -0.2f),
        ], closed: true);
        foreach (int side in new[] { -1, 1 })
        {
            using var temple = ShapeKit.Path(b =>
            {
                // Starts at 1.9, inside the visor's edge, so the visor painted next hides the
                // joint.
                b.MoveTo(side * 1.9f, TempleY + 0.05f);
                b.LineTo(side * TempleEndX, TempleY);
            });
            using var arm = ShapeKit.Stroke(ItemPalette.Ink, 0.16f);
            canvas.DrawPath(temple, arm);
        }

        // Runs downwards from purple at the upper edge to lemon at the lower one.
        using var mirror = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, 0.72f), new SKPoint(0, -0.72f), (0f, ItemPalette.Purple), (0.35f, ItemPalette.HotPink), (0.7f, ItemPalette.MirrorOrange), (1f, ItemPalette.Lemon)));
        canvas.DrawPath(visor, mirror);
        ShapeKit.Inside(canvas, visor, () =>
        {
            using var glare = ShapeKit.Fill(SKColors.White.Fade(0.55f));
            using var band = ShapeKit.Path(b =>
            {
                // A slanted glare on the left side only. It reaches 0.9 up and down, past the
                // visor, and the clip cuts it to shape.
                b.MoveTo(-1.6f, 0.9f);
                b.LineTo(-0.9f, 0.9f);
                b.LineTo(-1.5f, -0.9f);
                b.LineTo(-2.2f, -0.9f);
                b.Close();
            });
            canvas.DrawPath(band, glare);
            canvas.DrawOval(0.9f, 0.35f, 0.55f, 0.1f, glare);
        });
        // Stroked after the glare so that the frame line stays dark where the band meets the edge.
        using var frame = ShapeKit.Stroke(ItemPalette.Ink, 0.12f);
        canvas.DrawPath(visor, frame);
        using var light = ShapeKit.Stroke(SKColors.White.Fade(0.5f), 0.04f);
        canvas.DrawLine(-1.2f, 0.6f, -0.4f, 0.55f, light);
    }

    /// <summary>A masquerade mask over both eyes with gold trim, gems and a feather on one side.</summary>
    private static void PaintMask(SKCanvas canvas)
    {
        var violet = ItemPalette.MaskViolet;
        // Painted before the mask, which then covers the root of the feather at (1.8, 0.4).
        using var feather = ShapeKit.Taper(new SKPoint(1.8f, 0.4f), new SKPoint(2.5f, 1.2f), new SKPoint(2.2f, 2.1f), 0.55f);
        ItemKit.Glossy(canvas, feather, ItemPalette.HotPink, ItemKit.Outline, 0.3f);
        using var quill = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.HotPink, 0.3f), 0.04f);
        using var spine = ShapeKit.Path(b =>
        {
            // Uses the same three points as the feather's taper; change both together or the quill
            // leaves the middle of the feather.
            b.MoveTo(1.8f, 0.4f);
            b.QuadTo(2.5f, 1.2f, 2.2f, 2.1f);
        });
        canvas.DrawPath(spine, quill);

        using var mask = ShapeKit.Smooth(
        [
            new(-2.2f, 0.85f), new(-1.2f, 0.75f), new(0, 0.45f), new(1.2f, 0.75f), new(2.2f, 0.85f), new(2.05f, -0.05f),
            new(1.5f, -0.75f), new(0.6f, -0.7f), new(0, -0.25f), new(-0.6f, -0.7f), new(-1.5f, -0.75f), new(-2.05f, -0.05f),
        ], closed: true);
        // Both eye holes form one path, used first to cut the mask and then to draw the gold trim,
        // so the trim fits the openings exactly.
        using var holes = ShapeKit.Path(b =>
        {
            foreach (int side in new[] { -1, 1 })
            {
                b.AddOval(new SKRect(side * HeadShape.EyeX - 0.5f, -0.42f, side * HeadShape.EyeX + 0.5f, 0.36f), SKPathDirection.Clockwise);
            }
        });
        // Cuts real openings instead of painting over the mask, so whatever lies beneath stays
        // visible through them.
        using var shape = mask.Op(holes, SKPathOp.Difference);
        ItemKit.Glossy(canvas, shape, violet, ItemKit.Outline, 0.4f);
        using var trim = ShapeKit.Stroke(ItemPalette.Gold, 0.07f);
        canvas.DrawPath(holes, trim);
        // A thin darker line down the middle of the wider gold stroke makes the trim look grooved.
        using var trimEdge = ShapeKit.Stroke(ItemKit.Darker(ItemPalette.Gold), 0.02f);
        canvas.DrawPath(holes, trimEdge);
        ItemKit.RoundGem(canvas, 0, 0.25f, 0.16f, ItemPalette.Lemon);
        foreach (int side in new[] { -1, 1 })
        {
            ItemKit.RoundGem(canvas, side * 1.75f, 0.45f, 0.1f, ItemPalette.Sky);
        }
    }
}
