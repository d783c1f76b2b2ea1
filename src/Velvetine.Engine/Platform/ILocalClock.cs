namespace Velvetine.Engine.Platform;

/// <summary>The device's local date and time. Game code reads the calendar only through this, so tests can set it.</summary>
public interface ILocalClock
{
    /// <summary>The local date and time now; a fixed clock's only moves with game time.</summary>
    DateTime Now { get; }
}
