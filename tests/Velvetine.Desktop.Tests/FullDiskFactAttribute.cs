namespace Velvetine.Desktop.Tests;

/// <summary>A test on a real full disk (<see cref="TinyDisk"/>): skipped, saying why, where no tiny disk can be mounted.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute()
    {
        if (TinyDisk.CannotMount is { } reason)
        {
            Skip = reason;
        }
    }
}
