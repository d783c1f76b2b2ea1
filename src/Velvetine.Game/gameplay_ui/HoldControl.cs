using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Game.GameplayUI;

/// <summary>A control that acts for as long as it is pressed: one notice as the pointer goes down on it, one as it comes up.</summary>
public sealed class HoldControl : Component, IPointerDownHandler, IPointerUpHandler
{
    public event Action? Held;

    public event Action? Released;

    public void OnPointerDown(PointerEventData eventData) => Held?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => Released?.Invoke();
}
