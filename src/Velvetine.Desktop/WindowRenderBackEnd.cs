using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Rendering;
using Texture = Velvetine.Engine.Rendering.Texture;

namespace Velvetine.Desktop;

/// <summary>
/// Draws frames into the letterboxed picture of the window's back buffer, the bars filled with the frame softened; screenshots read that back buffer. Pictures
/// such as photos are drawn on the GPU as well (<see cref="Pictures"/>), so the atlases it uploads need no CPU copy.
/// </summary>
internal sealed class WindowRenderBackEnd : IRenderBackEnd, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly GpuRenderer _renderer;
    private readonly GpuPictureRenderer _pictures;
    private readonly LetterboxBackdrop _backdrop;
    private Color[] _readBack = [];

    public WindowRenderBackEnd(GraphicsDevice device)
    {
        _device = device;
        _renderer = new GpuRenderer(device, releaseUploadedPixels: true);
        _pictures = new GpuPictureRenderer(device, _renderer);
        _backdrop = new LetterboxBackdrop(device);
    }

    /// <summary>Draws a picture on the GPU on the main loop, with the frames' uploaded textures.</summary>
    public IPictureRenderer Pictures => _pictures;

    /// <summary>Where the picture sits in the back buffer; set by the window before each frame is drawn.</summary>
    public PixelRect Picture { get; set; }

    public void Draw(DrawList list)
    {
        var picture = Picture;
        var window = _device.PresentationParameters;
        if (LetterboxBackdrop.HasBars(picture, window.BackBufferWidth, window.BackBufferHeight))
        {
            _backdrop.Draw(_renderer, list, window.BackBufferWidth, window.BackBufferHeight);
        }

        _renderer.Draw(list, new Rectangle(picture.X, picture.Y, picture.Width, picture.Height));
    }

    /// <summary>Uploads the textures now, each in one call, and hands back the staging memory once they are all up.</summary>
    public void Prepare(IReadOnlyList<Texture> textures)
    {
        foreach (var texture in textures)
        {
            if (!texture.IsDisposed)
            {
                _renderer.Textures.Get(texture);
            }
        }

        _renderer.Textures.EndUploads();
    }

    public void SaveScreenshot(string path)
    {
        var picture = Picture;
        var count = picture.Width * picture.Height;
        if (_readBack.Length < count)
        {
            _readBack = new Color[count];
        }

        _device.GetBackBufferData(new Rectangle(picture.X, picture.Y, picture.Width, picture.Height), _readBack, 0, count);
        ScreenshotWriter.SavePng(_readBack, picture.Width, picture.Height, path);
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _backdrop.Dispose();
        _renderer.Dispose();
    }
}
