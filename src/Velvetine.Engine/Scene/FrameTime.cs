namespace Velvetine.Engine.Scene;

/// <summary>Game time of the running frame, in seconds. Written by the world, read by everyone.</summary>
public sealed class FrameTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Seconds of game time this frame moves on by.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Seconds of game time so far: the deltas of every frame added up, this frame's included.</summary>
    public double Time { get; internal set; }

    /// <summary>The length of one physics step: 50 steps a second.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Frames started so far; the first frame is 1.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Longest stretch of game time one frame may catch up in physics steps.</summary>
    public float MaximumDeltaTime { get; set; } = 0.25f;
}
