using System.Text.Json;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// A whole salon visit played by a script in the built game, headless, on a first start of a player who has seen the
/// tutorials: the daily popup closed, the first card, every tool once by its key, then the palette turned to the hat
/// page by a swipe, the next button and the arrow key, a hat chosen there, dragged off with the empty hand, chosen
/// again and dragged about on the head.
/// </summary>
public sealed class SalonVisitRunTests : IDisposable
{
    /// <summary>Usage entries a first use scores: the ten tool families and the curlers.</summary>
    private static readonly int[] ScoredEntries = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 15];

    private const int HatEntry = 12;
    private const int HatPage = 8;

    /// <summary>The analytics events of the script's tool keys, in order: a key is a click on the tool's button.</summary>
    private static readonly string[] ToolEvents =
    [
        "ev_tool_shampoo", "ev_tool_shower", "ev_tool_towel", "ev_tool_hairdryer", "ev_tool_brush", "ev_tool_scissors",
        "ev_tool_hairgrowth", "ev_tool_curl_1", "ev_tool_curl_2", "ev_tool_hairstraightener", "ev_tool_braid_1",
        "ev_tool_braid_2", "ev_tool_hairspray_1", "ev_tool_hairspray_2",
    ];

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-visit-");

    [Fact]
    public void A_visit_with_every_tool_and_a_hat_changes_the_strands_records_each_use_and_scores_three_to_five_a_tool()
    {
        var before = Path.Combine(_folder.FullName, "before.json");
        var onHatPage = Path.Combine(_folder.FullName, "hat-page.json");
        var draggedOff = Path.Combine(_folder.FullName, "dragged-off.json");
        var after = Path.Combine(_folder.FullName, "after.json");

        // A first start: the player answers the consent question, and the loading screen goes 3 s later, leaving the
        // home screen with the daily popup; the player closes it and takes the first card. Reference
        // pixels: the hair spans about x 330..760 and y 250..800; the hat's zone is around y 430; the palette lies below
        // y 1360. Each page slide takes a second. A hat dragged off is only forgotten by its next choice and worn by the
        // one after.
        var result = Run($"""
            wait 0.5
            click @BtnConsentAllow
            wait 3.5
            click @btnClose
            wait 0.5
            click @itemHome0
            wait 1.8
            dump {before}
            key Digit1
            drag 380,420 700,560 0.8
            key Digit2
            drag 360,330 720,330 0.8
            key Digit3
            drag 380,520 300,800 0.6
            key Digit4
            drag 540,260 620,260 0.5
            key Digit5
            drag 700,470 760,760 0.6
            key Digit6
            drag 330,640 420,640 0.8
            key Digit7
            drag 660,640 760,640 0.8
            key Digit8
            drag 340,520 420,520 0.4
            key Digit9
            drag 660,520 740,520 0.4
            key Digit0
            drag 500,420 580,420 0.4
            key Q
            drag 340,600 400,600 0.4
            key W
            drag 680,600 740,600 0.4
            key C
            key C
            drag 420,460 660,460 0.6
            drag 900,1750 300,1750 0.3
            wait 1.1
            click @btnNext
            wait 1.1
            key Right
            wait 1.1
            key Right
            wait 1.1
            key Right
            wait 1.1
            key Right
            wait 1.1
            key Right
            wait 1.1
            dump {onHatPage}
            click @cell_hat_17
            key N
            drag 540,420 150,1000 0.5
            wait 0.3
            dump {draggedOff}
            click @cell_hat_17
            click @cell_hat_17
            drag 540,420 560,440 0.5
            wait 0.5
            dump {after}
            quit
            """);

        Assert.True(result.ExitCode == 0, result.ToString());
        using var start = JsonDocument.Parse(File.ReadAllText(before));
        using var end = JsonDocument.Parse(File.ReadAllText(after));
        var visit = end.RootElement.GetProperty("game").GetProperty("visit");

        using var hatPage = JsonDocument.Parse(File.ReadAllText(onHatPage));
        var palette = hatPage.RootElement.GetProperty("game").GetProperty("palette");
        Assert.Equal(HatPage, palette.GetProperty("_currentPage").GetInt32());
        Assert.True(palette.GetProperty("isCanTouch").GetBoolean());
        Assert.Equal("cell_hat_17", palette.GetProperty("pageCells")[0].GetProperty("name").GetString());
        using var off = JsonDocument.Parse(File.ReadAllText(draggedOff));
        var offVisit = off.RootElement.GetProperty("game").GetProperty("visit");
        Assert.False(offVisit.GetProperty("worn").TryGetProperty("hat", out _));
        Assert.False(offVisit.GetProperty("itemUsed")[HatEntry].GetBoolean());

        var used = visit.GetProperty("itemUsed").EnumerateArray().Select(entry => entry.GetBoolean()).ToArray();
        Assert.Equal(ScoredEntries.Append(HatEntry).Order(), Enumerable.Range(0, used.Length).Where(i => used[i]));
        Assert.InRange(visit.GetProperty("pictureScore").GetInt32(), 50 + (3 * ScoredEntries.Length), 50 + (5 * ScoredEntries.Length));
        Assert.Equal(17, visit.GetProperty("worn").GetProperty("hat").GetInt32());
        Assert.Equal("NULL", visit.GetProperty("_typeChoice").GetString());

        var first = Strands(start.RootElement.GetProperty("game").GetProperty("visit"));
        var last = Strands(visit);
        Assert.Equal(first.Length, last.Length);
        Assert.Contains(last.Zip(first), pair => pair.First.Length < pair.Second.Length);
        Assert.Contains(last.Zip(first), pair => pair.First.Length > pair.Second.Length);
        Assert.Contains(last, strand => strand.Color == 1);
        Assert.InRange(last.Select(strand => strand.Style / 3).Distinct().Count(), 3, 5);
        Assert.Contains(last.Zip(first), pair => Math.Abs(pair.First.Rotation - pair.Second.Rotation) > 10);

        var events = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString());
        Assert.Equal(
            ["ev_user_first_open", "ev_start_session", "ev_choose_character_1", "start_level_001", .. ToolEvents, "ev_tool_hat_18", "ev_tool_hat_18", "ev_tool_hat_18"],
            events);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private string DataFolder => Path.Combine(_folder.FullName, GameProcess.DataFolderName);

    private static (int Style, int Color, double Length, double Rotation)[] Strands(JsonElement visit) =>
        [.. visit.GetProperty("strands").EnumerateArray().Select(strand => (
            strand.GetProperty("_hairIndex").GetInt32(),
            strand.GetProperty("_hairColor").GetInt32(),
            strand.GetProperty("_hairLength").GetDouble(),
            strand.GetProperty("rotation").GetDouble()))];

    private ProcessResult Run(string script)
    {
        var scriptPath = Path.Combine(_folder.FullName, "visit.txt");
        File.WriteAllText(scriptPath, script);
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "preferences.json"), """{ "IsDoneAccessoryTut": 1, "IsDoneTutItem": 1 }""");
        return GameProcess.Run(GameProcess.GameDll, ["--headless"], _folder.FullName, new() { ["VELVETINE_SCRIPT"] = scriptPath });
    }
}
