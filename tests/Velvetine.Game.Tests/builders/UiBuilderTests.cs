/*
 * Checks what UiBuilder makes by playing it: most tests build a small canvas through UiScene.Play,
 * run a script of clicks and drags in the headless host and then look at the exit code, the
 * journal and the objects kept from the build. The build callback runs before the script, so
 * variables it fills can be read after Play returns. Script points have y down from the top left
 * of a 1080 × 1920 screen, while UiPlace offsets have y up. The last two tests call the builder
 * directly to see bad input refused.
 */
using System.Globalization;
using System.Numerics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Builders;

namespace Velvetine.Game.Tests.Builders;

public class UiBuilderTests
{
    private static readonly Vector2 ButtonSize = new(200f, 100f);

    /// <summary>
    /// Button callbacks write here, so the entries show both which clicks landed and how many.
    /// </summary>
    private readonly List<string> _journal = [];

    /// <summary>Where a button lands, in reference pixels (origin top left, y down): its centre, and a point just outside it.</summary>
    [Theory]
    [InlineData("centred, moved right and down", 640f, 1160f, 745f)]
    [InlineData("pinned to the top-right corner", 940f, 90f, 835f)]
    [InlineData("pinned to the bottom-left corner", 140f, 1830f, 245f)]
    [InlineData("filling a panel inset on every side", 400f, 500f, 655f)]
    [InlineData("under a text drawn over it", 540f, 960f, 645f)]
    public void A_built_button_is_clicked_by_the_headless_host_at_its_centre_and_not_beside_it(string placement, float centreX, float centreY, float outsideX)
    {
        // The three clicks aim at the button by name, at its expected centre and 5 pixels beyond
        // one side, so a correct build writes "home" exactly twice.
        var script = $"click @btnHome\nclick {Point(centreX, centreY)}\nclick {Point(outsideX, centreY)}";

        var exitCode = UiScene.Play(script, ui => BuildButton(ui, placement));

        Assert.Equal(ExitCodes.Success, exitCode);
        Assert.Equal(["home", "home"], _journal);
    }

    [Fact]
    public void A_built_toggle_starts_as_given_without_a_notice_and_flips_on_each_tap()
    {
        Toggle? toggle = null;
        var changes = new List<bool>();
        var checkmarkShown = new List<bool>();

        var exitCode = UiScene.Play("click @toggleMusic\nclick @toggleMusic\nclick @toggleMusic", ui =>
        {
            toggle = ui.Toggle("toggleMusic", ui.Root, UiPlace.Center(Vector2.Zero, new Vector2(120f, 120f)), null, null, isOn: true, changes.Add);
            checkmarkShown.Add(toggle.Graphic!.Enabled);
            // This handler is added after the build and reads the checkmark during the notice, so
            // the graphic has to be up to date by then.
            toggle.OnValueChanged += _ => checkmarkShown.Add(toggle.Graphic.Enabled);
        });

        Assert.Equal(ExitCodes.Success, exitCode);
        // Three taps give three notices; a notice for the starting value would put an extra true
        // in front.
        Assert.Equal([false, true, false], changes);
        Assert.Equal([true, false, true, false], checkmarkShown);
        Assert.False(toggle!.IsOn);
        Assert.Equal(UiBuilder.CheckmarkName, toggle.Graphic!.SceneObject.Name);
    }

    /// <summary>
    /// A 400 × 400 view in the middle of the screen over content 700 long, with a cell at the content's far end: on the
    /// screen but outside the view, so the first click falls on the view's mask.
    /// </summary>
    [Theory]
    [InlineData(ScrollAxis.Vertical, "540,1100", "540,300", 0f, 0f)]
    [InlineData(ScrollAxis.Horizontal, "700,960", "0,960", 1f, 0f)]
    public void A_built_scroll_view_drags_its_content_to_the_end_and_shows_the_cell_hidden_there(ScrollAxis axis, string from, string to, float expectedX, float expectedY)
    {
        ScrollRect? scroll = null;
        // The content overruns the view by 700 - 400 = 300, and both drags are longer than that,
        // so the end is reached. The wait gives the view time to come to rest before the second
        // click.
        var script = $"click @endCell\ndrag {from} {to} 0.5\nwait 1\nclick @endCell";

        var exitCode = UiScene.Play(script, ui =>
        {
            scroll = ui.ScrollView("scrollPhotos", ui.Root, UiPlace.Center(Vector2.Zero, new Vector2(400f)), axis, 700f);
            var end = axis == ScrollAxis.Vertical ? UiAnchor.Bottom : UiAnchor.Right;
            ui.Button("endCell", scroll.Content!.SceneObject, UiPlace.At(end, Vector2.Zero, new Vector2(200f)), null, () => _journal.Add("end cell"));
        });

        Assert.Equal(ExitCodes.Success, exitCode);
        // The vertical position is 0 at the bottom end, while the horizontal one is 1 at the right
        // end.
        Assert.Equal(new Vector2(expectedX, expectedY), scroll!.NormalizedPosition);
        // A single entry means the first click was stopped by the mask and only the one after the
        // drag reached the cell.
        Assert.Equal(["end cell"], _journal);
        Assert.Equal(UiBuilder.ContentName, scroll.Content!.SceneObject.Name);
    }

