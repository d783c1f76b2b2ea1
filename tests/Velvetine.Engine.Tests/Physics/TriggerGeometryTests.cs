/*
 * Checks the shape math behind triggers at two levels. The first tests place boxes in a world and
 * read overlap from the journal after one step, or read the world box a trigger computes from its
 * transform. The later ones use OrientedBox directly, mostly through Turned, which gives a unit
 * box at the origin. Boxes are held as a centre and two half edge vectors, so rotation and scale
 * are already contained in the edges.
 */
using System.Numerics;
using Velvetine.Engine.Physics;

namespace Velvetine.Engine.Tests.Physics;

public class TriggerGeometryTests
{
    [Theory]
    [InlineData(0f, 0.99f, 0f, true)]
    [InlineData(0f, 1.01f, 0f, false)]
    [InlineData(0f, 0.9f, 0.9f, true)]
    [InlineData(45f, 0.9f, 0.9f, false)] // the bounds of the turned box overlap, the box does not
    [InlineData(45f, 0.7f, 0.7f, true)]
    [InlineData(45f, 1.2f, 0f, true)] // the turned box reaches 0.707 along x
    [InlineData(45f, 1.25f, 0f, false)]
    [InlineData(30f, 0f, 1.1f, true)]
    public void Turned_boxes_overlap_only_where_their_shapes_do(float rotation, float x, float y, bool overlap)
    {
        var world = TestWorld.Create();
        var turned = world.AddBox("turned", 0f, rotation: rotation);
        world.AddBox("b", x, y);

        world.PhysicsSteps();

        Assert.Equal(overlap, turned.Log.Journal.Contains("turned begin b"));
    }

    [Theory]
    [InlineData(1.4f, true)] // the parent's scale of 2 doubles the child's reach along its turned x axis
    [InlineData(1.6f, false)]
    public void Box_follows_parent_rotation_and_scale(float y, bool overlap)
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("parent");
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var child = world.AddBox("child", 0f, parent: parent);
        child.Trigger.Size = new Vector2(1f, 0.2f);
        world.AddBox("b", 0f, y);

        world.PhysicsSteps();

        Assert.Equal(overlap, child.Log.Journal.Contains("child begin b"));
    }

    [Fact]
    public void World_box_applies_offset_size_rotation_and_position()
    {
        var world = TestWorld.Create();
        var box = world.AddBox("a", 5f, 1f, rotation: 90f);
        box.Trigger.Size = new Vector2(2f, 4f);
        box.Trigger.Offset = new Vector2(1f, 0f);

        var worldBox = box.Trigger.WorldBox;

        // The offset turns with the object: (1, 0) becomes (0, 1) and is added to the position (5,
        // 1).
        AssertClose(new Vector2(5f, 2f), worldBox.Center);
        // The half sizes are 1 and 2. A quarter turn sends the x edge to (0, 1) and the y edge to
        // (-2, 0).
        AssertClose(new Vector2(0f, 1f), worldBox.HalfEdgeX);
        AssertClose(new Vector2(-2f, 0f), worldBox.HalfEdgeY);
        // Each extent adds the absolute parts of both half edges: 0 + 2 along x and 1 + 0 along y.
        AssertClose(new Vector2(2f, 1f), worldBox.BoundsExtents);
    }

    [Theory]
    [InlineData(0f, 0.5f, true)]
    [InlineData(0f, 0.51f, false)]
    [InlineData(45f, 0.7f, true)]
    [InlineData(45f, 0.72f, false)]
    public void Contains_point_on_turned_box(float rotation, float x, bool inside)
    {
        var box = Turned(rotation);
        Assert.Equal(inside, box.Contains(new Vector2(x, 0f)));
    }

    [Theory]
    [InlineData(0f, -3f, 0f, 1f, 0f, 10f, 2.5f)]
    [InlineData(0f, 0.2f, 0.1f, 1f, 0f, 10f, 0f)] // from inside
    [InlineData(0f, -3f, 0f, 1f, 0f, 2f, -1f)] // too short
    [InlineData(0f, -3f, 0f, -1f, 0f, 10f, -1f)] // pointing away
    [InlineData(0f, -3f, 2f, 1f, 0f, 10f, -1f)] // passes above
    [InlineData(45f, -3f, -3f, 1f, 1f, 10f, 3.7426407f)] // square onto a side of the turned box
    [InlineData(45f, -3f, 0f, 1f, 0f, 10f, 2.2928932f)] // onto its corner
    public void Raycast_meets_the_box_where_it_first_enters_it(float rotation, float ox, float oy, float dx, float dy, float reach, float expected)
    {
        var hit = Turned(rotation).Raycast(new Vector2(ox, oy), Vector2.Normalize(new Vector2(dx, dy)), reach, out var distance);

        // A negative expected distance marks a miss; zero is a hit, for a ray that starts inside.
        Assert.Equal(expected >= 0f, hit);
        if (hit)
        {
            Assert.Equal(expected, distance, 4);
        }
    }

    [Fact]
    public void Degenerate_boxes_still_separate_and_contain_nothing()
    {
        // With zero edges this box has no axes of its own to test, so separation has to come from
        // the other box's axes. It can overlap a box around it, yet does not contain even its own
        // centre.
        var point = new OrientedBox(new Vector2(5f, 5f), Vector2.Zero, Vector2.Zero);
        var unit = Turned(0f);

        Assert.False(unit.Overlaps(point));
        Assert.True(unit.Overlaps(point with { Center = new Vector2(0.2f, 0.3f) }));
        Assert.False(point.Contains(point.Center));
    }

    private static OrientedBox Turned(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var x = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * 0.5f;
        // (-y, x) is the x edge turned by 90 degrees, so both half edges are 0.5 long and
        // perpendicular.
        return new OrientedBox(Vector2.Zero, x, new Vector2(-x.Y, x.X));
    }

    /// <summary>
    /// Allows for float error, since the cosine of 90 degrees in radians does not come out as
    /// exactly zero.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
