using System.Globalization;

namespace Velvetine.Bench.Window;

/// <summary>
/// Start to first frame in the window, the game's against the empty window's, each as the program itself counts it
/// from its process's start to the end of its first frame's drawing; the two run in turn, the median of each is shown.
/// The Release builds are measured, and, once published, the programs as a player's copy runs them (compiled ahead),
/// each pair made the same way, all four in turn within every run.
/// </summary>
internal static class FirstFrameTimer
{
    private const double EmptyWindowSeconds = 1;

    public static int Run(int runs)
    {
        if (BuiltPrograms.Find() is not { } built)
        {
            return 1;
        }

        var pairs = new List<(string Name, BuiltPrograms Programs, List<double> Game, List<double> Empty)> { ("Release build", built, [], []) };
        if (BuiltPrograms.FindPublished() is { } published)
        {
            pairs.Add(("published, compiled ahead", published, [], []));
        }

        for (var i = 0; i < runs; i++)
        {
            foreach (var (name, programs, game, empty) in pairs)
            {
                if (EmptyWindowRun.Measure(programs, EmptyWindowSeconds) is not { } reference || GameFirstFrame(programs) is not { } firstFrame)
                {
                    return 1;
                }

                empty.Add(reference.FirstFrameMs);
                game.Add(firstFrame);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  run {i + 1}, {name}: game {firstFrame:0} ms, empty window {reference.FirstFrameMs:0} ms"));
            }
        }

        foreach (var (name, _, game, empty) in pairs)
        {
            var (gameMedian, emptyMedian) = (Median.Of(game), Median.Of(empty));
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"start → first frame, window, {name}: {gameMedian:0} ms; empty window {emptyMedian:0} ms (medians of {runs}); {gameMedian / emptyMedian:0.00}× the empty window"));
        }

        return 0;
    }

    private static double? GameFirstFrame(BuiltPrograms programs)
    {
        using var folder = new RunFolder();
        using var game = programs.StartGame(folder, new GameScript().Quit());
        var exitCode = game.Finish();
        if (exitCode == 0 && GameLog.Milliseconds(game.Output, GameLog.FirstFrame()) is { } firstFrame)
        {
            return firstFrame;
        }

        game.Failed("logged no first frame");
        return null;
    }
}
