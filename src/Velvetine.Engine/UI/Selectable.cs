using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// Base of the widgets the player operates. One that is not interactable (itself, or through a canvas group above)
/// swallows nothing: its graphics let presses and clicks through to whatever lies beneath.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private SelectableTransition _transition = SelectableTransition.ColorTint;
    private Graphic? _targetGraphic;

    /// <summary>Off: presses pass through to what lies beneath, a colour-tint transition shows the disabled colour, and a press in progress is let go.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                IsPressed = false;
            }

            RefreshTransition();
        }
    }

    /// <summary>How being pressed or disabled shows; a colour tint by default.</summary>
    public SelectableTransition Transition
    {
        get => _transition;
        set
        {
            _transition = value;
            RefreshTransition();
        }
    }

    /// <summary>The graphic a colour transition tints; the first graphic on the object when left unset.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is { } previous)
            {
                previous.TransitionTint = ColorRgba.White;
            }

            _targetGraphic = value;
            RefreshTransition();
        }
    }

    public ColorRgba NormalColor { get; set; } = ColorRgba.White;

    public ColorRgba PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public ColorRgba DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The scale a scale transition draws with while pressed, about the pivot.</summary>
    public float PressedScale { get; set; } = 0.92f;

    /// <summary>The primary button went down on this widget and has not come up (nor has a drag taken the press over).</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The scale a scale transition draws with right now.</summary>
    internal float VisualScale => _transition == SelectableTransition.Scale && IsPressed ? PressedScale : 1f;

    /// <summary>Interactable itself and under no canvas group that turns input off.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
        {
            return false;
        }

        for (var current = SceneObject; current is not null; current = current.Parent)
        {
            if (current.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Marks the widget pressed, and shows it, when it is interactable; an override that keeps the pressed look calls it.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsPressed = true;
            RefreshTransition();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        RefreshTransition();
    }

    protected internal override void OnEnable()
    {
        _targetGraphic ??= SceneObject.GetComponent<Graphic>();
        RefreshTransition();
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        RefreshTransition();
    }

    private void RefreshTransition()
    {
        if (_targetGraphic is not { } graphic)
        {
            return;
        }

        graphic.TransitionTint = _transition != SelectableTransition.ColorTint ? ColorRgba.White
            : !_interactable ? DisabledColor
            : IsPressed ? PressedColor
            : NormalColor;
    }
}
