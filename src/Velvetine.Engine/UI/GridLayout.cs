using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// Places the object's active children that have rect transforms in cells of <see cref="CellSize"/>, in sibling order,
/// from the top-left corner inwards by <see cref="Padding"/>; each child keeps its pivot, set at the same point of its
/// cell. Lines hold <see cref="ConstraintCount"/> cells, or as many as fit when it is 0. With <see cref="FitContent"/>
/// the object's own rectangle grows or shrinks across the lines to hold them all, as a scroll view's content needs.
/// Every layout pass applies the arrangement and the rect transform queries see it at once, so children taken, moved
/// among siblings or hidden take their cells without further ado.
/// </summary>
public sealed class GridLayout : Component
{
    private static readonly Vector2 CellAnchor = new(0f, 1f);

    /// <summary>Each cell's size in canvas units; every child gets it as its size.</summary>
    public Vector2 CellSize { get; set; } = new(100f);

    /// <summary>Between cells, in canvas units.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Left and right (x), top and bottom (y) margins, in canvas units.</summary>
    public Vector2 Padding { get; set; }

    public GridAxis StartAxis { get; set; }

    /// <summary>Cells per line; 0 fits as many as the rectangle holds, at least one.</summary>
    public int ConstraintCount { get; set; }

    /// <summary>When true, the object's rectangle is resized across the lines to hold every cell.</summary>
    public bool FitContent { get; set; }

    /// <summary>The axis across the lines: 1 (y) when cells fill rows, 0 (x) when they fill columns.</summary>
    private int AcrossAxis => StartAxis == GridAxis.Horizontal ? 1 : 0;

    /// <summary>
    /// The layout pass's step before the object's own layout in <paramref name="parent"/> (its parent's rectangle): fits
    /// the object's rectangle across the lines when asked and sets every cell's anchors, size and place.
    /// </summary>
    internal void Arrange(RectTransform own, in UiRect parent)
    {
        var perLine = CellsPerLine(own.SizeIn(parent.Size));
        if (FitContent)
        {
            own.FitAxis(AcrossAxis, Across(CountCells(), perLine), parent.Size);
        }

        var children = SceneObject.Children;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (Cell(children[i]) is not { } cell)
            {
                continue;
            }

            cell.AnchorMin = CellAnchor;
            cell.AnchorMax = CellAnchor;
            cell.SizeDelta = CellSize;
            cell.SetLayoutPosition(CellPosition(index, perLine, cell.Pivot));
            index++;
        }
    }

    /// <summary>The object's size in a parent of <paramref name="parentSize"/>, fitted across the lines when <see cref="FitContent"/> asks; writes nothing.</summary>
    internal Vector2 FittedSize(RectTransform own, Vector2 parentSize)
    {
        var size = own.SizeIn(parentSize);
        if (!FitContent)
        {
            return size;
        }

        var across = Across(CountCells(), CellsPerLine(size));
        return AcrossAxis == 0 ? size with { X = across } : size with { Y = across };
    }

    /// <summary>Where the layout puts <paramref name="child"/>: its anchored position from the top-left corner; false when it is not a cell. Writes nothing.</summary>
    internal bool TryPlace(SceneObject child, RectTransform own, Vector2 parentSize, out Vector2 anchoredPosition)
    {
        anchoredPosition = default;
        if (Cell(child) is not { } cell)
        {
            return false;
        }

        var children = SceneObject.Children;
        var index = 0;
        for (var i = 0; i < children.Count && children[i] != child; i++)
        {
            if (Cell(children[i]) is not null)
            {
                index++;
            }
        }

        anchoredPosition = CellPosition(index, CellsPerLine(own.SizeIn(parentSize)), cell.Pivot);
        return true;
    }

    private static RectTransform? Cell(SceneObject child) => child.ActiveSelf ? child.GetComponent<RectTransform>() : null;

    private int CountCells()
    {
        var children = SceneObject.Children;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (Cell(children[i]) is not null)
            {
                count++;
            }
        }

        return count;
    }

    private int CellsPerLine(Vector2 size)
    {
        if (ConstraintCount > 0)
        {
            return ConstraintCount;
        }

        var horizontal = StartAxis == GridAxis.Horizontal;
        var available = (horizontal ? size.X - (2f * Padding.X) : size.Y - (2f * Padding.Y)) + (horizontal ? Spacing.X : Spacing.Y);
        var along = horizontal ? CellSize.X + Spacing.X : CellSize.Y + Spacing.Y;
        return Math.Max(1, along > 0f ? (int)MathF.Floor(available / along) : 1);
    }

    /// <summary>The size across the lines that holds <paramref name="count"/> cells, padding included.</summary>
    private float Across(int count, int perLine)
    {
        var horizontal = StartAxis == GridAxis.Horizontal;
        var lines = (count + perLine - 1) / perLine;
        return (2f * (horizontal ? Padding.Y : Padding.X)) + (lines * (horizontal ? CellSize.Y : CellSize.X)) + (Math.Max(0, lines - 1) * (horizontal ? Spacing.Y : Spacing.X));
    }

    private Vector2 CellPosition(int index, int perLine, Vector2 pivot)
    {
        var horizontal = StartAxis == GridAxis.Horizontal;
        var column = horizontal ? index % perLine : index / perLine;
        var row = horizontal ? index / perLine : index % perLine;
        var step = CellSize + Spacing;
        return new Vector2(
            Padding.X + (column * step.X) + (pivot.X * CellSize.X),
            -(Padding.Y + (row * step.Y) + ((1f - pivot.Y) * CellSize.Y)));
    }
}
