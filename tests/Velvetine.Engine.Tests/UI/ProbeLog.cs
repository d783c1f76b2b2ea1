using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

/// <summary>How the probes write an event into a journal: object, event and the canvas position it was told.</summary>
internal static class ProbeLog
{
    public static void Add(List<string> journal, Component receiver, string what, PointerEventData eventData) =>
        journal.Add($"{receiver.SceneObject.Name} {what} at {eventData.Position.X:0.#},{eventData.Position.Y:0.#}");
}
