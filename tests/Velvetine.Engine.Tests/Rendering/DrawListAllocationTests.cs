/*
 * Guards the rule that rebuilding the draw list of a large, changing scene allocates no managed
 * memory once it has warmed up. AddChildren fills the scene recursively, then Build alters it and
 * rebuilds into one reused list, first unmeasured and then between two readings of the allocation
 * counter.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Rendering;

public class DrawListAllocationTests
{
    [Fact]
    public void Building_a_steady_scene_allocates_nothing()
    {
        var world = RenderFixture.CreateWorld(1080, 1920);
        world.AddCamera(10.8f).IsMain = true;
        world.AddCamera(10.8f, name: "front").Depth = 1f;
        var sprite = RenderFixture.Solid("shared", ColorRgba.White, 8, 8);
        var roots = new List<SceneObject>();
        var renderers = new List<SpriteRenderer>();
        for (var r = 0; r < 5; r++)
        {
            var root = world.AddSprite("root", sprite: sprite);
            roots.Add(root.SceneObject);
            AddChildren(world, root.SceneObject, 3, sprite, renderers);
        }

        var mask = world.CreateObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = sprite;
        renderers[7].MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        Assert.True(renderers.Count >= 500);

        var list = new DrawList();
        var frame = 0;
        void Build()
        {
            frame++;
            // A move, a new sorting order and a sibling change before each build keep it from
            // merely repeating an unchanged scene.
            roots[frame % roots.Count].Transform.LocalPosition = new Vector3(frame * 0.01f, 0f, 0f);
            renderers[frame % renderers.Count].SortingOrder = frame % 7;
            roots[0].Children[0].SetSiblingIndex(frame % 3);
            world.Rendering.BuildScreen(list);
        }

        // Warm-up builds let the list and other reused storage grow before measuring starts.
        for (var i = 0; i < 5; i++)
        {
            Build();
        }

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Build();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two cameras see about 655 renderers each, so an empty or half-built list cannot pass.
        Assert.True(list.Items.Count > 1000);
    }

    /// <summary>Five children a level, four on the last: 5 roots give 655 renderers four levels deep.</summary>
    private static void AddChildren(World world, SceneObject parent, int levelsLeft, Sprite sprite, List<SpriteRenderer> renderers)
    {
        var count = levelsLeft == 1 ? 4 : 5;
        for (var i = 0; i < count; i++)
        {
            // Since 7 and 10 share no factor, ten renderers in a row use ten different layers.
            var layer = RenderFixture.GameLayers[(renderers.Count * 7) % RenderFixture.GameLayers.Length];
            var renderer = world.AddSprite("sprite", parent, layer, renderers.Count % 11, sprite);
            renderers.Add(renderer);
            if (levelsLeft > 1)
            {
                AddChildren(world, renderer.SceneObject, levelsLeft - 1, sprite, renderers);
            }
        }
    }
}
