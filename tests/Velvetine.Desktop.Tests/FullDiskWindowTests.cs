/*
 * Opens the game's window with its data folder on a disk that has no room, lets a script take a
 * screenshot and quit, then judges the run by exit code, picture and stderr. Where no display is
 * set, the run goes through xvfb-run.
 */
namespace Velvetine.Desktop.Tests;

/// <summary>The real game in its window, with its data folder on a real disk that is full.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FullDiskWindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-fulldisk-window-");

    [FullDiskFact(OnDisplay = true)]
    public void The_window_opens_and_the_game_plays_on_a_full_disk()
    {
        using var disk = TinyDisk.Mount(roomBytes: 0);
        var dataFolder = Path.Combine(disk.Root, "data");
        Directory.CreateDirectory(dataFolder);
        var script = Path.Combine(_folder.FullName, "script.txt");
        // The picture goes to the temp folder and not to the full disk, so a missing file means
        // the window drew nothing to save, not that room ran out.
        File.WriteAllText(script, $"wait 3\nshot {Path.Combine(_folder.FullName, "full.png")}\nquit\n");

        var result = GameProcess.Run(GameProcess.GameDll, [], _folder.FullName, new()
        {
            ["VELVETINE_SCRIPT"] = script,
            ["VELVETINE_DATA_DIR"] = dataFolder,
        }, onDisplay: true);

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.DoesNotContain("cannot open", result.Error);
        Assert.True(File.Exists(Path.Combine(_folder.FullName, "full.png")), result.ToString());
        Assert.Single(result.Error.Split('\n'), line => line.Contains("Could not save the preferences", StringComparison.Ordinal));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
