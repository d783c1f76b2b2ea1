namespace Velvetine.Desktop.Tests;

/// <summary>A test of the Linux desktop's own facilities: skipped, saying why, on any other system.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "This facility is the Linux desktop's.";
        }
    }
}
