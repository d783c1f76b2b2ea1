namespace Velvetine.Engine.Platform;

/// <summary>
/// A network probe asked on the thread pool, again and again, without allocating on either side: one work item serves
/// every ask, and its answer is picked up by polling <see cref="IsAnswered"/> or waited for. A probe that throws counts
/// as no network. One ask at a time; start, poll and take from one thread.
/// </summary>
public sealed class ReachabilityCheck : IThreadPoolWorkItem
{
    // A flag and a spin that backs off to sleeping, rather than an event or a monitor: the slim event allocates its lock
    // object the first time a wait has to block, and a contended monitor allocates as it inflates, which on a loaded
    // machine can happen at any ask, long after start-up. The wait is short: only a world stepped by a script waits.
    private Func<bool>? _probe;
    private bool _answer;
    private volatile bool _isAnswered;

    /// <summary>An ask was started and its answer not yet taken.</summary>
    public bool IsAsking => _probe is not null;

    /// <summary>The ask has its answer.</summary>
    public bool IsAnswered => _isAnswered;

    /// <summary>Asks <paramref name="probe"/> on the thread pool; the probe is passed in, since a work item carries no scope of the caller.</summary>
    public void Start(Func<bool> probe)
    {
        ArgumentNullException.ThrowIfNull(probe);
        if (IsAsking)
        {
            throw new InvalidOperationException("The network is already being asked.");
        }

        _probe = probe;
        _isAnswered = false;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>The answer of the ask, waiting for it first when it has not come yet; the next ask may then start.</summary>
    public bool TakeAnswer()
    {
        if (!IsAsking)
        {
            throw new InvalidOperationException("The network is not being asked.");
        }

        var spin = new SpinWait();
        while (!_isAnswered)
        {
            spin.SpinOnce();
        }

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
        _isAnswered = true;
    }
}
