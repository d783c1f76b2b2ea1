using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (this object's rectangle when
/// unset), clamped so the content never leaves a gap it could cover. The viewport needs a raycast-target graphic to
/// catch drags that start on empty space; children without drag handlers of their own pass their drags up to it.
/// Positions and velocities are in the content parent's units, y up.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float VelocitySmoothing = 10f;
    private const float StopSpeed = 1f;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private long _lastDragFrame;

    /// <summary>What the drags move, by its anchored position; nothing scrolls without it.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The rectangle the content is clamped to; this object's rectangle when null. Clipping to it is a mask's job.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether drags move the content along x.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether drags move the content along y.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Keeps the content moving after a flick, slowing by <see cref="DecelerationRate"/>.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The glide, in canvas units per second; zero while still.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Runs with <see cref="NormalizedPosition"/> whenever a drag, a glide or code moves the content.</summary>
    public event Action<Vector2>? OnValueChanged;

    /// <summary>Runs when a drag of the view begins, after the view has taken it.</summary>
    public event Action<PointerEventData>? DragStarted;

    /// <summary>Runs when a drag of the view ends, with the release position.</summary>
    public event Action<PointerEventData>? DragEnded;

    /// <summary>
    /// 0..1 per axis: x 0 shows the content's left edge, 1 its right; y 0 shows its bottom, 1 its top. On an axis where
    /// the content is no larger than the view, 0 or 1 says which edge it is pinned to.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => TryGetBounds(out var view, out var content) ? new Vector2(Normalized(view.XMin, view.Width, content.XMin, content.Width), Normalized(view.YMin, view.Height, content.YMin, content.Height)) : Vector2.Zero;
        set
        {
            if (Content is not { } rect || !TryGetBounds(out var view, out var content))
            {
                return;
            }

            var target = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            var room = content.Size - view.Size;
            var offset = Vector2.Zero;
            if (room.X > 0f)
            {
                offset.X = view.XMin - (target.X * room.X) - content.XMin;
            }

            if (room.Y > 0f)
            {
                offset.Y = view.YMin - (target.Y * room.Y) - content.YMin;
            }

            MoveContent(rect, rect.AnchoredPosition + offset);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>
    /// Moves the content, along the axes it scrolls and within its clamp, by as little as brings <paramref name="item"/>
    /// (a rectangle inside it) into the view, with <paramref name="margin"/> screen pixels around it where the content
    /// allows; a glide stops. Assumes the view is neither turned nor scaled on screen beyond the canvas's own scale.
    /// </summary>
    public void ScrollIntoView(RectTransform item, float margin = 0f)
    {
        ArgumentNullException.ThrowIfNull(item);
        var viewRect = Viewport ?? SceneObject.GetComponent<RectTransform>();
        if (Content is not { } rect || viewRect is null || Canvas.Of(SceneObject) is not { } canvas)
        {
            return;
        }

        var view = viewRect.GetScreenRect();
        var itemRect = item.GetScreenRect();
        var shown = new UiRect(itemRect.X - margin, itemRect.Y - margin, itemRect.Width + (2f * margin), itemRect.Height + (2f * margin));
        var screenOffset = new Vector2(
            Horizontal ? IntoView(view.XMin, view.XMax, shown.XMin, shown.XMax) : 0f,
            Vertical ? IntoView(view.YMin, view.YMax, shown.YMin, shown.YMax) : 0f);
        if (screenOffset == Vector2.Zero || canvas.ScaleFactor <= 0f)
        {
            return;
        }

        Velocity = Vector2.Zero;
        // Screen y runs down, the content's anchored y up.
        MoveContent(rect, rect.AnchoredPosition + (new Vector2(screenOffset.X, -screenOffset.Y) / canvas.ScaleFactor));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press, not from where the drag threshold was crossed: the content stays under the finger.
        if (!IsActiveAndEnabled || Content is null || !TryPointerInContentSpace(eventData.PressScreenPosition, out _pointerStart))
        {
            return;
        }

        IsDragging = true;
        Velocity = Vector2.Zero;
        _contentStart = Content.AnchoredPosition;
        DragStarted?.Invoke(eventData);
    }

    /// <summary>Moves the content with the pointer, by as much as it moved since the drag began, along the allowed axes and clamped.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is not { } rect || !TryPointerInContentSpace(eventData.ScreenPosition, out var pointer))
        {
            return;
        }

        var moved = pointer - _pointerStart;
        var target = _contentStart + new Vector2(Horizontal ? moved.X : 0f, Vertical ? moved.Y : 0f);
        var before = rect.AnchoredPosition;
        MoveContent(rect, target);
        var deltaTime = World.Time.DeltaTime;
        if (deltaTime > 0f)
        {
            var speed = (rect.AnchoredPosition - before) / deltaTime;
            Velocity = Vector2.Lerp(Velocity, speed, MathF.Min(1f, deltaTime * VelocitySmoothing));
        }

        _lastDragFrame = World.Time.FrameCount;
    }

    /// <summary>Ends the drag; with <see cref="Inertia"/> the content glides on at its last speed.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragging)
        {
            return;
        }

        IsDragging = false;
        if (!Inertia)
        {
            Velocity = Vector2.Zero;
        }

        DragEnded?.Invoke(eventData);
    }

    protected internal override void OnFrame()
    {
        var deltaTime = World.Time.DeltaTime;
        if (Content is not { } rect || deltaTime <= 0f)
        {
            return;
        }

        if (IsDragging)
        {
            // A finger held still slows the flick it would make on release.
            if (_lastDragFrame != World.Time.FrameCount)
            {
                Velocity = Vector2.Lerp(Velocity, Vector2.Zero, MathF.Min(1f, deltaTime * VelocitySmoothing));
            }

            return;
        }

        if (!Inertia || Velocity == Vector2.Zero)
        {
            return;
        }

        var start = rect.AnchoredPosition;
        var wanted = start + (Velocity * deltaTime);
        MoveContent(rect, wanted);
        var reached = rect.AnchoredPosition;
        var velocity = Velocity * MathF.Pow(DecelerationRate, deltaTime);
        if (MathF.Abs(velocity.X) < StopSpeed || MathF.Abs(reached.X - wanted.X) > 0.001f)
        {
            velocity.X = 0f;
        }

        if (MathF.Abs(velocity.Y) < StopSpeed || MathF.Abs(reached.Y - wanted.Y) > 0.001f)
        {
            velocity.Y = 0f;
        }

        Velocity = velocity;
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void RemapReferences(IReadOnlyDictionary<object, object> map)
    {
        base.RemapReferences(map);
        OnValueChanged = UiDelegates.Remap(OnValueChanged, map);
        DragStarted = UiDelegates.Remap(DragStarted, map);
        DragEnded = UiDelegates.Remap(DragEnded, map);
    }

    private static float Normalized(float viewMin, float viewSize, float contentMin, float contentSize)
    {
        var room = contentSize - viewSize;
        if (room <= 0f)
        {
            return viewMin > contentMin ? 1f : 0f;
        }

        return Math.Clamp((viewMin - contentMin) / room, 0f, 1f);
    }

    /// <summary>How far to move an item so that it lies inside the view; an item larger than the view shows its start.</summary>
    private static float IntoView(float viewMin, float viewMax, float itemMin, float itemMax)
    {
        if (itemMin < viewMin || itemMax - itemMin > viewMax - viewMin)
        {
            return viewMin - itemMin;
        }

        return itemMax > viewMax ? viewMax - itemMax : 0f;
    }

    /// <summary>Offsets that bring the content back over the view; content smaller than the view sits where its pivot says.</summary>
    private static float ClampOffset(float viewMin, float viewMax, float contentMin, float contentMax, float pivot)
    {
        var excess = (viewMax - viewMin) - (contentMax - contentMin);
        if (excess > 0f)
        {
            contentMin -= excess * pivot;
            contentMax += excess * (1f - pivot);
        }

        if (contentMin > viewMin)
        {
            return viewMin - contentMin;
        }

        return contentMax < viewMax ? viewMax - contentMax : 0f;
    }

    private void MoveContent(RectTransform rect, Vector2 anchoredPosition)
    {
        var before = rect.AnchoredPosition;
        rect.AnchoredPosition = anchoredPosition;
        if (TryGetBounds(out var view, out var content))
        {
            var offset = new Vector2(
                Horizontal ? ClampOffset(view.XMin, view.XMax, content.XMin, content.XMax, rect.Pivot.X) : 0f,
                Vertical ? ClampOffset(view.YMin, view.YMax, content.YMin, content.YMax, rect.Pivot.Y) : 0f);
            if (offset != Vector2.Zero)
            {
                rect.AnchoredPosition = anchoredPosition + offset;
            }
        }

        if (rect.AnchoredPosition != before)
        {
            OnValueChanged?.Invoke(NormalizedPosition);
        }
    }

    private bool TryPointerInContentSpace(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        return Content?.SceneObject.Parent is { } parent && CanvasNode.TryComputeCurrent(parent, out var node) && node.TryScreenToLocal(screenPoint, out local);
    }

    /// <summary>The view's and the content's rectangles in the content parent's space, from their current values.</summary>
    private bool TryGetBounds(out UiRect view, out UiRect content)
    {
        view = default;
        content = default;
        var viewObject = Viewport?.SceneObject ?? SceneObject;
        if (Content?.SceneObject is not { Parent: not null } contentObject
            || !CanvasNode.TryComputeCurrent(contentObject, out var contentNode, out var parentNode)
            || !CanvasNode.TryComputeCurrent(viewObject, out var viewNode)
            || !Matrix3x2.Invert(parentNode.ToScreen, out var fromScreen))
        {
            return false;
        }

        view = BoundsIn(viewNode, fromScreen);
        content = BoundsIn(contentNode, fromScreen);
        return true;
    }

    private static UiRect BoundsIn(in CanvasNode node, Matrix3x2 fromScreen)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        node.GetScreenCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = Vector2.Transform(corner, fromScreen);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }

        return UiRect.FromMinMax(min, max);
    }
}
