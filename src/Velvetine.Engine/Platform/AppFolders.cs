namespace Velvetine.Engine.Platform;

/// <summary>
/// Where the game keeps its files. The persistent data folder is LocalApplicationData/Velvetine unless
/// VELVETINE_DATA_DIR names another; the photo gallery is Pictures/Velvetine unless VELVETINE_GALLERY_DIR does.
/// Hosts and tests may set both before the game starts.
/// </summary>
public static class AppFolders
{
    public const string DataDirVariable = "VELVETINE_DATA_DIR";
    public const string GalleryDirVariable = "VELVETINE_GALLERY_DIR";
    private const string AppName = "Velvetine";

    public static string PersistentDataPath { get; set; } = DefaultDataPath();

    public static string GalleryPath { get; set; } = DefaultGalleryPath();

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
