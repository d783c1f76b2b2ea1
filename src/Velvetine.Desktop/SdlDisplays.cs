/*
 * Asks SDL afresh on each call for the displays' bounds, which VelvetineGame hands to
 * WindowPlaceRules.Fit with the saved window place.
 */
using System.Runtime.InteropServices;
using Velvetine.Engine.Rendering;

namespace Velvetine.Desktop;

/// <summary>The desktop's displays as SDL sees them once the window's video system runs: each one's box in desktop pixels.</summary>
internal static partial class SdlDisplays
{
    /// <summary>
    /// Runs before the first import here, so SDL2 resolves to the platform's own file name.
    /// </summary>
    static SdlDisplays() => SdlLibrary.Register();

    public static IReadOnlyList<PixelRect> Current()
    {
        var displays = new List<PixelRect>();
        var count = SDL_GetNumVideoDisplays();
        // SDL signals failure with a negative count, which skips the loop and returns an empty
        // list.
        for (var index = 0; index < count; index++)
        {
            // Zero is success; a display that fails is left out, so list positions may differ from
            // SDL's indexes.
            if (SDL_GetDisplayBounds(index, out var box) == 0)
            {
                displays.Add(new PixelRect(box.X, box.Y, box.Width, box.Height));
            }
        }

        return displays;
    }

    /// <summary>
    /// SDL fills this by position as x, y, w, h, so the field order must stay.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
    }

    [LibraryImport(SdlLibrary.Name)]
    private static partial int SDL_GetNumVideoDisplays();

    [LibraryImport(SdlLibrary.Name)]
    private static partial int SDL_GetDisplayBounds(int displayIndex, out SdlRect rect);
}
