namespace Velvetine.Engine.UI;

/// <summary>Implemented by components that take this interface event; it is delivered before the per-frame steps of the frame.</summary>
public interface IBeginDragHandler
{
    /// <summary>The pointer moved past the drag threshold while pressed on the object.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
