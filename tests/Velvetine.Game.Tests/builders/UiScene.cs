using System.Text.Json;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Builders;

namespace Velvetine.Game.Tests.Builders;

/// <summary>A game of nothing but a canvas, built by the test with a <see cref="UiBuilder"/> and played by the headless host.</summary>
internal sealed class UiScene(Action<UiBuilder> build) : IGameApp
{
    public string Title => "Interface";

    /// <summary>Builds the scene on the host's 540 × 960 screen, runs the script to its end and returns the exit code.</summary>
    public static int Play(string script, Action<UiBuilder> build)
    {
        var settings = new HostSettings { Headless = true, Clock = new FixedClock(HostSettings.DefaultHeadlessClock) };
        return HeadlessHost.Run(new UiScene(build), settings, ScriptParser.Parse(script));
    }

    public void Start(World world) => build(UiBuilder.ForNewCanvas(world, "Canvas"));

    public void WriteState(Utf8JsonWriter writer)
    {
    }
}
