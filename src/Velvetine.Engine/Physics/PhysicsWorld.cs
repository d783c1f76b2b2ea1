using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Physics;

/// <summary>The trigger physics of one world, stepped at a fixed rate.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world)
    {
        _world = world;
    }

    internal void Step(float fixedDeltaTime)
    {
        _ = _world;
        _ = fixedDeltaTime;
    }
}
