using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Desktop;

/// <summary>Fits the game's 9:16 picture, as large as it goes, centred in a window; the bars beside it show the screen softened (<see cref="LetterboxBackdrop"/>).</summary>
internal static class Letterbox
{
    public static PixelRect Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width;
        int height;
        if ((long)windowWidth * ScreenInfo.ReferenceHeight > (long)windowHeight * ScreenInfo.ReferenceWidth)
        {
            height = windowHeight;
            width = Math.Max(1, (int)Math.Round((double)windowHeight * ScreenInfo.ReferenceWidth / ScreenInfo.ReferenceHeight));
        }
        else
        {
            width = windowWidth;
            height = Math.Max(1, (int)Math.Round((double)windowWidth * ScreenInfo.ReferenceHeight / ScreenInfo.ReferenceWidth));
        }

        return new PixelRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window pixel as a pixel of the picture (outside it when the pointer is over a bar).</summary>
    public static Vector2 ToPicture(PixelRect picture, int windowX, int windowY) => new(windowX - picture.X, windowY - picture.Y);
}
