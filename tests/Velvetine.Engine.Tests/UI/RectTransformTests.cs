/*
 * Checks how anchors, pivot, anchored position and size delta become a rectangle on a 1080 × 1920
 * canvas, and how parents, transforms and aspect fitters affect it. Layout values count y upwards,
 * while GetCanvasRect measures from the canvas's top-left corner with y downwards, so most
 * expected numbers include a flip. The tests set properties and read the result straight away,
 * without calling UpdateLayout.
 */
using System.Numerics;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The size is the gap between the anchors plus the size delta, and the pivot is the point that
    /// the anchored position moves. In the second row the bottom edge is 20 above the canvas's
    /// bottom, so the top is 1920 - 20 - 50 = 1850. In the last row the anchors span 270 to 810,
    /// giving a width of 540, and the pivot lies 100 above the middle at 860, so the top is 860 -
    /// 20 = 840.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Layouts => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta → canvas rect (top left, y down)
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100f, 50f), new UiRect(490f, 935f, 100f, 50f) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10f, 20f), new(100f, 50f), new UiRect(10f, 1850f, 100f, 50f) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-100f, -200f), new UiRect(50f, 100f, 980f, 1720f) },
        { new(0f, 1f), Vector2.One, new(0.5f, 1f), new(0f, -10f), new(0f, 150f), new UiRect(0f, 10f, 1080f, 150f) },
        { new(1f, 0f), new(1f, 0f), new(1f, 0f), new(-5f, 5f), new(100f, 100f), new UiRect(975f, 1815f, 100f, 100f) },
        { new(0.25f, 0.5f), new(0.75f, 0.5f), new(0f, 0.5f), new(0f, 100f), new(0f, 40f), new UiRect(270f, 840f, 540f, 40f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_place_the_rectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, UiRect expected)
    {
        var ui = new UiFixture();
        var rect = ui.World.CreateObject("r", ui.Canvas.SceneObject).AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;

        CanvasScalingTests.AssertRect(expected, rect.GetCanvasRect());
    }

    [Fact]
    public void Nested_rectangles_carry_their_parents_scale_about_the_pivot()
    {
        var ui = new UiFixture();
        var panel = ui.World.CreateObject("panel", ui.Canvas.SceneObject).AddComponent<RectTransform>();
        panel.SizeDelta = new Vector2(400f, 400f);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var inner = ui.Rect("inner", 0f, 0f, 200f, 200f, panel.SceneObject);
        var corner = ui.Rect("corner", 100f, 100f, 100f, 100f, inner.SceneObject);

        CanvasScalingTests.AssertRect(new UiRect(440f, 860f, 200f, 200f), panel.GetCanvasRect());
        // The panel shrinks about its centre to 200 × 200 at 440,860. The corner's offset of 100
        // and its size of 100 are halved with it, giving 490,910 and 50 × 50.
        CanvasScalingTests.AssertRect(new UiRect(490f, 910f, 50f, 50f), corner.GetCanvasRect());
    }

    [Fact]
    public void A_rotated_parent_turns_its_children_counter_clockwise_about_its_pivot()
    {
        var ui = new UiFixture();
        var arm = ui.World.CreateObject("arm", ui.Canvas.SceneObject).AddComponent<RectTransform>();
        arm.SizeDelta = new Vector2(10f, 10f);
        arm.Transform.LocalRotation = 90f;
        var hand = ui.World.CreateObject("hand", arm.SceneObject).AddComponent<RectTransform>();
        hand.SizeDelta = new Vector2(100f, 20f);
        hand.AnchoredPosition = new Vector2(200f, 0f);

        // After the quarter turn the arm's x axis points up, so the hand's centre lies 200 above
        // the canvas's centre, at 540,760. Its 100 × 20 shape becomes 20 × 100.
        CanvasScalingTests.AssertRect(new UiRect(530f, 710f, 20f, 100f), hand.GetCanvasRect());
    }

    [Fact]
    public void Anchored_position_and_the_transforms_local_position_stay_in_step()
    {
        var ui = new UiFixture();
        var rect = ui.Rect("r", 100f, 50f, 200f, 100f);

        // The local position is measured from the canvas's centre to the rectangle's top-left
        // pivot: 100 - 540 = -440 and 960 - 50 = 910.
        Assert.Equal(new Vector3(-440f, 910f, 0f), rect.Transform.LocalPosition);

        rect.Transform.LocalPosition = new Vector3(-400f, 900f, 0f);

        // The write moved the transform by 40,-10, and the anchored position follows from 100,-50
        // to 140,-60.
        Assert.Equal(new Vector2(140f, -60f), rect.AnchoredPosition);
        CanvasScalingTests.AssertRect(new UiRect(140f, 60f, 200f, 100f), rect.GetCanvasRect());
    }

    /// <summary>
    /// The position is set before the RectTransform exists, and adding the component must take it
    /// over as the anchored position. The rectangle is 100 × 100 about its centre by default, so
    /// its left edge is 540 + 100 - 50 = 590.
    /// </summary>
    [Fact]
    public void A_transform_position_set_before_the_first_layout_is_kept()
    {
        var ui = new UiFixture();
        var sceneObject = ui.World.CreateObject("r", ui.Canvas.SceneObject);
        sceneObject.Transform.LocalPosition = new Vector3(100f, -200f, 0f);
        var rect = sceneObject.AddComponent<RectTransform>();

        Assert.Equal(new Vector2(100f, -200f), rect.AnchoredPosition);
        CanvasScalingTests.AssertRect(new UiRect(590f, 1110f, 100f, 100f), rect.GetCanvasRect());
    }

    [Fact]
    public void A_child_anchored_to_its_parents_top_follows_the_top_when_the_parent_grows()
    {
        var ui = new UiFixture();
        var panel = ui.World.CreateObject("panel", ui.Canvas.SceneObject).AddComponent<RectTransform>();
        panel.SizeDelta = new Vector2(400f, 400f);
        var title = ui.Rect("title", 0f, 10f, 400f, 50f, panel.SceneObject);
        // Reading the rectangle places the title for the old height first, so the later check
        // proves that a finished layout is renewed when the parent grows.
        _ = title.GetCanvasRect();

        panel.SizeDelta = new Vector2(400f, 800f);

        Assert.Equal(new Vector2(0f, -10f), title.AnchoredPosition);
        // The panel grows about its centre, so its top moves to 960 - 400 = 560, and the title
        // stays 10 below it.
        CanvasScalingTests.AssertRect(new UiRect(340f, 570f, 400f, 50f), title.GetCanvasRect());
    }

    [Fact]
    public void Zero_offsets_stretch_over_the_parent()
    {
        var ui = new UiFixture();
        var popup = ui.World.CreateObject("popup", ui.Canvas.SceneObject).AddComponent<RectTransform>();
        popup.AnchorMin = Vector2.Zero;
        popup.AnchorMax = Vector2.One;
        // These values leave the edges off the parent's: the left one is 60 inside it and the top
        // one 45 above it. Setting both offsets to zero has to clear position and size delta
        // together.
        popup.AnchoredPosition = new Vector2(30f, 40f);
        popup.SizeDelta = new Vector2(-60f, 10f);

        popup.OffsetMin = Vector2.Zero;
        popup.OffsetMax = Vector2.Zero;

        Assert.Equal(Vector2.Zero, popup.AnchoredPosition);
        Assert.Equal(Vector2.Zero, popup.SizeDelta);
        CanvasScalingTests.AssertRect(new UiRect(0f, 0f, 1080f, 1920f), popup.GetCanvasRect());
    }

    /// <summary>
    /// With a ratio of 2 in an 800 × 600 frame, fitting is limited by the width (800 × 400) and
    /// enveloping by the height (1200 × 600). The other two modes keep one side of the photo's 300
    /// × 100 and derive the other.
    /// </summary>
    [Theory]
    [InlineData(AspectMode.None, 300f, 100f)]
    [InlineData(AspectMode.WidthControlsHeight, 300f, 150f)]
    [InlineData(AspectMode.HeightControlsWidth, 200f, 100f)]
    [InlineData(AspectMode.FitInParent, 800f, 400f)]
    [InlineData(AspectMode.EnvelopeParent, 1200f, 600f)]
    public void An_aspect_ratio_fitter_sizes_the_rectangle_by_its_mode(AspectMode mode, float width, float height)
    {
        var ui = new UiFixture();
        var frame = ui.World.CreateObject("frame", ui.Canvas.SceneObject).AddComponent<RectTransform>();
        frame.SizeDelta = new Vector2(800f, 600f);
        var photo = ui.World.CreateObject("photo", frame.SceneObject).AddComponent<RectTransform>();
        photo.SizeDelta = new Vector2(300f, 100f);
        photo.AnchoredPosition = new Vector2(50f, 50f);
        var fitter = photo.SceneObject.AddComponent<AspectRatioFitter>();
        fitter.Mode = mode;
        fitter.AspectRatio = 2f;

        Assert.Equal(new Vector2(width, height), photo.Rect.Size);
        var centre = photo.GetCanvasRect().Center;
        // The two parent-based modes centre the photo and override its anchored position; the
        // others keep it 50 right of and 50 above the centre.
        var expectedCentre = mode is AspectMode.FitInParent or AspectMode.EnvelopeParent ? new Vector2(540f, 960f) : new Vector2(590f, 910f);
        Assert.Equal(expectedCentre.X, centre.X, 3);
        Assert.Equal(expectedCentre.Y, centre.Y, 3);
    }
}
