using System.Globalization;

namespace Velvetine.Bench.Window;

/// <summary>
/// Start to first frame in the window, the game's against the empty window's, each as the program itself counts it
/// from its process's start to the end of its first frame's drawing; the two run in turn, the median of each is shown.
/// </summary>
internal static class FirstFrameTimer
{
    private const double EmptyWindowSeconds = 1;

    public static int Run(int runs)
    {
        if (BuiltPrograms.Find() is not { } programs)
        {
            return 1;
        }

        var game = new List<double>();
        var empty = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            if (EmptyWindowRun.Measure(programs, EmptyWindowSeconds) is not { } reference || GameFirstFrame(programs) is not { } firstFrame)
            {
                return 1;
            }

            empty.Add(reference.FirstFrameMs);
            game.Add(firstFrame);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  run {i + 1}: game {firstFrame:0} ms, empty window {reference.FirstFrameMs:0} ms"));
        }

        var (gameMedian, emptyMedian) = (Median.Of(game), Median.Of(empty));
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"start → first frame, window: {gameMedian:0} ms; empty window {emptyMedian:0} ms (medians of {runs}); {gameMedian / emptyMedian:0.00}× the empty window"));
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
