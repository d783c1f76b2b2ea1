/*
 * Feeds the folder rules with lookup functions in place of the real environment and user folders,
 * so every case gives the same answer on any machine. Each row pairs two settings and a Pictures
 * folder with the two folders expected from them.
 */
namespace Velvetine.Desktop.Tests;

public sealed class DesktopServicesTests
{
    private const string Home = "/home/ana";

    /// <summary>
    /// Blank settings count as unset. With no Pictures folder known, the gallery falls back to
    /// Pictures under the user's home.
    /// </summary>
    [Theory]
    [InlineData("no setting", null, null, "/home/ana/Pictures", "/home/ana/.local/share/Velvetine", "/home/ana/Pictures/Velvetine")]
    [InlineData("blank settings", "  ", "", "/home/ana/Pictures", "/home/ana/.local/share/Velvetine", "/home/ana/Pictures/Velvetine")]
    [InlineData("both set", "/srv/salon/../data", "/srv/album", "/home/ana/Pictures", "/srv/data", "/srv/album")]
    [InlineData("no Pictures folder known", null, null, "", "/home/ana/.local/share/Velvetine", "/home/ana/Pictures/Velvetine")]
    public void The_settings_name_the_folders_and_else_the_users_own_folders_hold_them(
        string situation, string? dataSetting, string? gallerySetting, string pictures, string dataFolder, string galleryFolder)
    {
        var settings = new Dictionary<string, string?>
        {
            [DesktopServices.DataDirVariable] = dataSetting,
            [DesktopServices.GalleryDirVariable] = gallerySetting,
            ["VELVETINE_SEED"] = "7",
        };

        // Asking for any other special folder throws, so a new dependency on the machine shows up
        // as a failing test.
        var services = DesktopServices.From(name => settings.GetValueOrDefault(name), folder => folder switch
        {
            Environment.SpecialFolder.LocalApplicationData => Home + "/.local/share",
            Environment.SpecialFolder.MyPictures => pictures,
            Environment.SpecialFolder.UserProfile => Home,
            _ => throw new ArgumentOutOfRangeException(nameof(folder), folder, "not a folder the desktop asks for"),
        });

        // Expected paths go through GetFullPath as well, which keeps the comparison valid where
        // full paths gain a drive letter; "/srv/salon/../data" must come out as "/srv/data".
        Assert.True(
            (services.DataFolder, services.GalleryFolder) == (Path.GetFullPath(dataFolder), Path.GetFullPath(galleryFolder)),
            $"{situation}: {services.DataFolder}, {services.GalleryFolder}");
        Assert.Equal("7", services.Setting("VELVETINE_SEED"));
    }
}
