/*
 * Runs the game and the test program's probes as separate processes on a real display and judges
 * them by the files they leave: pictures, a state dump and a log. Each test first asserts the exit
 * code, since the files mean nothing after a failed run, then decodes the pictures and measures
 * them with PictureMetrics or the column helpers below. GPU pictures are compared with CPU ones by
 * closeness rather than equality. All the files of a test lie under its one temporary folder.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so tests don't see each other's
    /// files, and Dispose removes the folder after each.
    /// </summary>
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
        // Two guards against a window that opened but drew nothing useful: a blank one has few
        // colours, and one with many nearly equal colours has little spread in brightness.
        Assert.True(PictureMetrics.DistinctColours(picture) > 200, $"{PictureMetrics.DistinctColours(picture)} colours: the window looks empty.");
        Assert.True(PictureMetrics.BrightnessDeviation(picture) > 8, $"brightness deviation {PictureMetrics.BrightnessDeviation(picture):F1}: the window looks flat.");
        // The wait is 120 frames; a window that falls behind on a busy machine catches up with extra steps around it.
        using (var state = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump)))
        {
            // The lower bound is the scripted wait itself; the upper one leaves room for 60
            // catch-up steps.
            Assert.InRange(state.RootElement.GetProperty("frame").GetInt64(), 120, 180);
        }

        Assert.Contains("opens its window", File.ReadAllText(Path.Combine(_folder.FullName, GameProcess.DataFolderName, "velvetine.log")));

        var headlessShot = Path.Combine(_folder.FullName, "headless.png");
        // The same script file is overwritten, which is possible only because the window run has
        // already ended. The dump is left out, as only the picture is compared.
        File.WriteAllText(script, $"wait 2\nshot {headlessShot}\nquit\n");
        // The headless run gets a folder of its own, so it does not start from the data the window
        // run left behind.
        var headless = GameProcess.Run(GameProcess.GameDll, ["--headless"], Path.Combine(_folder.FullName, "headless"), Environment(script));
        Assert.True(headless.ExitCode == 0, headless.ToString());
        using var cpu = SKBitmap.Decode(headlessShot);
        var (meanDifference, shareWithin) = PictureMetrics.Compare(picture, cpu, tolerance: 16);
        Assert.True(meanDifference < 3.0, $"window against headless: mean difference {meanDifference:F2} of 255");
        // Of the 540 × 960 = 518400 pixels, at most 5184 may be further off than the tolerance.
        // The mean alone would let a small but badly wrong area through.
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
        // Repaint changes the list in place, so the first picture has to be compared before this
        // call and the repainted one after it.
        ComparisonScene.Repaint(list);
        AssertAlike(GpuRenderProbe.RepaintedPath(gpuPath), list, "repainted");
        Assert.Contains("cached 2", result.Output);
    }

    [DisplayFact]
    public void A_picture_drawn_and_read_back_a_band_a_call_is_the_whole_scene_in_its_rows_order()
    {
        var gpuPath = Path.Combine(_folder.FullName, "gpu.png");
        var result = GameProcess.Run(GameProcess.TestDll, ["gpu-render", gpuPath], _folder.FullName, [], onDisplay: true);
        Assert.True(result.ExitCode == 0, result.ToString());

        // Division rounded up, so that a last band with fewer rows still counts as a call: 100
        // rows in bands of 30 would give (100 + 29) / 30 = 4.
        var bands = (ComparisonScene.Height + GpuRenderProbe.PictureBandRows - 1) / GpuRenderProbe.PictureBandRows;
        Assert.Contains($"picture in {bands} calls", result.Output);
        // Compared with a freshly built scene, not a repainted one. Bands stored in the wrong
        // order would put rows in the wrong place and fail here.
        AssertAlike(GpuRenderProbe.PicturePath(gpuPath), ComparisonScene.Build(), "picture");
    }

    [DisplayFact]
    public void The_bars_beside_the_picture_show_the_screen_softened_rather_than_black()
    {
        var path = Path.Combine(_folder.FullName, "letterbox.png");
        var result = GameProcess.Run(GameProcess.TestDll, ["letterbox", path], _folder.FullName, [], onDisplay: true);
        Assert.True(result.ExitCode == 0, result.ToString());

        using var window = SKBitmap.Decode(path);
        var picture = Letterbox.Fit(LetterboxProbe.WindowWidth, LetterboxProbe.WindowHeight);
        // Also keeps the column ranges below from being empty: with X at least 9, the bar is
        // measured over at least 7 columns.
        Assert.True(picture.X > 8, "the probe's window should leave bars at the sides");
        // Stops two columns short of the picture, so its edge does not count towards the bar.
        var bar = MeanColour(window, 0, picture.X - 2);
        var scene = MeanColour(window, picture.X, picture.X + picture.Width);
        // The sum covers three channels, so 60 means an average of 20 out of 255 in each.
        Assert.True(bar.Red + bar.Green + bar.Blue > 60, $"the bar is near black: {bar}");
        Assert.True(Math.Abs(bar.Red - scene.Red) < 40 && Math.Abs(bar.Green - scene.Green) < 40 && Math.Abs(bar.Blue - scene.Blue) < 40, $"the bar {bar} does not carry the screen's colours {scene}");
        // Colour alone would also pass for a sharp copy of the screen; the small step between
        // neighbours is what shows the blur.
        Assert.True(NeighbourStep(window, 0, picture.X - 2) < 3.0, $"the bar is not softened: neighbouring pixels differ by {NeighbourStep(window, 0, picture.X - 2):F2} on average");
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
        // The script waits for many frames and the component throws on each, yet exactly one log
        // line may name its object. More would mean that the log grows with every frame, none that
        // the failure went unreported.
        Assert.Single(log, line => line.Contains($"'{FaultyWindowProbe.FaultyObjectName}'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Averages the columns from fromX up to but not including toX, over the full height of the
    /// window. An empty range divides zero by zero and gives NaN, which fails the callers'
    /// comparisons.
    /// </summary>
    private static (double Red, double Green, double Blue) MeanColour(SKBitmap window, int fromX, int toX)
    {
        double red = 0, green = 0, blue = 0;
        var count = 0;
        for (var y = 0; y < window.Height; y++)
        {
            for (var x = fromX; x < toX; x++)
            {
                var pixel = window.GetPixel(x, y);
                red += pixel.Red;
                green += pixel.Green;
                blue += pixel.Blue;
                count++;
            }
        }

        return (red / count, green / count, blue / count);
    }

    /// <summary>The mean brightness step between horizontally neighbouring pixels: small where the picture is blurred.</summary>
    private static double NeighbourStep(SKBitmap window, int fromX, int toX)
    {
        double total = 0;
        var count = 0;
        for (var y = 0; y < window.Height; y++)
        {
            // Starts one column in, so that x - 1 never leaves the range. At least two columns are
            // needed for a result that is a number.
            for (var x = fromX + 1; x < toX; x++)
            {
                var a = window.GetPixel(x - 1, y);
                var b = window.GetPixel(x, y);
                // The difference of the channel sums over three is the step in mean brightness:
                // (10, 20, 30) beside (40, 20, 30) gives 30 / 3 = 10.
                total += Math.Abs(a.Red + a.Green + a.Blue - b.Red - b.Green - b.Blue) / 3.0;
                count++;
            }
        }

        return total / count;
    }

    /// <summary>
    /// Renders the list on the CPU in this process and compares it with the picture a probe saved.
    /// The list must be in the same state as when the probe drew it.
    /// </summary>
    private static void AssertAlike(string gpuPath, DrawList list, string picture)
    {
        using var gpu = SKBitmap.Decode(gpuPath);
        using var renderer = new SkiaRenderer();
        using var cpu = renderer.Render(list);
        var (meanDifference, shareWithin) = PictureMetrics.Compare(gpu, cpu, tolerance: 16);

        // Two nearly plain pictures would agree whatever the renderers did, so the scene has to be
        // rich enough for the comparison to mean something.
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
