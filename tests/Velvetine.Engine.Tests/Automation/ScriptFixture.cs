using System.Numerics;
using System.Text.Json;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Automation;

/// <summary>What the world saw in one frame of a script run.</summary>
internal readonly record struct SeenFrame(long Frame, Vector2 Pointer, bool Down, bool Held, bool Up, string Keys, string Text);

/// <summary>A game that builds what a test asks for and reports one value as its state.</summary>
internal sealed class StubApp(Action<World>? build = null) : IGameApp
{
    public string Title => "Stub";

    public void Start(World world) => build?.Invoke(world);

    public void WriteState(Utf8JsonWriter writer) => writer.WriteString("visit", "started");
}

/// <summary>A back end that remembers when it was asked for screenshots instead of drawing.</summary>
internal sealed class RecordingBackEnd(World world) : IRenderBackEnd
{
    public List<(string Path, long Frame)> Shots { get; } = [];

    public int Draws { get; private set; }

    public void Draw(DrawList list) => Draws++;

    public void SaveScreenshot(string path) => Shots.Add((path, world.Time.FrameCount));
}

/// <summary>Runs a script through the frame driver as the headless host does, on a 540 × 960 screen unless told otherwise.</summary>
internal static class ScriptFixture
{
    public static HostSettings Settings => new() { Headless = true, Clock = new FixedClock(new DateTime(2026, 3, 5, 10, 0, 0)), Seed = 3 };

    /// <summary>Runs until the script stops; the back end is a <see cref="RecordingBackEnd"/> unless one is given.</summary>
    public static (List<SeenFrame> Frames, GameHost Host, IRenderBackEnd BackEnd) Run(string script, Action<World>? build = null, IRenderBackEnd? backEnd = null, int maxFrames = 2000, HostSettings? settings = null)
    {
        var host = new GameHost(new StubApp(build), settings ?? Settings, ScriptParser.Parse(script));
        backEnd ??= new RecordingBackEnd(host.World);
        var frames = new List<SeenFrame>();
        host.Start();
        while (host.Script!.IsRunning && frames.Count < maxFrames)
        {
            host.Update(host.FrameDeltaTime, InputSnapshot.Idle(new Vector2(-5f, -5f)));
            var input = host.World.Input;
            frames.Add(new SeenFrame(host.World.Time.FrameCount, input.PointerPosition, input.PrimaryDown, input.PrimaryHeld, input.PrimaryUp, string.Join(",", input.KeysPressed), input.TypedText));
            host.Render(backEnd);
        }

        host.Dispose();
        return (frames, host, backEnd);
    }
}
