namespace Velvetine.Engine.Routines;

/// <summary>Yielded by a routine: resume once this many seconds of game time have passed, never before the next frame.</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>Seconds of game time to wait, counted from the frame the routine yielded this.</summary>
    public float Seconds { get; } = seconds;
}
