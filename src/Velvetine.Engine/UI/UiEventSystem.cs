using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>Turns the pointer into interface events (taps, drags, pointer-down) before the per-frame steps.</summary>
public sealed class UiEventSystem
{
    private readonly World _world;

    internal UiEventSystem(World world)
    {
        _world = world;
    }

    internal void ProcessEvents()
    {
        _ = _world;
    }
}
