namespace Velvetine.Engine.Platform;

/// <summary>A clock that shows the time it is set to; advance it by hand or let the headless host move it with game time.</summary>
public sealed class FixedClock(DateTime now) : ILocalClock
{
    /// <summary>Local time, as set or advanced.</summary>
    public DateTime Now { get; set; } = now;

    /// <summary>Moves the clock on by <paramref name="by"/>; hosts call it once a frame with the frame's game time.</summary>
    public void Advance(TimeSpan by) => Now += by;
}
