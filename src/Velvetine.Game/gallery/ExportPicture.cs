using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Game.Gallery;

/// <summary>
/// The pictures the large view exports into the device gallery, as PNG: a photo's look drawn afresh at twice the photo's
/// size, the photo's own pixels where it keeps no look, and before and after side by side at the photo's size each.
/// </summary>
public static class ExportPicture
{
    /// <summary>The full-size picture is twice the photo's 1080 × 1920.</summary>
    public const int FullScale = 2;

    public const int FullWidth = FullScale * ScreenInfo.ReferenceWidth;

    public const int FullHeight = FullScale * ScreenInfo.ReferenceHeight;

    /// <summary>Each half of the side-by-side picture is the photo's size.</summary>
    public const int HalfWidth = ScreenInfo.ReferenceWidth;

    public const int HalfHeight = ScreenInfo.ReferenceHeight;

    public const string Extension = ".png";

    /// <summary>The side-by-side picture of photo "X.jpg" is "X-before-after.png".</summary>
    public const string SideBySideSuffix = "-before-after";

    /// <summary>The name the export of <paramref name="photoName"/> asks for in the device gallery (which gives a taken name "-2", "-3", …).</summary>
    public static string FileName(string photoName, bool sideBySide) =>
        Path.GetFileNameWithoutExtension(photoName) + (sideBySide ? SideBySideSuffix : string.Empty) + Extension;

    /// <summary><paramref name="picture"/> as a PNG file's bytes, opaque as the photo is.</summary>
    public static byte[] Png(SKBitmap picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        using var opaque = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        using (var canvas = new SKCanvas(opaque))
        using (var image = SKImage.FromBitmap(picture))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawImage(image, 0f, 0f, SKSamplingOptions.Default);
        }

        using var data = opaque.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException($"A {picture.Width} × {picture.Height} picture could not be encoded as PNG.");
        return data.ToArray();
    }

    /// <summary>The pixels of the JPEG photo <paramref name="jpeg"/> as PNG; null when it is no readable photo.</summary>
    public static byte[]? PngOfPhoto(byte[] jpeg, string name)
    {
        using var photo = PhotoJpeg.TryDecode(jpeg, name, 0, PhotoReader.MaxDecodedPixels);
        return photo is null ? null : Png(photo.Bitmap);
    }

    /// <summary>One picture of <paramref name="before"/> on the left and <paramref name="after"/> on the right, each scaled to a half; the caller's to dispose.</summary>
    public static SKBitmap SideBySide(SKBitmap before, SKBitmap after)
    {
        ArgumentNullException.ThrowIfNull(before);
        ArgumentNullException.ThrowIfNull(after);
        var pair = new SKBitmap(new SKImageInfo(2 * HalfWidth, HalfHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(pair);
        canvas.Clear(SKColors.Black);
        using var left = SKImage.FromBitmap(before);
        using var right = SKImage.FromBitmap(after);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        canvas.DrawImage(left, new SKRect(0, 0, HalfWidth, HalfHeight), sampling);
        canvas.DrawImage(right, new SKRect(HalfWidth, 0, 2 * HalfWidth, HalfHeight), sampling);
        return pair;
    }
}
