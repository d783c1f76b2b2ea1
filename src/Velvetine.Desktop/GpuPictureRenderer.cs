using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Texture = Velvetine.Engine.Rendering.Texture;

namespace Velvetine.Desktop;

/// <summary>
/// Draws a picture such as a photo on the GPU, through the window's own renderer and its uploaded atlases, into a render
/// target of the picture's size that is read back once into the texture's pixels. The software GL of a machine without
/// a graphics card takes several frames' time for a photo, so the picture is drawn a band a frame, each band the whole
/// list cut to its rows by the scissor (the pixels are those of one pass), and read back on the frame after the last
/// band. The target is kept for the next picture of that size; a picture started while one is still drawing finishes
/// that one first.
/// </summary>
internal sealed class GpuPictureRenderer(GraphicsDevice device, GpuRenderer renderer) : IPictureRenderer, IDisposable
{
    /// <summary>How many frames draw a photo-sized picture's bands; one more reads it back.</summary>
    public const int BandCount = 6;

    /// <summary>A picture larger than a photo (1080 × 1920) is cut into as many more bands, so that no band costs more than a photo's.</summary>
    public const long PhotoPixels = (long)ScreenInfo.ReferenceWidth * ScreenInfo.ReferenceHeight;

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

    public void Dispose() => _target?.Dispose();

    private RenderTarget2D TargetOf(int width, int height)
    {
        if (_target is null || _target.Width != width || _target.Height != height)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        }

        return _target;
    }

    /// <summary>The bands <paramref name="target"/> is drawn in: <see cref="BandCount"/> for each photo's worth of pixels begun.</summary>
    public static int BandsOf(Texture target) =>
        BandCount * (int)Math.Max(1L, (((long)target.Width * target.Height) + PhotoPixels - 1) / PhotoPixels);

    private void DrawBand(DrawList list, Texture target, int band, int bands)
    {
        var top = target.Height * band / bands;
        var bottom = target.Height * (band + 1) / bands;
        var previous = device.GetRenderTargets();
        device.SetRenderTarget(TargetOf(target.Width, target.Height));
        try
        {
            renderer.Draw(list, new Rectangle(0, 0, target.Width, target.Height), new Rectangle(0, top, target.Width, bottom - top));
        }
        finally
        {
            device.SetRenderTargets(previous);
        }
    }

    private void ReadBack(Texture target)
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

        target.MarkChanged();
    }

    private sealed class Drawing(GpuPictureRenderer owner, DrawList list, Texture target) : IPictureDrawing
    {
        private readonly int _bands = BandsOf(target);
        private int _step;

        public bool Continue()
        {
            if (_step > _bands)
            {
                return true;
            }

            if (target.IsDisposed)
            {
                _step = _bands;
            }
            else if (_step < _bands)
            {
                owner.DrawBand(list, target, _step, _bands);
            }
            else
            {
                owner.ReadBack(target);
            }

            _step++;
            if (_step > _bands && owner._current == this)
            {
                owner._current = null;
            }

            return _step > _bands;
        }
    }
}
