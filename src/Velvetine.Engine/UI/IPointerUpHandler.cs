namespace Velvetine.Engine.UI;

/// <summary>Implemented by components that take this interface event; it is delivered before the per-frame steps of the frame.</summary>
public interface IPointerUpHandler
{
    /// <summary>The primary button went up after going down on the object, wherever the pointer is now; also sent when a drag takes the press over.</summary>
    void OnPointerUp(PointerEventData eventData);
}
