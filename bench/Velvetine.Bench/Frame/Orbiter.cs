using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Bench.Frame;

/// <summary>Circles its object round a centre and turns it, every frame, so its box trigger meets and leaves its neighbours.</summary>
public sealed class Orbiter : Component
{
    public Vector2 Centre { get; set; }

    /// <summary>World units.</summary>
    public float Radius { get; set; }

    /// <summary>Radians at game time 0.</summary>
    public float Phase { get; set; }

    /// <summary>Radians per second.</summary>
    public float Speed { get; set; }

    protected internal override void OnFrame()
    {
        var angle = Phase + (Speed * (float)World.Time.Time);
        Transform.LocalPosition = new Vector3(Centre.X + (Radius * MathF.Cos(angle)), Centre.Y + (Radius * MathF.Sin(angle)), 0f);
        Transform.LocalRotation = angle * 20f;
    }
}
