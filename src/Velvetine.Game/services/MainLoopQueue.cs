using System.Collections.Concurrent;

namespace Velvetine.Game.ZeltSDK;

/// <summary>
/// Hands work done off the main loop back to it. <see cref="Post"/> may be called from any thread; the owner calls
/// <see cref="Drain"/> in its per-frame step, which runs what was posted, in order, on the main loop. What a drained
/// action posts runs at the next drain, so one drain always ends.
/// </summary>
public sealed class MainLoopQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public bool IsEmpty => _pending.IsEmpty;

    public void Post(Action action) => _pending.Enqueue(action);

    /// <summary>Posts <paramref name="continuation"/> once <paramref name="task"/> has ended, whatever its outcome.</summary>
    public void When<T>(Task<T> task, Action<T> continuation) =>
        task.ContinueWith(done => Post(() => continuation(done.Result)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    public void Drain()
    {
        for (var count = _pending.Count; count > 0 && _pending.TryDequeue(out var action); count--)
        {
            action();
        }
    }
}
