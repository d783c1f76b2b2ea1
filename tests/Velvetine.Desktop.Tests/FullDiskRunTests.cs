/*
 * Runs the built game headless with its data folder on a disk that has no room, or 4096 bytes, and
 * checks that it still plays a script to its end. The script and the state dump stay in a temp
 * folder on the ordinary disk, so the evidence can be written even when saves cannot. The exit
 * code, the dump and stderr are then checked in turn.
 */
using System.Text.Json;

namespace Velvetine.Desktop.Tests;

/// <summary>The built game started headless with its data folder on a real disk that is full, or nearly so.</summary>
public sealed class FullDiskRunTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-fulldisk-");

    [FullDiskTheory]
    [InlineData(0)]
    [InlineData(4096)]
    public void The_game_starts_and_plays_on_a_full_disk_and_says_once_that_it_cannot_save(int roomBytes)
    {
        using var disk = TinyDisk.Mount(roomBytes);
        var dataFolder = Path.Combine(disk.Root, "data");
        Directory.CreateDirectory(dataFolder);
        var dump = Path.Combine(_folder.FullName, "home.json");
        var script = Path.Combine(_folder.FullName, "script.txt");
        File.WriteAllText(script, $"wait 8\ndump {dump}\nquit\n");

        var result = GameProcess.Run(GameProcess.GameDll, ["--headless"], _folder.FullName, new()
        {
            ["VELVETINE_SCRIPT"] = script,
            ["VELVETINE_DATA_DIR"] = dataFolder,
        });

        Assert.True(result.ExitCode == 0, result.ToString());
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.True(state.RootElement.GetProperty("game").GetProperty("screens").GetProperty("home").GetBoolean(), result.ToString());
        var lines = result.Error.Split('\n');
        Assert.Single(lines, line => line.Contains("Could not save the profile", StringComparison.Ordinal));
        Assert.Single(lines, line => line.Contains("Could not save the preferences", StringComparison.Ordinal));
        // Zero is accepted as well as one, since with 4096 bytes free the log may still take its
        // lines; a notice repeated for each refused line would fail.
        Assert.True(lines.Count(line => line.Contains("cannot be written", StringComparison.Ordinal)) <= 1, result.ToString());
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
