namespace Velvetine.Engine.UI;

/// <summary>Implemented by components that take this interface event; it is delivered before the per-frame steps of the frame.</summary>
public interface IDropHandler
{
    /// <summary>A drag ended with the pointer over the object (before the dragged object's end of drag).</summary>
    void OnDrop(PointerEventData eventData);
}
