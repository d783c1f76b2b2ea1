using SkiaSharp;

namespace Velvetine.Game.Art.Hair;

/// <summary>The three loose locks: straight, in broad waves, and crimped into tight zigzags.</summary>
internal sealed partial class HairStrandPainter
{
    private const float WaveTurns = 2.1f;
    private const float WavePhase = 0.4f;

    private const float CrimpCount = 9.5f;

    /// <summary>Full down to <paramref name="start"/>, then closing in a round end at the tip.</summary>
    private static float RoundEnd(float v, float start) =>
        v < start ? 1f : MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((v - start) / (1f - start), 2)));

    /// <summary>One smooth lock that swings a little and narrows to a single fine point, its tip flicking aside.</summary>
    private void Straight()
    {
        float max = _w / 2 - Margin - 1;
        var lockShape = new HairRibbon(
            v => new SKPoint(Cx + _w * 0.02f * MathF.Sin(v * 3.4f) + _w * 0.07f * MathF.Pow(S(0.55f, 1f, v), 2), Y(v)),
            v => max * RootTaper(v) * (1f - 0.2f * S(0.3f, 0.7f, v)) * TipTaper(v, 0.58f));
        using var outline = lockShape.Outline(roundTop: true);
        Body(outline, lockShape, () =>
        {
            // Two soft partings where the lock splits into thinner locks towards its end.
            using var split = ShapeKit.Soft(shade.Shade.Fade(0.55f), LineWidth, LineWidth * 2.2f);
            foreach (float across in new[] { -0.35f, 0.3f })
            {
                using var groove = lockShape.Line(across, 0.42f, 0.92f);
                canvas.DrawPath(groove, split);
            }
        });
    }

    /// <summary>Broad S-waves that swing the whole lock from side to side, ending in a soft curl.</summary>
    private void Waves()
    {
        float amplitude = _w * 0.13f;
        float max = _w / 2 - Margin - amplitude;
        float Angle(float v) => 2 * MathF.PI * WaveTurns * v - WavePhase;
        var wave = new HairRibbon(
            v => new SKPoint(Cx + amplitude * (0.5f + 0.5f * S(0f, 0.3f, v)) * MathF.Sin(Angle(v)), Y(v)),
            v => max * (0.92f - 0.08f * MathF.Cos(2 * Angle(v))) * RoundEnd(v, 0.84f) * RootTaper(v));
        using var outline = wave.Outline(roundTop: true);
        Body(outline, wave, () =>
        {
            // The lock faces the light where it swings back to the left.
            WaveLight(v => -MathF.Cos(Angle(v)) * S(0.05f, 0.2f, v), 0.45f);
            using var curl = ShapeKit.Path(b =>
            {
                var c = wave.Centre(0.9f);
                float r = wave.HalfWidth(0.86f) * 0.55f;
                b.MoveTo(c.X + r, c.Y - r * 0.3f);
                b.ArcTo(new SKRect(c.X - r, c.Y - r * 0.8f, c.X + r, c.Y + r * 0.8f), -20, 230, false);
            });
            using var curlLine = ShapeKit.Stroke(Rim.Fade(0.5f), LineWidth);
            canvas.DrawPath(curl, curlLine);
        }, linePoints: 60);
    }

    /// <summary>Crimped: many sharp, even zigzags, each face of them lit or shaded in turn, so the lock looks pressed into ridges.</summary>
    private void Crimps()
    {
        float amplitude = _w * 0.06f;
        float max = _w / 2 - Margin - amplitude;
        float Phase(float v) => 2 * MathF.PI * CrimpCount * v;
        float Zig(float v) => 2f / MathF.PI * MathF.Asin(0.85f * MathF.Sin(Phase(v)));
        var crimp = new HairRibbon(
            v => new SKPoint(Cx + amplitude * S(0f, 0.08f, v) * Zig(v), Y(v)),
            v => max * (1f - 0.12f * S(0.4f, 0.85f, v)) * RoundEnd(v, 0.85f) * RootTaper(v));
        using var outline = crimp.Outline(roundTop: true);
        Body(outline, crimp, () =>
        {
            // A sharp change of light at every ridge: the face leaning left is lit, the one leaning right in shade.
            WaveLight(v => MathF.Sign(MathF.Cos(Phase(v))) * MathF.Pow(MathF.Abs(MathF.Cos(Phase(v))), 0.3f) * S(0.03f, 0.1f, v), 0.32f);
            using var ridge = ShapeKit.Stroke(Rim.Fade(0.25f), LineWidth);
            for (int k = 1; k < 2 * CrimpCount * 0.9f; k++)
            {
                float v = (k + 0.5f) / (2 * CrimpCount);
                using var line = ShapeKit.Path(b =>
                {
                    b.MoveTo(crimp.At(v, -0.75f));
                    b.LineTo(crimp.At(v, 0.75f));
                });
                canvas.DrawPath(line, ridge);
            }
        }, linePoints: 160);
    }
}
