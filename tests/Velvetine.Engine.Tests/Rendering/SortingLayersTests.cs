/*
 * Checks the registry of sorting layers: orders are counted from the Default layer, ids belong to
 * names, and faulty definitions are refused. Most tests use a bare SortingLayers; the last one
 * goes through a renderer in a fixture world.
 */
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Tests.Rendering;

public class SortingLayersTests
{
    [Fact]
    public void Orders_count_from_default_and_ids_survive_redefinition()
    {
        var layers = new SortingLayers();
        layers.Define("Background", "Default", "Hat");
        Assert.True(layers.TryGetId("Hat", out var hat));
        Assert.True(layers.TryGetId("Background", out var background));
        // Default stands second in the definition and has order 0, so Background before it gets −1
        // and Hat after it gets 1.
        Assert.Equal([-1, 0, 1], new[] { layers.OrderOf(background), layers.OrderOf(SortingLayers.DefaultId), layers.OrderOf(hat) });

        layers.Define("Default", "Hat", "Effects");

        Assert.True(layers.TryGetId("Hat", out var hatAgain));
        Assert.Equal(hat, hatAgain);
        // Hat still comes right after Default, so its order remains 1 although its place in the
        // list has changed.
        Assert.Equal(1, layers.OrderOf(hat));
        Assert.False(layers.TryGetId("Background", out _));
        Assert.Equal("Hat", layers.NameOf(hat));
        Assert.Equal(["Default", "Hat", "Effects"], layers.Names);
    }

    public static TheoryData<string[]> BadDefinitions => new()
    {
        { ["Background", "UI"] },
        { ["Default", "Hat", "Hat"] },
        { ["Default", ""] },
    };

    [Theory]
    [MemberData(nameof(BadDefinitions))]
    public void Definitions_without_default_or_with_repeats_are_refused(string[] names)
    {
        var layers = new SortingLayers();
        Assert.Throws<ArgumentException>(() => layers.Define(names));
        // A refused definition leaves the earlier layers in place, here just the initial Default.
        Assert.Equal([SortingLayers.DefaultName], layers.Names);
    }

    [Fact]
    public void Sorting_layer_id_setter_picks_the_layer_by_its_id()
    {
        var world = RenderFixture.CreateWorld();
        var renderer = world.AddSprite("s");
        world.Rendering.SortingLayers.TryGetId("Glasses", out var glasses);

        renderer.SortingLayerId = glasses;

        Assert.Equal("Glasses", renderer.SortingLayerName);
        Assert.Equal(glasses, renderer.SortingLayerId);
    }
}
