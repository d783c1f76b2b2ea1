/*
 * Records the drag and drop events an object receives, so a test can assert their order. The
 * handlers pass their text, the probe and the event to ProbeLog, which adds to Journal.
 */
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

/// <summary>Takes drags and drops, journalling press positions and deltas in canvas pixels.</summary>
internal sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// Settable, so several probes can write to one list and show their relative order.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    /// <summary>
    /// Numbers keep at most one decimal, so 12.04 reads as 12.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData) =>
        ProbeLog.Add(Journal, this, $"begin from {eventData.PressPosition.X:0.#},{eventData.PressPosition.Y:0.#}", eventData);

    public void OnDrag(PointerEventData eventData) => ProbeLog.Add(Journal, this, $"drag by {eventData.Delta.X:0.#},{eventData.Delta.Y:0.#}", eventData);

    public void OnEndDrag(PointerEventData eventData) => ProbeLog.Add(Journal, this, "end", eventData);

    public void OnDrop(PointerEventData eventData) => ProbeLog.Add(Journal, this, "drop", eventData);
}
