namespace Velvetine.Engine.UI;

/// <summary>Implemented by components that take this interface event; it is delivered before the per-frame steps of the frame.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved during a drag of the object; the first call comes in the frame the drag begins.</summary>
    void OnDrag(PointerEventData eventData);
}
