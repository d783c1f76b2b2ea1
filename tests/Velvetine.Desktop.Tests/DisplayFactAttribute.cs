namespace Velvetine.Desktop.Tests;

/// <summary>A test that opens real windows: it runs under Xvfb and is skipped, saying why, when there is neither a display nor xvfb-run.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!Display.IsSet && !Display.XvfbRunExists)
        {
            Skip = "xvfb-run is not installed (Debian: apt-get install xvfb xauth); the window tests need it.";
        }
    }
}
