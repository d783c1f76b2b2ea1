using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

/// <summary>Takes pointer-down and pointer-up, like an icon that starts carrying an accessory when pressed.</summary>
internal sealed class PressProbe : Component, IPointerDownHandler, IPointerUpHandler
{
    public List<string> Journal { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => ProbeLog.Add(Journal, this, $"down in frame {World.Time.FrameCount}", eventData);

    public void OnPointerUp(PointerEventData eventData) => ProbeLog.Add(Journal, this, "up", eventData);
}
