namespace Velvetine.Engine.Platform;

/// <summary>
/// Everything a world's game code asks the machine for, in one object the host builds: storage (the data and gallery
/// folders), the settings by name, the clock and the random source, the network probe, and the world's own
/// service values (each a <see cref="ScopedStatic{T}"/> slot: the game keeps its preference store, its profile and its
/// bootstrap in them). A component reaches them through <c>Services</c>, never through a process-wide lookup.
/// <para>
/// Services made with the constructor share their values with the flow that made them: a <see cref="RunScope"/>'s
/// inside one, the process's outside, which is where the names the game's design gives (<c>GameManager.instance</c>,
/// <c>PreferenceStore.Default</c>, …) read them. Services made with <see cref="ForHost"/> or <see cref="InFolder"/>
/// hold values of their own, so two such worlds side by side keep to their own folders and preferences.
/// </para>
/// </summary>
public sealed class WorldServices
{
    private readonly RunScope? _values;

    /// <summary>Services on the flow's values (a scope's, else the process's), with this clock and random source; without them the system clock and a random seeded from the tick count.</summary>
    public WorldServices(ILocalClock? clock = null, IRandomSource? random = null)
        : this(RunScope.Current, clock, random)
    {
    }

    private WorldServices(RunScope? values, ILocalClock? clock, IRandomSource? random)
    {
        _values = values;
        Clock = clock ?? new SystemClock();
        Random = random ?? new SeededRandom(Environment.TickCount);
    }

    /// <summary>The host's folders, settings and network probe these services started from.</summary>
    /// <exception cref="InvalidOperationException">On the process's values, when no host has given its services.</exception>
    public HostServices Host => _values?.Services ?? HostServices.Current;

    /// <summary>The local date and time game code reads in place of the system's; hosts give a fixed clock for repeatable runs.</summary>
    public ILocalClock Clock { get; set; }

    /// <summary>The random source of the game's rules, seeded by the host.</summary>
    public IRandomSource Random { get; set; }

    /// <summary>The persistent data folder, as a full path; it need not exist yet.</summary>
    public string DataFolder => Get(AppFolders.DataPath) ?? Host.DataFolder;

    /// <summary>The device photo gallery's album, as a full path; it need not exist yet.</summary>
    public string GalleryFolder => Get(AppFolders.GalleryFolder) ?? Host.GalleryFolder;

    /// <summary>The probe that says whether any network can be reached: the host's unless a test set another.</summary>
    public Func<bool> NetworkProbe => Get(NetworkReachability.CurrentProbe) ?? Host.NetworkProbe;

    /// <summary>Asks <see cref="NetworkProbe"/> now, on the calling thread.</summary>
    public bool IsOnline => NetworkProbe();

    /// <summary>The value of a named setting of the host, or null when it is not set.</summary>
    public string? Setting(string name) => Host.Setting(name);

    /// <summary>Services on the calling flow's values (a scope's, else the process's) and the system clock: what the names kept for the game's design read.</summary>
    public static WorldServices OfFlow() => new();

    /// <summary>Services with values of their own, started from <paramref name="host"/>.</summary>
    public static WorldServices ForHost(HostServices host, ILocalClock? clock = null, IRandomSource? random = null) =>
        new(RunScope.Detached(host), clock, random);

    /// <summary>Services with values of their own in these folders (see <see cref="HostServices.InFolder"/>): no settings, no network.</summary>
    public static WorldServices InFolder(string dataFolder, string? galleryFolder = null, ILocalClock? clock = null, IRandomSource? random = null) =>
        ForHost(HostServices.InFolder(dataFolder, galleryFolder), clock, random);

    /// <summary>The world's value of <paramref name="slot"/>.</summary>
    public T Get<T>(ScopedStatic<T> slot) => slot.ValueIn(_values);

    /// <summary>Sets the world's value of <paramref name="slot"/>.</summary>
    public void Set<T>(ScopedStatic<T> slot, T value) => slot.SetIn(_values, value);
}
