using System.Globalization;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Bench.Window;

/// <summary>
/// The worst frame intervals of the game's window, frame start to next frame start with the swap inside, through the
/// steps of play that hitch, each read from the dump after it; beside each the game's older figure, update and draw
/// alone. Against the empty window's worst interval over the same length of time in the same run. The gallery opened
/// is one of 30 photos: 29 in the folder, the visit's own the 30th.
/// </summary>
internal static class FrameIntervalProbe
{
    private const double EmptyWindowSeconds = 10;

    /// <summary>The steps measured, in the order they are played; the entry to the salon is shown but is none of them.</summary>
    private static readonly (string Name, string Label, bool Measured, Func<GameScript, GameScript> Step)[] Steps =
    [
        ("cards", "dragging the home cards", true, script => script.DragHomeCards()),
        ("salon", "(entering the salon)", false, script => script.IntoSalon()),
        ("tool", "holding a tool", true, script => script.HoldTool()),
        ("palette", "sliding the palette", true, script => script.SlidePalette()),
        ("capture", "capturing", true, script => script.Capture()),
        ("gallery", $"opening a gallery of {PhotoFolder.MaxPhotos}", true, script => script.OpenGallery()),
    ];

    public static int Run()
    {
        if (BuiltPrograms.Find() is not { } programs || EmptyWindowRun.Measure(programs, EmptyWindowSeconds) is not { } empty)
        {
            return 1;
        }

        using var folder = new RunFolder();
        folder.AddPhotos(PhotoFolder.MaxPhotos - 1);
        var script = new GameScript().ToHome().Dump(folder.PathOf("start.json"));
        foreach (var (name, _, _, step) in Steps)
        {
            step(script).Dump(folder.PathOf(name + ".json"));
        }

        using var game = programs.StartGame(folder, script.Quit());
        if (game.Finish() != 0
            || Steps.Any(step => !File.Exists(folder.PathOf(step.Name + ".json")))
            || !StateFile.ShowsScreen(folder.PathOf(Steps[^1].Name + ".json"), "gallery"))
        {
            return game.Failed("did not play every step to the gallery");
        }

        Console.WriteLine($"worst frame interval, window (frame start to next frame start, swap included); the empty window's over {EmptyWindowSeconds:0} s: {empty.LongestFrameIntervalMs.ToString("0.0", CultureInfo.InvariantCulture)} ms ({empty.Frames} frames)");
        Console.WriteLine($"{"step",-28} {"interval",10} {"× empty",8} {"update+draw",12}");
        var worst = 0d;
        foreach (var (name, label, measured, _) in Steps)
        {
            var (frame, interval) = StateFile.FrameTimes(folder.PathOf(name + ".json"));
            worst = measured ? Math.Max(worst, interval) : worst;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{label,-28} {interval,7:0.0} ms {interval / empty.LongestFrameIntervalMs,7:0.00}× {frame,9:0.0} ms"));
        }

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"worst over the measured steps: {worst:0.0} ms; empty window {empty.LongestFrameIntervalMs:0.0} ms; {worst / empty.LongestFrameIntervalMs:0.00}× the empty window"));
        return 0;
    }
}
