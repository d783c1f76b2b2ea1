/*
 * Checks how pointer input becomes presses, clicks, drags and drops, and which object receives
 * them. The fixture's Press, Frame and Release advance the world by a frame with the pointer at a
 * canvas point, and Click does so with two frames. Buttons, toggles and probes write into the
 * fixture's journal, so comparing the whole journal proves both the order of events and that
 * nothing extra was raised.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class PointerEventTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// The frame probe writes a line in its per-frame step, so an event written ahead of the line
    /// for its frame was handled earlier. The click appears in frame 4 because Press and Release
    /// used frames 1 and 2, and Click presses in 3 and releases in 4.
    /// </summary>
    [Fact]
    public void Presses_and_clicks_run_before_the_per_frame_steps_of_their_frame()
    {
        var icon = _ui.ImageAt("icon", 0f, 0f, 100f, 100f).SceneObject.AddComponent<PressProbe>();
        icon.Journal = _ui.Journal;
        var button = _ui.ImageAt("ok", 200f, 0f, 100f, 100f).SceneObject.AddComponent<Button>();
        button.OnClick += () => _ui.Journal.Add($"click in frame {_ui.World.Time.FrameCount}");
        _ui.World.CreateObject("steps").AddComponent<FrameProbe>().Journal = _ui.Journal;

        _ui.Press(new Vector2(50f, 50f));
        _ui.Release(new Vector2(50f, 50f));
        _ui.Click(new Vector2(250f, 50f));

        Assert.Equal(
            ["icon down in frame 1 at 50,50", "frame 1", "icon up at 50,50", "frame 2", "frame 3", "click in frame 4", "frame 4"],
            _ui.Journal);
    }

    /// <summary>
    /// The point lies inside both buttons. Whether the upper one is turned off itself or through a
    /// CanvasGroup, the click must reach the lower one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_non_interactable_button_swallows_nothing(bool turnedOffByGroup)
    {
        _ui.ButtonAt("under", 0f, 0f, 400f, 400f);
        var over = _ui.ButtonAt("over", 100f, 100f, 100f, 100f);
        if (turnedOffByGroup)
        {
            over.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        }
        else
        {
            over.Interactable = false;
        }

        _ui.Click(new Vector2(150f, 150f));

        Assert.Equal(["click under"], _ui.Journal);
    }

    [Fact]
    public void An_interactable_button_takes_the_click_alone_and_a_bare_image_blocks_it()
    {
        _ui.ButtonAt("under", 0f, 0f, 400f, 400f);
        _ui.ButtonAt("over", 100f, 100f, 100f, 100f);
        _ui.Click(new Vector2(150f, 150f));

        // An image without a click handler still stops the click: this second click leaves no
        // journal entry, which is why the expected list has two entries for three clicks.
        var blocker = _ui.ImageAt("block screen", 0f, 0f, 1080f, 1920f);
        _ui.Click(new Vector2(150f, 150f));
        blocker.SceneObject.SetActive(false);
        // This point is outside "over", so it tells that "under" works again once the blocker is
        // inactive.
        _ui.Click(new Vector2(10f, 10f));

        Assert.Equal(["click over", "click under"], _ui.Journal);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        _ui.ButtonAt("a", 0f, 0f, 100f, 100f);
        _ui.ButtonAt("b", 0f, 200f, 100f, 100f);

        // The first pair is released over "b" and clicks neither button. The second wanders over
        // "b" while held but returns to "a" before the release, which still counts as a click.
        _ui.Press(new Vector2(50f, 50f));
        _ui.Release(new Vector2(50f, 250f));
        _ui.Press(new Vector2(50f, 50f));
        _ui.Frame(new Vector2(50f, 250f), held: true);
        _ui.Release(new Vector2(50f, 50f));

        Assert.Equal(["click a"], _ui.Journal);
    }

    /// <summary>
    /// The click point is inside the label, a child drawn over the button. The label does not take
    /// the click, so it goes up to the parent that does.
    /// </summary>
    [Fact]
    public void A_buttons_label_passes_its_click_up_to_the_button()
    {
        var button = _ui.ButtonAt("ok", 0f, 0f, 300f, 100f);
        var label = _ui.Rect("label", 20f, 20f, 260f, 60f, button.SceneObject).SceneObject.AddComponent<Text>();
        label.Value = "OK";

        _ui.Click(new Vector2(150f, 50f));

        Assert.Equal(["click ok"], _ui.Journal);
    }

    /// <summary>
    /// The screen is half the canvas size, yet the journal holds canvas units. The 4-unit move is
    /// too short to begin a drag. Begin reports the press position, while the first drag step
    /// covers the movement since the previous frame: 200 - 104 = 96, not 100. The drop reaches the
    /// bin before the card hears of the end.
    /// </summary>
    [Fact]
    public void Drags_report_canvas_positions_on_a_scaled_screen_and_drop_on_what_lies_under_the_release()
    {
        var ui = new UiFixture(540, 960);
        var card = ui.ImageAt("card", 0f, 0f, 200f, 200f).SceneObject.AddComponent<DragProbe>();
        card.Journal = ui.Journal;
        var bin = ui.ImageAt("bin", 400f, 0f, 200f, 200f).SceneObject.AddComponent<DragProbe>();
        bin.Journal = ui.Journal;

        ui.Press(new Vector2(100f, 100f));
        ui.Frame(new Vector2(104f, 100f), held: true);
        ui.Frame(new Vector2(200f, 100f), held: true);
        ui.Frame(new Vector2(500f, 100f), held: true);
        ui.Release(new Vector2(500f, 120f));

        Assert.Equal(
            [
                "card begin from 100,100 at 200,100",
                "card drag by 96,0 at 200,100",
                "card drag by 300,0 at 500,100",
                "card drag by 0,20 at 500,120",
                "bin drop at 500,120",
                "card end at 500,120",
            ],
            ui.Journal);
    }

    [Fact]
    public void A_small_wobble_still_clicks_but_a_drag_hands_the_press_to_the_drag_handler_above()
    {
        var list = _ui.ImageAt("list", 0f, 0f, 600f, 600f).SceneObject.AddComponent<DragProbe>();
        list.Journal = _ui.Journal;
        var cell = _ui.ButtonAt("cell", 100f, 100f, 200f, 200f, list.SceneObject);
        cell.SceneObject.AddComponent<PressProbe>().Journal = _ui.Journal;

        // Moving 5 units is still a click; the 50-unit move further down is a drag.
        _ui.Press(new Vector2(150f, 150f));
        _ui.Frame(new Vector2(155f, 150f), held: true);
        _ui.Release(new Vector2(155f, 150f));
        Assert.Equal(["cell down in frame 1 at 150,150", "cell up at 155,150", "click cell"], _ui.Journal);
        // Clearing the journal does not reset the frame count, so the next press is reported in
        // frame 4.
        _ui.Journal.Clear();

        _ui.Press(new Vector2(150f, 150f));
        // The pointer stays inside the cell, which ends at y = 300, so the missing click comes
        // from the drag and not from leaving the button. The cell gets its pointer-up when the
        // list's drag begins, and the later drop goes up to the list because the cell has no drop
        // handler.
        _ui.Frame(new Vector2(150f, 200f), held: true);
        _ui.Release(new Vector2(150f, 200f));

        Assert.Equal(
            ["cell down in frame 4 at 150,150", "list begin from 150,150 at 150,200", "cell up at 150,200", "list drag by 0,50 at 150,200", "list drop at 150,200", "list end at 150,200"],
            _ui.Journal);
        Assert.False(cell.IsPressed);
    }

    [Fact]
    public void A_toggles_click_flips_it_and_shows_its_check_mark()
    {
        var toggle = _ui.ImageAt("music", 0f, 0f, 100f, 100f).SceneObject.AddComponent<Toggle>();
        var check = _ui.ImageAt("check", 10f, 10f, 80f, 80f, toggle.SceneObject);
        toggle.Graphic = check;
        toggle.OnValueChanged += on => _ui.Journal.Add($"music {on}");

        _ui.Click(new Vector2(50f, 50f));
        Assert.True(check.Enabled);
        // The check mark now covers this point, so the click has to go up from it to the toggle.
        _ui.Click(new Vector2(50f, 50f));
        // Updates the check mark without raising OnValueChanged, so the journal stays at two
        // entries.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal(["music True", "music False"], _ui.Journal);
        Assert.True(check.Enabled);
    }

    [Fact]
    public void Pressing_tints_the_button_and_a_scale_transition_shrinks_it_about_its_pivot_while_held()
    {
        var button = _ui.ButtonAt("ok", 0f, 0f, 200f, 200f);
        var image = (Image)button.TargetGraphic!;
        var zoom = _ui.ButtonAt("zoom", 400f, 0f, 200f, 200f);
        zoom.Transition = SelectableTransition.Scale;

        _ui.Press(new Vector2(100f, 100f));
        Assert.Equal(button.PressedColor, image.DrawColor);
        _ui.Release(new Vector2(100f, 100f));
        Assert.Equal(ColorRgba.White, image.DrawColor);
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.DrawColor);

        _ui.Press(new Vector2(500f, 100f));
        // The held button is 200 × 0.92 = 184 wide. Its pivot is the top-left corner, so that
        // corner stays at 400,0.
        CanvasScalingTests.AssertRect(new UiRect(400f, 0f, 184f, 184f), zoom.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect());
        _ui.Release(new Vector2(500f, 100f));
        CanvasScalingTests.AssertRect(new UiRect(400f, 0f, 200f, 200f), zoom.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect());
    }
}
