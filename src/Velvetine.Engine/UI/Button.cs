using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>Raises <see cref="OnClick"/> when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Runs in the interface event phase, before the frame's per-frame steps.</summary>
    public event Action? OnClick;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick?.Invoke();
        }
    }

    /// <summary>A copy's listeners that call methods of the copied subtree call the copy's counterparts instead.</summary>
    protected internal override void RemapReferences(IReadOnlyDictionary<object, object> map)
    {
        base.RemapReferences(map);
        OnClick = UiDelegates.Remap(OnClick, map);
    }
}
