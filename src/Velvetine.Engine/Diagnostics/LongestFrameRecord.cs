using System.Diagnostics;

namespace Velvetine.Engine.Diagnostics;

/// <summary>
/// The longest wall-clock frame, update and draw, since it was last taken. Frame times are wall-clock on purpose: they
/// measure the machine, not game time. Nothing is allocated per frame.
/// </summary>
public sealed class LongestFrameRecord
{
    private long _frameStart;
    private bool _frameOpen;
    private long _longestTicks;

    /// <summary>The longest frame recorded since the last <see cref="Take"/>, in milliseconds.</summary>
    public double LongestMilliseconds => _longestTicks * 1000d / Stopwatch.Frequency;

    public void BeginFrame()
    {
        if (_frameOpen)
        {
            EndFrame();
        }

        _frameStart = Stopwatch.GetTimestamp();
        _frameOpen = true;
    }

    public void EndFrame()
    {
        if (!_frameOpen)
        {
            return;
        }

        _frameOpen = false;
        _longestTicks = Math.Max(_longestTicks, Stopwatch.GetTimestamp() - _frameStart);
    }

    /// <summary>Returns the longest frame in milliseconds and starts the record afresh.</summary>
    public double Take()
    {
        var longest = LongestMilliseconds;
        _longestTicks = 0;
        return longest;
    }

    /// <summary>Counts a frame under way from now on, so work done outside the game's own frame is left out.</summary>
    public void RestartFrame()
    {
        if (_frameOpen)
        {
            _frameStart = Stopwatch.GetTimestamp();
        }
    }
}
