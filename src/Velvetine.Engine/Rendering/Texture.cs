using SkiaSharp;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// Pixels in memory (RGBA, premultiplied, rows from the top). The GPU back end uploads a copy and re-uploads
/// whenever <see cref="Version"/> changes; call <see cref="MarkChanged"/> after writing pixels.
/// </summary>
public sealed class Texture : IDisposable
{
    private static int _nextId;

    public Texture(SKBitmap bitmap, string name)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Premul)
        {
            var converted = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(converted))
            {
                canvas.Clear(SKColors.Transparent);
                using var image = SKImage.FromBitmap(bitmap);
                canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            }

            bitmap.Dispose();
            bitmap = converted;
        }

        Bitmap = bitmap;
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    public Texture(int width, int height, string name)
        : this(new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)), name)
    {
    }

    /// <summary>Unique per texture for the run; back ends key their caches on it.</summary>
    public int Id { get; }

    public string Name { get; }

    public SKBitmap Bitmap { get; }

    public int Width => Bitmap.Width;

    public int Height => Bitmap.Height;

    /// <summary>Raised by <see cref="MarkChanged"/>; back ends compare it with what they uploaded.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    public void MarkChanged() => Version++;

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        Bitmap.Dispose();
    }
}
