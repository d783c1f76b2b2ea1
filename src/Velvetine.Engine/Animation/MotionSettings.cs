namespace Velvetine.Engine.Animation;

/// <summary>
/// How much a world's animations move on screen. Reduced, a move, turn or zoom is shown within
/// <see cref="LongestMoveSeconds"/> (a tween keeps its place in time and holds its end for the rest, so what waits on
/// it waits as long as before), and a move that repeats without end (a sway, a bob, a pulse, a looping clip) holds its
/// first pose. Colours and fades are left to the game.
/// </summary>
public sealed class MotionSettings
{
    public bool IsReduced { get; private set; }

    /// <summary>While reduced, the longest a move may take to show; zero otherwise.</summary>
    public float LongestMoveSeconds { get; private set; }

    /// <summary>From now on every move is shown within <paramref name="longestMoveSeconds"/> and endless moves stand still.</summary>
    public void Reduce(float longestMoveSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(longestMoveSeconds);
        IsReduced = true;
        LongestMoveSeconds = longestMoveSeconds;
    }

    /// <summary>Moves play at their own pace again.</summary>
    public void Restore()
    {
        IsReduced = false;
        LongestMoveSeconds = 0f;
    }

    /// <summary>The seconds a move of <paramref name="seconds"/> is shown in.</summary>
    public float Shown(float seconds) => IsReduced ? MathF.Min(seconds, LongestMoveSeconds) : seconds;
}
