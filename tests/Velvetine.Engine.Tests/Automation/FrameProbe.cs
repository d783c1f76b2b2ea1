using Velvetine.Engine.Input;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Automation;

/// <summary>Calls <see cref="Step"/> with the frame's input on every frame step.</summary>
internal sealed class FrameProbe : Component
{
    public Action<InputState>? Step { get; set; }

    protected internal override void OnFrame() => Step?.Invoke(World.Input);
}
