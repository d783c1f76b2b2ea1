/*
 * Checks how ReadingOrder sorts rectangles into rows, using small layouts written as text.
 */
using Velvetine.Engine.UI;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Tests.Screens;

public sealed class ReadingOrderTests
{
    /// <summary>Rectangles as "name x y width height", in the order given.</summary>
    [Theory]
    [InlineData("a 0 0 10 10|b 20 0 10 10|c 0 20 10 10", "a b c")]
    [InlineData("c 0 20 10 10|b 20 0 10 10|a 0 0 10 10", "a b c")]
    [InlineData("right 50 4 10 10|left 0 0 10 10|below 0 30 10 10", "left right below")]
    [InlineData("tall 0 0 10 100|small 20 40 10 10|next 0 120 10 10", "tall small next")]
    [InlineData("lower 20 8 10 10|first 0 0 10 10|second 0 6 10 10", "first second lower")]
    [InlineData("same1 0 0 10 10|same2 0 0 10 10", "same1 same2")]
    public void Rows_run_top_to_bottom_and_each_row_left_to_right(string rects, string expected)
    {
        // Rectangles that overlap in height share a row. In the "tall" layout, small spans 40 to
        // 50 inside tall's 0 to 100 and so comes second by its x, while next starts at 120 and
        // opens a new row.
        var items = rects.Split('|').Select(entry => entry.Split(' ')).Select(parts => (Name: parts[0], Rect: new UiRect(float.Parse(parts[1]), float.Parse(parts[2]), float.Parse(parts[3]), float.Parse(parts[4])))).ToList();

        // The list is sorted in place, so the names are read from the same list afterwards.
        ReadingOrder.Sort(items, item => item.Rect);

        Assert.Equal(expected, string.Join(' ', items.Select(item => item.Name)));
    }
}
