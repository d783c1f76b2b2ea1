namespace Velvetine.Desktop.Tests;

/// <summary>
/// A test on a real full disk (<see cref="TinyDisk"/>): skipped, saying why, where no tiny disk can be mounted, and with
/// <see cref="OnDisplay"/> also where there is neither a display nor xvfb-run for its window.
/// </summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (TinyDisk.CannotMount is { } reason)
        {
            Skip = reason;
        }
    }

    public bool OnDisplay
    {
        get;
        init
        {
            field = value;
            if (value && Skip is null && !Display.IsSet && !Display.XvfbRunExists)
            {
                Skip = "xvfb-run is not installed (Debian: apt-get install xvfb xauth); the window tests need it.";
            }
        }
    }
}
