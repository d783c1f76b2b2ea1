using System.Globalization;

namespace Velvetine.Bench.Window;

/// <summary>
/// What one run of the empty reference window measured: its own start to first frame and worst frame interval, which it
/// prints, and its resident memory, read from outside half a second after it settled.
/// </summary>
internal sealed record EmptyWindowRun(double FirstFrameMs, double LongestFrameIntervalMs, int Frames, ResidentMemory Memory)
{
    // The memory is read this long after it settled, so every run lasts longer than that.
    private const double ShortestRunSeconds = 1;
    private static readonly TimeSpan SettleTime = TimeSpan.FromMilliseconds(500);

    /// <summary>Runs the empty window <paramref name="seconds"/> (at least one) after it settled; null after saying why when it failed.</summary>
    public static EmptyWindowRun? Measure(BuiltPrograms programs, double seconds)
    {
        using var folder = new RunFolder();
        var ready = folder.PathOf("ready");
        using var window = programs.StartEmptyWindow(Math.Max(seconds, ShortestRunSeconds), ready);
        if (!window.WaitForFile(ready))
        {
            Console.Error.WriteLine($"The empty window never settled:\n{window.Output}");
            return null;
        }

        Thread.Sleep(SettleTime);
        var memory = ResidentMemory.Of(window.Id);
        var exitCode = window.Finish();
        var figures = Figures(window.Output);
        if (exitCode != 0 || !figures.ContainsKey("firstFrameMs") || !figures.ContainsKey("longestFrameIntervalMs"))
        {
            Console.Error.WriteLine($"The empty window exited with {exitCode}:\n{window.Output}");
            return null;
        }

        return new EmptyWindowRun(figures["firstFrameMs"], figures["longestFrameIntervalMs"], (int)figures.GetValueOrDefault("frames"), memory);
    }

    // Lines "name value".
    private static Dictionary<string, double> Figures(string output)
    {
        var figures = new Dictionary<string, double>();
        foreach (var line in output.Split('\n', StringSplitOptions.TrimEntries))
        {
            var parts = line.Split(' ');
            if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            {
                figures[parts[0]] = value;
            }
        }

        return figures;
    }
}
