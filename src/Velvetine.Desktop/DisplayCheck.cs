using System.Runtime.InteropServices;

namespace Velvetine.Desktop;

/// <summary>
/// Tells before SDL starts whether a window can open. On Linux SDL would otherwise fall back to an invisible
/// off-screen driver when the X display is missing or unreachable, and the game would run with nobody seeing it.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Null when a window can open; otherwise why not, as part of a sentence.</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            if (!CanOpenX11Display())
            {
                return $"the X display '{display}' cannot be opened";
            }

            _ = SetEnvironment("SDL_VIDEODRIVER", "x11", 1);
            return null;
        }

        return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "DISPLAY is not set" : null;
    }

    private static bool CanOpenX11Display()
    {
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>SDL reads its driver from the C environment, which <see cref="Environment.SetEnvironmentVariable(string, string)"/> leaves alone.</summary>
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
