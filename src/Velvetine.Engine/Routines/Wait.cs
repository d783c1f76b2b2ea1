namespace Velvetine.Engine.Routines;

/// <summary>What a routine can yield. A bare <c>yield return null</c> also waits one frame.</summary>
public static class Wait
{
    /// <summary>Resume in the routine phase of the next frame.</summary>
    public static readonly object NextFrame = new NextFrameMarker();

    /// <summary>Resume after this frame has been rendered.</summary>
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    /// <summary>Yield it to resume once <paramref name="seconds"/> of game time have passed, in a routine phase, never before the next frame.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Yield it to resume in the first routine phase, from the next frame on, in which <paramref name="condition"/> is true; it is asked once a frame on the main loop.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    internal sealed class NextFrameMarker;

    internal sealed class EndOfFrameMarker;
}
