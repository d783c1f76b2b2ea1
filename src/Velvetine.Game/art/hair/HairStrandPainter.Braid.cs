/*
 * Paints a braided strand from back to front: tuft, smooth root, dark backing, crossing lobes,
 * then a band of gloss. Braid runs these steps, BraidLobeShapes works out the lobes' geometry and
 * BraidLobe paints one of them. Lobes, tuft and narrowing are all placed from BraidSegment and
 * BraidTieY, so they shift together when the constants change. HairArt.DrawAll paints with neutral
 * tones and tints the result, so the form has to read in greys.
 */
using SkiaSharp;

namespace Velvetine.Game.Art.Hair;

/// <summary>A three-strand plait: a smooth root, lobes crossing left and right down to a tie, a loose tuft below it.</summary>
internal sealed partial class HairStrandPainter
{
    /// <summary>
    /// Counted per side, so twelve lobes are drawn.
    /// </summary>
    private const int BraidLobes = 6;
    /// <summary>
    /// Top and bottom are positions along the lock, 0 at the root and 1 at the tip.
    /// </summary>
    private const float BraidTop = 0.1f;
    private const float BraidBottom = 0.8f;

    private float BraidSegment => (Y(BraidBottom) - Y(BraidTop)) / BraidLobes;

    /// <summary>
    /// The tie sits 6.35 segments below the plait's top. The last right lobe starts at 5.5 - 0.35 =
    /// 5.15 segments and its centre line ends 1.3 lower, at 6.45, so it reaches just past the tie
    /// and over the tuft.
    /// </summary>
    private float BraidTieY => Y(BraidTop) + (BraidLobes + 0.35f) * BraidSegment;

    private void Braid()
    {
        float tieY = BraidTieY;
        // The ribbons take positions along the lock, so the tie's pixel height is needed as a
        // fraction too.
        float tieV = (tieY - 1) / (_h - 1 - Margin);
        // The root runs to 0.17, beyond the plait's start at 0.1, so the backing and the first
        // lobes cover its lower end.
        var root = new HairRibbon(
            v => new SKPoint(Cx, Y(v)),
            v => (_w / 2 - Margin - 1) * (0.62f + 0.3f * S(0f, 0.07f, v) - 0.3f * S(0.06f, 0.16f, v)),
            0f,
            0.17f);
        using var rootOutline = root.Outline(roundTop: true);
        var back = new HairRibbon(v => new SKPoint(Cx, Y(v)), v => _w * 0.36f * BraidWidth(Y(v)), BraidTop, tieV);
        using var backOutline = back.Outline(roundTop: false);

        // Painted first so that the plait covers the tuft's upper ends.
        BraidTuft(tieY, tieV);
        Body(rootOutline, root);
        using (var backing = ShapeKit.Fill(ArtPalette.Mix(shade.Shade, shade.Outline, 0.2f)))
        {
            canvas.DrawPath(backOutline, backing);
        }

        // Lower lobes first, so each one tucks under the one above it.
        var lobeShapes = BraidLobeShapes();
        foreach (var lobe in lobeShapes.OrderByDescending(l => l.Top))
        {
            using (lobe.Path)
            {
                BraidLobe(lobe.Path, lobe.From, lobe.Control, lobe.To);
            }
        }

        // The gloss has to follow the lobes, which would otherwise paint over it, and is held to
        // the root and plait so it does not spill past them.
        using var plait = ShapeKit.Union([rootOutline, backOutline]);
        ShapeKit.Inside(canvas, plait, () => GlossBand(back, 25));
    }

    /// <summary>How much a braid narrows towards its tie, at a height in pixels.</summary>
    private float BraidWidth(float y) => 1f - 0.22f * Math.Clamp((y - Y(BraidTop)) / (BraidTieY - Y(BraidTop)), 0, 1);

    /// <summary>
    /// Lists lobes from the top down, left and right in turn, half a segment apart: tops at -0.35,
    /// 0.15, 0.65 segments and so on. The caller owns the paths and must dispose of them.
    /// </summary>
    private List<(float Top, SKPath Path, SKPoint From, SKPoint Control, SKPoint To)> BraidLobeShapes()
    {
        float seg = BraidSegment;
        var lobeShapes = new List<(float Top, SKPath Path, SKPoint From, SKPoint Control, SKPoint To)>();
        for (int k = 0; k < BraidLobes; k++)
        {
            for (int sideIndex = 0; sideIndex < 2; sideIndex++)
            {
                float side = sideIndex == 0 ? -1 : 1;
                float top = Y(BraidTop) + (k + 0.5f * sideIndex) * seg - seg * 0.35f;
                float t = BraidWidth(top);
                // The lobe starts on its own side and ends a little past the centre. Its control
                // point is straight below the start, so it runs down before it turns in.
                var from = new SKPoint(Cx + side * _w * 0.3f * t, top);
                var to = new SKPoint(Cx - side * _w * 0.1f * t, top + seg * 1.3f);
                var control = new SKPoint(Cx + side * _w * 0.3f * t, top + seg * 0.95f);
                lobeShapes.Add((top, ShapeKit.Taper(from, control, to, _w * 0.36f * t, _w * 0.2f * t, _w * 0.06f), from, control, to));
            }
        }

        return lobeShapes;
    }

