/*
 * Runs the Loading component by itself in a bare World, once with art that throws and once with
 * art that loads. Its two hooks, drawArt and buildGameScene, are set while the component is being
 * added, before the first frame. The outcome is read from the world's requested exit code, the
 * logged errors and whether the scene builder was called.
 */
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Salon;
using Velvetine.Game.Tests.Data;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Tests.Salon;

public sealed class LoadingFailureTests
{
    [Fact]
    public void Art_that_cannot_be_drawn_ends_the_run_with_the_crash_code_and_one_line_that_says_why()
    {
        using var folder = new TempDataFolder();
        var world = new World(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), new SeededRandom(1));
        var built = false;
        world.CreateObject("Loading").AddComponent<Loading>(loading =>
        {
            // The message has two lines on purpose: the logged error must lose the line break yet
            // keep the text after it.
            loading.drawArt = () => throw new InvalidOperationException("The atlas is full.\nNo room for the hats.");
            loading.buildGameScene = (_, _) => built = true;
        });

        for (var frame = 0; frame < 3; frame++)
        {
            world.RunFrame(1f / 60f, default);
            world.EndFrame();
        }

        Assert.Equal(ExitCodes.Crash, world.RequestedExitCode);
        Assert.False(built);
        var error = Assert.Single(folder.Errors);
        Assert.DoesNotContain('\n', error);
        Assert.Contains("art could not be drawn", error, StringComparison.Ordinal);
        Assert.Contains("No room for the hats", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Art_that_is_drawn_loads_the_game_scene_and_asks_no_exit()
    {
        using var folder = new TempDataFolder();
        var world = new World(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), new SeededRandom(1));
        ArtLibrary? given = null;
        // drawArt is left as it is here, so the component's own way of getting the art runs, and
        // the builder must receive the very instance that ArtLibrary.Load returns.
        world.CreateObject("Loading").AddComponent<Loading>(loading => loading.buildGameScene = (_, art) => given = art);

        for (var frame = 0; frame < 3; frame++)
        {
            world.RunFrame(1f / 60f, default);
            world.EndFrame();
        }

        Assert.Null(world.RequestedExitCode);
        Assert.Same(ArtLibrary.Load(), given);
    }
}
