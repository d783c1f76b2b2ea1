using Velvetine.Engine.Hosting;
using Velvetine.Engine.Rendering;

namespace Velvetine.Desktop;

/// <summary>
/// Decides whether a remembered window place can be used on the displays there are now. A window smaller than
/// <see cref="MinimumWidth"/> × <see cref="MinimumHeight"/>, or one without <see cref="MinimumVisible"/> pixels each way on
/// some display, is not: the window opens at its default size, centred. A usable one is brought wholly onto the display
/// it is mostly on, shrunk to that display when it is larger.
/// </summary>
internal static class WindowPlaceRules
{
    /// <summary>Half the default window each way: the picture is still large enough to play.</summary>
    public const int MinimumWidth = HostSettings.DefaultScreenWidth / 2;
    public const int MinimumHeight = HostSettings.DefaultScreenHeight / 2;

    /// <summary>Pixels of the window, across and down, that must lie on one display for the player to find it there.</summary>
    public const int MinimumVisible = 100;

    /// <summary>The place to open the window at, or null for the default centred window.</summary>
    public static WindowPlace? Fit(WindowPlace? saved, IReadOnlyList<PixelRect> displays)
    {
        if (saved is null || saved.Width < MinimumWidth || saved.Height < MinimumHeight)
        {
            return null;
        }

        PixelRect? best = null;
        long bestArea = 0;
        foreach (var display in displays)
        {
            var (across, down) = Overlap(new PixelRect(saved.X, saved.Y, saved.Width, saved.Height), display);
            if (across >= MinimumVisible && down >= MinimumVisible && (long)across * down > bestArea)
            {
                best = display;
                bestArea = (long)across * down;
            }
        }

        if (best is not { } screen)
        {
            return null;
        }

        var width = Math.Min(saved.Width, screen.Width);
        var height = Math.Min(saved.Height, screen.Height);
        var x = Math.Clamp(saved.X, screen.X, screen.X + screen.Width - width);
        var y = Math.Clamp(saved.Y, screen.Y, screen.Y + screen.Height - height);
        return saved with { X = x, Y = y, Width = width, Height = height };
    }

    private static (int Across, int Down) Overlap(PixelRect a, PixelRect b)
    {
        var across = Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X);
        var down = Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y);
        return (Math.Max(0, across), Math.Max(0, down));
    }
}
