namespace Velvetine.Engine.Platform;

/// <summary>A clock that shows the time it is set to; advance it by hand or let the headless host move it with game time.</summary>
public sealed class FixedClock(DateTime now) : ILocalClock
{
    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan by) => Now += by;
}
