/*
 * Checks how a transform turns local values into world values through its parent, and back again.
 * Each test builds a fresh world, places one or more parents and then reads a child's world
 * position or rotation. Results are compared to 4 decimals because the sines and cosines involved
 * are not exact in float.
 */
using System.Numerics;

namespace Velvetine.Engine.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// With the parent at (2, 2), the child's offset (1, 0) is scaled, then rotated, then moved: 90
    /// degrees with scale 2 gives (2, 0), then (0, 2), then (2, 4). In the last case the Y scale of
    /// 3 has no effect, because the offset's Y is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 3f, 2f)]
    [InlineData(90f, 1f, 1f, 2f, 3f)]
    [InlineData(90f, 2f, 2f, 2f, 4f)]
    [InlineData(180f, 1f, 3f, 1f, 2f)]
    public void Child_world_position_follows_parent_rotation_and_scale(float parentRotation, float parentScaleX, float parentScaleY, float expectedX, float expectedY)
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(2f, 2f, 0f);
        parent.Transform.LocalRotation = parentRotation;
        parent.Transform.LocalScale = new Vector3(parentScaleX, parentScaleY, 1f);
        var child = world.CreateObject("child", parent);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        var position = child.Transform.Position;

        Assert.Equal(expectedX, position.X, 4);
        Assert.Equal(expectedY, position.Y, 4);
    }

    [Fact]
    public void Setting_world_position_under_a_parent_round_trips()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(1f, -3f, 0f);
        parent.Transform.LocalRotation = 30f;
        parent.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        var child = world.CreateObject("child", parent);

        // The setter has to undo the parent's move, rotation and scale to find a local position;
        // reading it back applies them again.
        child.Transform.Position = new Vector3(4f, 5f, 0f);

        Assert.Equal(4f, child.Transform.Position.X, 4);
        Assert.Equal(5f, child.Transform.Position.Y, 4);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_when_asked()
    {
        var world = TestWorld.Create();
        var from = world.CreateObject("from");
        from.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        var to = world.CreateObject("to");
        to.Transform.LocalPosition = new Vector3(-1f, 1f, 0f);
        to.Transform.LocalRotation = 45f;
        var item = world.CreateObject("item", from);
        item.Transform.LocalRotation = 10f;

        // The local values must change for the world ones to stay: rotation becomes 10 - 45 = -35
        // degrees.
        item.SetParent(to, keepWorldPosition: true);

        Assert.Equal(3f, item.Transform.Position.X, 4);
        Assert.Equal(0f, item.Transform.Position.Y, 4);
        Assert.Equal(10f, item.Transform.Rotation, 4);
    }
}
