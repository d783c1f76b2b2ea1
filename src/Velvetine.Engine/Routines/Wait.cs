namespace Velvetine.Engine.Routines;

/// <summary>What a routine can yield. A bare <c>yield return null</c> also waits one frame.</summary>
public static class Wait
{
    /// <summary>Resume in the routine phase of the next frame.</summary>
    public static readonly object NextFrame = new NextFrameMarker();

    /// <summary>Resume after this frame has been rendered.</summary>
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    internal sealed class NextFrameMarker;

    internal sealed class EndOfFrameMarker;
}
