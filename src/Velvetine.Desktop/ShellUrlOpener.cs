using System.ComponentModel;
using System.Diagnostics;
using Velvetine.Engine.Diagnostics;
using Velvetine.Game.Screens;

namespace Velvetine.Desktop;

/// <summary>
/// Opens links with the desktop's own handler: xdg-open on Linux, the shell elsewhere. The link is passed as one
/// argument, never through a shell. On Linux the handler is watched off the main loop: when it ends with an error (no
/// program takes the link's scheme) the log says so, with what the handler printed.
/// </summary>
internal sealed class ShellUrlOpener(string linuxHandler = ShellUrlOpener.LinuxHandler) : IUrlOpener
{
    public const string LinuxHandler = "xdg-open";

    public bool TryOpen(string url)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Start(new ProcessStartInfo(url) { UseShellExecute = true }, url) is not null;
        }

        var info = new ProcessStartInfo(linuxHandler) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(url);
        if (Start(info, url) is not { } handler)
        {
            return false;
        }

        _ = WatchAsync(handler, url);
        return true;
    }

    private static Process? Start(ProcessStartInfo info, string url)
    {
        try
        {
            return Process.Start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No program could be started for {url} ({e.Message}).");
            return null;
        }
    }

    private async Task WatchAsync(Process handler, string url)
    {
        using (handler)
        {
            var output = handler.StandardOutput.ReadToEndAsync();
            var errors = handler.StandardError.ReadToEndAsync();
            await handler.WaitForExitAsync().ConfigureAwait(false);
            var printed = (await errors.ConfigureAwait(false)).Trim();
            await output.ConfigureAwait(false);
            if (handler.ExitCode != 0)
            {
                Log.Warning($"No program answered {url} ({linuxHandler} ended with code {handler.ExitCode}{(printed.Length > 0 ? ": " + printed : string.Empty)}).");
            }
        }
    }
}
