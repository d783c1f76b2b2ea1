using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Texture = Velvetine.Engine.Rendering.Texture;

namespace Velvetine.Desktop;

/// <summary>
/// Draws a picture such as a photo on the GPU, through the window's own renderer and its uploaded atlases, into a render
/// target of the picture's size whose rows are read back into the texture's pixels. The software GL of a machine without
/// a graphics card needs about a frame's time to draw a whole photo, so the picture is drawn a band a frame, each band the
/// whole list cut to its rows by the scissor (the pixels are those of one pass), and read back at once: the frame's swap
/// would wait for the band anyway, and the read costs a copy of its rows. A band holds about <see cref="PixelsPerBand"/>
/// pixels (unless told otherwise), so a bigger picture takes more frames rather than longer ones. The target is made ahead
/// (<see cref="Prepare"/>) and kept for the next picture of that size; a picture started while one is still drawing
/// finishes that one first.
/// </summary>
internal sealed class GpuPictureRenderer(GraphicsDevice device, GpuRenderer renderer, int pixelsPerBand = GpuPictureRenderer.PixelsPerBand) : IPictureRenderer, IDisposable
{
    /// <summary>The pixels drawn and read back in one frame: a 1080 × 1920 photo in three.</summary>
    public const int PixelsPerBand = 1080 * 640;

    private readonly GlPixelReader? _reader = GlPixelReader.Open();
    private RenderTarget2D? _target;
    private byte[] _readBack = [];
    private Drawing? _current;

    public IPictureDrawing Start(DrawList list, Texture target)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(target);
        while (_current is { } previous && !previous.Continue())
        {
        }

        _current = new Drawing(this, list, target);
        return _current;
    }

    /// <summary>
    /// Makes the target of a <paramref name="width"/> × <paramref name="height"/> picture now and draws a first row into it,
    /// so that the GL has its storage and its drawing states for that target before a picture's first band.
    /// </summary>
    public void Prepare(int width, int height)
    {
        if (_target is { } kept && kept.Width == width && kept.Height == height)
        {
            return;
        }

        using var white = new Texture(1, 1, "picture warm-up");
        white.Bitmap.Erase(SKColors.White);
        var warmUp = WarmUpList(width, height, white);
        WithTarget(width, height, () => renderer.Draw(warmUp, new Rectangle(0, 0, width, height), new Rectangle(0, 0, width, 1)));
    }

    public void Dispose() => _target?.Dispose();

    /// <summary>A list that takes every path of the renderer: a blended item alone, inside a plain clip, inside a picture's clip.</summary>
    private static DrawList WarmUpList(int width, int height, Texture white)
    {
        var list = new DrawList { Width = width, Height = height, ClearColor = ColorRgba.Transparent };
        var whole = new PixelRect(0, 0, 1, 1);
        var corner = System.Numerics.Matrix3x2.CreateScale(width, 1f);
        var item = new DrawItem { Texture = white, Source = whole, Transform = corner, Color = ColorRgba.White.WithAlpha(0.5f) };
        list.Items.Add(item);
        list.Clips.Add(new ClipQuad(new(0f, 0f), new(width, 0f), new(width, 1f), new(0f, 1f)));
        list.Items.Add(item with { ClipStart = 0, ClipCount = 1 });
        list.Clips.Add(ClipQuad.OfPicture(white, whole, corner, 0.5f));
        list.Items.Add(item with { ClipStart = 1, ClipCount = 1 });
        return list;
    }

    private int RowsPerBand(int width) => Math.Max(1, pixelsPerBand / Math.Max(1, width));

    private RenderTarget2D TargetOf(int width, int height)
    {
        if (_target is null || _target.Width != width || _target.Height != height)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        }

        return _target;
    }

    private void WithTarget(int width, int height, Action work)
    {
        var previous = device.GetRenderTargets();
        device.SetRenderTarget(TargetOf(width, height));
        try
        {
            work();
        }
        finally
        {
            device.SetRenderTargets(previous);
        }
    }

    private void DrawBand(DrawList list, Texture target, int top, int rows) =>
        WithTarget(target.Width, target.Height, () =>
            renderer.Draw(list, new Rectangle(0, 0, target.Width, target.Height), new Rectangle(0, top, target.Width, rows)));

    /// <summary>Reads a band's rows into the texture's own pixels; without the GL's own read, the whole target once the last band is in.</summary>
    private void ReadBand(Texture target, int top, int rows)
    {
        var bitmap = target.Bitmap;
        var isLast = top + rows >= target.Height;
        if (_reader is { } reader)
        {
            WithTarget(target.Width, target.Height, () =>
                reader.ReadRows(top, rows, target.Width, bitmap.GetPixelSpan()[(top * bitmap.RowBytes)..], bitmap.RowBytes));
        }
        else if (isLast)
        {
            ReadWhole(target);
        }

        if (isLast)
        {
            target.MarkChanged();
        }
    }

    private void ReadWhole(Texture target)
    {
        var bytes = target.Width * target.Height * 4;
        if (_readBack.Length != bytes)
        {
            _readBack = new byte[bytes];
        }

        TargetOf(target.Width, target.Height).GetData(_readBack);
        var pixels = target.Bitmap.GetPixelSpan();
        var rowBytes = target.Width * 4;
        for (var y = 0; y < target.Height; y++)
        {
            _readBack.AsSpan(y * rowBytes, rowBytes).CopyTo(pixels.Slice(y * target.Bitmap.RowBytes, rowBytes));
        }
    }

    private sealed class Drawing(GpuPictureRenderer owner, DrawList list, Texture target) : IPictureDrawing
    {
        private readonly int _bandRows = owner.RowsPerBand(target.Width);
        private int _top;

        public bool Continue()
        {
            if (_top >= target.Height)
            {
                return true;
            }

            if (target.IsDisposed)
            {
                _top = target.Height;
            }
            else
            {
                var rows = Math.Min(_bandRows, target.Height - _top);
                owner.DrawBand(list, target, _top, rows);
                owner.ReadBand(target, _top, rows);
                _top += rows;
            }

            if (_top >= target.Height && owner._current == this)
            {
                owner._current = null;
            }

            return _top >= target.Height;
        }
    }
}
