using System.Diagnostics;
using Velvetine.Game.Art;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Builders;
using Velvetine.Game.Tests.Services;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.Salon;

/// <summary>A returning player's start in real time, with the art taking as long as the case says.</summary>
public sealed class StartupGateTests
{
    private const double LongestRunSeconds = 15;

    // The upper bounds leave room for a loaded machine's long frames; a gate that waits for the art first ends at
    // 5 s and 7 s.
    [Theory]
    [InlineData(2.0, 3.0, 4.4)]
    [InlineData(4.0, 4.0, 5.4)]
    public void The_gates_seconds_run_beside_the_art_and_the_bar_never_ends_before_it(double artSeconds, double earliestEnd, double latestEnd)
    {
        _ = ArtLibrary.Load();
        using var start = new StartupWorld();
        start.Preferences.SetInt(LocalConsent.AnswerKey, 1);
        start.World.RunsInRealTime = true;
        using var artDrawn = new ManualResetEventSlim(false);
        LoadingBuilder.Build(start.World, (world, art) => world.CreateObject(nameof(GameManager)).AddComponent<GameManager>());
        start.World.Find(LoadingBuilder.StarterName)!.GetComponent<Loading>()!.drawArt = () =>
        {
            artDrawn.Wait();
            return ArtLibrary.Load();
        };

        // A window's game time follows the wall clock, so the workers the gate waits for (the remote values, the art)
        // have the same seconds here as there.
        var wallClock = Stopwatch.StartNew();
        var sceneLoadedAt = double.NaN;
        while (LoadingUI.Of(start.World.Services) is { } loading)
        {
            Assert.True(start.Time < LongestRunSeconds, "the loading screen did not end");
            if (start.Time >= artSeconds && !artDrawn.IsSet)
            {
                artDrawn.Set();
                Thread.Sleep(50);
            }

            start.Step();
            if (start.Time - wallClock.Elapsed.TotalSeconds is var ahead and > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }

            if (loading.IsGameSceneLoaded && double.IsNaN(sceneLoadedAt))
            {
                sceneLoadedAt = start.Time;
            }
        }

        Assert.InRange(start.Time, earliestEnd, latestEnd);
        Assert.True(start.Time >= sceneLoadedAt, $"the bar ended at {start.Time:0.00} s, before the game scene came at {sceneLoadedAt:0.00} s");
    }
}
