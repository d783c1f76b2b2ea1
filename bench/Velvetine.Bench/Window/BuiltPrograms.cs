using System.Globalization;

namespace Velvetine.Bench.Window;

/// <summary>
/// The two programs the window measures start, both made the same way: the game's desktop program and the empty
/// reference window, built in Release (<see cref="Find"/>), or published for this machine with their assemblies
/// compiled ahead (ReadyToRun) as a player's copy is (<see cref="FindPublished"/>).
/// </summary>
internal sealed record BuiltPrograms(string Game, string EmptyWindow)
{
    public const string BuildCommand = "dotnet build -c Release src/Velvetine.Desktop && dotnet build -c Release bench/Velvetine.EmptyWindow";
    public const string PublishCommand =
        "dotnet publish -c Release -r linux-x64 --self-contained false src/Velvetine.Desktop -o artifacts/bench/game && "
        + "dotnet publish -c Release -r linux-x64 --self-contained false bench/Velvetine.EmptyWindow -o artifacts/bench/empty-window";
    public const string DisplayCommand = "LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s '-screen 0 1280x1024x24' dotnet run -c Release --project bench/Velvetine.Bench -- ...";

    private const string GameRelativePath = "src/Velvetine.Desktop/bin/Release/net10.0/Velvetine.dll";
    private const string EmptyWindowRelativePath = "bench/Velvetine.EmptyWindow/bin/Release/net10.0/Velvetine.EmptyWindow.dll";
    private const string PublishedGameRelativePath = "artifacts/bench/game/Velvetine.dll";
    private const string PublishedEmptyWindowRelativePath = "artifacts/bench/empty-window/Velvetine.EmptyWindow.dll";

    /// <summary>The game in its window, on <paramref name="folder"/>, driven by <paramref name="script"/>; with <paramref name="cpus"/> only on those processors.</summary>
    public ChildProcess StartGame(RunFolder folder, GameScript script, string? cpus = null) =>
        ChildProcess.Start(Game, [], folder.GameSettings(script), cpus);

    /// <summary>The empty window, run <paramref name="seconds"/> once settled; it writes <paramref name="readyFile"/> as it settles.</summary>
    public ChildProcess StartEmptyWindow(double seconds, string readyFile) =>
        ChildProcess.Start(EmptyWindow, [seconds.ToString(CultureInfo.InvariantCulture), readyFile], new Dictionary<string, string>());

    /// <summary>Both Release builds, or null after saying what is missing: a display to open windows on, or a build.</summary>
    public static BuiltPrograms? Find() => Locate(GameRelativePath, EmptyWindowRelativePath, $"The game and the empty window must be built first: {BuildCommand}");

    /// <summary>Both published programs, or null after saying what is missing: a display to open windows on, or the publish.</summary>
    public static BuiltPrograms? FindPublished() =>
        Locate(PublishedGameRelativePath, PublishedEmptyWindowRelativePath, $"The published game and empty window are measured once they are published: {PublishCommand}");

    private static BuiltPrograms? Locate(string gamePath, string emptyWindowPath, string missing)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine($"The window measures need a display; run them under Xvfb: {DisplayCommand}");
            return null;
        }

        var root = RepositoryRoot.Find();
        var programs = root is null
            ? null
            : new BuiltPrograms(Path.Combine(root, gamePath), Path.Combine(root, emptyWindowPath));
        if (programs is null || !File.Exists(programs.Game) || !File.Exists(programs.EmptyWindow))
        {
            Console.Error.WriteLine(missing);
            return null;
        }

        return programs;
    }
}
