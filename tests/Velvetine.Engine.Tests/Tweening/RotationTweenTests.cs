/*
 * Checks that rotation tweens take the shorter arc and may end on an angle outside 0 to 360 that
 * is equivalent to the requested one.
 */
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Tests.Tweening;

public class RotationTweenTests
{
    /// <summary>
    /// The difference is reduced to the nearest turn: 350 to 10 is -340, which becomes +20, so the
    /// tween passes 360 and ends at 370. For 750 two full turns drop out, leaving 30.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 360f, 370f)]
    [InlineData(10f, 350f, 0f, -10f)]
    [InlineData(-170f, 170f, -180f, -190f)]
    [InlineData(0f, 90f, 45f, 90f)]
    [InlineData(0f, 750f, 15f, 30f)]
    public void Rotation_turns_the_shorter_way(float from, float to, float halfway, float end)
    {
        var world = TestWorld.Create();
        var target = world.CreateObject("target").Transform;
        target.LocalRotation = from;
        target.RotateLocal(to, 1f).SetEase(Ease.Linear);

        world.Step(1, 0.5f);
        Assert.Equal(halfway, target.LocalRotation, 3);
        world.Step(1, 0.5f);
        Assert.Equal(end, target.LocalRotation, 3);
    }

    [Fact]
    public void World_rotation_accounts_for_the_parent()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("parent");
        parent.Transform.LocalRotation = 30f;
        var child = world.CreateObject("child", parent).Transform;

        // The child starts at world 30, so the shorter way to 350 is -40: world -10, and local -10
        // - 30 = -40.
        child.Rotate(350f, 1f);
        world.Step(1, 1f);

        Assert.Equal(-10f, child.Rotation, 3);
        Assert.Equal(-40f, child.LocalRotation, 3);
    }
}
