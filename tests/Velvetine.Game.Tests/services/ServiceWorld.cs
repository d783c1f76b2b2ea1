/*
 * Fixture that runs the services in a world whose clock and random seed are fixed, so runs repeat.
 * Construction starts the services, Step advances whole frames, and the properties and Lines then
 * read back what was logged or written to the data folder. The service properties go through
 * static instances, so they reflect the world bound last.
 */
using System.Numerics;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Builders;
using Velvetine.Game.Services;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.Services;

/// <summary>A world with the analytics and attribution services started in a fresh data folder, stepped at 1/60 s frames.</summary>
internal sealed class ServiceWorld : IDisposable
{
    /// <summary>
    /// 60 frames a second for 60 seconds.
    /// </summary>
    public const int FramesPerMinute = 3600;
    public static readonly DateTime StartClock = new(2026, 6, 1, 12, 0, 0);

    private const float FrameSeconds = 1f / 60f;

    private readonly TempDataFolder _folder = new();

    public ServiceWorld()
    {
        // Clock can be used here because property initialisers run before the constructor body,
        // although it is declared further down.
        World = new World(Clock, new SeededRandom(1));
        Zelt_Services.Start(World, new ServiceScreenBuilder());
    }

    public FixedClock Clock { get; } = new(StartClock);

    public World World { get; }

    public string Root => _folder.Root;

    public FirebaseManager Analytics => FirebaseManager.Instance!;

    public SDKManager Attribution => SDKManager.Instance!;

    /// <summary>
    /// Read from the log again on each access, so a later Step can change the result.
    /// </summary>
    public string[] Warnings => [.. _folder.Lines.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message)];

    public string[] Messages => _folder.Messages;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(FrameSeconds, InputSnapshot.Idle(Vector2.Zero));
            World.EndFrame();
        }
    }

    /// <summary>Steps until analytics is ready; gives the frames it took.</summary>
    public int StepUntilReady()
    {
        var frames = 0;
        while (!FirebaseManager.IsReady)
        {
            // Allows up to ten frames: the check fails once ten have been stepped and analytics is
            // still not ready. If it is ready at the start, the result is 0.
            Assert.True(frames < 10, "Analytics did not become ready.");
            Step();
            frames++;
        }

        return frames;
    }

    public string[] Lines(string fileName)
    {
        var path = Path.Combine(Root, fileName);
        // A file not yet written reads as no lines, so tests can assert that nothing was recorded.
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    public void Dispose() => _folder.Dispose();
}
