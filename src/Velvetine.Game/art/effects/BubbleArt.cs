/*
 * Renders the shampoo bubbles into atlas entries, one 110-pixel sprite for each kind number. Draw
 * walks a table of circles in kind order: a row with circles goes through DrawBubble one circle at
 * a time, while the empty row stands for the lather and goes to DrawLather. Name builds the key of
 * each entry, so a lookup by kind arrives at the same string. Entries are yielded lazily, each
 * sprite being painted when the caller asks for it.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Effects;

/// <summary>
/// The five shampoo bubble kinds, by kind number: a big soap bubble, a small one, a cluster of three, a puff of lather
/// and a sprinkle of tiny bubbles. 100 pixels per unit, pivot in the centre, keyed "bubble_&lt;kind&gt;".
/// </summary>
internal static class BubbleArt
{
    public const int KindCount = 5;

    private const int Size = 110;

    /// <summary>
    /// Throws for a kind below 0 or from 5 upwards, so no key is made for a sprite that Draw does
    /// not produce.
    /// </summary>
    public static string Name(int kind)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(kind);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(kind, KindCount);
        return $"bubble_{kind}";
    }

    public static IEnumerable<AtlasEntry> Draw()
    {
        (float X, float Y, float R)[][] layouts =
        [
            [(55, 55, 44)],
            [(55, 55, 26)],
            [(40, 62, 28), (70, 48, 22), (68, 80, 16)],
            [],
            [(30, 40, 11), (62, 30, 9), (78, 60, 13), (44, 72, 10), (58, 86, 7), (24, 66, 7)],
        ];
        // The row index is the kind, so the table needs a row for each number below KindCount; a
        // missing one would throw here.
        for (int kind = 0; kind < KindCount; kind++)
        {
            using var sprite = SpriteCanvas.Pixels(Size, Size, Sprite.DefaultPixelsPerUnit);
            if (layouts[kind].Length == 0)
            {
                DrawLather(sprite.Canvas);
            }

            foreach (var (x, y, r) in layouts[kind])
            {
                DrawBubble(sprite.Canvas, x, y, r);
            }

            yield return sprite.Finish(Name(kind), new Vector2(0.5f, 0.5f));
        }
    }

    /// <summary>A soap bubble: clear in the middle, an iridescent rim, and two white glints.</summary>
    private static void DrawBubble(SKCanvas canvas, float x, float y, float r)
    {
        using var body = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(x, y), r, (0f, SKColors.White.Fade(0.12f)), (0.7f, EffectPalette.BubbleBody.Fade(0.3f)), (1f, SKColors.White.Fade(0.75f))));
        canvas.DrawCircle(x, y, r, body);
        // The sweep ends on the pink it began with, so the ring shows no seam where the turn
        // closes.
        using var sheen = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = MathF.Max(2, r * 0.14f),
            Shader = SKShader.CreateSweepGradient(new SKPoint(x, y), [EffectPalette.BubbleSheenPink, EffectPalette.BubbleSheenSky, EffectPalette.BubbleSheenMint, EffectPalette.BubbleSheenAmber, EffectPalette.BubbleSheenPink], null),
        };
        // A stroke spreads to both sides of its path, so the radius shrinks by half the width: r
        // 44 gives a 6.16 stroke at 40.92, ending at 44.
        canvas.DrawCircle(x, y, r - sheen.StrokeWidth / 2, sheen);
        sheen.Shader?.Dispose();
        using var rim = ShapeKit.Stroke(EffectPalette.BubbleRim, MathF.Max(1.5f, r * 0.05f));
        canvas.DrawCircle(x, y, r, rim);
        using var glint = ShapeKit.Stroke(SKColors.White, MathF.Max(2, r * 0.12f));
        using var arc = ShapeKit.Path(b => b.AddArc(new SKRect(x - r * 0.68f, y - r * 0.68f, x + r * 0.68f, y + r * 0.68f), 200, 60));
        canvas.DrawPath(arc, glint);
        using var dot = ShapeKit.Fill(SKColors.White);
        canvas.DrawCircle(x + r * 0.42f, y + r * 0.42f, MathF.Max(1.5f, r * 0.09f), dot);
    }

    /// <summary>A soft white cloud of foam with a few bubbles showing at its edge.</summary>
    private static void DrawLather(SKCanvas canvas)
    {
        using var foam = ShapeKit.Path(b =>
        {
            foreach (var (x, y, r) in new[] { (40f, 60f, 26f), (66f, 52f, 28f), (54f, 36f, 22f), (78f, 72f, 18f), (30f, 78f, 16f), (56f, 78f, 20f) })
            {
                b.AddCircle(x, y, r);
            }
        });
        // Merging the circles leaves one outer contour, so the outline does not run through the
        // foam. Simplify can return null, and the copy keeps the two using variables from owning
        // one path.
        using var shape = foam.Simplify() ?? new SKPath(foam);
        using var fill = ShapeKit.Fill(ShapeKit.Radial(new SKPoint(46, 42), 70, (0f, SKColors.White), (0.7f, EffectPalette.LatherWhite), (1f, EffectPalette.LatherPaleBlue)));
        ShapeKit.Outlined(canvas, shape, fill, EffectPalette.BubbleRim, 2.5f);
        foreach (var (x, y, r) in new[] { (34f, 50f, 7f), (70f, 44f, 5f), (60f, 74f, 6f), (84f, 66f, 4f) })
        {
            using var ring = ShapeKit.Stroke(EffectPalette.BubbleRim.Fade(0.8f), 1.5f);
            canvas.DrawCircle(x, y, r, ring);
            using var glint = ShapeKit.Fill(SKColors.White);
            canvas.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.3f, glint);
        }
    }
}
