using System.Numerics;
using SkiaSharp;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// Draws draw lists with SkiaSharp on the CPU: for headless runs, tests, screenshots and render textures.
/// Bilinear sampling, premultiplied source-over blending; a mask picture's clip cuts the item down, in a layer, to where
/// the picture's alpha is above its cutoff. It keeps an image per texture until the texture's
/// version changes or it is disposed; dispose the renderer to release them.
/// </summary>
public sealed class SkiaRenderer : IDisposable
{
    private const int MaxCachedTints = 1024;

    private static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly TextureCopyCache<SKImage> _images = new(ImageOf, Reimage);
    private readonly Dictionary<int, SKColorFilter> _tints = [];
    private readonly SKPaint _paint = new() { IsAntialias = true, BlendMode = SKBlendMode.SrcOver };
    private readonly SKPathBuilder _clip = new();
    private readonly SKPaint _cutPaint = new() { IsAntialias = true, BlendMode = SKBlendMode.DstIn };
    private readonly Dictionary<byte, SKColorFilter> _cutoffs = [];

    /// <summary>Clears the canvas to the list's clear colour and draws its items over it, within the canvas's current matrix.</summary>
    public void Draw(DrawList list, SKCanvas canvas)
    {
        canvas.Clear(ToSkColor(list.ClearColor));
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Texture.HasPixels || item.Color.A <= 0f)
            {
                continue;
            }

            canvas.Save();
            var pictureClips = false;
            for (var c = item.ClipStart; c < item.ClipStart + item.ClipCount; c++)
            {
                var quad = list.Clips[c];
                _clip.MoveTo(quad.A.X, quad.A.Y);
                _clip.LineTo(quad.B.X, quad.B.Y);
                _clip.LineTo(quad.C.X, quad.C.Y);
                _clip.LineTo(quad.D.X, quad.D.Y);
                _clip.Close();
                using var path = _clip.Detach();
                canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
                pictureClips |= quad.Texture is { HasPixels: true };
            }

            // A mask picture clips by its alpha: the item goes into a layer that each picture then cuts down.
            if (pictureClips)
            {
                canvas.SaveLayer(ClipBounds(list, item), null);
            }

