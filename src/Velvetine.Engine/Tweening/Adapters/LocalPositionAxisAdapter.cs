using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>One coordinate of a transform's local position. The other coordinates are left as they are at each write.</summary>
public readonly struct LocalPositionAxisAdapter(Transform transform, VectorAxis axis) : ITweenAdapter<float>
{
    public static bool MovesOnScreen => true;

    public object? Target => transform;

    public float Read() => axis.Of(transform.LocalPosition);

    public void Write(float value) => transform.LocalPosition = axis.With(transform.LocalPosition, value);
}
