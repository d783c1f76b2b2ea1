using SkiaSharp;

namespace Velvetine.Game.Art.Hair;

/// <summary>
/// Paints one hanging lock of hair on a strand texture: root at the top edge, tip near the bottom edge.
/// Light comes from the upper left. The game stretches strands vertically (0.3 to 1.6 times), so every detail runs
/// along the lock or is soft enough to survive that.
/// </summary>
internal sealed class HairStrandPainter(SKCanvas canvas, HairShade shade, int width, int height)
{
    private const float Margin = 3f;

    private readonly float _w = width;
    private readonly float _h = height;

    private float Cx => _w / 2;

    private float OutlineWidth => 1.8f + _w / 140f;

    private float LineWidth => 1.2f + _w / 160f;

    private const float RootFadeLength = 0.16f;

    private const float CurlTurns = 2.1f;
    private const float CurlPhase = 0.4f;

    private const int TwistBandCount = 7;
    private const float TwistTop = 0.07f;
    private const float TwistBottom = 0.84f;

    private const int BraidLobes = 6;
    private const float BraidTop = 0.1f;
    private const float BraidBottom = 0.8f;

    private float BraidSegment => (Y(BraidBottom) - Y(BraidTop)) / BraidLobes;

    private float BraidTieY => Y(BraidTop) + (BraidLobes + 0.35f) * BraidSegment;

    /// <summary>Paints the lock in the painter's shade, everything but the accents.</summary>
    public void Paint(HairFamily family)
    {
        switch (family)
        {
            case HairFamily.BigCurls:
                BigCurls();
                break;
            case HairFamily.SmallCurls:
                SmallCurls();
                break;
            case HairFamily.Straight:
                Straight();
                break;
            case HairFamily.Braid:
                Braid();
                break;
            case HairFamily.Twist:
                Twist();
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
            Tie(BraidTieY, _w * 0.26f);
        }
    }

    private float Y(float v) => 1f + v * (_h - 1f - Margin);

    private static float S(float a, float b, float v) => HairRibbon.SmoothStep(a, b, v);

    /// <summary>Narrower right at the root, so a lock swells out of the scalp instead of starting square.</summary>
    private static float RootTaper(float v) => 0.66f + 0.34f * S(0f, 0.16f, v);

