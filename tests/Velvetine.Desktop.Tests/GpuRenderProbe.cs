using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// Run as a program under a display: draws <see cref="ComparisonScene"/> with the GPU renderer into an off-screen
/// render target and writes what it reads back as PNG files: the scene, then the scene after
/// <see cref="ComparisonScene.Repaint"/>. Then it disposes one texture, draws again and prints how many textures the
/// renderer still holds.
/// </summary>
internal sealed class GpuRenderProbe : Microsoft.Xna.Framework.Game
{
    private readonly string _path;

    private GpuRenderProbe(string path)
    {
        _path = path;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 64, PreferredBackBufferHeight = 64 };
    }

    /// <summary>The file of the second picture, beside the first.</summary>
    public static string RepaintedPath(string path) => Path.ChangeExtension(path, null) + "-repainted.png";

    public static int Run(string path)
    {
        if (DisplayCheck.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"No display: {problem}.");
            return 3;
        }

        using var probe = new GpuRenderProbe(path);
        probe.Run();
        return File.Exists(path) && File.Exists(RepaintedPath(path)) ? 0 : 1;
    }

    protected override void Draw(GameTime gameTime)
    {
        var list = ComparisonScene.Build();
        using var target = new RenderTarget2D(GraphicsDevice, list.Width, list.Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        using var renderer = new GpuRenderer(GraphicsDevice);
        var pixels = new Color[list.Width * list.Height];

        DrawInto(target, renderer, list, pixels);
        ScreenshotWriter.SavePng(pixels, list.Width, list.Height, _path);

        ComparisonScene.Repaint(list);
        DrawInto(target, renderer, list, pixels);
        ScreenshotWriter.SavePng(pixels, list.Width, list.Height, RepaintedPath(_path));

        list.Items[0].Texture.Dispose();
        DrawInto(target, renderer, list, pixels);
        Console.WriteLine($"cached {renderer.Textures.Count}");
        Exit();
    }

    private void DrawInto(RenderTarget2D target, GpuRenderer renderer, Velvetine.Engine.Rendering.DrawList list, Color[] pixels)
    {
        GraphicsDevice.SetRenderTarget(target);
        renderer.Draw(list, new Rectangle(0, 0, list.Width, list.Height));
        GraphicsDevice.SetRenderTarget(null);
        target.GetData(pixels);
    }
}
