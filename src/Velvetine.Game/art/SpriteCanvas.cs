using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art;

/// <summary>
/// A transparent bitmap to draw one sprite on. <see cref="World"/> canvases are addressed in world units with y up,
/// so parts of a character can be drawn straight at their layout coordinates; <see cref="Pixels"/> canvases keep
/// Skia's own pixel space (y down). The bitmap is in the platform's own pixel order, which Skia's CPU blitters fill
/// more than twice as fast as RGBA; the atlas builder turns it into RGBA as it packs it.
/// </summary>
internal sealed class SpriteCanvas : IDisposable
{
    private const int BandCount = 12;

    private readonly float _left;
    private readonly float _bottom;
    private readonly float _right;
    private readonly float _top;
    private SKBitmap? _bitmap;

    private SpriteCanvas(int width, int height, float left, float bottom, float right, float top, float pixelsPerUnit)
    {
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        Canvas = new SKCanvas(_bitmap);
        Canvas.Clear(SKColors.Transparent);
        (_left, _bottom, _right, _top) = (left, bottom, right, top);
        PixelsPerUnit = pixelsPerUnit;
    }

    public SKCanvas Canvas { get; }

    /// <summary>The pixels drawn on, for painters that write them directly; premultiplied, in the platform's pixel order.</summary>
    public SKBitmap Bitmap => _bitmap ?? throw new InvalidOperationException("Sprite canvas was already finished.");

    public float PixelsPerUnit { get; }

    public int Width => _bitmap!.Width;

    public int Height => _bitmap!.Height;

    /// <summary>A canvas covering the world rectangle given, y up, at <paramref name="pixelsPerUnit"/>.</summary>
    public static SpriteCanvas World(float left, float bottom, float right, float top, float pixelsPerUnit)
    {
        int width = (int)MathF.Round((right - left) * pixelsPerUnit);
        int height = (int)MathF.Round((top - bottom) * pixelsPerUnit);
        var canvas = new SpriteCanvas(width, height, left, bottom, right, top, pixelsPerUnit);
        canvas.Canvas.Translate(-left * pixelsPerUnit, top * pixelsPerUnit);
        canvas.Canvas.Scale(pixelsPerUnit, -pixelsPerUnit);
        return canvas;
    }

    /// <summary>A canvas in plain pixels, origin top left, y down.</summary>
    public static SpriteCanvas Pixels(int width, int height, float pixelsPerUnit) =>
        new(width, height, 0, 0, width / pixelsPerUnit, height / pixelsPerUnit, pixelsPerUnit);

    /// <summary>
    /// A pixel canvas (y down) painted by <paramref name="draw"/>: the drawing is recorded once, with a bounding-box
    /// tree so that each band replays only what falls on it, and played back in horizontal bands on all cores, which is
    /// how the big backdrops stay quick to make.
    /// </summary>
    public static SpriteCanvas Rasterize(int width, int height, float pixelsPerUnit, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(new SKRect(0, 0, width, height), true));
        using var picture = recorder.EndRecording();

        var sprite = Pixels(width, height, pixelsPerUnit);
        var bitmap = sprite._bitmap!;
        IntPtr pixels = bitmap.GetPixels();
        int rowBytes = bitmap.RowBytes;
        int bandHeight = Math.Max(64, (height + BandCount - 1) / BandCount);
        Parallel.For(0, (height + bandHeight - 1) / bandHeight, band =>
        {
            int top = band * bandHeight;
            using var slice = new SKBitmap();
            slice.InstallPixels(new SKImageInfo(width, Math.Min(bandHeight, height - top), bitmap.ColorType, SKAlphaType.Premul), pixels + top * rowBytes, rowBytes);
            using var canvas = new SKCanvas(slice);
            canvas.Translate(0, -top);
            canvas.DrawPicture(picture, null);
        });
        return sprite;
    }

    /// <summary>An image of what has been drawn so far; the canvas stays open.</summary>
    public SKImage Snapshot()
    {
        Canvas.Flush();
        return SKImage.FromBitmap(_bitmap ?? throw new InvalidOperationException("Sprite canvas was already finished."));
    }

    /// <summary>Hands the pixels over as an atlas entry whose pivot sits at world point <paramref name="anchor"/>.</summary>
    public AtlasEntry FinishAt(string name, Vector2 anchor) =>
        Finish(name, new Vector2((anchor.X - _left) / (_right - _left), (anchor.Y - _bottom) / (_top - _bottom)));

    /// <summary>Hands the pixels over as an atlas entry with a normalised pivot (y from the bottom).</summary>
    public AtlasEntry Finish(string name, Vector2 pivot) => new(name, Detach(), pivot, PixelsPerUnit);

    /// <summary>Hands the pixels over to the caller, who then owns them.</summary>
    public SKBitmap Detach()
    {
        Canvas.Flush();
        var bitmap = _bitmap ?? throw new InvalidOperationException("Sprite canvas was already finished.");
        _bitmap = null;
        return bitmap;
    }

    public void Dispose()
    {
        Canvas.Dispose();
        _bitmap?.Dispose();
    }
}
