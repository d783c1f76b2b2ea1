using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// Lays an interface object out inside its parent's rectangle. All values are in canvas units (reference pixels) with
/// y pointing UP, as in the object's transform: anchors and pivot are normalised with (0, 0) the bottom-left corner and
/// (1, 1) the top-right one. The rectangle's size is (AnchorMax − AnchorMin) × parent size + <see cref="SizeDelta"/>;
/// its pivot sits <see cref="AnchoredPosition"/> away from the anchor point (the anchors' corners blended by the pivot).
/// The object's <see cref="Transform"/> keeps its scale and z rotation (applied about the pivot) and mirrors the layout
/// in its local x, y: the pivot's position relative to the parent's pivot. Writing those moves
/// <see cref="AnchoredPosition"/> to match, so position tweens on the transform work; a parent that changes size keeps
/// the anchored position, not the local one.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchoredPosition;
    private Vector2 _drivenLocal;
    private bool _driven;
    private bool _anchoredPending;

    public Vector2 AnchorMin { get; set; } = new(0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The pivot's offset from the anchor point, y up.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }

        set
        {
            _anchoredPosition = value;
            _anchoredPending = true;
            Sync();
        }
    }

    /// <summary>The size beyond what the anchors span; with both anchors at one point it is the size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f);

    /// <summary>The bottom-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var offset = value - OffsetMin;
            SizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - Pivot);
        }
    }

    /// <summary>The top-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var offset = value - OffsetMax;
            SizeDelta += offset;
            AnchoredPosition += offset * Pivot;
        }
    }

    /// <summary>The laid-out rectangle in the object's own space: relative to the pivot, y up, before scale and rotation.</summary>
    public UiRect Rect => CanvasNode.TryCompute(SceneObject, out var node) ? node.Rect : LayoutWithoutCanvas();

    /// <summary>The canvas this object is drawn on: the nearest one among itself and its ancestors, or null.</summary>
    public Canvas? Canvas => Canvas.Of(SceneObject);

    /// <summary>Fills <paramref name="corners"/> (four) with the rectangle's corners in screen pixels: top left, top right, bottom right, bottom left as laid out.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        if (!CanvasNode.TryCompute(SceneObject, out var node))
        {
            corners[..4].Clear();
            return;
        }

        node.GetScreenCorners(corners);
    }

    /// <summary>The bounds of the rectangle on screen, in screen pixels (origin top left, y down); empty when not under a canvas.</summary>
    public UiRect GetScreenRect()
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        GetScreenCorners(corners);
        return CanvasNode.Bounds(corners);
    }

    /// <summary>The bounds of the rectangle in canvas pixels (origin top left, y down; 1080 × 1920 on a 9:16 screen).</summary>
    public UiRect GetCanvasRect()
    {
        var screen = GetScreenRect();
        var scale = Canvas?.ScaleFactor ?? 1f;
        return new UiRect(screen.X / scale, screen.Y / scale, screen.Width / scale, screen.Height / scale);
    }

    /// <summary>Whether a screen point falls inside the rectangle, turned and scaled as drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => CanvasNode.TryCompute(SceneObject, out var node) && node.Contains(screenPoint);

    /// <summary>Converts a screen point into the rectangle's own space (relative to the pivot, y up); false when that is impossible.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        return CanvasNode.TryCompute(SceneObject, out var node) && node.TryScreenToLocal(screenPoint, out local);
    }

    /// <summary>The rectangle's size inside a parent of <paramref name="parentSize"/>, before any aspect fitting.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => ((AnchorMax - AnchorMin) * parentSize) + SizeDelta;

    /// <summary>Sets the size along one axis (0: x, 1: y) for a parent of <paramref name="parentSize"/>, keeping the anchors.</summary>
    internal void FitAxis(int axis, float size, Vector2 parentSize)
    {
        var span = (AnchorMax - AnchorMin) * parentSize;
        SizeDelta = axis == 0 ? SizeDelta with { X = size - span.X } : SizeDelta with { Y = size - span.Y };
    }

    /// <summary>A layout group's placement: it wins over any write to the transform, and lays no parent out again.</summary>
    internal void SetLayoutPosition(Vector2 anchoredPosition)
    {
        _anchoredPosition = anchoredPosition;
        _anchoredPending = true;
    }

    /// <summary>Lays the rectangle out in <paramref name="parent"/> (the parent's rectangle in the parent's space) and writes the transform's local x, y.</summary>
    internal void Layout(in UiRect parent, AspectRatioFitter? fitter, out Vector2 position, out Vector2 size)
    {
        var parentSize = parent.Size;
        var anchorPoint = parent.Min + ((AnchorMin + ((AnchorMax - AnchorMin) * Pivot)) * parentSize);
        var local = Transform.LocalPosition;
        var current = new Vector2(local.X, local.Y);
        if (_anchoredPending)
        {
            _anchoredPending = false;
        }
        else if (current != _drivenLocal && (_driven || current != Vector2.Zero))
        {
            // Someone moved the transform since the last layout (or before the first one).
            _anchoredPosition = current - anchorPoint;
        }

        size = SizeIn(parentSize);
        position = anchorPoint + _anchoredPosition;
        fitter?.Fit(parent, Pivot, ref position, ref size);
        if (position != current)
        {
            Transform.LocalPosition = new Vector3(position, local.Z);
        }

        _drivenLocal = position;
        _driven = true;
    }

    private void Sync()
    {
        if (!IsAttached || CanvasNode.IsCanvasRoot(SceneObject))
        {
            return;
        }

        if (SceneObject.Parent is not { } parent || !CanvasNode.TryCompute(parent, out var parentNode))
        {
            LayoutWithoutCanvas();
            return;
        }

        Layout(parentNode.Rect, SceneObject.GetComponent<AspectRatioFitter>(), out _, out _);
    }

    // Outside a canvas there is no parent rectangle: the anchors then all sit at the parent's pivot.
    private UiRect LayoutWithoutCanvas()
    {
        Layout(default, SceneObject.GetComponent<AspectRatioFitter>(), out _, out var size);
        return new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }
}
