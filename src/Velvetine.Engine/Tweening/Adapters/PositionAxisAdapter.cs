using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>One coordinate of a transform's world position. The other coordinates are left as they are at each write.</summary>
public readonly struct PositionAxisAdapter(Transform transform, VectorAxis axis) : ITweenAdapter<float>
{
    public static bool MovesOnScreen => true;

    public object? Target => transform;

    public float Read() => axis.Of(transform.Position);

    public void Write(float value) => transform.Position = axis.With(transform.Position, value);
}
