namespace Velvetine.Engine.Platform;

/// <summary>Really waits: puts the calling thread to sleep.</summary>
public sealed class ThreadDelay : IDelay
{
    /// <summary>Sleeps the calling thread for <paramref name="duration"/>; never on the main loop during frames.</summary>
    public void Wait(TimeSpan duration) => Thread.Sleep(duration);
}
