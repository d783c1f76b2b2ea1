using System.Globalization;

namespace Velvetine.Bench.Window;

/// <summary>The two programs the window measures start, both built in Release: the game's desktop program and the empty reference window.</summary>
internal sealed record BuiltPrograms(string Game, string EmptyWindow)
{
    public const string BuildCommand = "dotnet build -c Release src/Velvetine.Desktop && dotnet build -c Release bench/Velvetine.EmptyWindow";
    public const string DisplayCommand = "LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s '-screen 0 1280x1024x24' dotnet run -c Release --project bench/Velvetine.Bench -- ...";

    private const string GameRelativePath = "src/Velvetine.Desktop/bin/Release/net10.0/Velvetine.dll";
    private const string EmptyWindowRelativePath = "bench/Velvetine.EmptyWindow/bin/Release/net10.0/Velvetine.EmptyWindow.dll";

    /// <summary>The game in its window, on <paramref name="folder"/>, driven by <paramref name="script"/>; with <paramref name="cpus"/> only on those processors.</summary>
    public ChildProcess StartGame(RunFolder folder, GameScript script, string? cpus = null) =>
        ChildProcess.Start(Game, [], folder.GameSettings(script), cpus);

    /// <summary>The empty window, run <paramref name="seconds"/> once settled; it writes <paramref name="readyFile"/> as it settles.</summary>
    public ChildProcess StartEmptyWindow(double seconds, string readyFile) =>
        ChildProcess.Start(EmptyWindow, [seconds.ToString(CultureInfo.InvariantCulture), readyFile], new Dictionary<string, string>());

    /// <summary>Both programs, or null after saying what is missing: a display to open windows on, or a build.</summary>
    public static BuiltPrograms? Find()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine($"The window measures need a display; run them under Xvfb: {DisplayCommand}");
            return null;
        }

        var root = RepositoryRoot.Find();
        var programs = root is null
            ? null
            : new BuiltPrograms(Path.Combine(root, GameRelativePath), Path.Combine(root, EmptyWindowRelativePath));
        if (programs is null || !File.Exists(programs.Game) || !File.Exists(programs.EmptyWindow))
        {
            Console.Error.WriteLine($"The game and the empty window must be built first: {BuildCommand}");
            return null;
        }

        return programs;
    }
}
