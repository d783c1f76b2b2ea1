namespace Velvetine.Desktop.Tests;

/// <summary>
/// A window test that moves and presses the pointer with xdotool: it runs only on a fresh Xvfb of its own (never on a
/// display that is set, whose pointer is someone's), and is skipped, saying why, without xvfb-run or xdotool.
/// </summary>
public sealed class PlayerInputFactAttribute : FactAttribute
{
    public PlayerInputFactAttribute()
    {
        if (Display.IsSet)
        {
            Skip = "DISPLAY is set: this test would take that display's pointer; it runs under xvfb-run only.";
        }
        else if (!Display.XvfbRunExists || !Display.XdotoolExists)
        {
            Skip = "xvfb-run or xdotool is not installed (Debian: apt-get install xvfb xauth xdotool).";
        }
    }
}
