/*
 * Drives the interface without a pointer: key presses on a button, lookup of the press target at a
 * point, and scrolling an item into view. Each test lays out objects through UiFixture and runs an
 * idle frame before it asks the interface anything. Press events and clicks land in the fixture's
 * one journal, so their order can be compared as a list.
 */
using System.Numerics;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

/// <summary>A key pressing an interface object as the primary button would, and the press target a point would have.</summary>
public class KeyPressTests
{
    private readonly UiFixture _ui = new();

    [Fact]
    public void A_key_press_runs_pointer_down_on_the_key_going_down_and_pointer_up_then_click_on_its_release_wherever_the_pointer_is()
    {
        var button = _ui.ButtonAt("ok", 0f, 0f, 100f, 100f);
        var probe = button.SceneObject.AddComponent<PressProbe>();
        probe.Journal = _ui.Journal;
        _ui.Idle();

        _ui.World.Ui.PressWithKey(button.SceneObject);
        Assert.True(button.IsPressed);
        Assert.True(_ui.World.Ui.IsKeyPressHeld);
        _ui.World.Ui.ReleaseKeyPress();

        // The press comes after the single idle frame, so the frame count is still 1. The position
        // 50,50 is the centre of the 100 by 100 button, although the fixture's pointer rests at
        // 0,0.
        Assert.Equal(["ok down in frame 1 at 50,50", "ok up at 50,50", "click ok"], _ui.Journal);
        Assert.False(button.IsPressed);
        Assert.False(_ui.World.Ui.IsKeyPressHeld);
        // A release with no press held must add nothing, so the journal stays at three entries.
        _ui.World.Ui.ReleaseKeyPress();
        Assert.Equal(3, _ui.Journal.Count);
    }

    [Fact]
    public void A_key_press_on_a_button_that_is_not_interactable_clicks_nothing()
    {
        var button = _ui.ButtonAt("ok", 0f, 0f, 100f, 100f);
        button.Interactable = false;
        _ui.Idle();

        _ui.World.Ui.PressWithKey(button.SceneObject);
        _ui.World.Ui.ReleaseKeyPress();

        Assert.Empty(_ui.Journal);
    }

    [Theory]
    [InlineData(150f, 150f, "over")]
    [InlineData(50f, 50f, "under")]
    [InlineData(350f, 50f, "under")]
    [InlineData(500f, 500f, null)]
    public void The_press_target_at_a_point_is_the_button_a_press_there_would_reach(float x, float y, string? expected)
    {
        _ui.ButtonAt("under", 0f, 0f, 400f, 400f);
        var over = _ui.ButtonAt("over", 100f, 100f, 100f, 100f);
        _ui.ImageAt("label", 0f, 0f, 50f, 20f, over.SceneObject);
        _ui.Idle();

        // The points are given in canvas pixels, but the lookup takes screen coordinates. At
        // 150,150 both buttons lie under the point and the later one wins.
        var target = _ui.World.Ui.PressTargetAt(_ui.Canvas.CanvasToScreen(new Vector2(x, y)));

        Assert.Equal(expected, target?.Name);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3, -100f)]
    [InlineData(9, -700f)]
    public void Scrolling_an_item_into_view_moves_the_content_by_as_little_as_shows_it_whole(int item, float expectedX)
    {
        var view = _ui.ImageAt("view", 0f, 0f, 300f, 100f);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = _ui.Rect("content", 0f, 0f, 1000f, 100f, view.SceneObject);
        scroll.Content = content;
        var items = Enumerable.Range(0, 10).Select(i => _ui.ButtonAt($"item{i}", i * 100f, 0f, 100f, 100f, content.SceneObject)).ToList();
        _ui.Idle();

        // The view shows 300 pixels. Item 0 is already visible, so nothing moves; item 3 spans 300
        // to 400 and needs -100; item 9 ends at 1000 and needs -700.
        scroll.ScrollIntoView(items[item].SceneObject.GetComponent<RectTransform>()!);

        Assert.Equal(expectedX, content.AnchoredPosition.X, 3);
    }
}
