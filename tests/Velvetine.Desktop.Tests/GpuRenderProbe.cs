using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// Run as a program under a display: draws <see cref="ComparisonScene"/> with the GPU renderer into an off-screen
/// render target, reads it back and writes it as a PNG file.
/// </summary>
internal sealed class GpuRenderProbe : Microsoft.Xna.Framework.Game
{
    private readonly string _path;

    private GpuRenderProbe(string path)
    {
        _path = path;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 64, PreferredBackBufferHeight = 64 };
    }

    public static int Run(string path)
    {
        if (DisplayCheck.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"No display: {problem}.");
            return 3;
        }

        using var probe = new GpuRenderProbe(path);
        probe.Run();
        return File.Exists(path) ? 0 : 1;
    }

    protected override void Draw(GameTime gameTime)
    {
        var list = ComparisonScene.Build();
        using var target = new RenderTarget2D(GraphicsDevice, list.Width, list.Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        using var renderer = new GpuRenderer(GraphicsDevice);
        GraphicsDevice.SetRenderTarget(target);
        renderer.Draw(list, new Rectangle(0, 0, list.Width, list.Height));
        GraphicsDevice.SetRenderTarget(null);
        var pixels = new Color[list.Width * list.Height];
        target.GetData(pixels);
        ScreenshotWriter.SavePng(pixels, list.Width, list.Height, _path);
        Exit();
    }
}
