using System.Collections;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;

namespace Velvetine.Bench.Frame;

/// <summary>Runs one endless routine from its first active step: every frame when <see cref="WaitSeconds"/> is 0, else every that many seconds.</summary>
public sealed class Ticker : Component
{
    public float WaitSeconds { get; set; }

    /// <summary>Yields a new wait at every pass instead of one made up front.</summary>
    public bool FreshWaitPerResume { get; set; }

    public int Resumes { get; private set; }

    protected internal override void OnFirstActive() => StartRoutine(WaitSeconds > 0f ? EverySeconds() : EveryFrame());

    private IEnumerator EveryFrame()
    {
        while (true)
        {
            Resumes++;
            yield return null;
        }
    }

    private IEnumerator EverySeconds()
    {
        var wait = Wait.Seconds(WaitSeconds);
        while (true)
        {
            Resumes++;
            yield return FreshWaitPerResume ? Wait.Seconds(WaitSeconds) : wait;
        }
    }
}
