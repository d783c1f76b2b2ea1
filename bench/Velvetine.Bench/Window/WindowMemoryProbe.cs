using System.Globalization;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Bench.Window;

/// <summary>
/// The game's resident memory in its window, read from outside, against the empty window's in the same run: at home
/// (<see cref="AtHome"/>), and with the gallery open on 30 photos (<see cref="WithFullGallery"/>: 29 in the folder, the
/// visit's own photo the 30th, read once the gallery says its last thumbnail is shown).
/// </summary>
internal static class WindowMemoryProbe
{
    private const double EmptyWindowSeconds = 2;
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(1);

    public static int AtHome()
    {
        if (BuiltPrograms.Find() is not { } programs || EmptyWindowRun.Measure(programs, EmptyWindowSeconds) is not { } empty)
        {
            return 1;
        }

        using var folder = new RunFolder();
        var home = folder.PathOf("home.json");
        using var game = programs.StartGame(folder, new GameScript().ToHome().Dump(home).Wait(SettleTime.TotalSeconds * 3).Quit());
        if (!game.WaitForFile(home))
        {
            return game.Failed("never reached the home screen");
        }

        Thread.Sleep(SettleTime);
        var memory = ResidentMemory.Of(game.Id);
        if (game.Finish() != 0 || !StateFile.ShowsScreen(home, "home"))
        {
            return game.Failed("did not run to its end on the home screen");
        }

        Print("resident memory at home, window", memory, empty);
        return 0;
    }

    public static int WithFullGallery()
    {
        if (BuiltPrograms.Find() is not { } programs || EmptyWindowRun.Measure(programs, EmptyWindowSeconds) is not { } empty)
        {
            return 1;
        }

        using var folder = new RunFolder();
        folder.AddPhotos(PhotoFolder.MaxPhotos - 1);
        var script = new GameScript().ToHome().IntoSalon().Capture().OpenGallery().Quit();
        using var game = programs.StartGame(folder, script);
        if (!game.WaitForOutput($"last thumbnail, {PhotoFolder.MaxPhotos} in all"))
        {
            return game.Failed($"never showed a gallery of {PhotoFolder.MaxPhotos}");
        }

        Thread.Sleep(SettleTime);
        var memory = ResidentMemory.Of(game.Id);
        if (game.Finish() != 0)
        {
            return game.Failed("did not run to its end");
        }

        Print($"resident memory, gallery with {PhotoFolder.MaxPhotos} photos open, window", memory, empty);
        return 0;
    }

    private static void Print(string measure, ResidentMemory game, EmptyWindowRun empty) =>
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{measure}: {game}; empty window {empty.Memory}; {game.ResidentMegabytes / empty.Memory.ResidentMegabytes:0.0}× the empty window"));
}
