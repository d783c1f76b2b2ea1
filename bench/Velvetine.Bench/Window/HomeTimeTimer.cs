using System.Globalization;
using Velvetine.Game.Startup;

namespace Velvetine.Bench.Window;

/// <summary>
/// Start to home in the window for a player whose consent is answered: from the process's start to the loading screen's
/// end as the game logs it, on every processor and on one alone, against the start-up gate the loading bar keeps. The
/// game is ended once it logged that line.
/// </summary>
internal static class HomeTimeTimer
{
    private const string LoadingDone = "Loading done at";
    private const string OneProcessor = "0";

    // The run is ended as soon as the line comes; on one busy processor the art alone can take many seconds.
    private const double LongestWaitSeconds = 60;

    public static int Run(int runs)
    {
        if (BuiltPrograms.Find() is not { } programs)
        {
            return 1;
        }

        var gate = TimeSpan.FromSeconds(GameManager.LoadingAfterStartUpSeconds).TotalMilliseconds;
        foreach (var (label, cpus) in new[] { ($"{Environment.ProcessorCount} processors", (string?)null), ("1 processor", OneProcessor) })
        {
            var times = new List<double>();
            for (var i = 0; i < runs; i++)
            {
                if (TimeToHome(programs, cpus) is not { } ms)
                {
                    return 1;
                }

                times.Add(ms);
            }

            var median = Median.Of(times);
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"start → home, consent answered, window, {label}: {median:0} ms (median of {runs}: {string.Join(", ", times.Select(t => t.ToString("0", CultureInfo.InvariantCulture)))}); the start-up gate {gate:0} ms; gate + {median - gate:0} ms"));
        }

        return 0;
    }

    private static double? TimeToHome(BuiltPrograms programs, string? cpus)
    {
        using var folder = new RunFolder();
        using var game = programs.StartGame(folder, new GameScript().Wait(LongestWaitSeconds).Quit(), cpus);
        if (game.WaitForOutput(LoadingDone) && GameLog.StampOf(game.Output, LoadingDone) is { } done)
        {
            return (done - game.StartTime).TotalMilliseconds;
        }

        game.Failed("never ended its loading screen");
        return null;
    }
}
