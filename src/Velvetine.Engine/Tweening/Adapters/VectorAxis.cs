using System.Numerics;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>One coordinate of a vector, for tweens that move or scale along a single axis.</summary>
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
}
