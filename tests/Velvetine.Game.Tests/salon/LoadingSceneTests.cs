/*
 * Covers the hand-over from the loading screen to the game scene, frame by frame.
 * LoadingBuilder.Build takes a callback that builds the scene; the tests pass a small one and step
 * a StartupWorld to see when it runs and what remains afterwards.
 */
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Builders;
using Velvetine.Game.Salon;
using Velvetine.Game.Startup;
using Velvetine.Game.Tests.Services;

namespace Velvetine.Game.Tests.Salon;

public sealed class LoadingSceneTests
{
    [Fact]
    public void The_loading_screen_shows_first_then_the_game_scene_replaces_the_starter_once_the_art_is_drawn()
    {
        using var start = new StartupWorld();
        // A list rather than a flag, so that a second call of the builder would be noticed.
        var built = new List<(long Frame, ArtLibrary Art)>();
        var loading = LoadingBuilder.Build(start.World, (world, art) =>
        {
            built.Add((world.Time.FrameCount, art));
            world.CreateObject("GameScene");
        });
        Assert.Same(loading, LoadingUI.Instance);

        // The first frame only starts the bar. Building the scene already here would hold back the
        // loading screen until the art was done.
        start.Step();
        Assert.Empty(built);
        Assert.True(loading.IsStart);
        Assert.False(loading.IsGameSceneLoaded);

        start.Step();
        var (frame, art) = Assert.Single(built);
        Assert.Equal(2, frame);
        Assert.Same(ArtLibrary.Load(), art);
        Assert.True(loading.IsGameSceneLoaded);
        Assert.Same(loading, LoadingUI.Instance);
        // The starter object goes once its work is done, but the bar stays, because it still has
        // its own time to run.
        Assert.Null(start.World.Find(LoadingBuilder.StarterName));
        Assert.NotNull(start.World.Find("GameScene"));
        Assert.NotNull(start.World.Find(LoadingBuilder.BarName));
    }

    [Fact]
    public void The_first_frame_draws_from_pages_that_hold_none_of_the_dialogs_pictures()
    {
        using var start = new StartupWorld();
        LoadingBuilder.Build(start.World, (world, _) => world.CreateObject("GameScene"));
        start.Step();
        var firstFrame = new DrawList();
        start.World.Rendering.BuildScreen(firstFrame);

        var art = StartupArt.Load();
        // Pictures are compared by the texture page they lie on, since drawing one picture needs
        // its whole page. Finding the logo's page first shows that the draw list really holds the
        // start-up art.
        var pages = firstFrame.Items.Select(item => item.Texture).ToHashSet();
        Assert.Contains(art.Logo.Texture, pages);
        Assert.All([art.Panel, art.ButtonPink, art.ButtonMint, art.Close, art.Product], dialogPicture => Assert.DoesNotContain(dialogPicture.Texture, pages));
    }
}
