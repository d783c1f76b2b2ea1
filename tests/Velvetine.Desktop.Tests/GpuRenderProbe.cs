using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// Run as a program under a display: draws <see cref="ComparisonScene"/> with the GPU renderer into an off-screen
/// render target and writes what it reads back as PNG files: the scene, then the scene after
/// <see cref="ComparisonScene.Repaint"/>. Then it disposes one texture, draws again and prints how many textures the
/// renderer still holds. Last it draws the scene as a picture, band by band as a photo is drawn, and writes that too.
/// </summary>
internal sealed class GpuRenderProbe : Microsoft.Xna.Framework.Game
{
    public const int PictureBandRows = 50;

    private readonly string _path;

    private GpuRenderProbe(string path)
    {
        _path = path;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 64, PreferredBackBufferHeight = 64 };
    }

    /// <summary>The file of the second picture, beside the first.</summary>
    public static string RepaintedPath(string path) => Path.ChangeExtension(path, null) + "-repainted.png";

    /// <summary>The file of the scene drawn as a picture, beside the first.</summary>
    public static string PicturePath(string path) => Path.ChangeExtension(path, null) + "-picture.png";

    public static int Run(string path)
    {
        if (DisplayCheck.FindProblem() is { } problem)
        {
            Console.Error.WriteLine($"No display: {problem}.");
            return 3;
        }

        using var probe = new GpuRenderProbe(path);
        probe.Run();
        return File.Exists(path) && File.Exists(RepaintedPath(path)) && File.Exists(PicturePath(path)) ? 0 : 1;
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

        DrawAsPicture(renderer);
        Exit();
    }

    /// <summary>The scene drawn into a picture a band a call, in bands of 50 rows and a last one of 20, each read back as it is drawn.</summary>
    private void DrawAsPicture(GpuRenderer renderer)
    {
        var list = ComparisonScene.Build();
        using var pictures = new GpuPictureRenderer(GraphicsDevice, renderer, pixelsPerBand: list.Width * PictureBandRows);
        using var picture = new Velvetine.Engine.Rendering.Texture(list.Width, list.Height, "picture");
        pictures.Prepare(list.Width, list.Height);
        var drawing = pictures.Start(list, picture);
        var calls = 1;
        while (!drawing.Continue())
        {
            calls++;
        }

        Console.WriteLine($"picture in {calls} calls");
        using var image = SkiaSharp.SKImage.FromBitmap(picture.Bitmap);
        using var png = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(PicturePath(_path), png.ToArray());
    }

    private void DrawInto(RenderTarget2D target, GpuRenderer renderer, Velvetine.Engine.Rendering.DrawList list, Color[] pixels)
    {
        GraphicsDevice.SetRenderTarget(target);
        renderer.Draw(list, new Rectangle(0, 0, list.Width, list.Height));
        GraphicsDevice.SetRenderTarget(null);
        target.GetData(pixels);
    }
}
