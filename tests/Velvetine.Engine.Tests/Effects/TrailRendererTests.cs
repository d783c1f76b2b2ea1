/*
 * Checks how a moving object's trail turns into points and then into draw items. The tests take a
 * small world from TrailScene, lay points with MoveRight, and read either the trail's point count
 * or the items of a freshly built screen. Points are laid while the world steps, so a move without
 * a step leaves the object ahead of its newest point. The last test builds into one reused draw
 * list in order to measure allocation.
 */
using System.Numerics;
using Velvetine.Engine.Effects;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tests.Rendering;

namespace Velvetine.Engine.Tests.Effects;

public class TrailRendererTests
{
    /// <summary>A trail of a 10 × 4 pixel sprite, 0.2 units wide, points kept half a second, seen at 100 pixels a unit.</summary>
    private static (World World, TrailRenderer Trail) TrailScene()
    {
        var world = RenderFixture.CreateWorld(200, 200);
        world.AddCamera(1f);
        var trail = world.CreateObject("trail").AddComponent<TrailRenderer>();
        trail.Sprite = RenderFixture.Solid("trail", ColorRgba.White, 10, 4);
        trail.Time = 0.5f;
        trail.Width = 0.2f;
        return (world, trail);
    }

    /// <summary>
    /// Pairs each 0.1 unit move with one world step, so an emitting trail gains one point a frame,
    /// 10 pixels from the one before.
    /// </summary>
    private static void MoveRight(World world, SceneObject sceneObject, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            sceneObject.Transform.LocalPosition += new Vector3(0.1f, 0f, 0f);
            world.Step();
        }
    }

    [Fact]
    public void Segments_join_the_path_and_fade_with_age()
    {
        var (world, trail) = TrailScene();
        MoveRight(world, trail.SceneObject, 4);
        // Moves without a step, so no point is laid here: the points stay at x 0.1 to 0.4 and the
        // object stands at 0.45, which forces a short head segment.
        trail.Transform.LocalPosition += new Vector3(0.05f, 0f, 0f);

        var items = world.BuildScreen().Items;

        // Three segments between the four points, and one to where the object is now.
        Assert.Equal(4, items.Count);
        var first = items[0];
        // Pixel (0, 2) is the middle of the sprite's left edge, so it must land on the path: world
        // x 0.1 is 10 pixels right of the screen centre at 100, giving 110.
        Assert.Equal(new Vector2(110f, 100f), Round(Vector2.Transform(new Vector2(0f, 2f), first.Transform)));
        Assert.Equal(new Vector2(120f, 100f), Round(Vector2.Transform(new Vector2(10f, 2f), first.Transform)));
        // The sprite's top corner lies half the trail width off the path: 0.2 units are 20 pixels,
        // so y is 100 - 10 = 90.
        Assert.Equal(new Vector2(110f, 90f), Round(Vector2.Transform(Vector2.Zero, first.Transform)));
        var head = items[3];
        Assert.Equal(new Vector2(145f, 100f), Round(Vector2.Transform(new Vector2(10f, 2f), head.Transform)));
        // Items run from oldest to newest, so alpha has to rise strictly along the list.
        for (var i = 1; i < items.Count; i++)
        {
            Assert.True(items[i].Color.A > items[i - 1].Color.A);
        }
    }

    [Fact]
    public void Points_are_capped_and_expire()
    {
        var (world, trail) = TrailScene();
        trail.MaxPoints = 5;
        MoveRight(world, trail.SceneObject, 12);
        Assert.Equal(5, trail.PointCount);

        // The 40 idle frames outlast the half second a point is kept. An emitting trail still
        // holds one point where the object stands, and one point alone gives no segment to draw.
        world.Step(40);
        Assert.Equal(1, trail.PointCount);
        Assert.Empty(world.BuildScreen().Items);
    }

    [Fact]
    public void Still_object_adds_no_points()
    {
        var (world, trail) = TrailScene();
        MoveRight(world, trail.SceneObject, 1);
        world.Step(10);
        Assert.Equal(1, trail.PointCount);
    }

    [Fact]
    public void Not_emitting_lays_no_points_and_the_trail_fades_away()
    {
        var (world, trail) = TrailScene();
        MoveRight(world, trail.SceneObject, 5);
        trail.Emitting = false;
        MoveRight(world, trail.SceneObject, 5);
        Assert.Equal(5, trail.PointCount);
        // Five points give four segments and nothing more: with emission off, no head segment ties
        // the trail to the object that has moved on.
        Assert.Equal(4, world.BuildScreen().Items.Count);

        MoveRight(world, trail.SceneObject, 30);
        Assert.Equal(0, trail.PointCount);
        Assert.Empty(world.BuildScreen().Items);
    }

    [Fact]
    public void Clear_empties_the_trail_at_once()
    {
        var (world, trail) = TrailScene();
        MoveRight(world, trail.SceneObject, 5);

        trail.Clear();

        Assert.Equal(0, trail.PointCount);
        Assert.Empty(world.BuildScreen().Items);
        MoveRight(world, trail.SceneObject, 2);
        Assert.Equal(2, trail.PointCount);
    }

    [Fact]
    public void Running_trail_allocates_nothing()
    {
        var (world, trail) = TrailScene();
        trail.MaxPoints = 8;
        var list = new DrawList();
        // Warm-up: 20 frames exceed the cap of 8 points, and the build below fills the draw list
        // once, so growth of the buffers falls outside the measured loop.
        MoveRight(world, trail.SceneObject, 20);
        world.Rendering.BuildScreen(list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            MoveRight(world, trail.SceneObject, 1);
            world.Rendering.BuildScreen(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Seven segments between the eight points; the object stands on the newest one.
        Assert.Equal(7, list.Items.Count);
    }

    /// <summary>
    /// Cuts float noise to two decimals so that the exact Vector2 comparisons hold.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
