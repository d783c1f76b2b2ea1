namespace Velvetine.Engine.Platform;

/// <summary>
/// Holds the calling thread for a while. Only for short waits outside the frame loop, such as trying a file again at
/// start-up; tests pass one that returns at once.
/// </summary>
public interface IDelay
{
    /// <summary>Returns after <paramref name="duration"/> has passed (or at once, in tests).</summary>
    void Wait(TimeSpan duration);
}
