using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// Run as a program under a display: opens a window wider than 9:16, draws <see cref="ComparisonScene"/> through the
/// window's back end into its letterboxed picture and writes the whole back buffer, bars included, as a PNG file.
/// </summary>
internal sealed class LetterboxProbe : Microsoft.Xna.Framework.Game
{
    public const int WindowWidth = 600;
    public const int WindowHeight = 300;

    private readonly string _path;

    private LetterboxProbe(string path)
    {
        _path = path;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = WindowWidth,
            PreferredBackBufferHeight = WindowHeight,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
        };
    }

    public static int Run(string path)
    {
        if (DisplayCheck.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"No display: {problem}.");
            return 3;
        }

        using var probe = new LetterboxProbe(path);
        probe.Run();
        return File.Exists(path) ? 0 : 1;
    }

    protected override void Draw(GameTime gameTime)
    {
        var width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        GraphicsDevice.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, Color.Black, 1f, 0);
        using var backEnd = new WindowRenderBackEnd(GraphicsDevice) { Picture = Letterbox.Fit(width, height) };
        backEnd.Draw(ComparisonScene.Build());
        var pixels = new Color[width * height];
        GraphicsDevice.GetBackBufferData(pixels);
        ScreenshotWriter.SavePng(pixels, width, height, _path);
        Exit();
    }
}