    /// <summary>Full near the root, tapering to a point at the tip.</summary>
    private static float Taper(float v, float start = 0.5f)
    {
        float body = 0.9f + 0.1f * S(0f, 0.3f, v);
        if (v <= start)
        {
            return body;
        }

        float t = (v - start) / (1f - start);
        return body * MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(t, 1.7f)), 0.8f);
    }

    private void Straight()
    {
        float max = _w / 2 - Margin - 1;
        var guide = new HairRibbon(
            v => new SKPoint(Cx + _w * 0.02f * MathF.Sin(v * 3.4f), Y(v)),
            v => max * RootTaper(v) * (1f - 0.45f * S(0.35f, 0.95f, v)));

        // Three overlapping locks of different lengths: one smooth crown, a frayed, pointed end.
        (float RootX, float TipX, float TipV, float Width)[] locks = [(-0.36f, -0.5f, 0.9f, 1.12f), (0.36f, 0.5f, 0.84f, 1.08f), (0f, 0.06f, 1f, 1.2f)];
        var parts = new List<SKPath> { ShapeKit.Oval(Cx, Y(0.07f), max * 0.7f, _h * 0.065f) };
        foreach (var (rootX, tipX, tipV, width) in locks)
        {
            var from = new SKPoint(Cx + rootX * max, Y(0.04f));
            var to = new SKPoint(Cx + tipX * max, Y(tipV));
            var control = new SKPoint(Cx + (rootX * 1.3f + tipX) * 0.5f * max, Y(tipV * 0.5f));
            parts.Add(ShapeKit.Taper(from, control, to, width * max, width * max * 0.6f, 0f));
        }

        using var outline = ShapeKit.Union(parts);
        foreach (var part in parts)
        {
            part.Dispose();
        }

        Body(outline, () =>
        {
            StrandLines(guide, [(-0.62f, 0.1f, 0.7f), (-0.2f, 0.16f, 0.86f), (0.28f, 0.12f, 0.8f), (0.7f, 0.2f, 0.66f)], [(-0.4f, 0.3f, 0.75f), (0.5f, 0.36f, 0.7f)]);
            using var split = ShapeKit.Soft(shade.Shade.Fade(0.9f), LineWidth, LineWidth * 1.6f);
            foreach (float across in new[] { -0.3f, 0.3f })
            {
                using var groove = guide.Line(across, 0.45f, 0.9f);
                canvas.DrawPath(groove, split);
            }

            Sheen(guide, 0.1f, 0.42f);
        });
    }

    private void BigCurls()
    {
        float amplitude = _w * 0.13f;
        float max = _w / 2 - Margin - amplitude;
        float Angle(float v) => 2 * MathF.PI * CurlTurns * v - CurlPhase;
        var curl = new HairRibbon(
            v => new SKPoint(Cx + amplitude * (0.5f + 0.5f * S(0f, 0.3f, v)) * MathF.Sin(Angle(v)), Y(v)),
            v =>
            {
                float bulge = 0.9f - 0.1f * MathF.Cos(2 * Angle(v));
                float end = v < 0.84f ? 1f : MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((v - 0.84f) / 0.16f, 2)));
                return max * bulge * end * RootTaper(v);
            });
        using var outline = curl.Outline(roundTop: true);

        Body(outline, () =>
        {
            StrandLines(curl, [(-0.55f, 0.08f, 0.9f), (0.05f, 0.1f, 0.95f), (0.55f, 0.12f, 0.85f)], [(-0.25f, 0.2f, 0.85f)]);

            CurlGrooves(curl);
            CurlRims(curl);

            using var spiral = ShapeKit.Path(b =>
            {
                var c = curl.Centre(0.9f);
                float r = curl.HalfWidth(0.86f) * 0.5f;
                b.MoveTo(c.X + r, c.Y);
                b.ArcTo(new SKRect(c.X - r, c.Y - r * 0.8f, c.X + r, c.Y + r * 0.8f), 0, 250, false);
            });
            using var spiralPaint = ShapeKit.Stroke(shade.Outline.Fade(0.6f), LineWidth);
            canvas.DrawPath(spiral, spiralPaint);
        });
    }

    /// <summary>Each coil turns away at its crossing: a soft groove there and a bright rim on the bulge below it.</summary>
    private void CurlGrooves(HairRibbon curl)
    {
        for (int k = 1; ; k++)
        {
            float v = (k * MathF.PI + CurlPhase) / (2 * MathF.PI * CurlTurns);
            if (v > 0.92f)
            {
                break;
            }

            float slant = (k % 2 == 0 ? 1 : -1) * 0.035f;
            var left = curl.At(v - slant, -1.1f);
            var right = curl.At(v + slant, 1.1f);
            var control = new SKPoint((left.X + right.X) / 2, (left.Y + right.Y) / 2 + _h * 0.03f);
            using var groove = ShapeKit.Path(b =>
            {
                b.MoveTo(left);
                b.QuadTo(control, right);
            });
            using var soft = ShapeKit.Soft(shade.Shade.Fade(0.9f), _w * 0.04f, _w * 0.16f);
            canvas.DrawPath(groove, soft);
            using var line = ShapeKit.Stroke(shade.Outline.Fade(0.8f), LineWidth * 1.3f);
            canvas.DrawPath(groove, line);
        }
    }

    private void CurlRims(HairRibbon curl)
    {
        for (int k = 0; ; k++)
        {
            float v = (k * MathF.PI + MathF.PI / 2 + CurlPhase) / (2 * MathF.PI * CurlTurns);
            if (v > 0.9f)
            {
                break;
            }

            float side = k % 2 == 0 ? 0.3f : -0.45f;
            using var rim = curl.Line(side, Math.Max(0.03f, v - 0.07f), v + 0.05f);
            using var bright = ShapeKit.Soft(shade.Light.Fade(0.8f), _w * 0.012f, _w * 0.09f);
            canvas.DrawPath(rim, bright);
        }
    }

    private void SmallCurls()
    {
        const float waves = 5.5f;
        float amplitude = _w * 0.075f;
        float max = _w / 2 - Margin - amplitude;
        float Zig(float v) => 2f / MathF.PI * MathF.Asin(0.96f * MathF.Sin(2 * MathF.PI * waves * v));
        var crimp = new HairRibbon(
            v => new SKPoint(Cx + amplitude * S(0f, 0.12f, v) * Zig(v), Y(v)),
            v => max * Taper(v, 0.62f) * RootTaper(v));
        using var outline = crimp.Outline(roundTop: true);

        Body(outline, () =>
        {
            StrandLines(crimp, [(-0.62f, 0.08f, 0.85f), (-0.25f, 0.1f, 0.95f), (0.15f, 0.08f, 0.9f), (0.52f, 0.12f, 0.8f)], [(-0.42f, 0.2f, 0.8f), (0.32f, 0.25f, 0.75f)]);

            // A bright tick on every zig, where the crimp faces the light.
            for (int k = 0; k < waves * 0.9f; k++)
            {
                float v = (k + 0.25f) / waves;
                if (v < 0.08f)
                {
                    continue;
                }

                using var tick = crimp.Line(-0.15f, v - 0.045f, v + 0.03f);
                using var bright = ShapeKit.Soft(shade.Light.Fade(0.75f), _w * 0.01f, _w * 0.1f);
                canvas.DrawPath(tick, bright);
            }
        });
    }

    private void Braid()
    {
        float tieY = BraidTieY;
        var root = new HairRibbon(
            v => new SKPoint(Cx, Y(v)),
            v => (_w / 2 - Margin - 1) * (0.62f + 0.3f * S(0f, 0.07f, v) - 0.3f * S(0.06f, 0.16f, v)),
            0f,
            0.17f);
        using var rootOutline = root.Outline(roundTop: true);
        var back = new HairRibbon(v => new SKPoint(Cx, Y(v)), v => _w * 0.36f * BraidWidth(Y(v)), BraidTop, (tieY - 1) / (_h - 1 - Margin));
        using var backOutline = back.Outline(roundTop: false);
        var lobeShapes = BraidLobeShapes();

        BraidTuft(tieY, _h - Margin);
        Body(rootOutline, () => StrandLines(root, [(-0.5f, 0.04f, 0.17f), (0f, 0.03f, 0.17f), (0.5f, 0.04f, 0.17f)], [(-0.25f, 0.05f, 0.15f)]));
        using (var backing = ShapeKit.Fill(shade.Shade))
        {
            canvas.DrawPath(backOutline, backing);
        }

        // Lower lobes first, so each one tucks under the one above it.
        foreach (var lobe in lobeShapes.OrderByDescending(l => l.Top))
        {
            using (lobe.Path)
            {
                BraidLobe(lobe.Path, lobe.From, lobe.To);
            }
        }
    }

    /// <summary>How much a braid narrows towards its tie, at a height in pixels.</summary>
    private float BraidWidth(float y) => 1f - 0.22f * Math.Clamp((y - Y(BraidTop)) / (BraidTieY - Y(BraidTop)), 0, 1);

    private List<(float Top, SKPath Path, SKPoint From, SKPoint To)> BraidLobeShapes()
    {
        float seg = BraidSegment;
        var lobeShapes = new List<(float Top, SKPath Path, SKPoint From, SKPoint To)>();
        for (int k = 0; k < BraidLobes; k++)
        {
            for (int sideIndex = 0; sideIndex < 2; sideIndex++)
            {
                float side = sideIndex == 0 ? -1 : 1;
                float top = Y(BraidTop) + (k + 0.5f * sideIndex) * seg - seg * 0.35f;
                float t = BraidWidth(top);
                var from = new SKPoint(Cx + side * _w * 0.3f * t, top);
                var to = new SKPoint(Cx - side * _w * 0.1f * t, top + seg * 1.3f);
                var control = new SKPoint(Cx + side * _w * 0.3f * t, top + seg * 0.95f);
                lobeShapes.Add((top, ShapeKit.Taper(from, control, to, _w * 0.36f * t, _w * 0.2f * t, _w * 0.06f), from, to));
            }
        }

        return lobeShapes;
    }

    private void BraidTuft(float tieY, float bottom)
    {
        SKPath[] tuft =
        [
            ShapeKit.Taper(new SKPoint(Cx - _w * 0.04f, tieY), new SKPoint(Cx - _w * 0.2f, tieY + (bottom - tieY) * 0.4f), new SKPoint(Cx - _w * 0.22f, bottom - 5), _w * 0.28f, _w * 0.2f),
            ShapeKit.Taper(new SKPoint(Cx, tieY), new SKPoint(Cx + _w * 0.02f, tieY + (bottom - tieY) * 0.5f), new SKPoint(Cx - _w * 0.02f, bottom), _w * 0.3f, _w * 0.26f),
            ShapeKit.Taper(new SKPoint(Cx + _w * 0.04f, tieY), new SKPoint(Cx + _w * 0.2f, tieY + (bottom - tieY) * 0.4f), new SKPoint(Cx + _w * 0.24f, bottom - 8), _w * 0.28f, _w * 0.2f),
        ];
        using var tuftOutline = ShapeKit.Union(tuft);
        foreach (var part in tuft)
        {
            part.Dispose();
        }

        Body(tuftOutline, () =>
        {
            using var line = ShapeKit.Stroke(shade.Shade.Fade(0.6f), LineWidth);
            foreach (float dx in new[] { -0.12f, 0.02f, 0.14f })
            {
                canvas.DrawLine(Cx + dx * _w * 0.5f, tieY + 4, Cx + dx * _w * 1.3f, bottom - 8, line);
            }
        });
    }

    private void BraidLobe(SKPath path, SKPoint from, SKPoint to)
    {
        float seg = BraidSegment;
        using var fill = ShapeKit.Fill(ShapeKit.Linear(from, to, (0f, ArtPalette.Mix(shade.Base, shade.Light, 0.35f)), (0.55f, shade.Base), (1f, shade.Shade)));
        canvas.DrawPath(path, fill);
        ShapeKit.Inside(canvas, path, () =>
        {
            using var rim = ShapeKit.Path(b =>
            {
                b.MoveTo(ShapeKit.Lerp(from, to, 0.12f));
                b.QuadTo(ShapeKit.Lerp(from, to, 0.3f) + new SKPoint(0, -seg * 0.12f), ShapeKit.Lerp(from, to, 0.62f));
            });
            using var bright = ShapeKit.Soft(shade.Light.Fade(0.85f), _w * 0.012f, _w * 0.07f);
            canvas.DrawPath(rim, bright);
        });
        ShapeKit.InnerShade(canvas, path, shade.Outline.Fade(0.35f), _w * 0.08f, _w * 0.02f);
        using var stroke = ShapeKit.Stroke(shade.Outline, OutlineWidth * 0.85f);
        canvas.DrawPath(path, stroke);
    }

    private void Twist()
    {
        float bandH = (Y(TwistBottom) - Y(TwistTop)) / TwistBandCount;
        float max = _w / 2 - Margin - 1;
        var rope = new HairRibbon(
            v => new SKPoint(Cx + _w * 0.02f * MathF.Sin(v * 9f), Y(v)),
            v =>
            {
                float t = Math.Clamp((v - TwistTop) / (TwistBottom - TwistTop), 0, 1);
                float bump = 0.93f + 0.07f * MathF.Abs(MathF.Sin(MathF.PI * TwistBandCount * t + 0.6f));
                float end = v < TwistBottom - 0.03f ? 1f : 0.75f + 0.25f * MathF.Cos(MathF.PI * 0.5f * (v - TwistBottom + 0.03f) / 0.05f);
                return max * 0.9f * (1f - 0.2f * v) * bump * end * RootTaper(v);
            },
            0f,
            TwistBottom + 0.02f);
        float tuftTop = Y(TwistBottom - 0.06f);
        float bottom = _h - Margin;
        using var tuft = ShapeKit.Taper(
            new SKPoint(Cx, tuftTop),
            new SKPoint(Cx + _w * 0.06f, tuftTop + (bottom - tuftTop) * 0.55f),
            new SKPoint(Cx + _w * 0.02f, bottom),
            max * 1.25f,
            max * 1.4f,
            0f);
        using var ropeOutline = rope.Outline(roundTop: true);
        using var outline = ropeOutline.Op(tuft, SKPathOp.Union);

        Body(outline, () =>
        {
            using var tuftLine = ShapeKit.Stroke(shade.Shade.Fade(0.6f), LineWidth);
            using var tuftCurve = ShapeKit.Path(b =>
            {
                b.MoveTo(Cx, tuftTop + 6);
                b.QuadTo(Cx + _w * 0.1f, tuftTop + (bottom - tuftTop) * 0.5f, Cx + _w * 0.03f, bottom - 10);
            });
            canvas.DrawPath(tuftCurve, tuftLine);

            ShapeKit.Inside(canvas, ropeOutline, () => TwistBands(rope, bandH));
        });
    }

    private void TwistBands(HairRibbon rope, float bandH)
    {
        for (int k = -1; k < TwistBandCount; k++)
        {
            using var band = TwistBand(rope, Y(TwistTop) + k * bandH, bandH);
            var c = rope.Centre(TwistTop + (k + 0.5f) / TwistBandCount * (TwistBottom - TwistTop));
            using var fill = ShapeKit.Fill(ShapeKit.Linear(
                new SKPoint(c.X - _w * 0.25f, c.Y - bandH * 0.6f),
                new SKPoint(c.X + _w * 0.25f, c.Y + bandH * 0.8f),
                (0f, ArtPalette.Mix(shade.Base, shade.Light, k % 2 == 0 ? 0.45f : 0.25f)),
                (0.5f, shade.Base),
                (1f, shade.Shade)));
            canvas.DrawPath(band, fill);
        }

        for (int k = 0; k <= TwistBandCount; k++)
        {
            using var groove = TwistGroove(rope, Y(TwistTop) + k * bandH, bandH);
            using var soft = ShapeKit.Soft(shade.Shade.Fade(0.8f), _w * 0.025f, _w * 0.07f);
            canvas.DrawPath(groove, soft);
            using var line = ShapeKit.Stroke(shade.Outline.Fade(0.7f), LineWidth);
            canvas.DrawPath(groove, line);
        }

        for (int k = 0; k < TwistBandCount; k++)
        {
            float y = Y(TwistTop) + (k + 0.35f) * bandH;
            using var shine = TwistGroove(rope, y, bandH, 0.55f);
            using var bright = ShapeKit.Soft(shade.Light.Fade(0.7f), _w * 0.012f, _w * 0.06f);
            canvas.DrawPath(shine, bright);
        }
    }

    /// <summary>The S-shaped seam where one ply of a twist disappears behind the other.</summary>
    private SKPath TwistGroove(HairRibbon rope, float y, float bandH, float reach = 1.1f)
    {
        float v = (y - 1f) / (_h - 1f - Margin);
        var c = rope.Centre(Math.Clamp(v, 0, 1));
        float hw = rope.HalfWidth(Math.Clamp(v, rope.From, rope.To)) * reach;
        return ShapeKit.Path(b =>
        {
            b.MoveTo(c.X - hw, y);
            b.CubicTo(c.X - hw * 0.3f, y - bandH * 0.2f, c.X + hw * 0.3f, y + bandH * 0.8f, c.X + hw, y + bandH * 0.6f);
        });
    }

    private SKPath TwistBand(HairRibbon rope, float y, float bandH)
    {
        // Wider than the rope on both sides; the caller clips the band to the rope.
        float hw = _w * 0.6f;
        return ShapeKit.Path(b =>
        {
            var c = rope.Centre(Math.Clamp((y - 1f) / (_h - 1f - Margin), 0, 1));
            b.MoveTo(c.X - hw, y);
            b.CubicTo(c.X - hw * 0.3f, y - bandH * 0.2f, c.X + hw * 0.3f, y + bandH * 0.8f, c.X + hw, y + bandH * 0.6f);
            b.LineTo(c.X + hw, y + bandH * 1.6f);
            b.CubicTo(c.X + hw * 0.3f, y + bandH * 1.8f, c.X - hw * 0.3f, y + bandH * 0.8f, c.X - hw, y + bandH);
            b.Close();
        });
    }

    /// <summary>The common finish of a lock: base colour, root shadow, round shading, details, soft dark rim, outline.</summary>
    private void Body(SKPath outline, Action details)
    {
        using (var fill = ShapeKit.Fill(ShapeKit.Linear(
            new SKPoint(0, 0),
            new SKPoint(0, _h),
            (0f, shade.Shade),
            (0.28f, shade.Base),
            (0.75f, shade.Base),
            (1f, ArtPalette.Mix(shade.Base, shade.Light, 0.3f)))))
        {
            canvas.DrawPath(outline, fill);
        }

        ShapeKit.Inside(canvas, outline, () =>
        {
            using var round = ShapeKit.Fill(ShapeKit.Linear(
                new SKPoint(0, 0),
                new SKPoint(_w, 0),
                (0f, shade.Shade.Fade(0.55f)),
                (0.3f, shade.Shade.Fade(0f)),
                (0.42f, shade.Light.Fade(0.25f)),
                (0.58f, shade.Light.Fade(0f)),
                (1f, shade.Shade.Fade(0.6f))));
            canvas.DrawRect(0, 0, _w, _h, round);
            details();
        });

        canvas.Save();
        canvas.ClipPath(outline, SKClipOperation.Intersect, true);
        using (var rim = ShapeKit.Soft(SKColors.White, _w * 0.035f, _w * 0.14f))
        {
            using var rimFade = RootFade(shade.Outline.Fade(0.45f));
            rim.Shader = rimFade;
            canvas.DrawPath(outline, rim);
        }

        canvas.Restore();
        using var stroke = ShapeKit.Stroke(SKColors.White, OutlineWidth);
        using var strokeFade = RootFade(shade.Outline);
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

    /// <summary>Glossy streaks down the lit side of a lock, where the light catches it.</summary>
    private void Sheen(HairRibbon ribbon, float from, float to)
    {
        using var bright = ShapeKit.Soft(shade.Light.Fade(0.9f), _w * 0.012f);
        (float Across, float Start, float End, float Width)[] streaks = [(-0.5f, 0f, 1f, 0.09f), (-0.18f, 0.15f, 0.8f, 0.07f), (0.22f, 0.3f, 0.7f, 0.05f)];
        foreach (var (across, start, end, width) in streaks)
        {
            float a = HairRibbon.Lerp(from, to, start);
            float b = HairRibbon.Lerp(from, to, end);
            using var streak = ShapeKit.Taper(ribbon.At(a, across), ribbon.At((a + b) / 2, across - 0.05f), ribbon.At(b, across), _w * width, 0f, 0f);
            canvas.DrawPath(streak, bright);
        }
    }

    private void StrandLines(HairRibbon ribbon, (float Across, float From, float To)[] dark, (float Across, float From, float To)[] light)
    {
        using var darkPaint = ShapeKit.Stroke(shade.Shade.Fade(0.55f), LineWidth);
        foreach (var (across, from, to) in dark)
        {
            using var path = ribbon.Line(across, Math.Max(from, ribbon.From), Math.Min(to, ribbon.To));
            canvas.DrawPath(path, darkPaint);
        }

        using var lightPaint = ShapeKit.Stroke(shade.Light.Fade(0.45f), LineWidth * 0.9f);
        foreach (var (across, from, to) in light)
        {
            using var path = ribbon.Line(across, Math.Max(from, ribbon.From), Math.Min(to, ribbon.To));
            canvas.DrawPath(path, lightPaint);
        }
    }

    /// <summary>A round hair tie in the colour's accent.</summary>
    private void Tie(float y, float halfWidth)
    {
        var accent = shade.Accent;
        var dark = ArtPalette.Mix(accent, SKColors.Black, 0.3f);
        float h = Math.Max(7f, _w * 0.09f);
        using var band = ShapeKit.RoundRect(Cx - halfWidth, y - h / 2, Cx + halfWidth, y + h / 2, h / 2);
        using var fill = ShapeKit.Fill(ShapeKit.Linear(new SKPoint(0, y - h / 2), new SKPoint(0, y + h / 2), (0f, ArtPalette.Mix(accent, SKColors.White, 0.35f)), (0.6f, accent), (1f, dark)));
        ShapeKit.Outlined(canvas, band, fill, ArtPalette.Mix(accent, SKColors.Black, 0.45f), OutlineWidth * 0.8f);
        using var gloss = ShapeKit.Stroke(SKColors.White.Fade(0.75f), h * 0.22f);
        canvas.DrawLine(Cx - halfWidth * 0.55f, y - h * 0.18f, Cx - halfWidth * 0.1f, y - h * 0.18f, gloss);
    }
}
