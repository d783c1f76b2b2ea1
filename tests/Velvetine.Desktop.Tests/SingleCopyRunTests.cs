/*
 * Starts real game processes to check that a data folder serves one running copy at a time. Both
 * tests launch a copy on a long script and poll for its log file, taken as the sign that it holds
 * the folder. One then starts a second copy on that folder; the other kills the holder and starts
 * the game there again. GameProcess.Start hands back a live process to kill, while Run returns
 * once the game has ended.
 */
namespace Velvetine.Desktop.Tests;

public sealed class SingleCopyRunTests : IDisposable
{
    private static readonly TimeSpan LockTakenWithin = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-single-copy-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_the_game_runs_and_leaves_the_first_alone()
    {
        var script = Path.Combine(_folder.FullName, "long.txt");
        // The 600-second wait keeps the copy alive until the test kills it.
        File.WriteAllText(script, "wait 600\nquit\n");
        var first = Path.Combine(_folder.FullName, "first");
        var dataFolder = Path.Combine(first, GameProcess.DataFolderName);
        using var running = GameProcess.Start(GameProcess.GameDll, ["--headless"], first, new() { ["VELVETINE_SCRIPT"] = script });
        try
        {
            var log = Path.Combine(dataFolder, "velvetine.log");
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // An early exit also ends the polling, so the assertion below reports it without
            // waiting out the full minute.
            while (!File.Exists(log) && !running.HasExited && waited.Elapsed < LockTakenWithin)
            {
                Thread.Sleep(20);
            }

            Assert.False(running.HasExited, "The first copy ended before the second started.");
            // The second copy runs in a folder of its own; only the VELVETINE_DATA_DIR variable
            // makes it meet the first.
            var second = GameProcess.Run(GameProcess.GameDll, ["--headless"], Path.Combine(_folder.FullName, "second"), new()
            {
                ["VELVETINE_DATA_DIR"] = dataFolder,
                ["VELVETINE_SCRIPT"] = script,
            });

            Assert.Equal(0, second.ExitCode);
            Assert.Equal($"Velvetine is already running with the data folder {dataFolder}.", second.Output.Trim());
            Assert.False(running.HasExited, "The second copy stopped the first.");
        }
        finally
        {
            // Disposing a Process does not end it, so the copy is killed and awaited here, before
            // the temporary folder is deleted.
            running.Kill(entireProcessTree: true);
            running.WaitForExit();
        }
    }

    [Fact]
    public void The_folder_is_free_again_once_the_copy_holding_it_is_killed()
    {
        var script = Path.Combine(_folder.FullName, "long.txt");
        File.WriteAllText(script, "wait 600\nquit\n");
        var quick = Path.Combine(_folder.FullName, "quick.txt");
        File.WriteAllText(quick, "wait 1\nquit\n");
        var run = Path.Combine(_folder.FullName, "run");
        var dataFolder = Path.Combine(run, GameProcess.DataFolderName);
        using (var killed = GameProcess.Start(GameProcess.GameDll, ["--headless"], run, new() { ["VELVETINE_SCRIPT"] = script }))
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!File.Exists(Path.Combine(dataFolder, "velvetine.log")) && !killed.HasExited && waited.Elapsed < LockTakenWithin)
            {
                Thread.Sleep(20);
            }

            // A killed process gets no chance to tidy up, so the next start has to cope with
            // whatever was left in the folder.
            killed.Kill(entireProcessTree: true);
            killed.WaitForExit();
        }

        var again = GameProcess.Run(GameProcess.GameDll, ["--headless"], run, new() { ["VELVETINE_SCRIPT"] = quick });

        Assert.Equal(0, again.ExitCode);
        // The exit code alone proves little, since a refused copy also exits with 0; the message
        // tells the two apart.
        Assert.DoesNotContain("already running", again.Output);
    }
}
