using System.Numerics;
using System.Text.Json;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// Run as a program on a display of its own: the real game in its window, driven by the script in VELVETINE_SCRIPT.
/// Once the script has gone live, xdotool presses the mouse on the object named by the argument, as a player would,
/// holding the button a few frames. Returns the host's exit code.
/// </summary>
internal static class LiveInputProbe
{
    private static readonly TimeSpan Hold = TimeSpan.FromMilliseconds(300);

    public static int Run(string objectName)
    {
        var services = DesktopServices.FromMachine();
        HostServices.UseForProcess(services);
        using var fileLog = new FileLogSink(services.DataFolder, Console.Error);
        Log.Attach(fileLog);
        try
        {
            var settings = HostSettings.FromEnvironment(headless: false, services.Setting);
            var script = settings.ScriptPath is { } path ? ScriptParser.ParseFile(path) : null;
            var aim = new Aim();
            using var host = new GameHost(new WithAim(new VelvetineApp(), objectName, aim), settings, script);
            aim.Script = host.Script;
            using var game = new VelvetineGame(host);
            var player = new Thread(() => PressWhenAimed(aim, host.App.Title)) { IsBackground = true, Name = "xdotool player" };
            player.Start();
            game.Run();
            return host.ExitCode;
        }
        finally
        {
            Log.Detach(fileLog);
        }
    }

    private static void PressWhenAimed(Aim aim, string title)
    {
        if (!aim.Ready.Wait(TimeSpan.FromMinutes(2)))
        {
            return;
        }

        var window = Xdotool.Run("search", "--sync", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        var point = aim.Point;
        Xdotool.Run("mousemove", "--window", window, ((int)point.X).ToString(), ((int)point.Y).ToString());
        Thread.Sleep(Hold);
        Xdotool.Run("mousedown", "1");
        Thread.Sleep(Hold);
        Xdotool.Run("mouseup", "1");
    }

    /// <summary>Where the object is on the window's picture, found on the main loop once the script has gone live.</summary>
    private sealed class Aim
    {
        public ManualResetEventSlim Ready { get; } = new();

        public Vector2 Point { get; set; }

        public ScriptRunner? Script { get; set; }
    }

    private sealed class WithAim(IGameApp game, string objectName, Aim aim) : IGameApp
    {
        public string Title => game.Title;

        public void Start(World world)
        {
            game.Start(world);
            var finder = world.CreateObject("AimFinder");
            finder.SurvivesSceneLoads = true;
            finder.AddComponent<AimFinder>().Configure(objectName, aim);
        }

        public void WriteState(Utf8JsonWriter writer) => game.WriteState(writer);
    }

    private sealed class AimFinder : Component
    {
        private string _objectName = string.Empty;
        private Aim? _aim;

        public void Configure(string objectName, Aim aim)
        {
            _objectName = objectName;
            _aim = aim;
        }

        protected override void OnFrame()
        {
            if (_aim is { Ready.IsSet: false, Script.IsLive: true } aim && TargetResolver.TryResolve(World, ScriptTarget.Object(_objectName), out var point, out _))
            {
                aim.Point = point;
                aim.Ready.Set();
            }
        }
    }
}
