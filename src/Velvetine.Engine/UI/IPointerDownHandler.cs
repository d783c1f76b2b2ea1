namespace Velvetine.Engine.UI;

/// <summary>Implemented by components that take this interface event; it is delivered before the per-frame steps of the frame.</summary>
public interface IPointerDownHandler
{
    /// <summary>The primary button went down over the object (or a child without a handler of its own).</summary>
    void OnPointerDown(PointerEventData eventData);
}
