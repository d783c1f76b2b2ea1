using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art;

/// <summary>
/// A transparent bitmap in canvas pixels (origin top left, y down) for one interface sprite. It is painted in the
/// platform's own pixel order, which Skia's CPU blitters fill more than twice as fast as RGBA, and handed over as the
/// RGBA the atlases are made of.
/// </summary>
internal sealed class UiCanvas : IDisposable
{
    private readonly SKBitmap _bitmap;

    public UiCanvas(int width, int height)
    {
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(SKColors.Transparent);
    }

    public SKCanvas Canvas { get; }

    /// <summary>
    /// Plays <paramref name="picture"/> into the bitmap in horizontal bands on all cores; the picture should be
    /// recorded with a bounding-box tree, so that each band only replays what falls on it.
    /// </summary>
    public void Replay(SKPicture picture, int bandHeight)
    {
        IntPtr pixels = _bitmap.GetPixels();
        int rowBytes = _bitmap.RowBytes;
        int width = _bitmap.Width;
        int height = _bitmap.Height;
        Parallel.For(0, (height + bandHeight - 1) / bandHeight, band =>
        {
            int top = band * bandHeight;
            using var slice = new SKBitmap();
            slice.InstallPixels(new SKImageInfo(width, Math.Min(bandHeight, height - top), _bitmap.ColorType, SKAlphaType.Premul), pixels + top * rowBytes, rowBytes);
            using var canvas = new SKCanvas(slice);
            canvas.Translate(0, -top);
            canvas.DrawPicture(picture, null);
        });
    }

    /// <summary>The picture as an atlas entry at 100 pixels per unit with a normalised pivot (y from the bottom).</summary>
    public AtlasEntry Finish(string name, Vector2 pivot)
    {
        Canvas.Flush();
        var rgba = new SKBitmap(new SKImageInfo(_bitmap.Width, _bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var source = _bitmap.PeekPixels();
        if (!source.ReadPixels(rgba.Info, rgba.GetPixels(), rgba.RowBytes))
        {
            rgba.Dispose();
            throw new InvalidOperationException($"Sprite '{name}' could not be converted to RGBA.");
        }

        return new AtlasEntry(name, rgba, pivot, UiKit.PixelsPerUnit);
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}
