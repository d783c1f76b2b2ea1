using System.Text.Json;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game;

namespace Velvetine.Desktop.Tests;

/// <summary>
/// Run as a program under a display: the real game in its window, with one extra component that throws on every
/// frame, driven by the script in VELVETINE_SCRIPT. Returns the host's exit code.
/// </summary>
internal static class FaultyWindowProbe
{
    public const string FaultyObjectName = "Saboteur";

    public static int Run()
    {
        var services = DesktopServices.FromMachine();
        HostServices.UseForProcess(services);
        using var fileLog = new FileLogSink(services.DataFolder, Console.Error);
        Log.Attach(fileLog);
        try
        {
            var settings = HostSettings.FromEnvironment(headless: false, services.Setting);
            var script = settings.ScriptPath is { } path ? ScriptParser.ParseFile(path) : null;
            using var host = new GameHost(new WithSaboteur(new VelvetineApp()), settings, script);
            using var game = new VelvetineGame(host);
            game.Run();
            return host.ExitCode;
        }
        finally
        {
            Log.Detach(fileLog);
        }
    }

    private sealed class WithSaboteur(IGameApp game) : IGameApp
    {
        public string Title => game.Title;

        public void Start(World world)
        {
            game.Start(world);
            world.CreateObject(FaultyObjectName).AddComponent<ThrowsEveryFrame>();
        }

        public void WriteState(Utf8JsonWriter writer) => game.WriteState(writer);
    }

    private sealed class ThrowsEveryFrame : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("a broken per-frame step");
    }
}
