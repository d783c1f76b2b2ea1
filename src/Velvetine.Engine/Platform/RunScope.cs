namespace Velvetine.Engine.Platform;

/// <summary>
/// The values of the current world for one flow of work: what a world made without services of its own shares (see
/// <see cref="WorldServices"/>), and what the names kept for the game's design (<c>GameManager.instance</c>,
/// <c>PreferenceStore.Default</c>, …) and the static lookups below read. Game code reaches its world's services
/// through the world instead; scopes remain so tests that run in parallel each have a current world of their own.
/// While no scope is begun, the host's services (given with
/// <see cref="HostServices.UseForProcess"/>: the folders of <see cref="AppFolders"/>, the settings, the network probe),
/// the log's sinks (<see cref="Diagnostics.Log"/>) and every <see cref="ScopedStatic{T}"/> (the game keeps its
/// preference store, its profile instance and its held-back saves in them) are one process-wide value each, which is
/// how the game runs. <see cref="Begin(HostServices)"/> gives the calling flow, and all it goes on to run (awaits, tasks,
/// threads it starts), a set of its own: the services it is given (a test's: a temporary folder, no setting, no
/// network), a log whose only sinks are those attached inside the scope, and every scoped static at its starting value
/// (the game's start empty, so its preference store opens in the scope's data folder on first use). Reads and
/// assignments inside the scope touch only the scope's values; other flows and the process-wide values never see them.
/// Scopes nest: disposing one gives the flow that began it the scope around it again, or none. A test begins its own,
/// <c>using var scope = RunScope.Begin(folder);</c> at its top or in its class's constructor (xunit runs the
/// constructor, the test and Dispose in one flow), and may then run in parallel with any other test.
/// </summary>
public sealed class RunScope : IDisposable
{
    private static readonly AsyncLocal<RunScope?> CurrentInFlow = new();

    private readonly RunScope? _outer;
    private readonly Dictionary<object, object?> _values = [];
    private readonly Lock _valuesLock = new();

    private RunScope(HostServices services, RunScope? outer)
    {
        Services = services;
        _outer = outer;
    }

    /// <summary>The services the scope began with; <see cref="AppFolders"/> and <see cref="NetworkReachability"/> start at them.</summary>
    public HostServices Services { get; }

    /// <summary>The calling flow's scope, or null when the process-wide values apply.</summary>
    internal static RunScope? Current => CurrentInFlow.Value;

    /// <summary>Begins a scope for the calling flow with <paramref name="services"/> as its host's. Dispose the scope to end it.</summary>
    public static RunScope Begin(HostServices services)
    {
        var scope = new RunScope(services, CurrentInFlow.Value);
        CurrentInFlow.Value = scope;
        return scope;
    }

    /// <summary>Values of their own for a world's services, begun for no flow.</summary>
    internal static RunScope Detached(HostServices services) => new(services, outer: null);

    /// <summary>Begins a scope with the services of <see cref="HostServices.InFolder"/>: these folders, no settings, no network.</summary>
    public static RunScope Begin(string dataFolder, string? galleryFolder = null) => Begin(HostServices.InFolder(dataFolder, galleryFolder));

    /// <summary>Ends the scope for the flow that began it, bringing back the scope around it; a second call does nothing.</summary>
    public void Dispose()
    {
        if (CurrentInFlow.Value == this)
        {
            CurrentInFlow.Value = _outer;
        }
    }

    internal T Get<T>(ScopedStatic<T> slot)
    {
        lock (_valuesLock)
        {
            if (_values.TryGetValue(slot, out var value))
            {
                return (T)value!;
            }

            var start = slot.StartIn(this);
            _values[slot] = start;
            return start;
        }
    }

    internal void Set<T>(ScopedStatic<T> slot, T value)
    {
        lock (_valuesLock)
        {
            _values[slot] = value;
        }
    }
}
