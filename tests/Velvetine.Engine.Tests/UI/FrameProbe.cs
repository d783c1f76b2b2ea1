using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.UI;

/// <summary>Journals its per-frame steps with the frame number.</summary>
internal sealed class FrameProbe : Component
{
    public List<string> Journal { get; set; } = [];

    protected internal override void OnFrame() => Journal.Add($"frame {World.Time.FrameCount}");
}
