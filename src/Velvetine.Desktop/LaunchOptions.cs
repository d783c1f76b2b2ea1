namespace Velvetine.Desktop;

/// <summary>The command line: <c>--headless</c> runs the game without a window, drawn on the CPU.</summary>
internal sealed record LaunchOptions(bool Headless, bool ShowHelp)
{
    public const string Usage = "Usage: Velvetine [--headless]   (VELVETINE_SCRIPT=<file> drives the game with a script)";

    /// <summary>Null, with <paramref name="error"/> set, when an argument is not understood.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var headless = false;
        var help = false;
        error = string.Empty;
        foreach (var arg in args)
        {
            switch (arg)
            {
                case "--headless":
                    headless = true;
                    break;
                case "--help":
                case "-h":
                    help = true;
                    break;
                default:
                    error = $"Unknown argument '{arg}'. {Usage}";
                    return null;
            }
        }

        return new LaunchOptions(headless, help);
    }
}
