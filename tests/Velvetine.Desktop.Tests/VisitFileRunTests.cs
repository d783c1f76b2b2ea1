using System.Text;
using System.Text.Json;
using Velvetine.Game.Salon;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// The visit in progress in the built game, headless: it survives the process being killed at any moment, and the next
/// start offers to continue it or to start afresh.
/// </summary>
public sealed class VisitFileRunTests : IDisposable
{
    private const int Kills = 20;

    /// <summary>How long the styling script runs at most before a kill; its strokes go on far longer.</summary>
    private const int LongestStylingMs = 2500;

    private static readonly TimeSpan FirstStepWithin = TimeSpan.FromMinutes(1);

    // A first start: consent, the daily popup closed, the first card; then strokes of every kind without end.
    private static readonly string Opening = """
        wait 0.5
        click @BtnConsentAllow
        wait 3.5
        click @btnClose
        wait 0.5
        click @itemHome0
        wait 1.8

        """;

    // Six strokes of different tools over the hair.
    private static readonly string Strokes = """
        key Digit6
        drag 330,640 420,640 0.5
        key Digit7
        drag 660,640 760,640 0.5
        key C
        drag 420,460 660,460 0.4
        key Digit1
        drag 380,420 700,560 0.5
        key Digit5
        drag 700,470 760,760 0.4
        key Digit8
        drag 340,520 420,520 0.3

        """;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-visit-file-");

    private string DataFolder => Path.Combine(_folder.FullName, GameProcess.DataFolderName);

    private string VisitPath => Path.Combine(DataFolder, VisitFile.FileName);

    [Fact]
    public void Killed_at_random_moments_while_styling_the_game_always_leaves_no_visit_file_or_a_whole_one()
    {
        var script = WriteScript(Opening + string.Concat(Enumerable.Repeat(Strokes, 40)) + "quit\n");
        var random = new Random(18);
        var whole = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var run = Path.Combine(_folder.FullName, $"run{kill}");
            Directory.CreateDirectory(Path.Combine(run, GameProcess.DataFolderName));
            var path = Path.Combine(run, GameProcess.DataFolderName, VisitFile.FileName);
            using var process = GameProcess.Start(GameProcess.GameDll, ["--headless"], run, new() { ["VELVETINE_SCRIPT"] = script });
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!File.Exists(path) && !process.HasExited && waited.Elapsed < FirstStepWithin)
            {
                Thread.Sleep(5);
            }

            Thread.Sleep(random.Next(0, LongestStylingMs));
            Assert.False(process.HasExited, $"The styling script ended before kill {kill}.");
            process.Kill(entireProcessTree: true);
            process.WaitForExit();

            if (File.Exists(path))
            {
                var look = VisitLook.FromJson(File.ReadAllText(path, Encoding.UTF8));
                Assert.NotEmpty(look.Strands);
                whole++;
            }
        }

        Assert.True(whole > Kills / 2, $"Only {whole} of {Kills} kills found a visit file.");
    }

    /// <summary>The daily reward is still due at each start, so its popup comes first; the offer follows once it is closed.</summary>
    [Fact]
    public void The_next_start_offers_the_visit_continues_it_exactly_and_start_afresh_forgets_it()
    {
        var left = Path.Combine(_folder.FullName, "left.json");
        var offered = Path.Combine(_folder.FullName, "offered.json");
        var continued = Path.Combine(_folder.FullName, "continued.json");
        var afresh = Path.Combine(_folder.FullName, "afresh.json");

        Run(Opening + Strokes + $"wait 0.3\ndump {left}\nquit\n");
        Assert.True(File.Exists(VisitPath));
        var saved = VisitLook.FromJson(File.ReadAllText(VisitPath));

        Run($"""
            until !@LoadingUI 10
            wait 0.5
            click @btnClose
            until @popupContinueVisit 10
            wait 0.5
            dump {offered}
            click @btnContinue
            wait 1
            dump {continued}
            quit
            """);
        using (var offer = JsonDocument.Parse(File.ReadAllText(offered)))
        {
            Assert.Contains(PopupContinueQuestion(saved.CharacterId), offer.RootElement.GetProperty("texts").EnumerateObject().Select(text => text.Value.GetString()));

            // The offered guest's card shows above the question, and no other guest's.
            var portraits = offer.RootElement.GetProperty("scene").EnumerateArray().Select(path => path.GetString()!)
                .Where(path => path.StartsWith(PortraitsPath, StringComparison.Ordinal) && path.Count(c => c == '/') == PortraitsPath.Count(c => c == '/'));
            Assert.Equal([PortraitsPath + Game.Builders.ContinueVisitBuilder.PortraitName(saved.CharacterId)], portraits);
        }

        Assert.Equal(Visit(left), Visit(continued));
        Assert.Equal(saved.ToJson(), File.ReadAllText(VisitPath));

        Run($"""
            until !@LoadingUI 10
            wait 0.5
            click @btnClose
            until @popupContinueVisit 10
            wait 0.5
            click @btnAfresh
            wait 1
            dump {afresh}
            quit
            """);
        Assert.False(File.Exists(VisitPath));
        using var home = JsonDocument.Parse(File.ReadAllText(afresh));
        Assert.True(home.RootElement.GetProperty("game").GetProperty("screens").GetProperty("home").GetBoolean());
        Assert.DoesNotContain("popupContinueVisit", home.RootElement.GetProperty("game").GetProperty("popups").EnumerateArray().Select(popup => popup.GetString()));
    }

    public void Dispose() => _folder.Delete(recursive: true);


    private const string PortraitsPath = "Canvas/popupContinueVisit/_panel/portraitWindow/portraits/";

    private static string PopupContinueQuestion(int characterId) => Game.Home.PopupContinueVisit.Question(characterId);

    /// <summary>What the dump shows of the look: the strands, the worn accessories, the bubbles, the score and the usage record.</summary>
    private static string Visit(string dump)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(dump));
        var visit = document.RootElement.GetProperty("game").GetProperty("visit");
        return string.Join('\n', new[] { "strands", "worn", "bubbles", "pictureScore", "itemUsed", "charIDChoice" }.Select(name => visit.GetProperty(name).GetRawText()));
    }

    private string WriteScript(string script)
    {
        var path = Path.Combine(_folder.FullName, $"script{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, script);
        return path;
    }

    private void Run(string script)
    {
        Directory.CreateDirectory(DataFolder);
        var result = GameProcess.Run(GameProcess.GameDll, ["--headless"], _folder.FullName, new() { ["VELVETINE_SCRIPT"] = WriteScript(script) });
        Assert.True(result.ExitCode == 0, result.ToString());
    }
}
