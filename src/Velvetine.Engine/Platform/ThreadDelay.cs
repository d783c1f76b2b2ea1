namespace Velvetine.Engine.Platform;

/// <summary>Really waits: puts the calling thread to sleep.</summary>
public sealed class ThreadDelay : IDelay
{
    public void Wait(TimeSpan duration) => Thread.Sleep(duration);
}
