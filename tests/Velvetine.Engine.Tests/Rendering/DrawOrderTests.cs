/*
 * Checks the order and the selection of sprites in the screen's draw list. Sorting layer comes
 * first, then the order within the layer, then the position in the scene hierarchy. The tests
 * create renderers through RenderFixture, build the screen and compare texture names from back to
 * front. Some build again after a change, to show that no stale order is kept, and one listens to
 * the log for a warning.
 */
using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>A renderer to create: its name, the index of its parent among the earlier setups (−1: a root), layer and order.</summary>
    public sealed record SpriteSetup(string Name, int Parent, string Layer, int Order);

    public static TheoryData<SpriteSetup[], string[]> Scenes => new()
    {
        {
            [new("hat", -1, "Hat", -500), new("body", -1, "Default", 900)],
            ["body", "hat"]
        },
        {
            [new("back", -1, "Default", 5), new("front", -1, "Default", -5)],
            ["front", "back"]
        },
        {
            [new("ui", -1, "UI", 0), new("sky", -1, "Background", 1000), new("face", -1, "Default", 0)],
            ["sky", "face", "ui"]
        },
        {
            // Equal sorting: depth first, the parent before its children, siblings in order, roots in order.
            [
                new("root1", -1, "Default", 0), new("a", 0, "Default", 0), new("a1", 1, "Default", 0),
                new("b", 0, "Default", 0), new("root2", -1, "Default", 0), new("a2", 1, "Default", 0),
            ],
            ["root1", "a", "a1", "a2", "b", "root2"]
        },
        {
            // The hierarchy does not outrank sorting: a child can draw behind its parent.
            [new("parent", -1, "Hair", 0), new("child", 0, "Hair", -1), new("sibling", -1, "Hair", -1)],
            ["child", "sibling", "parent"]
        },
        {
            [new("min", -1, "Default", int.MinValue), new("max", -1, "Default", int.MaxValue), new("zero", -1, "Default", 0)],
            ["min", "zero", "max"]
        },
    };

    /// <summary>
    /// The cases show that creation order does not decide ties: "a2" is created after "b" and
    /// "root2" but draws before both, because it belongs to "a".
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Items_follow_layer_then_order_then_scene_order(SpriteSetup[] setups, string[] expected)
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        var created = new List<SpriteRenderer>();
        foreach (var setup in setups)
        {
            // The index looks into the renderers created so far, so a parent must stand before its
            // children in the setups: in the tie case, "a1" has index 1 and goes under "a".
            var parent = setup.Parent < 0 ? null : created[setup.Parent].SceneObject;
            created.Add(world.AddSprite(setup.Name, parent, setup.Layer, setup.Order));
        }

        Assert.Equal(expected, world.BuildScreen().Names());
    }

    [Fact]
    public void Scene_changes_between_builds_reorder_equal_sorting()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        var holder = world.CreateObject("holder");
        world.AddSprite("a", holder);
        world.AddSprite("b", holder);
        // One list serves the three builds, so each build must also replace the items of the one
        // before.
        var list = new DrawList();
        world.Rendering.BuildScreen(list);
        Assert.Equal(["a", "b"], list.Names());

        // Child 1 is "b"; moving it to index 0 leaves "a" as child 1, the object that gets the
        // second renderer below.
        holder.Children[1].SetSiblingIndex(0);
        world.Rendering.BuildScreen(list);
        Assert.Equal(["b", "a"], list.Names());

        // A renderer added to an object that is already in the scene does not change the scene's version.
        holder.Children[1].AddComponent<SpriteRenderer>().Sprite = RenderFixture.Solid("a-extra", ColorRgba.White);
        holder.Children[0].Transform.LocalPosition = new(1f, 0f, 0f);
        world.Rendering.BuildScreen(list);
        // Two renderers on one object with equal sorting draw in the order they were added.
        Assert.Equal(["b", "a", "a-extra"], list.Names());
    }

    /// <summary>
    /// Each sprite other than "shown" has its own reason to be left out, so an extra name in the
    /// result tells which rule broke.
    /// </summary>
    [Fact]
    public void Nothing_to_show_is_left_out()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        world.AddSprite("shown");
        world.AddSprite("inactive").SceneObject.SetActive(false);
        var parent = world.AddSprite("inactive-parent");
        world.AddSprite("under-inactive", parent.SceneObject);
        // The child stays active itself and is hidden only through its parent.
        parent.SceneObject.SetActive(false);
        world.AddSprite("disabled").Enabled = false;
        world.AddSprite("no-sprite").Sprite = null;
        world.AddSprite("transparent").Color = ColorRgba.White.WithAlpha(0f);
        // AddSprite made this sprite a texture of its own, so disposing it does not touch the
        // other sprites.
        world.AddSprite("disposed").Sprite!.Texture.Dispose();
        world.AddSprite("destroyed").SceneObject.Destroy();

        Assert.Equal(["shown"], world.BuildScreen().Names());
    }

    [Fact]
    public void Redefining_the_layers_resorts_existing_renderers()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        world.AddSprite("hat", layer: "Hat");
        world.AddSprite("hair", layer: "Hair");
        Assert.Equal(["hair", "hat"], world.BuildScreen().Names());

        // Neither renderer is touched here. The new definition alone puts Hat before Hair, so the
        // order must be worked out again from the layers at the next build.
        world.Rendering.SortingLayers.Define("Hat", "Default", "Hair");

        Assert.Equal(["hat", "hair"], world.BuildScreen().Names());
    }

    [Fact]
    public void Unknown_layer_draws_on_default_with_a_warning()
    {
        var sink = new RecentLogSink();
        // The sink is attached before the scene exists, so the warning is caught whether it comes
        // when the layer is set or when the screen is built.
        Log.Attach(sink);
        try
        {
            var world = RenderFixture.CreateWorld();
            world.AddCamera();
            world.AddSprite("character", layer: "Character");
            var lost = world.AddSprite("lost", layer: "NoSuchLayer", order: 1);
            world.AddSprite("background", layer: "Background");

            // On Default with order 1, "lost" falls between Background and Character.
            Assert.Equal(["background", "lost", "character"], world.BuildScreen().Names());
            Assert.Equal(SortingLayers.DefaultId, lost.SortingLayerId);
            Assert.Contains(sink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("NoSuchLayer"));
        }
        finally
        {
            // The log is shared beyond this test, so the sink is detached even when an assertion
            // fails.
            Log.Detach(sink);
        }
    }
}
