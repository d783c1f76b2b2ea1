/*
 * Opens the salon, pages to the clothes, then opens the hat bag, and checks in both places that
 * the badge of a new cell lies in the cell's corner. Both checks come after a three second wait,
 * so a badge that drifts once its page or bag has opened is caught too.
 */
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;
using Velvetine.Game.Tests.Salon;

namespace Velvetine.Game.Tests.Palette;

/// <summary>The "New" badge of a cell in the running game, its pill and its word, sits in the cell's top right corner as one piece.</summary>
public sealed class NewBadgeTests
{
    [Fact]
    public void A_badge_stays_in_its_cells_corner_on_the_clothes_page_and_in_the_hat_bag_seconds_after_it_opens()
    {
        using var session = new SalonSession(mannequin: false);
        var palette = PageSwiper.Instance!;
        var clothesPage = PaletteWorld.PageOf(ACCESSORIES_TYPE.clothes);
        // A click turns one page, and 1.2 seconds let its slide finish before the next click.
        while (palette._currentPage < clothesPage)
        {
            session.Click("btnNext");
            session.StepSeconds(1.2f);
        }

        session.StepSeconds(3f);
        var pageCells = PaletteWorld.Cells(palette.pageList[clothesPage - 1].GetComponent<ScrollViewBagController>()!._content!).Where(cell => cell._isNew).ToList();
        // Assert.All passes on an empty list, so at least one new cell is demanded first.
        Assert.NotEmpty(pageCells);
        Assert.All(pageCells, cell => AssertInCorner(cell.SceneObject, cell._newImage!));

        palette.OnClickBag((int)ACCESSORIES_TYPE.hat);
        session.StepSeconds(3f);

        var bagCells = PaletteWorld.Cells(palette.popupBagContent!).Where(cell => cell._isNew).ToList();
        Assert.NotEmpty(bagCells);
        Assert.All(bagCells, cell => AssertInCorner(cell.SceneObject, cell._newImage!));
    }

    /// <summary>
    /// Compares two rects edge by edge, each edge less than one pixel apart.
    /// </summary>
    private static readonly IEqualityComparer<(float, float, float, float)> Near = EqualityComparer<(float, float, float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 1f && Math.Abs(a.Item2 - b.Item2) < 1f && Math.Abs(a.Item3 - b.Item3) < 1f && Math.Abs(a.Item4 - b.Item4) < 1f,
        _ => 0);

    private static void AssertInCorner(SceneObject cell, SceneObject badge)
    {
        var cellRect = cell.GetComponent<RectTransform>()!.GetScreenRect();
        var pill = badge.GetComponent<RectTransform>()!.GetScreenRect();
        var word = badge.FindChild("label")!.GetComponent<RectTransform>()!.GetScreenRect();
        // Screen y grows downwards, so XMax with YMin is the top right corner. The word's rect
        // must then match the pill's on all four edges.
        Assert.Equal(cellRect.XMax, pill.XMax, 1f);
        Assert.Equal(cellRect.YMin, pill.YMin, 1f);
        Assert.Equal((pill.XMin, pill.YMin, pill.XMax, pill.YMax), (word.XMin, word.YMin, word.XMax, word.YMax), Near);
    }
}
