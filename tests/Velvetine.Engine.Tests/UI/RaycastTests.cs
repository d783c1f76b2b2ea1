/*
 * Checks which graphics lie under a point and in what order they are reported, topmost first. The
 * tests build overlapping images on the fixture's canvas and compare the joined names that Hits
 * returns, so a wrong order, a missing graphic and an extra one all fail the same assertion. The
 * last test asks the related question of whether the pointer is over the interface at all.
 */
using System.Numerics;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class RaycastTests
{
    private readonly UiFixture _ui = new();
    private readonly List<Graphic> _hits = [];

    /// <summary>
    /// On the canvas the item spans 200 to 300 across and 200 to 600 down, but the list's mask ends
    /// at 400. At y = 450 the item is therefore cut off and the background alone remains. "content"
    /// has no graphic, so it never appears in the names.
    /// </summary>
    [Theory]
    [InlineData(250f, 250f, "item,list,background")]
    [InlineData(250f, 450f, "background")]
    [InlineData(150f, 150f, "list,background")]
    [InlineData(700f, 700f, "")]
    public void Hits_go_through_nested_rectangles_and_stop_at_mask_edges(float x, float y, string expected)
    {
        var background = _ui.ImageAt("background", 0f, 0f, 600f, 600f);
        var list = _ui.ImageAt("list", 100f, 100f, 300f, 300f, background.SceneObject);
        list.SceneObject.AddComponent<RectMask>();
        var content = _ui.Rect("content", 0f, 0f, 300f, 900f, list.SceneObject);
        _ui.ImageAt("item", 100f, 100f, 100f, 400f, content.SceneObject);

        Assert.Equal(expected, Hits(new Vector2(x, y)));
    }

    [Fact]
    public void Later_siblings_and_children_are_hit_before_what_they_cover()
    {
        var back = _ui.ImageAt("back", 0f, 0f, 500f, 500f);
        _ui.ImageAt("back child", 0f, 0f, 100f, 100f, back.SceneObject);
        _ui.ImageAt("front", 50f, 50f, 100f, 100f);

        Assert.Equal("front,back child,back", Hits(new Vector2(75f, 75f)));
    }

    /// <summary>
    /// The fixture's canvas sorts between -5 and 10. Popups is created before Labels and still
    /// comes first, so creation order does not decide.
    /// </summary>
    [Fact]
    public void Canvases_are_hit_by_sort_order_whatever_order_they_came_in()
    {
        var popups = _ui.World.CreateObject("Popups").AddComponent<Canvas>();
        popups.SortOrder = 10;
        _ui.ImageAt("backdrop", 0f, 0f, 1080f, 1920f, popups.SceneObject);
        var labels = _ui.World.CreateObject("Labels").AddComponent<Canvas>();
        labels.SortOrder = -5;
        _ui.ImageAt("label", 0f, 0f, 1080f, 1920f, labels.SceneObject);
        _ui.ImageAt("button", 0f, 0f, 200f, 200f);

        Assert.Equal("backdrop,button,label", Hits(new Vector2(100f, 100f)));

        popups.Enabled = false;

        Assert.Equal("button,label", Hits(new Vector2(100f, 100f)));
    }

    /// <summary>
    /// The images share one rectangle and the excluded ones come after "plain", so any that slipped
    /// through would be listed too. The group's setting has to cover its own image as well as its
    /// child.
    /// </summary>
    [Fact]
    public void Graphics_out_of_the_hit_test_are_skipped()
    {
        _ui.ImageAt("plain", 0f, 0f, 400f, 400f);
        _ui.ImageAt("label", 0f, 0f, 400f, 400f).RaycastTarget = false;
        var hidden = _ui.ImageAt("hidden", 0f, 0f, 400f, 400f);
        hidden.SceneObject.SetActive(false);
        var disabled = _ui.ImageAt("disabled", 0f, 0f, 400f, 400f);
        disabled.Enabled = false;
        var group = _ui.ImageAt("group", 0f, 0f, 400f, 400f).SceneObject;
        group.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        _ui.ImageAt("in group", 0f, 0f, 400f, 400f, group);

        Assert.Equal("plain", Hits(new Vector2(10f, 10f)));
    }

    [Fact]
    public void A_turned_rectangle_is_hit_only_inside_its_own_shape()
    {
        var diamond = _ui.World.CreateObject("diamond", _ui.Canvas.SceneObject).AddComponent<RectTransform>();
        diamond.SizeDelta = new Vector2(200f, 200f);
        diamond.Transform.LocalRotation = 45f;
        diamond.SceneObject.AddComponent<Image>();

        // Turned by 45 degrees, the square reaches about 141 units from its centre along the axes.
        // A point 130 above the centre is inside, though the unturned square ends at 100.
        Assert.Equal("diamond", Hits(new Vector2(540f, 960f - 130f)));
        // At 90 left and 90 up the point would be inside the unturned square, but 90 + 90 = 180
        // exceeds 141.
        Assert.Equal(string.Empty, Hits(new Vector2(540f - 90f, 960f - 90f)));
    }

    [Fact]
    public void A_rectangle_scaled_to_nothing_is_never_hit()
    {
        _ui.ImageAt("popup", 0f, 0f, 400f, 400f).Transform.LocalScale = Vector3.Zero;

        // The image shrinks onto its top-left pivot, which is exactly the point tested.
        Assert.Equal(string.Empty, Hits(new Vector2(0f, 0f)));
    }

    [Theory]
    [InlineData(50f, 50f, true)]
    [InlineData(250f, 50f, true)]
    [InlineData(450f, 50f, false)]
    [InlineData(650f, 50f, false)]
    public void Pointer_over_ui_means_over_a_raycast_target_of_an_enabled_canvas(float x, float y, bool expected)
    {
        _ui.ImageAt("image", 0f, 0f, 200f, 200f);
        // A button that takes no clicks still counts as interface under the pointer.
        _ui.ButtonAt("disabled button", 200f, 0f, 200f, 200f).Interactable = false;
        _ui.ImageAt("label", 400f, 0f, 200f, 200f).RaycastTarget = false;
        var other = _ui.World.CreateObject("Other").AddComponent<Canvas>();
        _ui.ImageAt("off", 600f, 0f, 200f, 200f, other.SceneObject);
        other.Enabled = false;

        _ui.Frame(new Vector2(x, y), held: false);

        Assert.Equal(expected, _ui.World.Ui.IsPointerOverUi);
    }

    private string Hits(Vector2 canvasPoint)
    {
        // RaycastAll takes screen points, hence the conversion. It replaces the list's contents,
        // so the shared list can serve several calls in one test.
        _ui.World.Ui.RaycastAll(_ui.Canvas.CanvasToScreen(canvasPoint), _hits);
        return string.Join(",", _hits.Select(g => g.SceneObject.Name));
    }
}
