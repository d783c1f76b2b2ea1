using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// One draw list that exercises what both renderers must agree on: scaled, rotated, non-uniformly scaled and
/// mirrored quads, tints, alpha, an atlas sub-rectangle, clip quads one and two deep, and a mask picture that clips by
/// its alpha. The art has transparent margins, so the quads' own edges carry no contrast; what is left to differ is
/// antialiasing at clip edges.
/// </summary>
internal static class ComparisonScene
{
    public const int Width = 320;
    public const int Height = 320;

    public static DrawList Build()
    {
        var badge = new Texture(Badge(), "badge");
        var checker = new Texture(Checker(), "checker");
        var list = new DrawList { Width = Width, Height = Height, ClearColor = new ColorRgba(0.2f, 0.25f, 0.3f) };
        var whole = new PixelRect(0, 0, 64, 64);

        Add(list, badge, whole, Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(8f, 8f), ColorRgba.White);
        Add(list, badge, whole, Around(32f, 32f, Matrix3x2.CreateScale(1.6f, 0.9f) * Matrix3x2.CreateRotation(0.5f)) * Matrix3x2.CreateTranslation(220f, 70f), new ColorRgba(1f, 0.6f, 0.4f));
        Add(list, checker, whole, Around(32f, 32f, Matrix3x2.CreateRotation(-0.3f) * Matrix3x2.CreateScale(2.5f)) * Matrix3x2.CreateTranslation(110f, 130f), ColorRgba.White.WithAlpha(0.55f));
        Add(list, badge, new PixelRect(32, 0, 32, 64), Matrix3x2.CreateScale(-2f, 1.5f) * Matrix3x2.CreateTranslation(300f, 150f), new ColorRgba(0.5f, 1f, 0.8f, 0.8f));

        list.Clips.Add(Diamond(new Vector2(90f, 250f), 55f));
        Add(list, checker, whole, Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(26f, 186f), ColorRgba.White, clipStart: 0, clipCount: 1);

        list.Clips.Add(new ClipQuad(new Vector2(170f, 190f), new Vector2(300f, 205f), new Vector2(290f, 310f), new Vector2(180f, 300f)));
        list.Clips.Add(Diamond(new Vector2(235f, 250f), 62f));
        Add(list, badge, whole, Around(32f, 32f, Matrix3x2.CreateRotation(0.8f) * Matrix3x2.CreateScale(2.2f)) * Matrix3x2.CreateTranslation(235f, 250f), new ColorRgba(0.9f, 0.8f, 1f), clipStart: 1, clipCount: 2);

        var outline = new Texture(Ring(), "ring");
        list.Clips.Add(ClipQuad.OfPicture(outline, whole, Around(32f, 32f, Matrix3x2.CreateRotation(0.35f) * Matrix3x2.CreateScale(1.8f)) * Matrix3x2.CreateTranslation(170f, 60f), 0.5f));
        Add(list, checker, whole, Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(106f, -4f), ColorRgba.White, clipStart: 3, clipCount: 1);
        return list;
    }

    /// <summary>Paints over the checker texture in place and marks it changed, as game code does with a texture it owns.</summary>
    public static void Repaint(DrawList list)
    {
        var checker = list.Items[2].Texture;
        using (var canvas = new SKCanvas(checker.Bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = new SKColor(120, 40, 200) })
        {
            canvas.DrawCircle(32, 32, 20, paint);
        }

        checker.MarkChanged();
    }

    private static Matrix3x2 Around(float x, float y, Matrix3x2 transform) => Matrix3x2.CreateTranslation(-x, -y) * transform;

    private static ClipQuad Diamond(Vector2 centre, float radius) =>
        new(centre + new Vector2(0f, -radius), centre + new Vector2(radius, 0f), centre + new Vector2(0f, radius), centre + new Vector2(-radius, 0f));

    private static void Add(DrawList list, Texture texture, PixelRect source, Matrix3x2 transform, ColorRgba color, int clipStart = 0, int clipCount = 0) =>
        list.Items.Add(new DrawItem { Texture = texture, Source = source, Transform = transform, Color = color, ClipStart = clipStart, ClipCount = clipCount });

    /// <summary>A soft-edged round badge with a gradient, a ring and a half-transparent highlight.</summary>
    private static SKBitmap Badge()
    {
        var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(4, 4), new SKPoint(60, 60), [new SKColor(255, 120, 170), new SKColor(90, 60, 200)], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(32, 32, 27, fill);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(60, 30, 80) };
        canvas.DrawCircle(32, 32, 25, ring);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 140) };
        canvas.DrawOval(new SKRect(18, 14, 36, 26), shine);
        return bitmap;
    }

    /// <summary>A mask outline: an opaque ring with soft edges, clear inside and out.</summary>
    private static SKBitmap Ring()
    {
        var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = SKColors.White };
        canvas.DrawOval(new SKRect(8, 12, 56, 52), ring);
        return bitmap;
    }

    /// <summary>Four colours in 8-pixel squares inside a transparent 4-pixel margin.</summary>
    private static SKBitmap Checker()
    {
        var bitmap = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        SKColor[] colours = [new(250, 220, 90), new(40, 170, 150), new(230, 90, 60), new(245, 245, 240)];
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var inside = x >= 4 && x < 60 && y >= 4 && y < 60;
                bitmap.SetPixel(x, y, inside ? colours[(((x - 4) / 8) + ((y - 4) / 8 * 2)) % 4] : SKColors.Transparent);
            }
        }

        return bitmap;
    }
}
