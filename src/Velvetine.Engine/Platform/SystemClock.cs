namespace Velvetine.Engine.Platform;

/// <summary>The machine's own local time, for windowed runs.</summary>
public sealed class SystemClock : ILocalClock
{
    /// <summary><see cref="DateTime.Now"/>, read afresh on each call.</summary>
    public DateTime Now => DateTime.Now;
}
