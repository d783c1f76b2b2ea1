/*
 * Checks a vertical scroll view: dragging, clamping, normalized positions, clicks on its cells and
 * gliding after a flick. The constructor puts content 1200 high into a masked view 400 high, so
 * the content can travel from 0 to 800. A positive anchored y means that the content has moved up.
 * Drag start and end go into the fixture's journal next to button clicks, so their order can be
 * compared.
 */
using System.Numerics;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class ScrollRectTests
{
    private readonly UiFixture _ui = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        var view = _ui.ImageAt("view", 0f, 0f, 400f, 400f);
        view.SceneObject.AddComponent<RectMask>();
        _scroll = view.SceneObject.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        // Without inertia the content stays where the drag left it, so offsets can be checked
        // exactly; the flick test turns it back on.
        _scroll.Inertia = false;
        _content = _ui.Rect("content", 0f, 0f, 400f, 1200f, view.SceneObject);
        _scroll.Content = _content;
        _scroll.DragStarted += e => _ui.Journal.Add($"started from {e.PressPosition.Y:0}");
        _scroll.DragEnded += e => _ui.Journal.Add($"ended at {e.Position.Y:0}");
    }

    [Fact]
    public void Dragging_up_moves_the_content_with_the_finger_and_raises_start_and_end_once()
    {
        _ui.Drag(new Vector2(200f, 350f), new Vector2(250f, 50f));

        Assert.Equal(new Vector2(0f, 300f), _content.AnchoredPosition);
        // Normalized y is 1 at the top and 0 at the bottom: 1 - 300 / 800 = 0.625.
        Assert.Equal(0.625f, _scroll.NormalizedPosition.Y, 4);
        Assert.Equal(["started from 350", "ended at 50"], _ui.Journal);
        Assert.False(_scroll.IsDragging);
    }

    /// <summary>
    /// The rows pull down past the top, move 380 within the range (1 - 380 / 800 = 0.525) and pull
    /// 2390 up, which stops at 800.
    /// </summary>
    [Theory]
    [InlineData(50f, 350f, 0f, 1f)]
    [InlineData(390f, 10f, 380f, 0.525f)]
    [InlineData(390f, -2000f, 800f, 0f)]
    public void The_content_is_clamped_to_the_view(float fromY, float toY, float expectedOffset, float expectedNormalized)
    {
        _ui.Drag(new Vector2(200f, fromY), new Vector2(200f, toY), steps: 8);

        Assert.Equal(expectedOffset, _content.AnchoredPosition.Y, 3);
        Assert.Equal(expectedNormalized, _scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Normalized_position_moves_the_content_and_is_clamped()
    {
        var values = new List<Vector2>();
        _scroll.OnValueChanged += values.Add;

        _scroll.NormalizedPosition = new Vector2(0f, 0.5f);
        Assert.Equal(new Vector2(0f, 400f), _content.AnchoredPosition);
        _scroll.VerticalNormalizedPosition = -3f;
        Assert.Equal(new Vector2(0f, 800f), _content.AnchoredPosition);
        _scroll.NormalizedPosition = new Vector2(0f, 1f);

        Assert.Equal(Vector2.Zero, _content.AnchoredPosition);
        // The listeners receive the clamped value, so the request for -3 is reported as 0.
        Assert.Equal([new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 1f)], values);
    }

    /// <summary>
    /// The drag still starts and ends on the disabled axis; just the movement is dropped.
    /// </summary>
    [Fact]
    public void A_disabled_axis_does_not_move()
    {
        _ui.Drag(new Vector2(350f, 200f), new Vector2(50f, 200f));

        Assert.Equal(Vector2.Zero, _content.AnchoredPosition);
        Assert.Equal(["started from 200", "ended at 200"], _ui.Journal);
    }

    [Fact]
    public void A_cell_button_clicks_on_a_tap_and_scrolls_on_a_drag()
    {
        _ui.ButtonAt("cell", 0f, 0f, 400f, 200f, _content.SceneObject);

        _ui.Click(new Vector2(200f, 100f));
        // Even after the content has moved up by 100, the release at y = 50 is over the cell, so
        // it is the drag that prevents a second click.
        _ui.Drag(new Vector2(200f, 150f), new Vector2(200f, 50f));

        Assert.Equal(["click cell", "started from 150", "ended at 50"], _ui.Journal);
        Assert.Equal(100f, _content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_flick_glides_on_after_the_release_and_comes_to_rest()
    {
        _scroll.Inertia = true;
        _ui.Drag(new Vector2(200f, 350f), new Vector2(200f, 250f), steps: 5);
        var released = _content.AnchoredPosition.Y;

        _ui.Idle();
        var glided = _content.AnchoredPosition.Y;
        _ui.Idle(600);

        // One idle frame must carry the content further than the release did. After 600 more the
        // velocity has to be exactly zero, with the content not sent back and still within the
        // range of 800.
        Assert.True(glided > released, $"{glided} after {released}");
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        Assert.InRange(_content.AnchoredPosition.Y, glided, 800f);
    }
}
