using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Physics;

/// <summary>A box trigger collider on its object's transform.</summary>
public sealed class BoxTrigger : Component
{
}
