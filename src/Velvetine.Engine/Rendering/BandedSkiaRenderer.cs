using SkiaSharp;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// Draws a large picture on the CPU in horizontal bands side by side, each band a renderer of its own on a worker, for
/// a picture such as a photo that one thread would take tens of milliseconds over. Every band draws the whole list,
/// shifted by whole pixels, so the picture is the one a single renderer draws.
/// </summary>
public static class BandedSkiaRenderer
{
    /// <summary>Bands shorter than this cost more in per-band set-up than they save.</summary>
    public const int MinBandRows = 64;

    /// <summary>Draws <paramref name="list"/> into <paramref name="target"/> (RGBA premultiplied, the list's size).</summary>
    public static void Render(DrawList list, SKBitmap target)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(target);
        int bands = Math.Clamp(target.Height / MinBandRows, 1, Environment.ProcessorCount);
        int bandRows = (target.Height + bands - 1) / bands;
        var pixels = target.GetPixels();
        Parallel.For(0, bands, band =>
        {
            int top = band * bandRows;
            int rows = Math.Min(bandRows, target.Height - top);
            if (rows <= 0)
            {
                return;
            }

            using var slice = new SKBitmap();
            slice.InstallPixels(target.Info.WithSize(target.Width, rows), pixels + (top * target.RowBytes), target.RowBytes);
            using var canvas = new SKCanvas(slice);
            canvas.Translate(0, -top);
            using var renderer = new SkiaRenderer();
            renderer.Draw(list, canvas);
        });
    }
}
