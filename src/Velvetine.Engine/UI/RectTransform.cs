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
/// The world's layout pass (<see cref="World.UpdateLayout"/>, once a frame after the tweens and routines) places the
/// rectangle for drawing and hit testing and writes the transform's local x, y; setting <see cref="AnchoredPosition"/>
/// moves the transform at once too. The queries (<see cref="Rect"/>, the screen and canvas rectangles, the point tests)
/// answer from the current values and write nothing; the picture follows them from the next pass.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchoredPosition;
    private Vector2 _drivenLocal;
    private bool _driven;
    private bool _anchoredPending;

    /// <summary>The lower-left anchor, normalised in the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    /// <summary>The upper-right anchor, normalised in the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f);

    /// <summary>The point of the rectangle, normalised in it, that is placed and that scale and rotation turn about.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The pivot's offset from the anchor point, y up; a write moves the transform at once, and a moved transform shows here.</summary>
    public Vector2 AnchoredPosition
    {
        get => CurrentAnchoredPosition();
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

    /// <summary>The rectangle in the object's own space from the current values: relative to the pivot, y up, before scale and rotation.</summary>
    public UiRect Rect => CanvasNode.TryComputeCurrent(SceneObject, out var node) ? node.Rect : RectWithoutCanvas();

    /// <summary>The canvas this object is drawn on: the nearest one among itself and its ancestors, or null.</summary>
    public Canvas? Canvas => Canvas.Of(SceneObject);

    /// <summary>Where the last layout pass put the pivot, in the parent's space (y up); drawing and hit testing read it.</summary>
    internal Vector2 LaidOutPosition { get; private set; }

    /// <summary>The rectangle in its own space as the last layout pass made it; drawing and hit testing read it.</summary>
    internal UiRect LaidOutRect { get; private set; }

    /// <summary>Fills <paramref name="corners"/> (four) with the rectangle's corners in screen pixels from the current values: top left, top right, bottom right, bottom left as laid out.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        if (!CanvasNode.TryComputeCurrent(SceneObject, out var node))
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

    /// <summary>Whether a screen point falls inside the rectangle from the current values, turned and scaled as drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => CanvasNode.TryComputeCurrent(SceneObject, out var node) && node.Contains(screenPoint);

    /// <summary>Converts a screen point into the rectangle's own space (relative to the pivot, y up) from the current values; false when that is impossible.</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        return CanvasNode.TryComputeCurrent(SceneObject, out var node) && node.TryScreenToLocal(screenPoint, out local);
    }

    /// <summary>A rectangle of <paramref name="size"/> around a pivot at the origin, in the rectangle's own space.</summary>
    internal static UiRect RectAround(Vector2 pivot, Vector2 size) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The rectangle's size inside a parent of <paramref name="parentSize"/>, before any aspect fitting.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => ((AnchorMax - AnchorMin) * parentSize) + SizeDelta;

    /// <summary>Sets the size along one axis (0: x, 1: y) for a parent of <paramref name="parentSize"/>, keeping the anchors.</summary>
    internal void FitAxis(int axis, float size, Vector2 parentSize)
    {
        var span = (AnchorMax - AnchorMin) * parentSize;
        SizeDelta = axis == 0 ? SizeDelta with { X = size - span.X } : SizeDelta with { Y = size - span.Y };
    }

    /// <summary>The layout values as they stand, for <see cref="RestoreLayout"/>; reads only.</summary>
    internal RectLayoutState SaveLayout() =>
        new(AnchorMin, AnchorMax, Pivot, SizeDelta, _anchoredPosition, _drivenLocal, _driven, _anchoredPending);

    /// <summary>Puts saved layout values back as they were; the transform's local position is the caller's to put back with them.</summary>
    internal void RestoreLayout(in RectLayoutState state)
    {
        (AnchorMin, AnchorMax, Pivot, SizeDelta) = (state.AnchorMin, state.AnchorMax, state.Pivot, state.SizeDelta);
        _anchoredPosition = state.AnchoredPosition;
        _drivenLocal = state.DrivenLocal;
        _driven = state.Driven;
        _anchoredPending = state.AnchoredPending;
    }

    /// <summary>A layout group's placement: it wins over any write to the transform, and lays no parent out again.</summary>
    internal void SetLayoutPosition(Vector2 anchoredPosition)
    {
        _anchoredPosition = anchoredPosition;
        _anchoredPending = true;
    }

    /// <summary>
    /// The layout pass's step for this rectangle in <paramref name="parent"/> (the parent's rectangle in the parent's space):
    /// settles the anchored position, writes the transform's local x, y and stores what drawing and hit testing read.
    /// </summary>
    internal void LayOut(in UiRect parent, AspectRatioFitter? fitter)
    {
        Apply(parent, fitter, out var position, out var size);
        LaidOutPosition = position;
        LaidOutRect = RectAround(Pivot, size);
    }

    /// <summary>
    /// Where the rectangle goes in <paramref name="parent"/> from the current values: its pivot's position in the parent's
    /// space and its size, fitted to <paramref name="grid"/>'s cells when it has one. Writes nothing.
    /// </summary>
    internal void Compute(in UiRect parent, AspectRatioFitter? fitter, GridLayout? grid, out Vector2 position, out Vector2 size)
    {
        var anchorPoint = AnchorPoint(parent);
        size = grid?.FittedSize(this, parent.Size) ?? SizeIn(parent.Size);
        position = anchorPoint + ResolveAnchoredPosition(anchorPoint);
        fitter?.Fit(parent, Pivot, ref position, ref size);
    }

    /// <summary>As <see cref="Compute"/> for a cell of a grid, which sits <paramref name="anchoredPosition"/> from the parent's top-left corner. Writes nothing.</summary>
    internal void ComputeAsCell(in UiRect parent, Vector2 cellSize, Vector2 anchoredPosition, AspectRatioFitter? fitter, out Vector2 position, out Vector2 size)
    {
        size = cellSize;
        position = new Vector2(parent.XMin, parent.YMax) + anchoredPosition;
        fitter?.Fit(parent, Pivot, ref position, ref size);
    }

    protected internal override void OnEnable() => World.Layout.MarkStale();

    protected internal override void OnDisable() => World.Layout.MarkStale();

    private Vector2 AnchorPoint(in UiRect parent) => parent.Min + ((AnchorMin + ((AnchorMax - AnchorMin) * Pivot)) * parent.Size);

    /// <summary>The anchored position laid out: the one set last, unless the transform was moved since the last layout (or before the first).</summary>
    private Vector2 ResolveAnchoredPosition(Vector2 anchorPoint)
    {
        var local = Transform.LocalPosition;
        var current = new Vector2(local.X, local.Y);
        return TransformMoved(current) ? current - anchorPoint : _anchoredPosition;
    }

    private bool TransformMoved(Vector2 current) => !_anchoredPending && current != _drivenLocal && (_driven || current != Vector2.Zero);

    private Vector2 CurrentAnchoredPosition()
    {
        if (!IsAttached || CanvasNode.IsCanvasRoot(SceneObject))
        {
            return _anchoredPosition;
        }

        var parent = SceneObject.Parent;
        var local = Transform.LocalPosition;
        var inGrid = parent is not null && CanvasParts.Of(parent).ArrangingGrid is not null;
        if (!inGrid && !TransformMoved(new Vector2(local.X, local.Y)))
        {
            return _anchoredPosition;
        }

        if (parent is null || !CanvasNode.TryComputeCurrent(parent, out var parentNode, out var grandparentNode))
        {
            return ResolveAnchoredPosition(AnchorPoint(default));
        }

        var parentParts = CanvasParts.Of(parent);
        if (parentParts.ArrangingGrid is { } grid && grid.TryPlace(SceneObject, parentParts.Rect!, grandparentNode.Rect.Size, out var cellPosition))
        {
            return cellPosition;
        }

        return ResolveAnchoredPosition(AnchorPoint(parentNode.Rect));
    }

    /// <summary>Lays the rectangle out in <paramref name="parent"/> now and writes the transform's local x, y to match.</summary>
    private void Apply(in UiRect parent, AspectRatioFitter? fitter, out Vector2 position, out Vector2 size)
    {
        Compute(parent, fitter, null, out position, out size);
        _anchoredPosition = ResolveAnchoredPosition(AnchorPoint(parent));
        _anchoredPending = false;
        var local = Transform.LocalPosition;
        if (position != new Vector2(local.X, local.Y))
        {
            Transform.LocalPosition = new Vector3(position, local.Z);
        }

        _drivenLocal = position;
        _driven = true;
    }

    /// <summary>Keeps the transform in step with an anchored position just set.</summary>
    private void Sync()
    {
        if (!IsAttached || CanvasNode.IsCanvasRoot(SceneObject))
        {
            return;
        }

        var parentRect = SceneObject.Parent is { } parent && CanvasNode.TryComputeCurrent(parent, out var parentNode) ? parentNode.Rect : default;
        Apply(parentRect, CanvasParts.Of(SceneObject).Fitter, out _, out _);
    }

    // Outside a canvas there is no parent rectangle: the anchors then all sit at the parent's pivot.
    private UiRect RectWithoutCanvas()
    {
        var parts = CanvasParts.Of(SceneObject);
        Compute(default, parts.Fitter, parts.ArrangingGrid, out _, out var size);
        return RectAround(Pivot, size);
    }
}
