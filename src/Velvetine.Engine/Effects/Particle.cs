using System.Numerics;

namespace Velvetine.Engine.Effects;

/// <summary>One live particle, in world units and seconds.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float RotationSpeed;
}
