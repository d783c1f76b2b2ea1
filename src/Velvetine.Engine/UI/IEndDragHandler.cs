namespace Velvetine.Engine.UI;

/// <summary>Implemented by components that take this interface event; it is delivered before the per-frame steps of the frame.</summary>
public interface IEndDragHandler
{
    /// <summary>The primary button went up during a drag of the object.</summary>
    void OnEndDrag(PointerEventData eventData);
}
