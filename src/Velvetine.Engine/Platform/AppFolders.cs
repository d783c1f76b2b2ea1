namespace Velvetine.Engine.Platform;

/// <summary>
/// Where the game keeps its files: the persistent data folder and the device photo gallery, as the run's host gives
/// them (<see cref="HostServices"/>). Inside a <see cref="RunScope"/> both are the scope's own, and may be moved for
/// the scope only; outside one they are the process's host's, and cannot be asked for before a host gives them.
/// </summary>
public static class AppFolders
{
    internal static readonly ScopedStatic<string?> DataPath = new(null, scope => scope.Services.DataFolder);
    internal static readonly ScopedStatic<string?> GalleryFolder = new(null, scope => scope.Services.GalleryFolder);

    /// <summary>The data folder as a full path; may not exist yet.</summary>
    public static string PersistentDataPath
    {
        get => DataPath.Value ?? HostServices.Current.DataFolder;
        set => DataPath.Value = InScope(value);
    }

    /// <summary>The device photo gallery folder as a full path; may not exist yet.</summary>
    public static string GalleryPath
    {
        get => GalleryFolder.Value ?? HostServices.Current.GalleryFolder;
        set => GalleryFolder.Value = InScope(value);
    }

    private static string InScope(string folder) => RunScope.Current is not null
        ? folder
        : throw new InvalidOperationException("A run's folders are its host's: move them only inside a RunScope.");
}
