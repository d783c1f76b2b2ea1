using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Game.Art.Interface;

/// <summary>The picture a gallery thumbnail shows for a photo file that cannot be read: a pale card with a torn photo.</summary>
public static class PlaceholderPhotoArt
{
    public const string Name = "photo_unreadable";

    /// <summary>A photo's 9:16 shape, small: it fills a thumbnail as a photo would.</summary>
    public const int Width = 360;

    public const int Height = 640;

    /// <summary>A new texture, the caller's to dispose.</summary>
    public static Texture Create()
    {
        const int width = Width;
        const int height = Height;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(InterfacePalette.PlaceholderCard);
            const float centreX = width / 2f;
            const float centreY = height / 2f;
            const float half = 90f;
            using var picture = ShapeKit.RoundRect(centreX - half, centreY - half, centreX + half, centreY + half, 24f);
            ShapeKit.Outlined(canvas, picture, SKColors.White, InterfacePalette.PlaceholderFrame, 8f);
            using var mountain = ShapeKit.Path(path =>
            {
                path.MoveTo(centreX - 60f, centreY + 50f);
                path.LineTo(centreX - 15f, centreY - 10f);
                path.LineTo(centreX + 10f, centreY + 20f);
                path.LineTo(centreX + 30f, centreY);
                path.LineTo(centreX + 60f, centreY + 50f);
                path.Close();
            });
            using var fill = ShapeKit.Fill(InterfacePalette.PlaceholderFrame);
            canvas.DrawPath(mountain, fill);
            canvas.DrawCircle(centreX + 35f, centreY - 40f, 14f, fill);
            using var tear = ShapeKit.Stroke(InterfacePalette.PlaceholderInk, 10f);
            tear.StrokeCap = SKStrokeCap.Round;
            canvas.DrawLine(centreX - half - 20f, centreY + half + 20f, centreX + half + 20f, centreY - half - 20f, tear);
        }

        return new Texture(bitmap, Name);
    }
}
