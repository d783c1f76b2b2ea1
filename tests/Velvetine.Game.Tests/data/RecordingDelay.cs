using Velvetine.Engine.Platform;

namespace Velvetine.Game.Tests.Data;

/// <summary>A delay that returns at once, noting each wait and doing what the test asks at it.</summary>
internal sealed class RecordingDelay(Action? atWait = null) : IDelay
{
    public List<TimeSpan> Waits { get; } = [];

    public void Wait(TimeSpan duration)
    {
        Waits.Add(duration);
        atWait?.Invoke();
    }
}
