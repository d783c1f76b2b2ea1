using System.Globalization;

namespace Velvetine.EmptyWindow;

/// <summary>
/// <c>[seconds] [ready-file]</c>: opens the empty window, runs it that long after it settled (3 s unless told) and
/// prints what it measured, one <c>name value</c> line each. The ready file, when named, is written once it settled, so
/// a caller knows when to read its memory.
/// </summary>
public static class Program
{
    private const double DefaultSeconds = 3;

    public static int Main(string[] args)
    {
        var seconds = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var asked) && asked > 0
            ? asked
            : DefaultSeconds;
        using var window = new EmptyWindow(TimeSpan.FromSeconds(seconds), args.Length > 1 ? args[1] : null);
        window.Run();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"firstFrameMs {window.FirstFrameMs:0}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"longestFrameIntervalMs {window.LongestIntervalMs:0.00}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames {window.Frames}"));
        return 0;
    }
}
