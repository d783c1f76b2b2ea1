using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Rendering;

namespace Velvetine.Desktop;

/// <summary>Draws frames into the letterboxed picture of the window's back buffer; screenshots read that back buffer.</summary>
internal sealed class WindowRenderBackEnd(GraphicsDevice device) : IRenderBackEnd, IDisposable
{
    private readonly GpuRenderer _renderer = new(device);
    private Color[] _readBack = [];

    /// <summary>Where the picture sits in the back buffer; set by the window before each frame is drawn.</summary>
    public PixelRect Picture { get; set; }

    public void Draw(DrawList list)
    {
        var picture = Picture;
        _renderer.Draw(list, new Rectangle(picture.X, picture.Y, picture.Width, picture.Height));
    }

    public void SaveScreenshot(string path)
    {
        var picture = Picture;
        var count = picture.Width * picture.Height;
        if (_readBack.Length < count)
        {
            _readBack = new Color[count];
        }

        device.GetBackBufferData(new Rectangle(picture.X, picture.Y, picture.Width, picture.Height), _readBack, 0, count);
        ScreenshotWriter.SavePng(_readBack, picture.Width, picture.Height, path);
    }

    public void Dispose() => _renderer.Dispose();
}
