using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using SkiaSharp;

namespace Velvetine.Desktop;

/// <summary>Writes pixels read back from the GPU (RGBA, rows from the top) as a PNG file; the screen is opaque, so alpha becomes 255.</summary>
internal static class ScreenshotWriter
{
    public static void SavePng(Color[] pixels, int width, int height, string path)
    {
        for (var i = 0; i < width * height; i++)
        {
            pixels[i].A = 255;
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels.AsSpan(0, width * height)), width * 4);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
