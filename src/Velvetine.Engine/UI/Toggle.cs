using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>An on/off switch flipped by a click; <see cref="Graphic"/> (a check mark) is enabled exactly while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    /// <summary>Runs with the new value whenever <see cref="IsOn"/> changes, by a click or by code.</summary>
    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            OnValueChanged?.Invoke(value);
        }
    }

    /// <summary>The check mark: enabled while the toggle is on, disabled while it is off.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    /// <summary>Sets the state and its check mark without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !_isOn;
        }
    }

    protected internal override void RemapReferences(IReadOnlyDictionary<object, object> map)
    {
        base.RemapReferences(map);
        OnValueChanged = UiDelegates.Remap(OnValueChanged, map);
    }

    private void ShowState()
    {
        if (_graphic is { } graphic)
        {
            graphic.Enabled = _isOn;
        }
    }
}
