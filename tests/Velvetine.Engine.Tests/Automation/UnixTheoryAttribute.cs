namespace Velvetine.Engine.Tests.Automation;

/// <summary>A table of cases that need Unix files (devices, pipes): skipped, saying why, on any other system.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            Skip = "These cases use Unix devices and pipes.";
        }
    }
}
