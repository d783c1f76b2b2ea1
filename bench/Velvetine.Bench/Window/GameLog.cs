using System.Globalization;
using System.Text.RegularExpressions;

namespace Velvetine.Bench.Window;

/// <summary>Figures read from what the game logged: its lines start with a local time stamp to the millisecond.</summary>
internal static partial class GameLog
{
    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";

    /// <summary>The number in the first match of <paramref name="pattern"/> (its group "ms"), or null.</summary>
    public static double? Milliseconds(string output, Regex pattern) =>
        pattern.Match(output) is { Success: true } match
            ? double.Parse(match.Groups["ms"].Value, NumberStyles.Float, CultureInfo.InvariantCulture)
            : null;

    /// <summary>The time stamp of the first line that contains <paramref name="text"/>, or null.</summary>
    public static DateTime? StampOf(string output, string text)
    {
        foreach (var line in output.Split('\n'))
        {
            if (line.Contains(text, StringComparison.Ordinal)
                && line.Length >= StampFormat.Length
                && DateTime.TryParseExact(line[..StampFormat.Length], StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var stamp))
            {
                return stamp;
            }
        }

        return null;
    }

    [GeneratedRegex(@"First frame drawn (?<ms>\d+) ms after the process started")]
    public static partial Regex FirstFrame();

    [GeneratedRegex(@"Photo \S+ written (?<ms>[\d.]+) ms after the shot")]
    public static partial Regex PhotoWritten();

    [GeneratedRegex(@"The gallery shows its last thumbnail, (?<count>\d+) in all, (?<ms>\d+) ms after it opened")]
    public static partial Regex GalleryShown();
}