    private void BraidTuft(float tieY, float tieV)
    {
        float bottom = _h - Margin;
        // The side locks stop 5 and 8 pixels short of the middle one, which leaves the tuft's end
        // uneven.
        SKPath[] tuft =
        [
            ShapeKit.Taper(new SKPoint(Cx - _w * 0.04f, tieY), new SKPoint(Cx - _w * 0.2f, tieY + (bottom - tieY) * 0.4f), new SKPoint(Cx - _w * 0.2f, bottom - 5), _w * 0.28f, _w * 0.2f),
            ShapeKit.Taper(new SKPoint(Cx, tieY), new SKPoint(Cx + _w * 0.02f, tieY + (bottom - tieY) * 0.5f), new SKPoint(Cx - _w * 0.01f, bottom), _w * 0.3f, _w * 0.26f),
            ShapeKit.Taper(new SKPoint(Cx + _w * 0.04f, tieY), new SKPoint(Cx + _w * 0.2f, tieY + (bottom - tieY) * 0.4f), new SKPoint(Cx + _w * 0.22f, bottom - 8), _w * 0.28f, _w * 0.2f),
        ];
        // Joined into one outline so that Body paints a single shape, without edges where the
        // three locks overlap.
        using var tuftOutline = ShapeKit.Union(tuft);
        foreach (var part in tuft)
        {
            part.Dispose();
        }

        var flow = new HairRibbon(v => new SKPoint(Cx, Y(v)), v => _w * (0.12f + 0.18f * S(tieV, 1f, v)), tieV, 1f);
        Body(tuftOutline, flow);
    }

    /// <summary>One crossing lobe: lit where it comes up over its neighbour, in shade where it tucks under, fine hairs along it.</summary>
    private void BraidLobe(SKPath path, SKPoint from, SKPoint control, SKPoint to)
    {
        float seg = BraidSegment;
        using var fill = ShapeKit.Fill(ShapeKit.Linear(from, to, (0f, ArtPalette.Mix(shade.Base, shade.Light, 0.4f)), (0.5f, shade.Base), (1f, shade.Shade)));
        canvas.DrawPath(path, fill);
        ShapeKit.Inside(canvas, path, () =>
        {
            var along = to - from;
            // The floor of 1 prevents a division by zero if the lobe's ends coincide.
            float length = MathF.Max(1f, MathF.Sqrt(along.X * along.X + along.Y * along.Y));
            var normal = new SKPoint(-along.Y / length, along.X / length);
            using var dark = ShapeKit.Stroke(shade.Shade.Fade(0.5f), LineWidth);
            using var light = ShapeKit.Stroke(shade.Light.Fade(0.5f), LineWidth);
            float[] offsets = [-0.28f, -0.1f, 0.08f, 0.24f];
            for (int i = 0; i < offsets.Length; i++)
            {
                // Shifting all three points by the same amount keeps the hairs parallel; the
                // furthest lies 0.28 * 0.3 = 0.084 of _w from the centre line.
                var shift = new SKPoint(normal.X * offsets[i] * _w * 0.3f, normal.Y * offsets[i] * _w * 0.3f);
                using var line = ShapeKit.Path(b =>
                {
                    b.MoveTo(from + shift);
                    b.QuadTo(control + shift, to + shift);
                });
                canvas.DrawPath(line, i % 2 == 0 ? light : dark);
            }

            // The highlight spans 12 to 62 percent of the way and bows upwards, keeping it towards
            // the lit end of the gradient.
            using var rim = ShapeKit.Path(b =>
            {
                b.MoveTo(ShapeKit.Lerp(from, to, 0.12f));
                b.QuadTo(ShapeKit.Lerp(from, to, 0.3f) + new SKPoint(0, -seg * 0.12f), ShapeKit.Lerp(from, to, 0.62f));
            });
            using var bright = ShapeKit.Soft(shade.Light.Fade(0.6f), _w * 0.015f, _w * 0.06f);
            canvas.DrawPath(rim, bright);
        });
        ShapeKit.InnerShade(canvas, path, shade.Shade.Fade(0.5f), _w * 0.07f, _w * 0.02f);
        // The outline goes on last, outside the clipped block, so neither the shading nor the clip
        // cuts into it.
        using var stroke = ShapeKit.Stroke(Rim, OutlineWidth);
        canvas.DrawPath(path, stroke);
    }
}
