using System.Numerics;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Screens;

/// <summary>
/// Puts screen rectangles in reading order: rows from top to bottom, and left to right within a row. A rectangle joins
/// the row above when its centre lies within half the height of that row's first rectangle. Equal places keep the
/// items' own order.
/// </summary>
public static class ReadingOrder
{
    public static void Sort<T>(List<T> items, Func<T, UiRect> rectOf)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(rectOf);
        var placed = items.Select((item, index) => (Item: item, Rect: rectOf(item), Index: index)).OrderBy(entry => entry.Rect.Center.Y).ThenBy(entry => entry.Index).ToList();
        var rows = new List<List<(T Item, UiRect Rect, int Index)>>();
        foreach (var entry in placed)
        {
            if (rows.Count == 0 || !SameRow(rows[^1][0].Rect, entry.Rect.Center))
            {
                rows.Add([]);
            }

            rows[^1].Add(entry);
        }

        items.Clear();
        foreach (var row in rows)
        {
            items.AddRange(row.OrderBy(entry => entry.Rect.Center.X).ThenBy(entry => entry.Index).Select(entry => entry.Item));
        }
    }

    private static bool SameRow(UiRect first, Vector2 centre) => MathF.Abs(centre.Y - first.Center.Y) <= first.Height * 0.5f;
}
