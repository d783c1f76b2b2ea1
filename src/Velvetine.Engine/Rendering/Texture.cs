using SkiaSharp;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// Pixels in memory (RGBA, premultiplied, rows from the top). The GPU back end uploads a copy and re-uploads
/// whenever <see cref="Version"/> changes; call <see cref="MarkChanged"/> after writing pixels.
/// </summary>
public sealed class Texture : IDisposable
{
    private static int _nextId;
    private bool _pixelsReleased;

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
        Width = bitmap.Width;
        Height = bitmap.Height;
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    public Texture(int width, int height, string name)
        : this(new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)), name)
    {
    }

    /// <summary>Unique per texture for the run; back ends key their caches on it.</summary>
    public int Id { get; }

    /// <summary>For logs and atlas names; not unique (see <see cref="Id"/>).</summary>
    public string Name { get; }

    /// <summary>The pixels themselves, owned by the texture; call <see cref="MarkChanged"/> after writing them.</summary>
    public SKBitmap Bitmap { get; }

    /// <summary>In pixels.</summary>
    public int Width { get; }

    /// <summary>In pixels.</summary>
    public int Height { get; }

    /// <summary>
    /// False once <see cref="ReleasePixels"/> has let the pixels go: the texture then lives only in a back end's copy
    /// (the GPU's), which goes on showing it.
    /// </summary>
    public bool HasPixels => !_pixelsReleased && !IsDisposed;

    /// <summary>Raised by <see cref="MarkChanged"/>; back ends compare it with what they uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>True once <see cref="Dispose"/> has released the pixels.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Tells the back ends the pixels were written, so the GPU copy is uploaded again before the next draw.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// Frees the pixels of a texture that never changes (its bitmap immutable) once a back end holds its own copy, so
    /// that one copy stays resident rather than two. Nothing may read the pixels afterwards.
    /// </summary>
    public void ReleasePixels()
    {
        if (!HasPixels)
        {
            return;
        }

        if (!Bitmap.IsImmutable)
        {
            throw new InvalidOperationException($"Texture '{Name}' can still change; only an immutable texture lets its pixels go.");
        }

        _pixelsReleased = true;
        Bitmap.Dispose();
    }

    /// <summary>Releases the pixels; a second call does nothing. The texture's owner calls it, not the sprites that show it.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        if (!_pixelsReleased)
        {
            Bitmap.Dispose();
        }
    }
}
