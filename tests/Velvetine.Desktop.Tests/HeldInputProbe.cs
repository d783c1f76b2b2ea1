using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// Run as a program under a display: the real game in its window on device input alone (no script), played by
/// xdotool from a driver thread the way a person plays it, with slow held drags, a quick click and a quick key tap. The driver
/// asks the game for dumps into <c>FOLDER</c>, which the game writes between frames on its own thread:
/// <c>home.json</c> once the daily popup is closed, <c>held.json</c> with the card row dragged and the button still
/// held, <c>salon.json</c> in the first visit, <c>cut.json</c> after the scissors key and a held drag across the hair.
/// Returns the host's exit code, or 1 with the reason on stderr when a step never happened.
/// </summary>
internal static class HeldInputProbe
{
    private const float CanvasWidth = 1080f;
    private static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(30);

    public static int Run(string folder)
    {
        var services = DesktopServices.FromMachine();
        HostServices.UseForProcess(services);
        using var fileLog = new FileLogSink(services.DataFolder, Console.Error);
        Log.Attach(fileLog);
        try
        {
            var desk = new DumpDesk();
            var settings = HostSettings.FromEnvironment(headless: false, services.Setting);
            using var host = new GameHost(new WithDumpDesk(new VelvetineApp(), desk), settings);
            desk.Dump = new StateDump(host.World, host.App, host.RecentLog);
            desk.Exit = () => host.RequestExit(ExitCodes.Success);
            string? failure = null;
            var driver = new Thread(() =>
            {
                try
                {
                    Play(folder, desk);
                }
                catch (Exception e)
                {
                    failure = e.ToString();
                }
                finally
                {
                    desk.Quit();
                }
            });
            using var game = new VelvetineGame(host);
            driver.Start();
            game.Run();
            driver.Join();
            if (failure is not null)
            {
                Console.Error.WriteLine($"The window was not played through: {failure}");
                return ExitCodes.Crash;
            }

            return host.ExitCode;
        }
        finally
        {
            Log.Detach(fileLog);
        }
    }

    private static void Play(string folder, DumpDesk desk)
    {
        var geometry = WindowGeometry();
        var scale = geometry["WIDTH"] / CanvasWidth;
        string At(float canvasX, float canvasY) =>
            $"{geometry["X"] + (int)(canvasX * scale)} {geometry["Y"] + (int)(canvasY * scale)}";
        void Move(float x, float y) => Xdotool.Run(["mousemove", .. At(x, y).Split(' ')]);
        void HeldDrag(float fromX, float fromY, float toX, float toY, int steps, int stepMilliseconds)
        {
            Move(fromX, fromY);
            Xdotool.Run("mousedown", "1");
            for (var step = 1; step <= steps; step++)
            {
                Thread.Sleep(stepMilliseconds);
                Move(fromX + ((toX - fromX) * step / steps), fromY + ((toY - fromY) * step / steps));
            }
        }

        desk.WaitUntil(game => IsTrue(game, "startup", "loadingComplete") && IsTrue(game, "daily", "shown"), "the daily popup over the home screen");
        // The pointer may rest where a last run left it; the window only learns where it is once it moves.
        Move(540, 960);
        Thread.Sleep(3000);
        Move(984, 310);
        Thread.Sleep(200);
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(200);
        Xdotool.Run("mouseup", "1");
        desk.WaitUntil(game => !IsTrue(game, "daily", "shown"), "a click to close the daily popup");
        desk.Write(Path.Combine(folder, "home.json"));

        HeldDrag(900, 1020, 500, 1020, steps: 20, stepMilliseconds: 50);
        Thread.Sleep(300);
        desk.Write(Path.Combine(folder, "held.json"));
        Xdotool.Run("mouseup", "1");
        Thread.Sleep(1000);

        // Back by as much, held still before the release so that the row does not glide far: a card rests under the press.
        HeldDrag(500, 1020, 900, 1020, steps: 20, stepMilliseconds: 50);
        Thread.Sleep(300);
        Xdotool.Run("mouseup", "1");
        Thread.Sleep(2000);
        Move(254, 1020);
        Xdotool.Run("click", "1");
        desk.WaitUntil(game => IsTrue(game, "screens", "gameplay"), "a quick click on a card to open the salon");
        Thread.Sleep(2500);
        desk.Write(Path.Combine(folder, "salon.json"));

        Xdotool.Run("key", "6");
        Thread.Sleep(300);
        HeldDrag(300, 640, 780, 640, steps: 24, stepMilliseconds: 60);
        Xdotool.Run("mouseup", "1");
        Thread.Sleep(500);
        desk.Write(Path.Combine(folder, "cut.json"));
    }

