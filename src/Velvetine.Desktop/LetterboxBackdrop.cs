using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velvetine.Engine.Rendering;

namespace Velvetine.Desktop;

/// <summary>
/// Fills the bars beside the 9:16 picture with the screen itself, softened: the frame is drawn once more into a tiny
/// target and that is stretched, bilinear and a little darker, to cover the whole window, so the bars carry the
/// screen's own colours blurred instead of black. The picture is then drawn on top as usual.
/// </summary>
internal sealed class LetterboxBackdrop : IDisposable
{
    /// <summary>Window pixels per pixel of the tiny copy: large enough that stretching it blurs the screen away.</summary>
    private const int Softening = 24;

    /// <summary>How much of its brightness the backdrop keeps, so the picture stays the brighter thing in the window.</summary>
    private const float Shade = 0.8f;

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private RenderTarget2D? _copy;

    public LetterboxBackdrop(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
    }

    /// <summary>Whether <paramref name="picture"/> leaves bars in a window of that size.</summary>
    public static bool HasBars(PixelRect picture, int windowWidth, int windowHeight) =>
        picture.Width < windowWidth || picture.Height < windowHeight;

    /// <summary>Covers the window with the softened frame; call before the picture itself is drawn.</summary>
    public void Draw(GpuRenderer renderer, DrawList list, int windowWidth, int windowHeight)
    {
        var copy = CopyFor(list);
        var previous = _device.GetRenderTargets();
        _device.SetRenderTarget(copy);
        renderer.Draw(list, new Rectangle(0, 0, copy.Width, copy.Height));
        _device.SetRenderTargets(previous);

        _device.Viewport = new Viewport(0, 0, windowWidth, windowHeight);
        var scale = Math.Max((float)windowWidth / copy.Width, (float)windowHeight / copy.Height);
        var width = (int)MathF.Ceiling(copy.Width * scale);
        var height = (int)MathF.Ceiling(copy.Height * scale);
        var cover = new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
        _batch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(copy, cover, new Color(Shade, Shade, Shade));
        _batch.End();
    }

    public void Dispose()
    {
        _copy?.Dispose();
        _batch.Dispose();
    }

    private RenderTarget2D CopyFor(DrawList list)
    {
        var width = Math.Max(1, list.Width / Softening);
        var height = Math.Max(1, list.Height / Softening);
        if (_copy is null || _copy.Width != width || _copy.Height != height)
        {
            _copy?.Dispose();
            _copy = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
        }

        return _copy;
    }
}
