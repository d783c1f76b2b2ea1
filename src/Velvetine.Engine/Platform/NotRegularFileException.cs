namespace Velvetine.Engine.Platform;

/// <summary>A path names a FIFO, a device, a socket or a folder where the game expects a regular file.</summary>
public sealed class NotRegularFileException(string path) : IOException($"{path} is not a regular file")
{
    /// <summary>The path that is not a regular file.</summary>
    public string FilePath { get; } = path;
}
