using System.Numerics;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// Turns the pointer into interface events once per frame, after input is sampled and before physics and the per-frame
/// steps, so a tap's handlers run before anything else sees the frame. The target of a press is the topmost raycast
/// target under the pointer as the last layout pass placed it, which is what the last frame drew (graphics of
/// non-interactable selectables let it through); each event goes to the nearest object from there up the hierarchy
/// with an enabled handler for it, and to every such handler on that object.
/// Click: down and up on the same click handler. Drag: the pointer moves <see cref="DragThreshold"/> canvas pixels from
/// the press; a drag handler other than the press target then takes the press over (the press gets its pointer-up and
/// no click). Release order: pointer-up, then click, or else drop, then end of drag. A handler that throws is logged and
/// ends there (see <see cref="FaultGuard"/>); the press and the other handlers go on as if it had returned.
/// A key can press an object too (<see cref="PressWithKey"/>, <see cref="ReleaseKeyPress"/>): the same handlers, as if
/// the pointer went down and came up on it, whatever lies under the pointer.
/// </summary>
public sealed class UiEventSystem
{
    public const float DefaultDragThreshold = 10f;

    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IDropHandler, PointerEventData> Drop = static (h, e) => h.OnDrop(e);

    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly List<UiHit> _hits = [];
    private readonly List<UiHit> _queryHits = [];
    private readonly PointerEventData _eventData = new();
    private readonly PointerEventData _keyEventData = new();
    private SceneObject? _keyPressTarget;
    private SceneObject? _keyClickTarget;
    private long _enableSequence;
    private bool _pressActive;
    private bool _eligibleForClick;
    private SceneObject? _pressTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;

    internal UiEventSystem(World world)
    {
        _world = world;
    }

    /// <summary>The pointer was over a raycast-target graphic of an enabled canvas when this frame's events were processed.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>The object of the topmost graphic under the pointer that takes input, as of this frame's events.</summary>
    public SceneObject? Hovered { get; private set; }

    /// <summary>The object that got the current press (its pointer-down or click handler), until release or a drag takes over.</summary>
    public SceneObject? Pressed => _pressTarget;

    public bool IsDragging => _eventData.IsDragging;

