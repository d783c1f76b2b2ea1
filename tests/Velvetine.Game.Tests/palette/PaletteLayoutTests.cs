/*
 * Measures the palette's pages at rest in screen pixels: tool pictures against the panel, lifted
 * tools against the tray and mask, and accessory cells against their scroll area. Each theory runs
 * once per page, with pages 1 to 5 holding tools and 6 to 10 accessories. GoTo brings the page
 * into view first, because the rects are read from where things stand on the screen at that
 * moment.
 */
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Builders;

namespace Velvetine.Game.Tests.Palette;

/// <summary>Each page of the palette fills its panel: nothing it shows at rest is cut by the panel or the screen's edge.</summary>
public sealed class PaletteLayoutTests : IDisposable
{
    private const float ScreenWidth = 1080f;
    /// <summary>
    /// Half a pixel of allowance, so that rounding in the layout does not fail a check.
    /// </summary>
    private const float Slack = 0.5f;

    private readonly PaletteWorld _world = new();

    public static TheoryData<int> ToolPages => [1, 2, 3, 4, 5];

    public static TheoryData<int> AccessoryPages => [6, 7, 8, 9, 10];

    [Theory]
    [MemberData(nameof(ToolPages))]
    public void Every_tool_picture_sits_in_the_panel_and_its_highlight_ring_inside_the_screen(int page)
    {
        _world.GoTo(page);
        var viewport = Rect(_world.Palette.pageList[page - 1]!);
        var buttons = ToolsOn(page);
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            AssertInside(viewport, Rect(button.spr!.SceneObject), button.type.ToString());
            var centre = Rect(button.SceneObject).Center;
            var ring = TutorialBuilder.HighlightSize / 2f;
            // Just the ring's left and right ends are tested, against the screen and not the
            // panel, so it may reach beyond the panel.
            Assert.True(centre.X - ring.X >= -Slack && centre.X + ring.X <= ScreenWidth + Slack, $"{button.type}'s ring spans {centre.X - ring.X}…{centre.X + ring.X}");
        }

        // The pictures with their shadows stand in the panel's middle, not along its bottom.
        var above = buttons.Min(b => Rect(b.spr!.SceneObject).YMin) - viewport.YMin;
        // The lower gap is taken from the shadows, the upper one from the pictures. They may
        // differ by less than a tenth of the panel's height: under 40 for a panel 400 high.
        var below = viewport.YMax - buttons.Max(b => Rect(b.sprShadow!.SceneObject).YMax);
        Assert.True(Math.Abs(above - below) < 0.1f * viewport.Height, $"the pictures leave {above} px above them and {below} below");
    }

    /// <summary>A chosen tool's picture rises by its fixed lift; it shows whole, inside the tray and the palette's mask.</summary>
    [Theory]
    [MemberData(nameof(ToolPages))]
    public void A_chosen_tool_lifted_shows_whole_inside_the_tray(int page)
    {
        _world.GoTo(page);
        var mask = Rect(_world.Find("pageViewport"));
        var tray = Rect(_world.Find("paletteTray"));
        var buttons = ToolsOn(page);
        // The hit areas are measured before any click, so lifting a tool cannot affect the overlap
        // check at the end.
        var neighbours = buttons.Select(b => Rect(b.SceneObject)).ToList();
        foreach (var button in buttons)
        {
            _world.Click(button.SceneObject);
            // Waits a little longer than the move takes, so the picture is measured at its full
            // lift.
            _world.Wait(ItemController.MoveSeconds + 0.1f);
            Assert.True(button.isChoice, button.type.ToString());
            var lifted = Rect(button.spr!.SceneObject);
            AssertInside(mask, lifted, $"{button.type} lifted");
            AssertInside(tray, lifted, $"{button.type} lifted");
        }

        // The hit areas tile the row without overlapping.
        var ordered = neighbours.OrderBy(r => r.XMin).ToList();
        // After sorting by left edge, comparing each area with the next one is enough to find an
        // overlap in the row.
        Assert.All(ordered.Zip(ordered.Skip(1)), pair => Assert.True(pair.First.XMax <= pair.Second.XMin + Slack, $"{pair.First} overlaps {pair.Second}"));
    }

    [Theory]
    [MemberData(nameof(AccessoryPages))]
    public void Every_accessory_cell_is_shown_whole_or_not_at_all_and_the_rows_are_centred(int page)
    {
        _world.GoTo(page);
        var list = _world.Palette.pageList[page - 1]!.GetComponent<ScrollViewBagController>()!;
        var shown = Rect(list.scrollView!.SceneObject);
        var cells = list._content!.Children.Where(c => c.ActiveSelf).Select(Rect).ToList();
        Assert.NotEmpty(cells);
        // Cells scrolled out of view are dropped here. One that is partly visible stays in the
        // list and then fails AssertInside, which enforces whole or not at all.
        var whole = cells.Where(c => Overlaps(shown, c)).ToList();
        Assert.All(whole, cell => AssertInside(shown, cell, $"cell at {cell.X},{cell.Y}"));
        var left = whole.Min(c => c.XMin) - shown.XMin;
        var right = shown.XMax - whole.Max(c => c.XMax);
        Assert.Equal(left, right, 1f);
        // Guards against a list that passes by showing hardly anything: at least eight cells must
        // be in view.
        Assert.True(whole.Count >= 2 * 4, $"{whole.Count} cells show");
    }

    private List<ItemController> ToolsOn(int page) =>
        [.. _world.Scene.GamePlayUI.allItemList.Where(item => item.SceneObject.Parent == _world.Palette.pageList[page - 1])];

    private static UiRect Rect(SceneObject target) => target.GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// Rects must share more than the slack on both axes. A cell that reaches 0.3 pixels into the
    /// area counts as out of view, not as cut.
    /// </summary>
    private static bool Overlaps(UiRect a, UiRect b) =>
        b.XMax > a.XMin + Slack && b.XMin < a.XMax - Slack && b.YMax > a.YMin + Slack && b.YMin < a.YMax - Slack;

    private static void AssertInside(UiRect outer, UiRect inner, string what) =>
        Assert.True(
            inner.XMin >= outer.XMin - Slack && inner.XMax <= outer.XMax + Slack && inner.YMin >= outer.YMin - Slack && inner.YMax <= outer.YMax + Slack,
            $"{what} ({inner}) is cut by {outer}");

    public void Dispose() => _world.Dispose();
}
