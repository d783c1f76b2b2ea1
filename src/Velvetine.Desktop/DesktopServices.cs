using Velvetine.Engine.Platform;

namespace Velvetine.Desktop;

/// <summary>
/// The desktop's host services, read from the machine: the data folder VELVETINE_DATA_DIR names, else the per-user
/// LocalApplicationData/Velvetine; the gallery VELVETINE_GALLERY_DIR names, else Pictures/Velvetine; every setting from
/// the process environment; the operating system's network interfaces. The launcher is the only place that reads them,
/// so nothing else can reach a player's folder.
/// </summary>
internal static class DesktopServices
{
    public const string DataDirVariable = "VELVETINE_DATA_DIR";
    public const string GalleryDirVariable = "VELVETINE_GALLERY_DIR";
    private const string AppName = "Velvetine";
    private const string PicturesFolderName = "Pictures";

    /// <summary>The services of this machine: its environment and its user's folders.</summary>
    public static HostServices FromMachine() => From(
        Environment.GetEnvironmentVariable,
        folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>The services for the settings <paramref name="variable"/> gives and the user folders <paramref name="userFolder"/> names.</summary>
    public static HostServices From(Func<string, string?> variable, Func<Environment.SpecialFolder, string> userFolder)
    {
        var pictures = userFolder(Environment.SpecialFolder.MyPictures);
        if (string.IsNullOrEmpty(pictures))
        {
            pictures = Path.Combine(userFolder(Environment.SpecialFolder.UserProfile), PicturesFolderName);
        }

        return new HostServices
        {
            DataFolder = Path.GetFullPath(Overridden(variable(DataDirVariable)) ?? Path.Combine(userFolder(Environment.SpecialFolder.LocalApplicationData), AppName)),
            GalleryFolder = Path.GetFullPath(Overridden(variable(GalleryDirVariable)) ?? Path.Combine(pictures, AppName)),
            Setting = variable,
            NetworkProbe = InterfaceWatch.IsUp,
        };
    }

    private static string? Overridden(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
