namespace Velvetine.Engine.Platform;

/// <summary>
/// Where the game keeps its files. The persistent data folder is LocalApplicationData/Velvetine unless
/// VELVETINE_DATA_DIR names another; the photo gallery is Pictures/Velvetine unless VELVETINE_GALLERY_DIR does.
/// Hosts may set both before the game starts. Inside a <see cref="RunScope"/> both are the scope's own.
/// </summary>
public static class AppFolders
{
    public const string DataDirVariable = "VELVETINE_DATA_DIR";
    public const string GalleryDirVariable = "VELVETINE_GALLERY_DIR";
    private const string AppName = "Velvetine";

    private static readonly ScopedStatic<string> DataPath = new(DefaultDataPath(), scope => scope.DataFolder);
    private static readonly ScopedStatic<string> GalleryFolder = new(DefaultGalleryPath(), scope => scope.GalleryFolder);

    /// <summary>The data folder as a full path; may not exist yet.</summary>
    public static string PersistentDataPath
    {
        get => DataPath.Value;
        set => DataPath.Value = value;
    }

    /// <summary>The device photo gallery folder as a full path; may not exist yet.</summary>
    public static string GalleryPath
    {
        get => GalleryFolder.Value;
        set => GalleryFolder.Value = value;
    }

    public static string DefaultDataPath()
    {
        var overridden = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), AppName);
    }

    public static string DefaultGalleryPath()
    {
        var overridden = Environment.GetEnvironmentVariable(GalleryDirVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }

        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(pictures))
        {
            pictures = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        }

        return Path.Combine(pictures, AppName);
    }
}
