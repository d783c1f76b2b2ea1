using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// The end of a visit played by a script in the built game, headless, on a first start: the first card, the palette
/// turned to its last page, done, a background from the bag, the photo after the question, the copy to the device
/// gallery and the next character. Headless frames wait for the photo's worker, so what follows the photo comes at the
/// frame after the shot and in the order a player sees it in the window.
/// </summary>
public sealed partial class PhotoRunTests : IDisposable
{
    private const int PageTurns = 9;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-photo-");

    [Fact]
    public void A_visit_ends_with_a_scored_1080_by_1920_photo_in_the_photo_folder_and_its_copy_in_the_gallery()
    {
        var justAfterShot = Path.Combine(_folder.FullName, "shot.json");
        var result = Path.Combine(_folder.FullName, "result.json");
        var next = Path.Combine(_folder.FullName, "next.json");
        var script = new StringBuilder();
        // A first start of a player who has seen the tutorials: consent, the daily popup closed, the first card.
        script.AppendLine("wait 0.5").AppendLine("click @BtnConsentAllow").AppendLine("wait 3.5")
            .AppendLine("click @btnClose").AppendLine("wait 0.5").AppendLine("click @itemHome0").AppendLine("wait 1.8");
        for (var turn = 0; turn < PageTurns; turn++)
        {
            script.AppendLine("click @btnNext").AppendLine("wait 1.2");
        }

        // The background bag's third cell, in scene order, is background 1 (the hearts).
        script.AppendLine($"""
            click @btnDone
            wait 1.2
            click @btnBgBag
            wait 0.6
            click @prfItemBgBag#3
            wait 0.5
            click @btnCapture
            wait 0.4
            click @btnConfirm
            wait 1.9
            dump {justAfterShot}
            wait 0.6
            dump {result}
            click @btnDownload
            wait 1
            click @btnPlayEnd
            wait 1
            dump {next}
            quit
            """);

        var run = Run(script.ToString());

        Assert.True(run.ExitCode == 0, run.ToString());
        var photo = Assert.Single(Directory.GetFiles(Path.Combine(DataFolder, "SaveImages")));
        Assert.Matches(PhotoName(), Path.GetFileName(photo));
        var bytes = File.ReadAllBytes(photo);
        using (var picture = SKBitmap.Decode(bytes))
        {
            Assert.Equal((1080, 1920), (picture.Width, picture.Height));
        }

        var copy = Assert.Single(Directory.GetFiles(Path.Combine(_folder.FullName, GameProcess.GalleryFolderName)));
        Assert.Equal(Path.GetFileName(photo), Path.GetFileName(copy));
        Assert.Equal(bytes, File.ReadAllBytes(copy));

        // The shot comes 1.8 s after the question (focus, then flash): a tenth of a second on, the photo is written.
        using (var shotState = JsonDocument.Parse(File.ReadAllText(justAfterShot)))
        {
            Assert.Contains("Canvas/GamePlayUI/btnPlayEnd", shotState.RootElement.GetProperty("scene").EnumerateArray().Select(e => e.GetString()));
            Assert.Contains("ev_camera_50", shotState.RootElement.GetProperty("game").GetProperty("analytics").GetProperty("sent").EnumerateArray().Select(e => e.GetString()));
        }

        using var resultState = JsonDocument.Parse(File.ReadAllText(result));
        var score = resultState.RootElement.GetProperty("game").GetProperty("visit").GetProperty("pictureScore").GetInt32();
        Assert.InRange(score, 53, 55);
        using var nextState = JsonDocument.Parse(File.ReadAllText(next));
        var character = nextState.RootElement.GetProperty("game").GetProperty("visit").GetProperty("charIDChoice").GetInt32();
        Assert.InRange(character, 3, 14);
        Assert.DoesNotContain(character, new[] { 3, 7, 8, 10, 11 });

        var events = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!)
            .Where(name => name is "ev_done_click" or "ev_camera_click" or "ev_camera_50" or "ev_download_click" or "ev_next_click" || name.StartsWith("ev_tool_background_", StringComparison.Ordinal));
        Assert.Equal(["ev_done_click", "ev_tool_background_2", "ev_camera_click", "ev_camera_50", "ev_download_click", "ev_next_click"], events);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private string DataFolder => Path.Combine(_folder.FullName, GameProcess.DataFolderName);

    [GeneratedRegex(@"^Photo\d{14}\.jpg$")]
    private static partial Regex PhotoName();

    private ProcessResult Run(string script)
    {
        var scriptPath = Path.Combine(_folder.FullName, "visit.txt");
        File.WriteAllText(scriptPath, script);
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, "preferences.json"), """{ "IsDoneAccessoryTut": 1, "IsDoneTutItem": 1 }""");
        return GameProcess.Run(GameProcess.GameDll, ["--headless"], _folder.FullName, new() { ["VELVETINE_SCRIPT"] = scriptPath });
    }
}
