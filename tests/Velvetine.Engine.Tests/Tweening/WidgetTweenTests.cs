/*
 * Runs the tween shortcuts of cameras, anchored rectangles and filled images on real components.
 * The tests start the tweens, step to a moment whose eased value is easy to compute, and read the
 * component's property back.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.Tweening;

public class WidgetTweenTests
{
    [Fact]
    public void A_camera_zooms_in_and_back_out_in_one_sequence()
    {
        var world = TestWorld.Create();
        var camera = world.CreateObject("main camera").AddComponent<Camera>();
        camera.OrthographicSize = 10.8f;
        world.Tweens.Sequence()
            .Append(camera.Zoom(9.2f, 1f).SetEase(Ease.Linear))
            .Append(camera.Zoom(10.8f, 0.5f).SetEase(Ease.Linear));

        world.Step(2, 0.5f);
        Assert.Equal(9.2f, camera.OrthographicSize, 4);
        // Halfway through the half-second second zoom, the size is midway between 9.2 and 10.8,
        // which is 10.
        world.Step(1, 0.25f);
        Assert.Equal(10f, camera.OrthographicSize, 4);
    }

    [Fact]
    public void An_anchored_move_changes_only_its_axis_and_a_fill_follows_its_ease()
    {
        var world = TestWorld.Create();
        var button = world.CreateObject("button");
        var rect = button.AddComponent<RectTransform>();
        rect.AnchoredPosition = new(40f, 0f);
        var image = button.AddComponent<Image>();
        image.FillAmount = 0f;

        rect.MoveAnchoredY(225f, 0.5f).SetEase(Ease.OutSine);
        image.Fill(1f, 1f).SetEase(Ease.InQuad);
        // The move has run its full 0.5 s and sits on its end value, with X untouched. The fill is
        // at half its time, and in-quad gives 0.5 * 0.5 = 0.25.
        world.Step(1, 0.5f);

        Assert.Equal(new Vector2(40f, 225f), rect.AnchoredPosition);
        Assert.Equal(0.25f, image.FillAmount, 5);
    }
}
