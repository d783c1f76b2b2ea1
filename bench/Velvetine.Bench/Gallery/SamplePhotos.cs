/*
 * Paints a gradient and many random circles for each photo, encodes the result as JPEG and hands
 * it to the photo folder.
 */
using System.Globalization;
using SkiaSharp;
using Velvetine.Engine.Scene;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Bench.Gallery;

/// <summary>Photos of the photo size written into the photo folder, busy enough to compress like real ones; the same every run.</summary>
internal static class SamplePhotos
{
    private const int Seed = 5;
    private const int ShapesPerPhoto = 400;

    public static void Write(int count)
    {
        // One generator serves all photos, so they differ from each other but repeat on every run.
        // Adding or reordering a Next call changes everything drawn after it.
        var random = new Random(Seed);
        for (var i = 0; i < count; i++)
        {
            using var bitmap = new SKBitmap(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);
            // The inner block disposes the canvas before the bitmap is encoded.
            using (var canvas = new SKCanvas(bitmap))
            {
                using var sky = new SKPaint
                {
                    Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, ScreenInfo.ReferenceHeight), [new SKColor(0xFB, 0xE3, 0xEA), new SKColor((byte)random.Next(256), 0x90, 0xC0)], SKShaderTileMode.Clamp),
                };
                canvas.DrawRect(0, 0, ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight, sky);
                using var blob = new SKPaint { IsAntialias = true };
                for (var shape = 0; shape < ShapesPerPhoto; shape++)
                {
                    // The upper bound is exclusive: alpha runs from 80 to 254, so no circle is
                    // fully opaque.
                    blob.Color = new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(80, 255));
                    canvas.DrawCircle(random.Next(ScreenInfo.ReferenceWidth), random.Next(ScreenInfo.ReferenceHeight), random.Next(8, 120), blob);
                }
            }

            // The two-digit number keeps the names distinct: the first is Photo01062026120000.jpg.
            PhotoFolder.TryWrite(string.Create(CultureInfo.InvariantCulture, $"Photo{i + 1:D2}062026120000.jpg"), PhotoJpeg.Encode(bitmap));
        }
    }
}
