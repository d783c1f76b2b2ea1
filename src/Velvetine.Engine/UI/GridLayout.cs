using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// Places the object's active children that have rect transforms in cells of <see cref="CellSize"/>, in sibling order,
/// from the top-left corner inwards by <see cref="Padding"/>; each child keeps its pivot, set at the same point of its
/// cell. Lines hold <see cref="ConstraintCount"/> cells, or as many as fit when it is 0. With <see cref="FitContent"/>
/// the object's own rectangle grows or shrinks across the lines to hold them all, as a scroll view's content needs.
/// The arrangement is applied at every layout, so children taken, moved among siblings or hidden show at once.
/// </summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(100f);

    /// <summary>Between cells, in canvas units.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Left and right (x), top and bottom (y) margins, in canvas units.</summary>
    public Vector2 Padding { get; set; }

    public GridAxis StartAxis { get; set; }

    /// <summary>Cells per line; 0 fits as many as the rectangle holds, at least one.</summary>
    public int ConstraintCount { get; set; }

    public bool FitContent { get; set; }

    internal void Arrange(RectTransform own, in UiRect parent)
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

        var horizontal = StartAxis == GridAxis.Horizontal;
        var size = own.SizeIn(parent.Size);
        var step = CellSize + Spacing;
        var available = (horizontal ? size.X - (2f * Padding.X) : size.Y - (2f * Padding.Y)) + (horizontal ? Spacing.X : Spacing.Y);
        var along = horizontal ? step.X : step.Y;
        var perLine = ConstraintCount > 0 ? ConstraintCount : Math.Max(1, along > 0f ? (int)MathF.Floor(available / along) : 1);
        if (FitContent)
        {
            var lines = (count + perLine - 1) / perLine;
            var across = (2f * (horizontal ? Padding.Y : Padding.X)) + (lines * (horizontal ? CellSize.Y : CellSize.X)) + (Math.Max(0, lines - 1) * (horizontal ? Spacing.Y : Spacing.X));
            own.FitAxis(horizontal ? 1 : 0, across, parent.Size);
        }

        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (Cell(children[i]) is not { } cell)
            {
                continue;
            }

            var column = horizontal ? index % perLine : index / perLine;
            var row = horizontal ? index / perLine : index % perLine;
            var pivot = cell.Pivot;
            cell.AnchorMin = new Vector2(0f, 1f);
            cell.AnchorMax = new Vector2(0f, 1f);
            cell.SizeDelta = CellSize;
            cell.SetLayoutPosition(new Vector2(
                Padding.X + (column * step.X) + (pivot.X * CellSize.X),
                -(Padding.Y + (row * step.Y) + ((1f - pivot.Y) * CellSize.Y))));
            index++;
        }
    }

    private static RectTransform? Cell(SceneObject child) => child.ActiveSelf ? child.GetComponent<RectTransform>() : null;
}
