/*
 * Checks where a grid layout places its cells and how it sizes its content. The constructor
 * prepares a content rectangle with a grid, tests add children with Cells, and Corner reads back
 * where they ended up. Tests change the hierarchy or the settings between queries without stepping
 * a frame, so the queries must reflect the current state by themselves. The last test compares
 * those queries with what the drawing pass produces.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class GridLayoutTests
{
    private readonly UiFixture _ui = new();
    private readonly RectTransform _content;
    private readonly GridLayout _grid;

    public GridLayoutTests()
    {
        _content = _ui.Rect("content", 0f, 0f, 700f, 100f);
        _grid = _content.SceneObject.AddComponent<GridLayout>();
        // With these sizes, cells repeat every 220 pixels across and 110 down, starting at 15,5.
        _grid.CellSize = new Vector2(200f, 100f);
        _grid.Spacing = new Vector2(20f, 10f);
        _grid.Padding = new Vector2(15f, 5f);
    }

    [Fact]
    public void Cells_fill_rows_in_sibling_order_as_many_as_fit()
    {
        var cells = Cells(5);

        Assert.Equal(new Vector2(15f, 5f), Corner(cells[0]));
        Assert.Equal(new Vector2(235f, 5f), Corner(cells[1]));
        Assert.Equal(new Vector2(455f, 5f), Corner(cells[2]));
        // Three cells need 15 + 640 + 15 = 670 of the 700 pixels, and a fourth would need 890, so
        // it wraps to the second row at 5 + 110 = 115.
        Assert.Equal(new Vector2(15f, 115f), Corner(cells[3]));

        // The order becomes 4, 0, 1, 2, 3, and the inactive cell 1 takes no place, so 4, 0 and 2
        // fill the first row.
        cells[4].SetSiblingIndex(0);
        cells[1].SetActive(false);

        Assert.Equal(new Vector2(15f, 5f), Corner(cells[4]));
        Assert.Equal(new Vector2(235f, 5f), Corner(cells[0]));
        Assert.Equal(new Vector2(455f, 5f), Corner(cells[2]));
    }

    [Fact]
    public void Columns_first_with_a_fixed_count_and_content_that_fits_its_cells()
    {
        _grid.StartAxis = GridAxis.Vertical;
        // With the vertical axis first, the count limits the cells in a column, so five cells make
        // three columns and the last one holds only cell 4.
        _grid.ConstraintCount = 2;
        _grid.FitContent = true;
        var cells = Cells(5);

        Assert.Equal(new Vector2(15f, 115f), Corner(cells[1]));
        Assert.Equal(new Vector2(235f, 5f), Corner(cells[2]));
        Assert.Equal(new Vector2(455f, 5f), Corner(cells[4]));
        // Fitting changes the width, the direction in which columns are added. The height stays
        // 100 although two rows reach further down.
        Assert.Equal(new Vector2(2f * 15f + 3f * 200f + 2f * 20f, 100f), _content.Rect.Size);
    }

    [Fact]
    public void Fitted_content_grows_downwards_with_every_row_and_cells_keep_their_pivots()
    {
        _grid.FitContent = true;
        var cells = Cells(7);
        var centred = cells[6].GetComponent<RectTransform>()!;
        centred.Pivot = new Vector2(0.5f, 0.5f);

        // Seven cells at three to a row need three rows: 5 + 300 + 20 + 5 = 330. The top stays at
        // 0.
        Assert.Equal(new UiRect(0f, 0f, 700f, 5f + 3f * 100f + 2f * 10f + 5f), _content.GetCanvasRect());
        Assert.Equal(new Vector2(15f, 225f), Corner(cells[6]));
        // The cell's corner is at 15,225, and half its size leads to 115,275. A changed pivot must
        // not shift the cell.
        Assert.Equal(new Vector2(115f, 275f), centred.GetCanvasRect().Center);
    }

    [Fact]
    public void A_cell_taken_at_a_local_position_still_shows_in_its_cell()
    {
        var cells = Cells(2);
        // Queries the layout once before the position is overwritten, so the later query has to
        // restore a cell that had already been placed.
        _ = Corner(cells[1]);

        cells[1].Transform.LocalPosition = new Vector3(999f, 999f, 0f);

        Assert.Equal(new Vector2(235f, 5f), Corner(cells[1]));
    }

    [Fact]
    public void The_layout_pass_draws_the_grid_where_the_queries_before_it_put_it()
    {
        _grid.StartAxis = GridAxis.Vertical;
        _grid.FitContent = true;
        var cells = Cells(5);
        cells[2].GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        _content.SceneObject.AddComponent<Image>();
        foreach (var cell in cells)
        {
            cell.AddComponent<Image>();
        }

        // Lists the content first and then the cells in sibling order, matching the draw order, so
        // the same index names the same rectangle in both lists.
        RectTransform[] drawn = [_content, .. cells.Select(c => c.GetComponent<RectTransform>()!)];
        var queried = drawn.Select(r => r.GetCanvasRect()).ToArray();
        var list = new DrawList();
        _ui.World.Rendering.BuildScreen(list);

        Assert.Equal(queried.Length, list.Items.Count);
        for (var i = 0; i < queried.Length; i++)
        {
            var rect = queried[i];
            var item = list.Items[i];
            // Mapping the source size through the transform gives the bottom right corner, so both
            // position and size are compared.
            var farCorner = Vector2.Transform(new Vector2(item.Source.Width, item.Source.Height), item.Transform);
            Assert.Equal(rect.Min.X, item.Transform.Translation.X, 3);
            Assert.Equal(rect.Min.Y, item.Transform.Translation.Y, 3);
            Assert.Equal(rect.Max.X, farCorner.X, 3);
            Assert.Equal(rect.Max.Y, farCorner.Y, 3);
        }
    }

    private List<SceneObject> Cells(int count)
    {
        var cells = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            cells.Add(_ui.World.CreateObject($"cell {i}", _content.SceneObject));
            cells[i].AddComponent<RectTransform>();
        }

        return cells;
    }

    /// <summary>
    /// Rounds to three decimals so that results can be compared with exact vector equality.
    /// </summary>
    private static Vector2 Corner(SceneObject cell)
    {
        var rect = cell.GetComponent<RectTransform>()!.GetCanvasRect();
        return new Vector2(MathF.Round(rect.X, 3), MathF.Round(rect.Y, 3));
    }
}
