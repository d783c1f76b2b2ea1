/*
 * Checks when interface rectangles get their positions: a layout pass places them, while drawing
 * and event handling read what the last pass left. The constructor ties a footer to the panel's
 * bottom-left corner, so a change in the panel's size shows up as a move of the footer. One test
 * stays between two passes; the other runs a whole frame and then clicks.
 */
using System.Collections;
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class LayoutPassTests
{
    private readonly UiFixture _ui = new();
    private readonly DrawList _list = new();
    private readonly RectTransform _panel;
    private readonly RectTransform _footer;

    /// <summary>A 400 × 400 panel at the canvas's top-left corner with a 100 × 50 footer button on its bottom edge.</summary>
    public LayoutPassTests()
    {
        _panel = _ui.Rect("panel", 0f, 0f, 400f, 400f);
        _footer = _ui.ButtonAt("footer", 0f, 0f, 100f, 50f, _panel.SceneObject).SceneObject.GetComponent<RectTransform>()!;
        // With anchors and pivot at the bottom-left corner, growing the panel from 400 to 800
        // takes the footer's local y from -400 to -800.
        _footer.AnchorMin = Vector2.Zero;
        _footer.AnchorMax = Vector2.Zero;
        _footer.Pivot = Vector2.Zero;
        _footer.AnchoredPosition = Vector2.Zero;
    }

    [Fact]
    public void Drawing_and_hit_testing_lay_nothing_out_and_show_what_the_last_pass_placed()
    {
        // The first frame must place everything before the version is read, or that placement
        // would count as a change.
        _ui.Idle();
        var version = _footer.Transform.WorldVersion;

        _panel.SizeDelta = new Vector2(400f, 800f);
        _ui.World.Rendering.BuildScreen(_list);
        _ui.World.Ui.RaycastAll(new Vector2(50f, 775f), []);
        _ui.World.Ui.ProcessEvents();

        Assert.Equal(version, _footer.Transform.WorldVersion);
        Assert.Equal(new Vector3(0f, -400f, 0f), _footer.Transform.LocalPosition);
        Assert.Equal(new Vector2(0f, 350f), Assert.Single(_list.Items).Transform.Translation);
        // GetCanvasRect gives the new place, 800 - 50 = 750, without UpdateLayout, so it is read
        // after the stale values are checked.
        Assert.Equal(750f, _footer.GetCanvasRect().Y, 3);

        _ui.World.UpdateLayout();
        _ui.World.Rendering.BuildScreen(_list);

        Assert.Equal(new Vector3(0f, -800f, 0f), _footer.Transform.LocalPosition);
        Assert.Equal(new Vector2(0f, 750f), Assert.Single(_list.Items).Transform.Translation);
    }

    [Fact]
    public void The_layout_pass_follows_the_frame_steps_routines_and_tweens_and_the_next_frames_presses_use_it()
    {
        var stretcher = _panel.SceneObject.AddComponent<Stretcher>();
        stretcher.StartRoutine(GrowAfterOneFrame(_panel));
        // Both anchors move together, since a gap between them would stretch the footer. The tween
        // lasts one frame, so x ends at 1, the panel's right edge.
        _ui.World.Tweens.To(() => _footer.AnchorMin.X, x => _footer.AnchorMin = _footer.AnchorMax = new Vector2(x, 0f), 1f, TestWorld.FrameSeconds);

        _ui.World.RunFrame(TestWorld.FrameSeconds, Input.InputSnapshot.Idle(Vector2.Zero));

        Assert.Equal(new Vector3(600f, -800f, 0f), _footer.Transform.LocalPosition);
        _ui.World.Rendering.BuildScreen(_list);
        Assert.Equal(new Vector2(600f, 750f), Assert.Single(_list.Items).Transform.Translation);
        _ui.World.EndFrame();

        // The first point lies in the footer's old place and must click nothing; the second lies
        // in the new one.
        _ui.Click(new Vector2(50f, 375f));
        _ui.Click(new Vector2(650f, 775f));
        Assert.Equal(["click footer"], _ui.Journal);
    }

    private static IEnumerator GrowAfterOneFrame(RectTransform panel)
    {
        yield return null;
        panel.SizeDelta = panel.SizeDelta with { Y = 800f };
    }

    /// <summary>Widens its object's rectangle to 600 in its per-frame step.</summary>
    private sealed class Stretcher : Component
    {
        protected internal override void OnFrame()
        {
            var rect = SceneObject.GetComponent<RectTransform>()!;
            rect.SizeDelta = rect.SizeDelta with { X = 600f };
        }
    }
}