            canvas.Save();
            var m = item.Transform;
            var matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f);
            canvas.Concat(in matrix);
            _paint.Color = new SKColor(255, 255, 255, ToByte(item.Color.A));
            _paint.ColorFilter = TintFilter(item.Color);
            var source = item.Source;
            canvas.DrawImage(
                _images.Get(item.Texture),
                SKRect.Create(source.X, source.Y, source.Width, source.Height),
                SKRect.Create(0f, 0f, source.Width, source.Height),
                Bilinear,
                _paint);
            canvas.Restore();

            if (pictureClips)
            {
                for (var c = item.ClipStart; c < item.ClipStart + item.ClipCount; c++)
                {
                    if (list.Clips[c] is { Texture: { HasPixels: true } } quad)
                    {
                        CutToPicture(canvas, quad);
                    }
                }

                canvas.Restore();
            }

            canvas.Restore();
        }

        _images.DropDisposed();
    }

    /// <summary>Draws the list into <paramref name="target"/> (an RGBA premultiplied bitmap), replacing its pixels.</summary>
    public void Render(DrawList list, SKBitmap target)
    {
        using var canvas = new SKCanvas(target);
        Draw(list, canvas);
    }

    /// <summary>A new bitmap of the list's size with the list drawn in it; the caller disposes it.</summary>
    public SKBitmap Render(DrawList list)
    {
        var bitmap = new SKBitmap(new SKImageInfo(list.Width, list.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Render(list, bitmap);
        return bitmap;
    }

    /// <summary>Draws the list and writes it as a PNG file.</summary>
    public void SavePng(DrawList list, string path)
    {
        using var bitmap = Render(list);
        SavePng(bitmap, path);
    }

    /// <summary>Writes <paramref name="bitmap"/> as a PNG file at <paramref name="path"/>, replacing any file there.</summary>
    public static void SavePng(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>Releases the images it keeps per texture; the textures themselves stay with their owners.</summary>
    public void Dispose()
    {
        _images.Dispose();
        ClearTints();
        _paint.Dispose();
        _clip.Dispose();
        _cutPaint.Dispose();
        foreach (var filter in _cutoffs.Values)
        {
            filter.Dispose();
        }
    }

    /// <summary>The clips' bounds: a layer need not be bigger than what can show.</summary>
    private static SKRect ClipBounds(DrawList list, in DrawItem item)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var c = item.ClipStart; c < item.ClipStart + item.ClipCount; c++)
        {
            var quad = list.Clips[c];
            min = Vector2.Min(min, Vector2.Min(Vector2.Min(quad.A, quad.B), Vector2.Min(quad.C, quad.D)));
            max = Vector2.Max(max, Vector2.Max(Vector2.Max(quad.A, quad.B), Vector2.Max(quad.C, quad.D)));
        }

        return new SKRect(MathF.Floor(min.X), MathF.Floor(min.Y), MathF.Ceiling(max.X), MathF.Ceiling(max.Y));
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private static SKColor ToSkColor(ColorRgba color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static SKImage ImageOf(Texture texture) => SKImage.FromBitmap(texture.Bitmap);

    private static SKImage Reimage(Texture texture, SKImage stale)
    {
        stale.Dispose();
        return ImageOf(texture);
    }

    /// <summary>Keeps what is drawn in the layer only where the mask picture's alpha is above its cutoff.</summary>
    private void CutToPicture(SKCanvas canvas, in ClipQuad quad)
    {
        canvas.Save();
        var m = quad.Transform;
        var matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f);
        canvas.Concat(in matrix);
        _cutPaint.ColorFilter = CutoffFilter(quad.AlphaCutoff);
        var source = quad.Source;
        canvas.DrawImage(
            _images.Get(quad.Texture!),
            SKRect.Create(source.X, source.Y, source.Width, source.Height),
            SKRect.Create(0f, 0f, source.Width, source.Height),
            Bilinear,
            _cutPaint);
        canvas.Restore();
    }

    /// <summary>A hard edge: alpha above the cutoff becomes opaque, the rest clear, as the GPU's alpha test does.</summary>
    private SKColorFilter CutoffFilter(float alphaCutoff)
    {
        var cutoff = ToByte(alphaCutoff);
        if (!_cutoffs.TryGetValue(cutoff, out var filter))
        {
            var alpha = new byte[256];
            for (var a = cutoff + 1; a < alpha.Length; a++)
            {
                alpha[a] = 255;
            }

            var identity = new byte[256];
            for (var v = 0; v < identity.Length; v++)
            {
                identity[v] = (byte)v;
            }

            filter = SKColorFilter.CreateTable(alpha, identity, identity, identity);
            _cutoffs.Add(cutoff, filter);
        }

        return filter;
    }

    /// <summary>The alpha goes through the paint; only a tint other than white needs a filter, cached per colour.</summary>
    private SKColorFilter? TintFilter(ColorRgba color)
    {
        byte r = ToByte(color.R);
        byte g = ToByte(color.G);
        byte b = ToByte(color.B);
        if ((r & g & b) == 255)
        {
            return null;
        }

        var key = (r << 16) | (g << 8) | b;
        if (!_tints.TryGetValue(key, out var filter))
        {
            if (_tints.Count == MaxCachedTints)
            {
                ClearTints();
            }

            filter = SKColorFilter.CreateBlendMode(new SKColor(r, g, b), SKBlendMode.Modulate);
            _tints.Add(key, filter);
        }

        return filter;
    }

    /// <summary>A colour tween can pass through many tints; the cache starts over rather than grow without end.</summary>
    private void ClearTints()
    {
        _paint.ColorFilter = null;
        foreach (var filter in _tints.Values)
        {
            filter.Dispose();
        }

        _tints.Clear();
    }
}
