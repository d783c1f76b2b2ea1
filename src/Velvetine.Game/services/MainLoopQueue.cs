using System.Collections.Concurrent;

namespace Velvetine.Game.Services;

/// <summary>
/// Hands work done off the main loop back to it. <see cref="Post"/> may be called from any thread; the owner calls
/// <see cref="Drain"/> in its per-frame step, which runs what was posted, in order, on the main loop. What a drained
/// action posts runs at the next drain, so one drain always ends. A drain asked to wait first waits for the work given
/// to <see cref="When"/> to hand its result over, so a run whose frames do not follow the wall clock gets every result
/// on the frame after the work began, however long it took.
/// </summary>
public sealed class MainLoopQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();
    private readonly List<Task> _handOvers = [];

    public void Post(Action action) => _pending.Enqueue(action);

    /// <summary>
    /// Posts <paramref name="continuation"/> once <paramref name="task"/> has ended, whatever its outcome: it is handed
    /// the ended task, which may have failed or been cancelled, and reads the outcome itself. Call it on the main loop.
    /// </summary>
    public void When<T>(Task<T> task, Action<Task<T>> continuation) =>
        _handOvers.Add(task.ContinueWith(done => Post(() => continuation(done)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default));

    public void Drain(bool waitForWork = false)
    {
        if (waitForWork && _handOvers.Count > 0)
        {
            Task.WaitAll([.. _handOvers]);
        }

        _handOvers.RemoveAll(handOver => handOver.IsCompleted);
        for (var count = _pending.Count; count > 0 && _pending.TryDequeue(out var action); count--)
        {
            action();
        }
    }
}