    [Theory]
    [InlineData(ScrollAxis.Vertical, "540,960", "200,960")]
    [InlineData(ScrollAxis.Horizontal, "540,960", "540,700")]
    public void A_built_scroll_view_does_not_move_across_its_axis(ScrollAxis axis, string from, string to)
    {
        ScrollRect? scroll = null;
        Vector2 start = default;

        UiScene.Play($"drag {from} {to} 0.5\nwait 1", ui =>
        {
            // With 1000 of content in a view of 400 there is plenty of room to scroll, so the
            // content stays put because of the drag's direction and not for lack of length.
            scroll = ui.ScrollView("scrollPhotos", ui.Root, UiPlace.Center(Vector2.Zero, new Vector2(400f)), axis, 1000f);
            start = scroll.Content!.AnchoredPosition;
        });

        var end = scroll!.Content!.AnchoredPosition;
        Assert.Equal(start.X, end.X, 3);
        Assert.Equal(start.Y, end.Y, 3);
    }

    [Fact]
    public void A_button_built_in_a_pool_template_waits_outside_the_scene_and_works_in_each_placed_copy()
    {
        RectTransform? template = null;
        Button? templateButton = null;

        var exitCode = UiScene.Play("click @cell", ui =>
        {
            template = ui.Template("itemCell", UiPlace.Center(Vector2.Zero, new Vector2(300f)));
            templateButton = ui.Button("cell", template.SceneObject, UiPlace.Fill(), null, () => _journal.Add("cell"));
            ui.World.Pool.Take(template.SceneObject, ui.Root, Vector3.Zero);
        });

        Assert.Equal(ExitCodes.Success, exitCode);
        Assert.False(template!.SceneObject.IsInScene);
        Assert.False(templateButton!.IsActiveAndEnabled);
        // The click reaches the placed copy, yet it runs the callback given to the template's
        // button, so copies keep the handler.
        Assert.Equal(["cell"], _journal);
    }

    [Theory]
    [InlineData("")]
    [InlineData("btn home")]
    [InlineData("popup/btnClose")]
    public void A_name_a_script_could_not_reach_is_refused(string name)
    {
        var ui = UiBuilder.ForNewCanvas(new World(), "Canvas");

        Assert.Throws<ArgumentException>(() => ui.Button(name, ui.Root, UiPlace.Fill(), null));
        // The name has to be checked before an object is created, or a refused button would leave
        // a child behind.
        Assert.Empty(ui.Root.Children);
    }

    [Fact]
    public void A_builder_needs_a_root_on_a_canvas()
    {
        var world = new World();

        Assert.Throws<ArgumentException>(() => new UiBuilder(world.CreateObject("loose")));
    }

    /// <summary>
    /// The invariant culture keeps a decimal comma out of the script, where a comma separates x
    /// from y.
    /// </summary>
    private static string Point(float x, float y) => string.Create(CultureInfo.InvariantCulture, $"{x},{y}");

    /// <summary>
    /// The texts must match the theory's data exactly, as an unknown one builds no button at all.
    /// </summary>
    private void BuildButton(UiBuilder ui, string placement)
    {
        void Home() => _journal.Add("home");
        switch (placement)
        {
            case "centred, moved right and down":
                ui.Button("btnHome", ui.Root, UiPlace.Center(new Vector2(100f, -200f), ButtonSize), null, Home);
                break;
            case "pinned to the top-right corner":
                // The button's corner is held 40 in from the screen's, so its centre is at x =
                // 1080 - 40 - 100 = 940 and y = 40 + 50 = 90.
                ui.Button("btnHome", ui.Root, UiPlace.At(UiAnchor.TopRight, new Vector2(-40f, -40f), ButtonSize), null, Home);
                break;
            case "pinned to the bottom-left corner":
                ui.Button("btnHome", ui.Root, UiPlace.At(UiAnchor.BottomLeft, new Vector2(40f, 40f), ButtonSize), null, Home);
                break;
            case "filling a panel inset on every side":
                var panel = ui.Rect("panel", ui.Root, UiPlace.At(UiAnchor.TopLeft, new Vector2(100f, -300f), new Vector2(600f, 400f)));
                // The panel spans x 100 to 700 and y 300 to 700; an inset of 50 leaves a button
                // from 150 to 650, centred on 400, 500.
                ui.Button("btnHome", panel.SceneObject, UiPlace.Fill(50f), null, Home);
                break;
            case "under a text drawn over it":
                ui.Button("btnHome", ui.Root, UiPlace.Center(Vector2.Zero, ButtonSize), null, Home);
                // The caption is built later and is larger than the button, so the clicks land
                // only if the text lets them through.
                ui.Text("txtCaption", ui.Root, UiPlace.Center(Vector2.Zero, new Vector2(600f, 300f)), "Home", new TextStyle(40f));
                break;
        }
    }
}
