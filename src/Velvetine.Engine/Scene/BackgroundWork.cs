namespace Velvetine.Engine.Scene;

/// <summary>
/// Work the game runs off the main loop whose result a later frame shows: a photo written, a copy made. In a window,
/// frames follow the wall clock and such work ends some frames on, as it does for a player. A host whose frames run as
/// fast as they can (headless) would otherwise run many game seconds ahead of it, so it waits for the work in flight
/// before it steps the next frame (<see cref="WaitForAll"/>): the result shows at the frame after the work began,
/// whatever the machine's speed, and a script sees what follows in the order a player does. Used on the main loop.
/// </summary>
public sealed class BackgroundWork
{
    private readonly List<Task> _inFlight = [];

    /// <summary>Tasks tracked and not yet finished.</summary>
    public int InFlight
    {
        get
        {
            _inFlight.RemoveAll(static task => task.IsCompleted);
            return _inFlight.Count;
        }
    }

    /// <summary>Tracks <paramref name="work"/> until it finishes, however it finishes; returns it.</summary>
    public T Track<T>(T work)
        where T : Task
    {
        ArgumentNullException.ThrowIfNull(work);
        if (!work.IsCompleted)
        {
            _inFlight.Add(work);
        }

        return work;
    }

    /// <summary>
    /// Blocks until every tracked task has finished, for at most <paramref name="bound"/> in all. True when they all
    /// did; false when some still run, which are then no longer tracked, so a stuck job delays one frame only.
    /// </summary>
    public bool WaitForAll(TimeSpan bound)
    {
        if (InFlight == 0)
        {
            return true;
        }

        var pending = _inFlight.ToArray();
        _inFlight.Clear();
        try
        {
            return Task.WaitAll(pending, bound);
        }
        catch (AggregateException)
        {
            // A failed task has finished too; what it failed with is for its owner to read.
            return true;
        }
    }
}
