namespace Velvetine.Engine.UI;

/// <summary>Implemented by components that take this interface event; it is delivered before the per-frame steps of the frame.</summary>
public interface IPointerClickHandler
{
    /// <summary>The primary button went down and up over the same object, without a drag taking the press over.</summary>
    void OnPointerClick(PointerEventData eventData);
}
