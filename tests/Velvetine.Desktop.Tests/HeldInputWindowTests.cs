using System.Text.Json;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// The real game in its window, played through the X server by xdotool as a person plays it (see
/// <see cref="HeldInputProbe"/>): a held drag moves what it holds while the button is still down, and a key tap or
/// click shorter than a frame still counts.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class HeldInputWindowTests : IDisposable
{
    /// <summary>The probe's held drag on the card row, in canvas pixels.</summary>
    private const double RowDragDistance = 400;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-held-");

    [DisplayFact]
    public void Held_drags_move_the_card_row_and_the_scissors_in_the_window_and_a_short_key_tap_takes_the_tool()
    {
        var data = Path.Combine(_folder.FullName, GameProcess.DataFolderName);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{ "ConsentPersonalisedAds": 1, "IsDoneAccessoryTut": 1, "IsDoneTutItem": 1 }""");

        var result = GameProcess.Run(GameProcess.TestDll, ["held-input", _folder.FullName], _folder.FullName, new()
        {
            ["VELVETINE_CLOCK"] = "2026-06-01T12:00:00",
            ["VELVETINE_SEED"] = "1",
        }, onDisplay: true);

        var home = Game("home.json", result).GetProperty("home");
        var held = Game("held.json", result).GetProperty("home");
        Assert.True(held.GetProperty("dragging").GetBoolean());
        var moved = home.GetProperty("contentX").GetDouble() - held.GetProperty("contentX").GetDouble();
        Assert.InRange(moved, RowDragDistance * 0.75, RowDragDistance * 1.25);
        Assert.True(result.ExitCode == 0, result.ToString());

        var salon = Game("salon.json", result);
        var cut = Game("cut.json", result);
        Assert.True(salon.GetProperty("visit").GetProperty("IsStart").GetBoolean());
        Assert.Equal("scissors", cut.GetProperty("palette").GetProperty("chosenTool").GetString());
        Assert.Single(cut.GetProperty("analytics").GetProperty("sent").EnumerateArray(), name => name.GetString() == "ev_tool_scissors");

        // Headless, the same stroke shortens 14 of the 15 strands; held still where it began it shortens 5.
        var before = Lengths(salon);
        var after = Lengths(cut);
        var shortened = before.Zip(after).Count(pair => pair.Second < pair.First - 1e-6);
        Assert.InRange(shortened, 8, before.Length);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private JsonElement Game(string dump, ProcessResult run)
    {
        var path = Path.Combine(_folder.FullName, dump);
        Assert.True(File.Exists(path), $"no {dump}: {run}");
        using var state = JsonDocument.Parse(File.ReadAllText(path));
        return state.RootElement.GetProperty("game").Clone();
    }

    private static double[] Lengths(JsonElement game) =>
        [.. game.GetProperty("visit").GetProperty("strands").EnumerateArray().Select(strand => strand.GetProperty("_hairLength").GetDouble())];
}
