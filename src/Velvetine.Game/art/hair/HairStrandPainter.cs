using SkiaSharp;

namespace Velvetine.Game.Art.Hair;

/// <summary>
/// Paints one hanging lock of hair on a strand texture: root at the top edge, tip near the bottom edge.
/// Light comes from the upper left. The game stretches strands vertically (0.3 to 1.6 times), so every detail runs
/// along the lock or is soft enough to survive that. Every lock shares the finish of <see cref="Body"/>: a soft
/// gradient from root to tip, fine strand lines along its flow, a glossy band at one height and a thin rim a shade
/// darker than the hair.
/// </summary>
internal sealed partial class HairStrandPainter(SKCanvas canvas, HairShade shade, int width, int height)
{
    private const float Margin = 3f;

    private const float RootFadeLength = 0.16f;

    /// <summary>
    /// The glossy band lies at the same height on every texture, close to the root where neighbouring strands hang
    /// side by side at nearly the same depth, so the bands of a head join into one shine across it.
    /// </summary>
    private const float GlossTop = 0.13f;

    private const float GlossBottom = 0.29f;

    private readonly float _w = width;
    private readonly float _h = height;

    private float Cx => _w / 2;

    private float OutlineWidth => 0.9f + _w / 320f;

    private float LineWidth => 0.55f + _w / 420f;

    /// <summary>The rim colour: a darker shade of the hair, not the near-black of its deepest tone.</summary>
    private SKColor Rim => ArtPalette.Mix(shade.Outline, shade.Shade, 0.4f);

    private SKColor Gloss => ArtPalette.Mix(shade.Light, SKColors.White, 0.8f);

