/*
 * Records the pool's notifications so that tests can check their number and timing, and resets its
 * own count as a pooled component would.
 */
using Velvetine.Engine.Pooling;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Pooling;

/// <summary>Resets its count when taken and notes whether it was running at each pool notification.</summary>
internal sealed class PoolAware : Component, IPoolable
{
    public int Count { get; set; }

    public int Takes { get; private set; }

    public int Returns { get; private set; }

    public bool RunningWhenTaken { get; private set; }

    public bool RunningWhenReturned { get; private set; }

    public Action? Returned { get; set; }

    public void OnTakenFromPool()
    {
        Takes++;
        Count = 0;
        RunningWhenTaken = IsActiveAndEnabled;
    }

    public void OnReturnedToPool()
    {
        Returns++;
        RunningWhenReturned = IsActiveAndEnabled;
        // Called last, so a callback that returns the same copy again runs with Returns already
        // raised, and a repeated notification would show as 2.
        Returned?.Invoke();
    }
}
