/*
 * Sets four variables in the test process itself, starts a headless game from it and puts the old
 * values back. Leaks are then looked for in two places: the child's log must name no source of
 * remote values, and the two folders the variables point at must hold nothing but the marker file
 * put there beforehand.
 */
namespace Velvetine.Desktop.Tests;

/// <summary>
/// This process holding settings of its own, as a developer's shell does after following the README: a run the tests
/// start sees none of them.
/// </summary>
public sealed class ChildEnvironmentTests : IDisposable
{
    private const string Sentinel = "sentinel.txt";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-child-");

    [Fact]
    public void A_headless_run_sees_none_of_the_settings_of_the_process_that_starts_it_and_keeps_to_its_own_folders()
    {
        var shellData = ShellFolder("shell-data");
        var shellGallery = ShellFolder("shell-gallery");
        var script = Path.Combine(_folder.FullName, "script.txt");
        File.WriteAllText(script, "wait 1\nquit\n");
        var shell = new Dictionary<string, string>
        {
            ["VELVETINE_DATA_DIR"] = shellData,
            ["VELVETINE_GALLERY_DIR"] = shellGallery,
            ["VELVETINE_REMOTE_CONFIG"] = "http://127.0.0.1:9/",
            ["VELVETINE_AD_APP_KEY"] = "from-the-shell",
        };
        // Records null for a variable that wasn't set; writing null back in the finally block
        // deletes it again, so later tests find the environment as it was.
        var before = shell.Keys.ToDictionary(name => name, Environment.GetEnvironmentVariable);
        ProcessResult result;
        try
        {
            foreach (var (name, value) in shell)
            {
                Environment.SetEnvironmentVariable(name, value);
            }

            // Only the script is handed over on purpose. It waits briefly and quits, which lets
            // the run end by itself.
            result = GameProcess.Run(GameProcess.GameDll, ["--headless"], Path.Combine(_folder.FullName, "run"), new() { ["VELVETINE_SCRIPT"] = script });
        }
        finally
        {
            foreach (var (name, value) in before)
            {
                Environment.SetEnvironmentVariable(name, value);
            }
        }

        Assert.True(result.ExitCode == 0, result.ToString());
        var log = File.ReadAllText(Path.Combine(_folder.FullName, "run", GameProcess.DataFolderName, "velvetine.log"));
        Assert.Contains("Remote values from nowhere", log);
        // The marker must be the sole entry: a file written by the child would add a second name,
        // and a cleared folder would leave none. Only names are compared, not the marker's text.
        Assert.Equal([Sentinel], Directory.GetFileSystemEntries(shellData).Select(Path.GetFileName));
        Assert.Equal([Sentinel], Directory.GetFileSystemEntries(shellGallery).Select(Path.GetFileName));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private string ShellFolder(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_folder.FullName, name)).FullName;
        File.WriteAllText(Path.Combine(folder, Sentinel), "a player's own");
        return folder;
    }
}
