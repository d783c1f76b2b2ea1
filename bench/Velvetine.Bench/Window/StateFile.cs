using System.Text.Json;

namespace Velvetine.Bench.Window;

/// <summary>Figures read from a dump the game's script wrote.</summary>
internal static class StateFile
{
    /// <summary>True when the dump shows <paramref name="screen"/> (home, gameplay, gallery) up.</summary>
    public static bool ShowsScreen(string path, string screen)
    {
        using var dump = JsonDocument.Parse(File.ReadAllText(path));
        return dump.RootElement.GetProperty("game").GetProperty("screens").TryGetProperty(screen, out var up) && up.GetBoolean();
    }

    /// <summary>The longest frame (update and draw) and the longest frame-start-to-frame-start interval since the dump before.</summary>
    public static (double LongestFrameMs, double LongestFrameIntervalMs) FrameTimes(string path)
    {
        using var dump = JsonDocument.Parse(File.ReadAllText(path));
        var root = dump.RootElement;
        return (root.GetProperty("longestFrameMs").GetDouble(), root.GetProperty("longestFrameIntervalMs").GetDouble());
    }
}
