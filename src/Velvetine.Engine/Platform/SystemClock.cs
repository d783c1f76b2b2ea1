namespace Velvetine.Engine.Platform;

/// <summary>The machine's own local time, for windowed runs.</summary>
public sealed class SystemClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
