/*
 * Answers from environment variables and a search of the PATH folders, evaluated afresh at each
 * call; the display tests' attributes use it to decide whether to skip.
 */
namespace Velvetine.Desktop.Tests;

/// <summary>Where the window tests get an X display: the one set, or a fresh Xvfb started through xvfb-run.</summary>
internal static class Display
{
    public const string XvfbRun = "xvfb-run";

    /// <summary>
    /// With -a xvfb-run picks a free display number; the text after -s must stay one argument, as
    /// it is passed on to Xvfb.
    /// </summary>
    public static readonly string[] XvfbRunArguments = ["-a", "-s", "-screen 0 1280x1024x24"];

    public static bool IsSet => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool XvfbRunExists => FindOnPath(XvfbRun) is not null;

    public static bool XdotoolExists => FindOnPath("xdotool") is not null;

    private static string? FindOnPath(string program)
    {
        // An unset PATH gives no folders and so null.
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
