using System.Numerics;

namespace Velvetine.Engine.Physics;

/// <summary>The result of <see cref="PhysicsWorld.Raycast"/>: the trigger hit (null for none), where, and how far along the ray in world units.</summary>
public readonly record struct RaycastHit(BoxTrigger? Trigger, Vector2 Point, float Distance)
{
    /// <summary>True when something was hit.</summary>
    public static implicit operator bool(RaycastHit hit) => hit.Trigger is not null;
}
