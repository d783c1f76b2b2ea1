using System.Diagnostics;

namespace Velvetine.Desktop.Tests;

/// <summary>Runs xdotool against the test display, as a player's mouse and keyboard would act on the window.</summary>
internal static class Xdotool
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    /// <summary>What xdotool printed, trimmed; it throws when xdotool fails or does not finish.</summary>
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Timeout) || process.ExitCode != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed");
        }

        return output.Trim();
    }
}
