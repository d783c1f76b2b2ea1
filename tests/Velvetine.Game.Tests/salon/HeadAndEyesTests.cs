/*
 * Checks how the head tilts and the eyeballs shift towards a held pointer, and that both return
 * exactly to rest at the release. Each test presses at a world point, waits for the movement to
 * settle, then compares transforms with expected numbers or with the rest position read before the
 * press.
 */
using System.Numerics;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Salon;

/// <summary>The head of character 0 rests with its centre at (0, 3.2).</summary>
public sealed class HeadAndEyesTests
{
    /// <summary>
    /// Level with the head's centre the tilt is 3 to either side, straight below it is 0, and
    /// straight above it is 1.5, positive although the pointer is on neither side.
    /// </summary>
    [Theory]
    [InlineData(-4f, 3.2f, -3f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 8f, 1.5f)]
    [InlineData(4f, 3.2f, 3f)]
    [InlineData(-4f, -1f, -1.45f)]
    [InlineData(4f, 9f, 2.08f)]
    public void The_head_tilts_towards_the_pointer_and_straight_above_is_the_right_hand_rule(float x, float y, float tilt)
    {
        using var visit = new VisitFixture();

        visit.Press(new Vector2(x, y));
        visit.Wait(3f);

        Assert.Equal(tilt, visit.Head.Transform.Rotation, 2);
        visit.Release();
        Assert.Equal(0f, visit.Head.Transform.Rotation);
    }

    [Theory]
    [InlineData(-4.5f, false)]
    [InlineData(-4.48f, true)]
    public void Eyes_and_head_follow_only_a_pointer_strictly_above_the_lowest_point(float y, bool follows)
    {
        using var visit = new VisitFixture();
        var eye = visit.Face.eyeSocket1!.Children[0];
        var rest = eye.Transform.LocalPosition;

        visit.Press(new Vector2(-3f, y));
        visit.Wait(0.5f);

        // The pointer object moves in both cases, so the head and eyes staying still at exactly
        // -4.5 is their own limit and not a lost press.
        Assert.Equal(y, visit.Pointer.Transform.LocalPosition.Y);
        Assert.Equal(follows, eye.Transform.LocalPosition != rest);
        Assert.Equal(follows, visit.Head.Transform.Rotation != 0f);
        visit.Release();
        Assert.Equal(rest, eye.Transform.LocalPosition);
    }

    [Fact]
    public void An_eyeball_settles_a_forty_first_of_the_way_from_its_rest_to_the_pointer()
    {
        // A tilting head would carry the eye's socket along and shift the rest point that the sum
        // below relies on.
        using var visit = new VisitFixture(stillHead: true);
        var eye = visit.Face.eyeSocket1!.Children[0];
        var rest = eye.Transform.LocalPosition;
        var restWorld = eye.Transform.Position;
        var pointer = new Vector3(-3.5f, -2f, 0f);

        visit.Press(new Vector2(pointer.X, pointer.Y));
        visit.Wait(0.5f);

        var looked = eye.Transform.LocalPosition - rest;
        // For example, a pointer 4.1 units from the rest point moves the eyeball 0.1 towards it.
        var expected = (pointer - restWorld) / 41f;
        Assert.Equal(expected.X, looked.X, 3);
        Assert.Equal(expected.Y, looked.Y, 3);
        Assert.Equal(0f, looked.Z);
    }
}
