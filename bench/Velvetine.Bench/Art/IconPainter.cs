/*
 * Draws a square icon off screen and saves it to disk as a PNG. Run checks the arguments, takes
 * the bitmap from Paint, encodes it and writes the file. Paint places two startup sprites through
 * DrawSprite, first the backdrop inside a rounded clip and then the logo over it, so the order of
 * the calls decides which one ends up on top.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Interface;

namespace Velvetine.Bench.Art;

/// <summary>
/// Paints the desktop icon from the loading screen's own art: its pink wallpaper as a rounded tile with the title
/// art across it, written as a PNG for the Linux package's <c>.desktop</c> entry.
/// </summary>
public static class IconPainter
{
    public const int Size = 256;
    private const float CornerRadius = Size * 0.2f;
    private const float LogoMargin = Size * 0.04f;

    public static int Run(string[] args)
    {
        // The path is the second argument because the first is the command word; without it
        // nothing is painted and the exit code is 2.
        if (args.Length < 2)
        {
            Console.Error.WriteLine("Usage: icon <file.png>");
            return 2;
        }

        using var icon = Paint();
        using var data = icon.Encode(SKEncodedImageFormat.Png, 100);
        using (var file = File.Create(args[1]))
        {
            data.SaveTo(file);
        }

        Console.WriteLine($"Painted a {Size}x{Size} icon into {args[1]}.");
        return 0;
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Paint()
    {
        var art = StartupArt.Load();
        var icon = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(icon);
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        var tile = new SKRect(0, 0, Size, Size);
        canvas.Save();
        using (var clip = new SKRoundRect(tile, CornerRadius, CornerRadius))
        {
            canvas.ClipRoundRect(clip, antialias: true);
        }

        DrawSprite(canvas, art.Backdrop, tile, paint);
        // Lifts the rounded clip, so the logo is drawn against the full square.
        canvas.Restore();

        var logo = art.Logo.Rect;
        // The width is 256 less two margins of 10.24, so 235.52, and the height keeps the logo's
        // proportions: a 400x200 logo becomes 117.76 high and starts at y = 69.12.
        float width = Size - (2 * LogoMargin);
        float height = width * logo.Height / logo.Width;
        DrawSprite(canvas, art.Logo, SKRect.Create(LogoMargin, (Size - height) / 2f, width, height), paint);
        return icon;
    }

    private static void DrawSprite(SKCanvas canvas, Sprite sprite, SKRect target, SKPaint paint)
    {
        var source = SKRect.Create(sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height);
        using var image = SKImage.FromBitmap(sprite.Texture.Bitmap);
        canvas.DrawImage(image, source, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }
}