    /// <summary>The input field being edited, which receives the typed text and editing keys.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>In canvas pixels.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The enabled canvases, in drawing order as of the last processed frame.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Fills <paramref name="results"/> with every raycast-target graphic under a screen point, topmost first, as last laid out.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        SortCanvases();
        Collect(screenPoint, _queryHits);
        foreach (var hit in _queryHits)
        {
            results.Add(hit.Graphic);
        }
    }

    /// <summary>The object of the topmost graphic under a screen point that takes input, as last laid out; null over nothing.</summary>
    public SceneObject? TopmostAt(Vector2 screenPoint)
    {
        SortCanvases();
        Collect(screenPoint, _queryHits);
        foreach (var hit in _queryHits)
        {
            if (!hit.PassesThrough)
            {
                return hit.Graphic.SceneObject;
            }
        }

        return null;
    }

    /// <summary>The object a press at a screen point goes to (its pointer-down handler, else its click handler); null when none would take it.</summary>
    public SceneObject? PressTargetAt(Vector2 screenPoint) => PressTargetOf(TopmostAt(screenPoint));

    /// <summary>The object a press on <paramref name="sceneObject"/> goes to: the nearest, from it up, with a pointer-down handler, else with a click handler.</summary>
    public static SceneObject? PressTargetOf(SceneObject? sceneObject) =>
        FindHandler<IPointerDownHandler>(sceneObject) ?? FindHandler<IPointerClickHandler>(sceneObject);

    /// <summary>A key went down on <paramref name="target"/>: its pointer-down handlers run, as the primary button's would. A key press still held is let go first.</summary>
    public void PressWithKey(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        ReleaseKeyPress();
        _keyPressTarget = FindHandler<IPointerDownHandler>(target);
        _keyClickTarget = FindHandler<IPointerClickHandler>(target);
        _keyPressTarget ??= _keyClickTarget;
        var centre = target.GetComponent<RectTransform>() is { } rect ? rect.GetScreenRect().Center : Vector2.Zero;
        _keyEventData.PressScreenPosition = centre;
        _keyEventData.ScreenPosition = centre;
        _keyEventData.ScreenDelta = Vector2.Zero;
        _keyEventData.IsDragging = false;
        _keyEventData.PointerDrag = null;
        _keyEventData.Hovered = target;
        Execute(_keyPressTarget, _keyEventData, Down);
    }

    /// <summary>The key of <see cref="PressWithKey"/> came up: pointer-up, then click, on the object it pressed; nothing when no key press is held.</summary>
    public void ReleaseKeyPress()
    {
        var pressTarget = _keyPressTarget;
        var clickTarget = _keyClickTarget;
        _keyPressTarget = null;
        _keyClickTarget = null;
        Execute(pressTarget, _keyEventData, Up);
        Execute(clickTarget, _keyEventData, Click);
    }

    /// <summary>A key press is held down on an object (see <see cref="PressWithKey"/>).</summary>
    public bool IsKeyPressHeld => _keyPressTarget is not null || _keyClickTarget is not null;

    internal void Register(Canvas canvas)
    {
        canvas.EnableSequence = ++_enableSequence;
        _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void TakeFocus(InputField field)
    {
        var previous = FocusedField;
        FocusedField = field;
        if (previous is not null && previous != field)
        {
            previous.EndEdit();
        }
    }

    internal void ReleaseFocus(InputField field)
    {
        if (FocusedField == field)
        {
            FocusedField = null;
        }
    }

    internal void ProcessEvents()
    {
        SortCanvases();
        var input = _world.Input;
        var pointer = input.PointerPosition;
        Collect(pointer, _hits);
        IsPointerOverUi = _hits.Count > 0;
        Hovered = null;
        foreach (var hit in _hits)
        {
            if (!hit.PassesThrough)
            {
                Hovered = hit.Graphic.SceneObject;
                break;
            }
        }

        _eventData.Hovered = Hovered;
        if (FocusedField is { } focused)
        {
            _world.Faults.Run(focused, FaultSite.InterfaceHandler, static (field, keys) => ((InputField)field).ProcessKeyboard(keys), input);
        }

        if (input.PrimaryDown)
        {
            if (_pressActive)
            {
                Release();
            }

            Press(pointer);
        }
        else if (_pressActive)
        {
            Move(pointer);
            if (input.PrimaryUp)
            {
                Release();
            }
        }
    }

    private bool Execute<T>(SceneObject? target, PointerEventData eventData, Action<T, PointerEventData> call)
        where T : class
    {
        if (target is null)
        {
            return false;
        }

        eventData.Canvas = Canvas.Of(target);
        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is T handler && component.IsActiveAndEnabled)
            {
                try
                {
                    call(handler, eventData);
                }
                catch (Exception exception)
                {
                    _world.Faults.Report(FaultSite.InterfaceHandler, component, exception);
                }

                handled = true;
            }
        }

        return handled;
    }

    private static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var current = start; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return current;
                }
            }
        }

        return null;
    }

    private static SceneObject? FindDragHandler(SceneObject? start)
    {
        for (var current = start; current is not null; current = current.Parent)
        {
            var components = current.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IBeginDragHandler or IDragHandler or IEndDragHandler && components[i].IsActiveAndEnabled)
                {
                    return current;
                }
            }
        }

        return null;
    }

    private static bool IsSelfOrDescendant(SceneObject? sceneObject, SceneObject ancestor)
    {
        for (var current = sceneObject; current is not null; current = current.Parent)
        {
            if (current == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private void Collect(Vector2 screenPoint, List<UiHit> hits)
    {
        _world.Layout.EnsureCurrent();
        hits.Clear();
        foreach (var canvas in _canvases)
        {
            canvas.Raycast(screenPoint, hits);
        }

        hits.Reverse();
    }

    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(_canvases[j], canvas))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = canvas;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortOrder > b.SortOrder || (a.SortOrder == b.SortOrder && a.EnableSequence > b.EnableSequence);

    private void Press(Vector2 pointer)
    {
        _pressActive = true;
        _eligibleForClick = true;
        _eventData.PressScreenPosition = pointer;
        _eventData.ScreenPosition = pointer;
        _eventData.ScreenDelta = Vector2.Zero;
        _eventData.IsDragging = false;
        _eventData.PointerDrag = null;
        var hovered = Hovered;
        if (FocusedField is { } field && !IsSelfOrDescendant(hovered, field.SceneObject))
        {
            _world.Faults.Run(field, FaultSite.InterfaceHandler, static f => ((InputField)f).EndEdit());
        }

        var downTarget = FindHandler<IPointerDownHandler>(hovered);
        Execute(downTarget, _eventData, Down);
        _clickTarget = FindHandler<IPointerClickHandler>(hovered);
        _pressTarget = downTarget ?? _clickTarget;
        _dragTarget = FindDragHandler(hovered);
    }

    private void Move(Vector2 pointer)
    {
        var delta = pointer - _eventData.ScreenPosition;
        _eventData.ScreenPosition = pointer;
        _eventData.ScreenDelta = delta;
        if (_dragTarget is null)
        {
            return;
        }

        if (!_eventData.IsDragging)
        {
            var scale = Canvas.Of(_dragTarget)?.ScaleFactor ?? 1f;
            if (Vector2.Distance(pointer, _eventData.PressScreenPosition) < DragThreshold * scale)
            {
                return;
            }

            _eventData.IsDragging = true;
            _eventData.PointerDrag = _dragTarget;
            Execute(_dragTarget, _eventData, BeginDrag);
            if (_pressTarget != _dragTarget)
            {
                Execute(_pressTarget, _eventData, Up);
                _pressTarget = null;
                _eligibleForClick = false;
            }
        }

        if (delta != Vector2.Zero)
        {
            Execute(_dragTarget, _eventData, Drag);
        }
    }

    private void Release()
    {
        Execute(_pressTarget, _eventData, Up);
        var clickHandler = FindHandler<IPointerClickHandler>(Hovered);
        if (_eligibleForClick && clickHandler is not null && clickHandler == _clickTarget)
        {
            Execute(clickHandler, _eventData, Click);
        }
        else if (_eventData.IsDragging)
        {
            Execute(FindHandler<IDropHandler>(Hovered), _eventData, Drop);
        }

        if (_eventData.IsDragging)
        {
            Execute(_dragTarget, _eventData, EndDrag);
        }

        _pressActive = false;
        _eventData.IsDragging = false;
        _eventData.PointerDrag = null;
        _pressTarget = null;
        _clickTarget = null;
        _dragTarget = null;
    }
}
