namespace Velvetine.Engine.Platform;

/// <summary>
/// What a run gets from the machine it runs on, given by its host: the data and gallery folders, the settings by name
/// (the VELVETINE_* values), and the network probe. Only a host reads the machine: the desktop launcher builds these
/// from the environment and the per-user folders, a test host from a temporary root of its own, so code run by a test
/// can reach neither a player's folder nor a developer's setting. A <see cref="RunScope"/> carries one for its flow;
/// outside any scope a run sees the ones its host gave with <see cref="UseForProcess"/>, and none before that.
/// </summary>
public sealed record HostServices
{
    /// <summary>The gallery folder, under the data folder, of services made by <see cref="InFolder"/> without one.</summary>
    public const string GalleryFolderName = "gallery";

    private static HostServices? _process;

    /// <summary>The persistent data folder, as a full path; it need not exist yet.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The device photo gallery's album, as a full path; it need not exist yet.</summary>
    public required string GalleryFolder { get; init; }

    /// <summary>The value of a named setting, or null when it is not set. No setting is set unless the host gives them.</summary>
    public Func<string, string?> Setting { get; init; } = _ => null;

    /// <summary>Whether any network can be reached. Offline unless the host says how to ask.</summary>
    public Func<bool> NetworkProbe { get; init; } = () => false;

    /// <summary>The services of the calling flow: its <see cref="RunScope"/>'s, else the process's host's.</summary>
    /// <exception cref="InvalidOperationException">Outside any scope, when no host has given its services.</exception>
    public static HostServices Current => RunScope.Current?.Services ?? Volatile.Read(ref _process) ?? throw new InvalidOperationException(
        "No host has given this run its folders and settings: a host calls HostServices.UseForProcess, a test begins a RunScope.");

    /// <summary>
    /// Services with <paramref name="dataFolder"/> as the data folder, <paramref name="galleryFolder"/> (by default
    /// <see cref="GalleryFolderName"/> inside the data folder) as the gallery, no settings and no network.
    /// Neither folder is created.
    /// </summary>
    public static HostServices InFolder(string dataFolder, string? galleryFolder = null)
    {
        var data = Path.GetFullPath(dataFolder);
        return new HostServices
        {
            DataFolder = data,
            GalleryFolder = Path.GetFullPath(galleryFolder ?? Path.Combine(data, GalleryFolderName)),
        };
    }

    /// <summary>Gives the whole process <paramref name="services"/>, for every flow outside a scope. A host calls it once, before the game starts.</summary>
    public static void UseForProcess(HostServices services) => Volatile.Write(ref _process, services);
}
