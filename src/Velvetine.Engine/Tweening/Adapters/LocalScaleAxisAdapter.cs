using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>One coordinate of a transform's local scale. The other coordinates are left as they are at each write.</summary>
public readonly struct LocalScaleAxisAdapter(Transform transform, VectorAxis axis) : ITweenAdapter<float>
{
    public static bool MovesOnScreen => true;

    public object? Target => transform;

    public float Read() => axis.Of(transform.LocalScale);

    public void Write(float value) => transform.LocalScale = axis.With(transform.LocalScale, value);
}
