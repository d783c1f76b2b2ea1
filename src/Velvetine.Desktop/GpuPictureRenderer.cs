using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velvetine.Engine.Rendering;
using Texture = Velvetine.Engine.Rendering.Texture;

namespace Velvetine.Desktop;

/// <summary>
/// Draws a picture such as a photo on the GPU, through the window's own renderer and its uploaded atlases, into a render
/// target of the picture's size that is read back once into the texture's pixels. The target is kept for the next
/// picture of that size.
/// </summary>
internal sealed class GpuPictureRenderer(GraphicsDevice device, GpuRenderer renderer) : IPictureRenderer, IDisposable
{
    private RenderTarget2D? _target;
    private byte[] _readBack = [];

    public void Render(DrawList list, Texture target)
    {
        if (_target is null || _target.Width != target.Width || _target.Height != target.Height)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(device, target.Width, target.Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        }

        var bytes = target.Width * target.Height * 4;
        if (_readBack.Length != bytes)
        {
            _readBack = new byte[bytes];
        }

        var previous = device.GetRenderTargets();
        device.SetRenderTarget(_target);
        try
        {
            renderer.Draw(list, new Rectangle(0, 0, target.Width, target.Height));
        }
        finally
        {
            device.SetRenderTargets(previous);
        }

        _target.GetData(_readBack);
        var pixels = target.Bitmap.GetPixelSpan();
        var rowBytes = target.Width * 4;
        for (var y = 0; y < target.Height; y++)
        {
            _readBack.AsSpan(y * rowBytes, rowBytes).CopyTo(pixels.Slice(y * target.Bitmap.RowBytes, rowBytes));
        }

        target.MarkChanged();
    }

    public void Dispose() => _target?.Dispose();
}
