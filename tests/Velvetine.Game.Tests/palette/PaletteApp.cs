using System.Text.Json;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Tests.Palette;

/// <summary>The palette scene as a game the headless host plays with a script.</summary>
internal sealed class PaletteApp : IGameApp
{
    public PaletteScene? Scene { get; private set; }

    public string Title => "Palette";

    /// <summary>Runs the script to its end on the host's 540 × 960 screen and returns the exit code.</summary>
    public static int Play(string script, out PaletteScene scene)
    {
        var app = new PaletteApp();
        var settings = new HostSettings { Headless = true, Clock = new FixedClock(HostSettings.DefaultHeadlessClock) };
        var exitCode = HeadlessHost.Run(app, settings, ScriptParser.Parse(script));
        scene = app.Scene!;
        return exitCode;
    }

    public void Start(World world) => Scene = PaletteScene.Build(world);

    public void WriteState(Utf8JsonWriter writer)
    {
    }
}