    /// <summary>The game window's place and size on the screen, once it is shown at its size.</summary>
    private static Dictionary<string, int> WindowGeometry()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < StepTimeout)
        {
            var window = Xdotool.Run("search", "--sync", "--onlyvisible", "--name", "Velvetine").Split('\n')[0];
            var geometry = Xdotool.Run("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split('=')).Where(pair => pair.Length == 2)
                .ToDictionary(pair => pair[0], pair => int.TryParse(pair[1], CultureInfo.InvariantCulture, out var value) ? value : 0);
            if (geometry.GetValueOrDefault("WIDTH") > 0 && geometry.ContainsKey("X") && geometry.ContainsKey("Y"))
            {
                return geometry;
            }

            Thread.Sleep(250);
        }

        throw new TimeoutException("the game's window never showed");
    }

    private static bool IsTrue(JsonElement game, string part, string flag) =>
        game.TryGetProperty(part, out var state) && state.TryGetProperty(flag, out var value) && value.GetBoolean();

    /// <summary>Dumps asked for from the driver thread, written by the game on its own thread at the start of a frame.</summary>
    private sealed class DumpDesk
    {
        private readonly BlockingCollection<(string Path, TaskCompletionSource Done)> _requests = [];
        private volatile bool _quit;

        public StateDump? Dump { get; set; }

        public Action? Exit { get; set; }

        public void Quit() => _quit = true;

        public void Write(string path)
        {
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _requests.Add((path, done));
            if (!done.Task.Wait(StepTimeout))
            {
                throw new TimeoutException($"the game did not write {path}");
            }
        }

        /// <summary>Dumps every quarter second until <paramref name="holds"/> holds of the dump's "game" object.</summary>
        public void WaitUntil(Func<JsonElement, bool> holds, string what)
        {
            var path = Path.Combine(Path.GetTempPath(), $"velvetine-live-{Environment.ProcessId}.json");
            var watch = Stopwatch.StartNew();
            try
            {
                while (watch.Elapsed < StepTimeout)
                {
                    Write(path);
                    using var state = JsonDocument.Parse(File.ReadAllText(path));
                    if (holds(state.RootElement.GetProperty("game")))
                    {
                        return;
                    }

                    Thread.Sleep(250);
                }
            }
            finally
            {
                File.Delete(path);
            }

            throw new TimeoutException($"waited {StepTimeout.TotalSeconds} s for {what}");
        }

        public void Serve()
        {
            while (_requests.TryTake(out var request))
            {
                Dump!.Write(request.Path);
                request.Done.SetResult();
            }

            if (_quit)
            {
                Exit?.Invoke();
            }
        }
    }

    private sealed class WithDumpDesk(IGameApp game, DumpDesk desk) : IGameApp
    {
        public string Title => game.Title;

        public void Start(World world)
        {
            game.Start(world);
            var server = world.CreateObject("DumpDesk");
            server.SurvivesSceneLoads = true;
            server.AddComponent<ServesDumps>().Desk = desk;
        }

        public void WriteState(Utf8JsonWriter writer) => game.WriteState(writer);
    }

    private sealed class ServesDumps : Component
    {
        public DumpDesk? Desk { get; set; }

        protected override void OnFrame() => Desk?.Serve();
    }
}
