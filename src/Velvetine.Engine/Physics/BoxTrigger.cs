using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Physics;

/// <summary>
/// A box trigger collider on its object's transform (position, z rotation and scale). It takes part in the
/// physics steps and queries while it is enabled and its object is active in the scene; overlap notifications go
/// to every running component of both objects (see <see cref="PhysicsWorld"/>).
/// </summary>
public sealed class BoxTrigger : Component
{
    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Centre of the box in the object's local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The box in world units, from the transform as it stands now.</summary>
    public OrientedBox WorldBox
    {
        get
        {
            var matrix = Transform.LocalToWorld;
            var axisX = new Vector2(matrix.M11, matrix.M12);
            var axisY = new Vector2(matrix.M21, matrix.M22);
            var center = new Vector2(matrix.M41, matrix.M42) + (axisX * Offset.X) + (axisY * Offset.Y);
            return new OrientedBox(center, axisX * (Size.X * 0.5f), axisY * (Size.Y * 0.5f));
        }
    }

    /// <summary>Non-zero while registered; every registration gets a new one, so a trigger that comes back begins again.</summary>
    internal int RegistrationId { get; set; }

    protected internal override void OnEnable() => World.Physics.Register(this);

    protected internal override void OnDisable() => World.Physics.Unregister(this);

    protected internal override Component Clone()
    {
        var copy = (BoxTrigger)base.Clone();
        copy.RegistrationId = 0;
        return copy;
    }
}
