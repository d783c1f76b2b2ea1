using System.Numerics;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests;

/// <summary>A world stepped like the headless host does: 1/60 s frames, a set clock and a seeded random.</summary>
internal static class TestWorld
{
    public const float FrameSeconds = 1f / 60f;

    public static World Create() => new(new FixedClock(new DateTime(2026, 3, 5, 10, 0, 0)), new SeededRandom(7));

    public static void Step(this World world, int frames = 1, float seconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            world.RunFrame(seconds, InputSnapshot.Idle(Vector2.Zero));
            world.EndFrame();
        }
    }
}
