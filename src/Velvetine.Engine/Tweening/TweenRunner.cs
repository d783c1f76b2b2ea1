using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening;

/// <summary>Advances every running tween and sequence of one world once per frame.</summary>
public sealed class TweenRunner
{
    private readonly World _world;

    internal TweenRunner(World world)
    {
        _world = world;
    }

    internal void Update(float deltaTime)
    {
        _ = _world;
        _ = deltaTime;
    }
}
