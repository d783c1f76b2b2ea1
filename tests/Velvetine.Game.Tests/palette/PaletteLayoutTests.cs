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
    private const float Slack = 0.5f;

    private readonly PaletteWorld _world = new();

    public static TheoryData<int> ToolPages => [1, 2, 3, 4, 5];

    public static TheoryData<int> AccessoryPages => [6, 7, 8, 9, 10];

    [Theory]
    [MemberData(nameof(ToolPages))]
    public void Every_tool_picture_sits_in_the_panel_and_its_highlight_ring_inside_the_screen(int page)
    {
        _world.GoTo(page);
        var viewport = Rect(_world.Find("pageViewport"));
        var buttons = _world.Scene.GamePlayUI.allItemList.Where(item => item.SceneObject.Parent == _world.Palette.pageList[page - 1]).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            AssertInside(viewport, Rect(button.spr!.SceneObject), button.type.ToString());
            var centre = Rect(button.SceneObject).Center;
            var ring = TutorialBuilder.HighlightSize / 2f;
            Assert.True(centre.X - ring.X >= -Slack && centre.X + ring.X <= ScreenWidth + Slack, $"{button.type}'s ring spans {centre.X - ring.X}…{centre.X + ring.X}");
        }

        // The pictures with their shadows stand in the panel's middle, not along its bottom.
        var above = buttons.Min(b => Rect(b.spr!.SceneObject).YMin) - viewport.YMin;
        var below = viewport.YMax - buttons.Max(b => Rect(b.sprShadow!.SceneObject).YMax);
        Assert.True(Math.Abs(above - below) < 0.1f * viewport.Height, $"the pictures leave {above} px above them and {below} below");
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
        var whole = cells.Where(c => Overlaps(shown, c)).ToList();
        Assert.All(whole, cell => AssertInside(shown, cell, $"cell at {cell.X},{cell.Y}"));
        var left = whole.Min(c => c.XMin) - shown.XMin;
        var right = shown.XMax - whole.Max(c => c.XMax);
        Assert.Equal(left, right, 1f);
        Assert.True(whole.Count >= 2 * 4, $"{whole.Count} cells show");
    }

    private static UiRect Rect(SceneObject target) => target.GetComponent<RectTransform>()!.GetScreenRect();

    private static bool Overlaps(UiRect a, UiRect b) =>
        b.XMax > a.XMin + Slack && b.XMin < a.XMax - Slack && b.YMax > a.YMin + Slack && b.YMin < a.YMax - Slack;

    private static void AssertInside(UiRect outer, UiRect inner, string what) =>
        Assert.True(
            inner.XMin >= outer.XMin - Slack && inner.XMax <= outer.XMax + Slack && inner.YMin >= outer.YMin - Slack && inner.YMax <= outer.YMax + Slack,
            $"{what} ({inner}) is cut by {outer}");

    public void Dispose() => _world.Dispose();
}
