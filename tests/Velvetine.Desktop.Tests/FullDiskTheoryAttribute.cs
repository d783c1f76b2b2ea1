namespace Velvetine.Desktop.Tests;

/// <summary>A table of tests on a real full disk (<see cref="TinyDisk"/>): all skipped, saying why, where no tiny disk can be mounted.</summary>
public sealed class FullDiskTheoryAttribute : TheoryAttribute
{
    public FullDiskTheoryAttribute()
    {
        if (TinyDisk.CannotMount is { } reason)
        {
            Skip = reason;
        }
    }
}
