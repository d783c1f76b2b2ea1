using Velvetine.Game.Art;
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
        var built = new List<(long Frame, ArtLibrary Art)>();
        var loading = LoadingBuilder.Build(start.World, (world, art) =>
        {
            built.Add((world.Time.FrameCount, art));
            world.CreateObject("GameScene");
        });
        Assert.Same(loading, LoadingUI.Instance);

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
        Assert.Null(start.World.Find(LoadingBuilder.StarterName));
        Assert.NotNull(start.World.Find("GameScene"));
        Assert.NotNull(start.World.Find(LoadingBuilder.BarName));
    }
}
