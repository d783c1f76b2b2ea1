/*
 * Traces the coil as a sine and cosine path, cuts it into half turns and paints those in depth
 * order, so that a flat picture reads as a spring. Ringlet works out the geometry and collects the
 * halves; CoilHalf strokes each one as a tube, while Body gives the root and the tip the painter's
 * shared finish. The order is back halves, root, front halves, tip, and later steps cover earlier
 * ones where they overlap. Ringlet owns the half-turn paths and disposes them even when painting
 * throws.
 */
using SkiaSharp;

namespace Velvetine.Game.Art.Hair;

/// <summary>
/// A spiral ringlet: a smooth root gathering into a springy corkscrew of coils that shrink towards the tip. Each turn
/// shows its front half in full light and its back half in shade behind it, with gaps between the turns.
/// </summary>
internal sealed partial class HairStrandPainter
{
    private const float RingletTurns = 4.5f;
    private const float RingletTop = 0.12f;
    private const float RingletBottom = 0.9f;

    /// <summary>How far the front of a turn hangs below its back, as a share of the coil's radius (seen a little from above).</summary>
    private const float RingletTilt = 0.38f;

    private const int SamplesPerHalfTurn = 18;

    private void Ringlet()
    {
        float thickness = _w * 0.23f;
        // The radius runs to the tube's centre line, so half the thickness comes off along with
        // the margin; without it the widest turn would swing past the margin by half a tube.
        float radius = _w / 2 - Margin - thickness / 2;
        float pitch = (Y(RingletBottom) - Y(RingletTop)) / RingletTurns;
        float Shrink(float t) => 1f - 0.3f * t / RingletTurns;
        // Here t counts turns from the top: at whole values the coil hangs lowest in its turn (the
        // front), at half values it sits highest (the back), and at quarters it swings furthest
        // sideways.
        SKPoint Coil(float t) => new(
            Cx + radius * Shrink(t) * MathF.Sin(2 * MathF.PI * t),
            Y(RingletTop) + pitch * t + RingletTilt * radius * Shrink(t) * MathF.Cos(2 * MathF.PI * t));

        var halves = new List<(bool Front, SKPath Path, float Thickness)>();
        // Starting a quarter turn early puts the cuts at the sides, where front meets back. Starts
        // run from -0.25 to 4.25, giving ten pieces; clamping leaves the first (0 to 0.25) and the
        // last (4.25 to 4.5) as quarter turns.
        for (float start = -0.25f; start < RingletTurns; start += 0.5f)
        {
            float from = MathF.Max(0f, start);
            float to = MathF.Min(RingletTurns, start + 0.5f);
            var points = Enumerable.Range(0, SamplesPerHalfTurn + 1).Select(i => Coil(HairRibbon.Lerp(from, to, i / (float)SamplesPerHalfTurn))).ToArray();
            // Counts the pieces: start -0.25 gives 0 and is front, 0.25 gives 1 and is back, and
            // so on in turn. Rounding comes before the cast so a small float error can't drop a
            // piece to the wrong number.
            bool front = ((int)MathF.Round((start + 0.25f) * 2)) % 2 == 0;
            halves.Add((front, ShapeKit.Smooth(points, closed: false), thickness * Shrink((from + to) / 2)));
        }

        var end = Coil(RingletTurns);
        using var tip = ShapeKit.Taper(end, new SKPoint(end.X - _w * 0.04f, (end.Y + _h - Margin) / 2), new SKPoint(end.X + _w * 0.02f, _h - Margin), thickness * 0.8f, thickness * 0.75f, 0f);
        var root = new HairRibbon(
            v => new SKPoint(Cx, Y(v)),
            v => (_w / 2 - Margin - 1) * RootTaper(v) * (1f - 0.62f * S(0.02f, RingletTop + 0.04f, v)),
            0f,
            RingletTop + 0.05f);
        using var rootOutline = root.Outline(roundTop: true);

        try
        {
            foreach (var half in halves.Where(h => !h.Front))
            {
                CoilHalf(half.Path, half.Thickness, front: false);
            }

            Body(rootOutline, root);
            foreach (var half in halves.Where(h => h.Front))
            {
                CoilHalf(half.Path, half.Thickness, front: true);
            }

            // The silhouette comes from the tip path; this ribbon only steers the shading and
            // strand lines laid inside it, over the last tenth of the lock.
            var tipFlow = new HairRibbon(v => new SKPoint(end.X, Y(v)), _ => thickness * 0.4f, RingletBottom, 1f);
            Body(tip, tipFlow);
        }
        finally
        {
            foreach (var half in halves)
            {
                half.Path.Dispose();
            }
        }
    }

    /// <summary>Half a turn of the coil as a round tube: rim, body, fine hairs along it and, in front, a gloss along its top.</summary>
    private void CoilHalf(SKPath centre, float thickness, bool front)
    {
        // Stroked wider than the body painted over it, so one outline width stays visible on
        // either side of the tube.
        using var rim = ShapeKit.Stroke(Rim, thickness + 2 * OutlineWidth);
        rim.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(centre, rim);
        var bounds = centre.Bounds;
        using var body = ShapeKit.Stroke(SKColors.White, thickness);
        body.StrokeCap = SKStrokeCap.Round;
        using var shader = front
            ? ShapeKit.Linear(
                new SKPoint(0, bounds.Top - thickness / 2),
                new SKPoint(0, bounds.Bottom + thickness / 2),
                (0f, ArtPalette.Mix(shade.Base, shade.Light, 0.45f)),
                (0.55f, shade.Base),
                (1f, shade.Shade))
            : ShapeKit.Linear(
                new SKPoint(bounds.Left, 0),
                new SKPoint(bounds.Right, 0),
                (0f, ArtPalette.Mix(shade.Shade, shade.Base, 0.3f)),
                (1f, ArtPalette.Mix(shade.Shade, shade.Outline, 0.3f)));
        body.Shader = shader;
        canvas.DrawPath(centre, body);

        // Turns the stroke into a closed shape, since the open centre line has no tube-shaped area
        // to clip to.
        using var tube = body.GetFillPath(centre);
        ShapeKit.Inside(canvas, tube, () =>
        {
            float[] offsets = front ? [-0.3f, -0.1f, 0.12f, 0.3f] : [-0.2f, 0.15f];
            using var dark = ShapeKit.Stroke(shade.Shade.Fade(front ? 0.45f : 0.35f), LineWidth);
            using var light = ShapeKit.Stroke(shade.Light.Fade(front ? 0.4f : 0.2f), LineWidth);
            for (int i = 0; i < offsets.Length; i++)
            {
                using var line = new SKPath(centre);
                // Hairs are the centre line moved straight down or up, not sideways from its
                // direction. Shifts stay within 0.3 of the thickness, inside the tube's half of
                // 0.5.
                line.Offset(0, offsets[i] * thickness);
                canvas.DrawPath(line, i % 2 == 0 ? light : dark);
            }

            if (front)
            {
                using var shine = new SKPath(centre);
                shine.Offset(-thickness * 0.05f, -thickness * 0.24f);
                using var gloss = ShapeKit.Soft(Gloss.Fade(0.7f), thickness * 0.05f, thickness * 0.14f);
                gloss.StrokeCap = SKStrokeCap.Round;
                canvas.DrawPath(shine, gloss);
            }
        });
    }
}
