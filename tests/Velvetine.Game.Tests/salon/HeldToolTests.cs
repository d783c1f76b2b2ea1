/*
 * Follows the sprite on the session's pointer object through a press, a move and a release. Each
 * test picks a tool with its key, then drives a headless SalonSession and reads the
 * SpriteRenderer, whose sprite name tells which tool picture is shown.
 */
using Velvetine.Engine.Input;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Effects;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Salon;

/// <summary>The tool's own picture in the hand, drawn by the pointer object while a stroke is followed.</summary>
public sealed class HeldToolTests
{
    [Theory]
    [InlineData(Key.Digit1, ITEM_TYPE.shampoo)]
    [InlineData(Key.Digit4, ITEM_TYPE.dryer)]
    [InlineData(Key.Digit0, ITEM_TYPE.ep_thang)]
    [InlineData(Key.C, ITEM_TYPE.color_0)]
    public void While_a_stroke_lasts_the_tools_picture_follows_the_pointer_and_it_goes_at_the_release(Key key, ITEM_TYPE tool)
    {
        using var session = new SalonSession(cameraSize: SalonSession.ExactCameraSize);
        session.Key(key);
        var picture = session.Pointer.GetComponent<SpriteRenderer>()!;

        session.Press(1f, 2f);
        // The move ends away from the press point, so a picture that stayed at 1, 2 would fail the
        // position checks.
        session.MoveTo(1.5f, 3f);

        Assert.True(picture.SceneObject.ActiveInHierarchy && picture.Enabled);
        Assert.Equal(HeldToolArt.Name(tool), picture.Sprite?.Name);
        Assert.Equal(1.5f, picture.Transform.Position.X, 3);
        Assert.Equal(3f, picture.Transform.Position.Y, 3);

        session.Release();

        Assert.False(picture.SceneObject.ActiveInHierarchy);
        Assert.Null(picture.Sprite);
    }

    [Fact]
    public void A_press_on_the_palette_shows_no_tool_in_the_hand()
    {
        using var session = new SalonSession();
        session.Key(Key.Digit5);

        session.PressOn("item_comb");
        session.Step(3);

        // The pointer object is active during this press, so the missing sprite is what keeps the
        // comb out of sight, not a hidden object.
        Assert.True(session.Pointer.ActiveInHierarchy);
        Assert.Null(session.Pointer.GetComponent<SpriteRenderer>()!.Sprite);
        session.Release();
    }

    [Fact]
    public void The_held_scissors_open_and_shut_while_the_stroke_lasts()
    {
        using var session = new SalonSession(cameraSize: SalonSession.ExactCameraSize);
        session.Key(Key.Digit6);
        var picture = session.Pointer.GetComponent<SpriteRenderer>()!;
        var seen = new HashSet<string?>();

        session.Press(1f, 2f);
        // The set gathers each sprite name seen over 40 frames. A frame without a sprite would add
        // null and break the comparison, so the scissors must stay visible throughout. Both sides
        // are sorted because a set promises no order.
        for (var frame = 0; frame < 40; frame++)
        {
            session.Step();
            seen.Add(picture.Sprite?.Name);
        }

        Assert.Equal(new[] { HeldToolArt.Name(ITEM_TYPE.scissors), HeldToolArt.ClosedScissorsName }.Order(), seen.Order());
        session.Release();
    }
}
