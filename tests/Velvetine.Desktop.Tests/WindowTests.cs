using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class WindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velvetine-window-");

    [DisplayFact]
    public void The_real_game_opens_its_window_draws_the_scene_takes_a_shot_and_quits_showing_what_headless_shows()
    {
        var shot = Path.Combine(_folder.FullName, "window.png");
        var dump = Path.Combine(_folder.FullName, "window.json");
        var script = Path.Combine(_folder.FullName, "look.txt");
        File.WriteAllText(script, $"# look at the opening screen once the art is drawn: the consent dialog over the loading bar\nwait 2\nshot {shot}\ndump {dump}\nquit\n");

        var result = GameProcess.Run(GameProcess.GameDll, [], _folder.FullName, Environment(script), onDisplay: true);

        Assert.True(result.ExitCode == 0, result.ToString());
        using var picture = SKBitmap.Decode(shot);
        Assert.NotNull(picture);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        Assert.True(PictureMetrics.DistinctColours(picture) > 200, $"{PictureMetrics.DistinctColours(picture)} colours: the window looks empty.");
        Assert.True(PictureMetrics.BrightnessDeviation(picture) > 8, $"brightness deviation {PictureMetrics.BrightnessDeviation(picture):F1}: the window looks flat.");
        // The wait is 120 frames; a window that falls behind on a busy machine catches up with extra steps around it.
        using (var state = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump)))
        {
            Assert.InRange(state.RootElement.GetProperty("frame").GetInt64(), 120, 180);
        }

        Assert.Contains("opens its window", File.ReadAllText(Path.Combine(_folder.FullName, GameProcess.DataFolderName, "velvetine.log")));

        var headlessShot = Path.Combine(_folder.FullName, "headless.png");
        File.WriteAllText(script, $"wait 2\nshot {headlessShot}\nquit\n");
        var headless = GameProcess.Run(GameProcess.GameDll, ["--headless"], Path.Combine(_folder.FullName, "headless"), Environment(script));
        Assert.True(headless.ExitCode == 0, headless.ToString());
        using var cpu = SKBitmap.Decode(headlessShot);
        var (meanDifference, shareWithin) = PictureMetrics.Compare(picture, cpu, tolerance: 16);
        Assert.True(meanDifference < 3.0, $"window against headless: mean difference {meanDifference:F2} of 255");
        Assert.True(shareWithin >= 0.99, $"window against headless: {shareWithin:P2} of pixels within 16 of 255");
    }

    [DisplayFact]
    public void The_gpu_renderer_draws_a_list_as_the_cpu_renderer_does_and_follows_texture_changes()
    {
        var gpuPath = Path.Combine(_folder.FullName, "gpu.png");
        var result = GameProcess.Run(GameProcess.TestDll, ["gpu-render", gpuPath], _folder.FullName, [], onDisplay: true);
        Assert.True(result.ExitCode == 0, result.ToString());

        var list = ComparisonScene.Build();
        AssertAlike(gpuPath, list, "first");
        ComparisonScene.Repaint(list);
        AssertAlike(GpuRenderProbe.RepaintedPath(gpuPath), list, "repainted");
        Assert.Contains("cached 2", result.Output);
    }

    [DisplayFact]
    public void The_real_game_in_its_window_survives_a_component_that_throws_on_every_frame()
    {
        var shot = Path.Combine(_folder.FullName, "faulty.png");
        var script = Path.Combine(_folder.FullName, "faulty.txt");
        File.WriteAllText(script, $"wait 1\nshot {shot}\nquit\n");

        var result = GameProcess.Run(GameProcess.TestDll, ["faulty-window"], _folder.FullName, Environment(script), onDisplay: true);

        Assert.True(result.ExitCode == 0, result.ToString());
        using var picture = SKBitmap.Decode(shot);
        Assert.True(PictureMetrics.DistinctColours(picture) > 200, "the window stopped drawing the game");
        var log = File.ReadAllLines(Path.Combine(_folder.FullName, GameProcess.DataFolderName, "velvetine.log"));
        Assert.Single(log, line => line.Contains($"'{FaultyWindowProbe.FaultyObjectName}'", StringComparison.Ordinal));
    }

    private static void AssertAlike(string gpuPath, DrawList list, string picture)
    {
        using var gpu = SKBitmap.Decode(gpuPath);
        using var renderer = new SkiaRenderer();
        using var cpu = renderer.Render(list);
        var (meanDifference, shareWithin) = PictureMetrics.Compare(gpu, cpu, tolerance: 16);

        Assert.True(PictureMetrics.DistinctColours(cpu) > 500, "the comparison scene should be varied");
        Assert.True(meanDifference < 3.0, $"{picture}: mean difference {meanDifference:F2} of 255");
        Assert.True(shareWithin >= 0.99, $"{picture}: {shareWithin:P2} of pixels within 16 of 255");
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>A fixed clock and seed, so a window and a headless run show the same frame.</summary>
    private static Dictionary<string, string?> Environment(string script) => new()
    {
        ["VELVETINE_SCRIPT"] = script,
        ["VELVETINE_CLOCK"] = "2026-06-01T12:00:00",
        ["VELVETINE_SEED"] = "1",
    };
}
