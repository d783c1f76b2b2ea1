using System.Diagnostics;

namespace Velvetine.Engine.Diagnostics;

/// <summary>
/// The longest wall-clock frame, update and draw, since it was last taken; and the longest interval from one frame's
/// start to the next one's, which also holds the swap and whatever the host does between frames. Frame times are
/// wall-clock on purpose: they measure the machine, not game time. Nothing is allocated per frame.
/// </summary>
public sealed class LongestFrameRecord
{
    private long _frameStart;
    private bool _frameOpen;
    private long _longestTicks;
    private long _previousFrameStart;
    private long _longestIntervalTicks;

    /// <summary>The longest frame recorded since the last <see cref="Take"/>, in milliseconds.</summary>
    public double LongestMilliseconds => _longestTicks * 1000d / Stopwatch.Frequency;

    /// <summary>The longest interval from a frame's start to the next frame's start since the last <see cref="TakeInterval"/>, in milliseconds.</summary>
    public double LongestIntervalMilliseconds => _longestIntervalTicks * 1000d / Stopwatch.Frequency;

    public void BeginFrame()
    {
        if (_frameOpen)
        {
            EndFrame();
        }

        _frameStart = Stopwatch.GetTimestamp();
        if (_previousFrameStart != 0)
        {
            _longestIntervalTicks = Math.Max(_longestIntervalTicks, _frameStart - _previousFrameStart);
        }

        _previousFrameStart = _frameStart;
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

    /// <summary>Returns the longest frame-start-to-frame-start interval in milliseconds and starts that record afresh.</summary>
    public double TakeInterval()
    {
        var longest = LongestIntervalMilliseconds;
        _longestIntervalTicks = 0;
        return longest;
    }

    /// <summary>Counts a frame under way, and the interval to the next frame, from now on, so work done outside the game's own frame is left out.</summary>
    public void RestartFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (_frameOpen)
        {
            _frameStart = now;
        }

        if (_previousFrameStart != 0)
        {
            _previousFrameStart = now;
        }
    }
}
