using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Pooling;

/// <summary>Copies of template objects, kept for reuse.</summary>
public sealed class ObjectPool
{
    private readonly World _world;

    internal ObjectPool(World world)
    {
        _world = world;
    }

    public World World => _world;
}
