using SkiaSharp;

namespace Velvetine.Game.Art;

/// <summary>Paints, paths and the few shading moves the whole style is built from.</summary>
internal static class ShapeKit
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>
    /// A fill painted by <paramref name="shader"/>; the paint keeps the shader alive, the caller's handle is released.
    /// It is not dithered: over the short runs of a sprite's shading a gradient steps too quickly to show bands, and
    /// undithered it fills twice as fast.
    /// </summary>
    public static SKPaint Fill(SKShader shader)
    {
        var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };
        shader.Dispose();
        return paint;
    }

    /// <summary>
    /// A dithered <see cref="Fill(SKShader)"/> for the broad washes of a backdrop (walls, skies, floors, pools of light):
    /// spread over hundreds of pixels a gradient moves so slowly through its colours that undithered it would show
    /// steps.
    /// </summary>
    public static SKPaint Wash(SKShader shader)
    {
        var paint = Fill(shader);
        paint.IsDither = true;
        return paint;
    }

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A paint whose edges melt away over <paramref name="sigma"/> (in the canvas's own units).</summary>
    public static SKPaint Soft(SKColor color, float sigma, float strokeWidth = 0)
    {
        var paint = strokeWidth > 0 ? Stroke(color, strokeWidth) : Fill(color);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        paint.MaskFilter = blur;
        return paint;
    }

    public static SKShader Linear(SKPoint from, SKPoint to, params (float At, SKColor Color)[] stops) =>
        SKShader.CreateLinearGradient(from, to, stops.Select(s => s.Color).ToArray(), stops.Select(s => s.At).ToArray(), SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint centre, float radius, params (float At, SKColor Color)[] stops) =>
        SKShader.CreateRadialGradient(centre, radius, stops.Select(s => s.Color).ToArray(), stops.Select(s => s.At).ToArray(), SKShaderTileMode.Clamp);

    public static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry) =>
        Path(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise));

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    public static SKPath RoundRect(float left, float top, float right, float bottom, float radius) =>
        Path(b => b.AddRoundRect(new SKRect(Math.Min(left, right), Math.Min(top, bottom), Math.Max(left, right), Math.Max(top, bottom)), radius, radius, SKPathDirection.Clockwise));

    /// <summary>A smooth curve through the middles of the given points (quadratic joins), closed or open.</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> points, bool closed) => Path(b =>
    {
        int n = points.Count;
        if (closed)
        {
            b.MoveTo(Mid(points[n - 1], points[0]));
            for (int i = 0; i < n; i++)
            {
                b.QuadTo(points[i], Mid(points[i], points[(i + 1) % n]));
            }

            b.Close();
            return;
        }

        b.MoveTo(points[0]);
        for (int i = 1; i < n - 1; i++)
        {
            b.QuadTo(points[i], Mid(points[i], points[i + 1]));
        }

        b.LineTo(points[n - 1]);
    });

    /// <summary>A leaf-like stroke that is thick in the middle and pointed at both ends, along a quadratic curve.</summary>
    public static SKPath Taper(SKPoint from, SKPoint control, SKPoint to, float width, float startWidth = 0, float endWidth = 0)
    {
        const int steps = 16;
        var left = new SKPoint[steps + 1];
        var right = new SKPoint[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            var p = Quad(from, control, to, t);
            var d = QuadTangent(from, control, to, t);
            float len = MathF.Max(1e-5f, MathF.Sqrt(d.X * d.X + d.Y * d.Y));
            var n = new SKPoint(-d.Y / len, d.X / len);
            float w = 0.5f * (startWidth + (endWidth - startWidth) * t + (width - 0.5f * (startWidth + endWidth)) * MathF.Sin(MathF.PI * t));
            left[i] = new SKPoint(p.X + n.X * w, p.Y + n.Y * w);
            right[i] = new SKPoint(p.X - n.X * w, p.Y - n.Y * w);
        }

        return Path(b =>
        {
            b.MoveTo(left[0]);
            for (int i = 1; i <= steps; i++)
            {
                b.LineTo(left[i]);
            }

            for (int i = steps; i >= 0; i--)
            {
                b.LineTo(right[i]);
            }

            b.Close();
        });
    }

    /// <summary>One outline around all the given shapes.</summary>
    public static SKPath Union(IReadOnlyList<SKPath> paths)
    {
        var union = new SKPath(paths[0]);
        for (int i = 1; i < paths.Count; i++)
        {
            var next = union.Op(paths[i], SKPathOp.Union);
            union.Dispose();
            union = next;
        }

        return union;
    }

    /// <summary>Fills a shape and strokes its outline on top.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKPaint fill, SKColor outline, float width)
    {
        canvas.DrawPath(path, fill);
        using var stroke = Stroke(outline, width);
        canvas.DrawPath(path, stroke);
    }

    public static void Outlined(SKCanvas canvas, SKPath path, SKColor fill, SKColor outline, float width)
    {
        using var paint = Fill(fill);
        Outlined(canvas, path, paint, outline, width);
    }

    /// <summary>Darkens the inside of a shape along its edge, softly, as if it curved away from the light.</summary>
    public static void InnerShade(SKCanvas canvas, SKPath path, SKColor color, float width, float sigma)
    {
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var paint = Soft(color, sigma, width);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Paints <paramref name="draw"/> only inside <paramref name="clip"/>.</summary>
    public static void Inside(SKCanvas canvas, SKPath clip, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        canvas.Restore();
    }

    /// <summary>A round pool of light that fades to nothing at <paramref name="radius"/>.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float radius, SKColor color)
    {
        using var paint = Wash(Radial(new SKPoint(cx, cy), radius, (0f, color), (0.45f, color.Fade(color.Alpha / 255f * 0.45f)), (1f, color.Fade(0))));
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    public static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static SKPoint Quad(SKPoint a, SKPoint c, SKPoint b, float t)
    {
        float u = 1 - t;
        return new SKPoint(u * u * a.X + 2 * u * t * c.X + t * t * b.X, u * u * a.Y + 2 * u * t * c.Y + t * t * b.Y);
    }

    private static SKPoint QuadTangent(SKPoint a, SKPoint c, SKPoint b, float t) =>
        new(2 * (1 - t) * (c.X - a.X) + 2 * t * (b.X - c.X), 2 * (1 - t) * (c.Y - a.Y) + 2 * t * (b.Y - c.Y));
}