    /// <summary>Paints the lock in the painter's shade, everything but the accents.</summary>
    public void Paint(HairFamily family)
    {
        switch (family)
        {
            case HairFamily.BigCurls:
                Waves();
                break;
            case HairFamily.SmallCurls:
                Crimps();
                break;
            case HairFamily.Straight:
                Straight();
                break;
            case HairFamily.Braid:
                Braid();
                break;
            case HairFamily.Twist:
                Ringlet();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(family), family, null);
        }
    }

    /// <summary>Paints what keeps its own colour whatever the hair's: the hair tie of a braid.</summary>
    public void PaintAccents(HairFamily family)
    {
        if (family == HairFamily.Braid)
        {
            Tie(BraidTieY, _w * 0.24f);
        }
    }

    private float Y(float v) => 1f + v * (_h - 1f - Margin);

    private static float S(float a, float b, float v) => HairRibbon.SmoothStep(a, b, v);

    /// <summary>Narrower right at the root, so a lock swells out of the scalp instead of starting square.</summary>
    private static float RootTaper(float v) => 0.66f + 0.34f * S(0f, 0.16f, v);

    /// <summary>Full near the root, then narrowing smoothly to one fine point at the tip.</summary>
    private static float TipTaper(float v, float start)
    {
        if (v <= start)
        {
            return 1f;
        }

        float t = (v - start) / (1f - start);
        return MathF.Pow(MathF.Max(0f, 1f - t * t), 0.75f);
    }

    /// <summary>
    /// The common finish of a lock: the gradient from root to tip, its roundness, the family's own shading, the strand
    /// lines along <paramref name="flow"/>, the glossy band, then a soft inner rim and a thin outline.
    /// </summary>
    private void Body(SKPath outline, HairRibbon flow, Action? shading = null, int linePoints = 25)
    {
        using (var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, 0),
            new SKPoint(0, _h),
            (0f, ArtPalette.Mix(shade.Shade, shade.Base, 0.45f)),
            (0.08f, shade.Base),
            (0.7f, shade.Base),
            (1f, ArtPalette.Mix(shade.Base, shade.Light, 0.35f)))))
        {
            canvas.DrawPath(outline, fill);
        }

        ShapeKit.Inside(canvas, outline, () =>
        {
            Roundness(flow);
            shading?.Invoke();
            FlowLines(flow, linePoints);
            GlossBand(flow, linePoints);
        });

        Edge(outline);
    }

    /// <summary>Darker towards both edges of the lock and a touch lighter left of its middle, following the lock's sway.</summary>
    private void Roundness(HairRibbon flow)
    {
        using var edges = ShapeKit.Soft(shade.Shade.Fade(0.5f), _w * 0.05f, _w * 0.16f);
        using var left = flow.Line(-1.05f, flow.From, flow.To, 60);
        using var right = flow.Line(1.05f, flow.From, flow.To, 60);
        canvas.DrawPath(left, edges);
        canvas.DrawPath(right, edges);
        using var lit = ShapeKit.Soft(shade.Light.Fade(0.22f), _w * 0.06f, _w * 0.14f);
        using var middle = flow.Line(-0.25f, flow.From, flow.To, 60);
        canvas.DrawPath(middle, lit);
    }

    /// <summary>Fine dark and light hairs running the lock's length, a few of them stopping short.</summary>
    private void FlowLines(HairRibbon flow, int points)
    {
        var random = new ArtRandom((uint)(_w * 31));
        int count = 4 + (int)(_w / 16);
        using var dark = ShapeKit.Stroke(shade.Shade.Fade(0.5f), LineWidth);
        using var light = ShapeKit.Stroke(shade.Light.Fade(0.4f), LineWidth * 0.85f);
        for (int i = 0; i < count; i++)
        {
            float across = -0.85f + 1.7f * (i + random.Range(0.2f, 0.8f)) / count;
            float from = HairRibbon.Lerp(flow.From, flow.To, random.Range(0.01f, 0.12f));
            float to = HairRibbon.Lerp(flow.From, flow.To, random.Range(0.6f, 0.97f));
            float drift = random.Range(-0.12f, 0.12f);
            using var line = flow.Line(v => across * (1f - 0.15f * (v - from)) + drift * (v - from), from, to, points);
            canvas.DrawPath(line, i % 2 == 0 ? dark : light);
        }
    }

    /// <summary>The glossy band: a soft bright stripe across the lock with fine bright hairs in it, at the shared height.</summary>
    private void GlossBand(HairRibbon flow, int points)
    {
        float top = Y(GlossTop);
        float bottom = Y(GlossBottom);
        using var band = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, top),
            new SKPoint(0, bottom),
            (0f, Gloss.Fade(0f)),
            (0.3f, Gloss.Fade(0.55f)),
            (0.5f, Gloss.Fade(0.85f)),
            (0.75f, Gloss.Fade(0.5f)),
            (1f, Gloss.Fade(0f))));
        canvas.DrawRect(0, top, _w, bottom - top, band);

        var random = new ArtRandom((uint)(_w * 7 + 3));
        int count = 6 + (int)(_w / 10);
        using var hair = ShapeKit.Stroke(Gloss.Fade(0.9f), LineWidth * 1.5f);
        hair.StrokeCap = SKStrokeCap.Round;
        float span = GlossBottom - GlossTop;
        for (int i = 0; i < count; i++)
        {
            float across = -0.9f + 1.8f * (i + random.Range(0.25f, 0.75f)) / count;
            float from = GlossTop + span * random.Range(0.12f, 0.35f);
            float to = GlossBottom - span * random.Range(0.12f, 0.35f);
            using var line = flow.Line(across, from, to, Math.Max(8, points / 6));
            canvas.DrawPath(line, hair);
        }
    }

    /// <summary>A soft shade just inside the edge and a thin outline, both melting away at the root.</summary>
    private void Edge(SKPath outline)
    {
        canvas.Save();
        canvas.ClipPath(outline, SKClipOperation.Intersect, true);
        using (var rim = ShapeKit.Soft(SKColors.White, _w * 0.02f, _w * 0.05f))
        {
            using var rimFade = RootFade(shade.Shade.Fade(0.55f));
            rim.Shader = rimFade;
            canvas.DrawPath(outline, rim);
        }

        canvas.Restore();
        using var stroke = ShapeKit.Stroke(SKColors.White, OutlineWidth);
        using var strokeFade = RootFade(Rim);
        stroke.Shader = strokeFade;
        canvas.DrawPath(outline, stroke);
    }

    /// <summary>
    /// A colour that is clear at the root and full from a sixth of the way down: the roots of the strands melt into the
    /// hair around them instead of each showing an outlined dome.
    /// </summary>
    private SKShader RootFade(SKColor color) => ShapeKit.Linear(
        new SKPoint(0, 0),
        new SKPoint(0, _h * RootFadeLength),
        (0f, color.WithAlpha(0)),
        (0.5f, color.WithAlpha((byte)(color.Alpha / 3))),
        (1f, color));

    /// <summary>
    /// Soft light and shadow bands down the lock that follow its waves: lit where it leans towards the upper-left light,
    /// in shadow where it leans away. <paramref name="lean"/> gives the lean at a length, from -1 (away) to 1 (towards).
    /// </summary>
    private void WaveLight(Func<float, float> lean, float strength)
    {
        const int stops = 96;
        var colours = new SKColor[stops];
        var positions = new float[stops];
        for (int i = 0; i < stops; i++)
        {
            float v = i / (float)(stops - 1);
            float l = lean(v);
            colours[i] = l >= 0 ? shade.Light.Fade(strength * l) : shade.Shade.Fade(strength * -l);
            positions[i] = Y(v) / _h;
        }

        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, _h), colours, positions, SKShaderTileMode.Clamp);
        using var paint = ShapeKit.Fill(shader);
        canvas.DrawRect(0, 0, _w, _h, paint);
    }

    /// <summary>A round hair tie in the colour's accent.</summary>
    private void Tie(float y, float halfWidth)
    {
        var accent = shade.Accent;
        var dark = ArtPalette.Mix(accent, SKColors.Black, 0.3f);
        float h = Math.Max(7f, _w * 0.09f);
        using var band = ShapeKit.RoundRect(Cx - halfWidth, y - h / 2, Cx + halfWidth, y + h / 2, h / 2);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, y - h / 2), new SKPoint(0, y + h / 2), (0f, ArtPalette.Mix(accent, SKColors.White, 0.35f)), (0.6f, accent), (1f, dark)));
        ShapeKit.Outlined(canvas, band, fill, ArtPalette.Mix(accent, SKColors.Black, 0.35f), OutlineWidth);
        using var gloss = ShapeKit.Stroke(SKColors.White.Fade(0.75f), h * 0.22f);
        canvas.DrawLine(Cx - halfWidth * 0.55f, y - h * 0.18f, Cx - halfWidth * 0.1f, y - h * 0.18f, gloss);
    }
}
