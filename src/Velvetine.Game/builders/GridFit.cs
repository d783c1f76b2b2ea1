using System.Numerics;

namespace Velvetine.Game.Builders;

/// <summary>
/// How a scrolling grid of fixed cells fills the area it shows: as many whole columns and rows as fit with at least
/// <see cref="MinGap"/> around each cell, the room left over shared out evenly as margins and gaps, so the shown cells
/// sit centred and the next row starts exactly at the area's bottom edge instead of peeking in, cut.
/// </summary>
public readonly record struct GridFit(Vector2 Padding, Vector2 Spacing, int Columns, int Rows)
{
    public const float MinGap = 16f;

    public static GridFit Fill(Vector2 area, Vector2 cell)
    {
        var columns = Whole(area.X, cell.X);
        var rows = Whole(area.Y, cell.Y);
        var gap = new Vector2(Gap(area.X, cell.X, columns), Gap(area.Y, cell.Y, rows));
        return new GridFit(gap, gap, columns, rows);
    }

    /// <summary>The centre of shown row <paramref name="row"/>, 0 the top one, below the area's middle (positive is down).</summary>
    public float RowCentreBelowMiddle(Vector2 area, Vector2 cell, int row) =>
        Padding.Y + (row * (cell.Y + Spacing.Y)) + (cell.Y / 2f) - (area.Y / 2f);

    private static int Whole(float length, float cell) => Math.Max(1, (int)MathF.Floor((length - MinGap) / (cell + MinGap)));

    private static float Gap(float length, float cell, int count) => MathF.Max(0f, (length - (count * cell)) / (count + 1));
}
