namespace Velvetine.Engine.Platform;

/// <summary>
/// A network probe asked on the thread pool, again and again, without allocating on either side: one work item serves
/// every ask, and its answer is picked up by polling <see cref="IsAnswered"/> or waited for. A probe that throws counts
/// as no network. One ask at a time; start, poll and take from one thread.
/// </summary>
public sealed class ReachabilityCheck : IThreadPoolWorkItem
{
    // A semaphore makes its lock up front; an event would make one the first time a late answer is waited for.
    private readonly SemaphoreSlim _answered = new(0, 1);
    private Func<bool>? _probe;
    private bool _answer;

    /// <summary>An ask was started and its answer not yet taken.</summary>
    public bool IsAsking => _probe is not null;

    /// <summary>The ask has its answer.</summary>
    public bool IsAnswered => _answered.CurrentCount > 0;

    /// <summary>Asks <paramref name="probe"/> on the thread pool; the probe is passed in, since a work item carries no scope of the caller.</summary>
    public void Start(Func<bool> probe)
    {
        ArgumentNullException.ThrowIfNull(probe);
        if (IsAsking)
        {
            throw new InvalidOperationException("The network is already being asked.");
        }

        _probe = probe;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The answer of the ask, waiting for it first when it has not come yet; the next ask may then start.</summary>
    public bool TakeAnswer()
    {
        if (!IsAsking)
        {
            throw new InvalidOperationException("The network is not being asked.");
        }

        _answered.Wait();
        _probe = null;
        return _answer;
    }

    void IThreadPoolWorkItem.Execute()
    {
        bool answer;
        try
        {
            answer = _probe!();
        }
        catch (Exception)
        {
            answer = false;
        }

        _answer = answer;
        _answered.Release();
    }
}
