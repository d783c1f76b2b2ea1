using System.Numerics;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>One coordinate of a vector, for tweens that move or scale along a single axis (a 2-D vector has no Z).</summary>
public enum VectorAxis
{
    X,
    Y,
    Z,
}

/// <summary>Reads and replaces one coordinate of a vector.</summary>
internal static class VectorAxisExtensions
{
    public static float Of(this VectorAxis axis, Vector3 vector) => axis switch
    {
        VectorAxis.X => vector.X,
        VectorAxis.Y => vector.Y,
        _ => vector.Z,
    };

    public static Vector3 With(this VectorAxis axis, Vector3 vector, float value) => axis switch
    {
        VectorAxis.X => vector with { X = value },
        VectorAxis.Y => vector with { Y = value },
        _ => vector with { Z = value },
    };

    public static float Of(this VectorAxis axis, Vector2 vector) => axis == VectorAxis.X ? vector.X : vector.Y;

    public static Vector2 With(this VectorAxis axis, Vector2 vector, float value) =>
        axis == VectorAxis.X ? vector with { X = value } : vector with { Y = value };
}
