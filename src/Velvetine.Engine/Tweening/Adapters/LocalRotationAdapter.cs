using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>Z rotation of a transform relative to its parent, in degrees.</summary>
public readonly struct LocalRotationAdapter(Transform transform) : ITweenAdapter<float>
{
    public static bool MovesOnScreen => true;

    public object? Target => transform;

    public float Read() => transform.LocalRotation;

    public void Write(float value) => transform.LocalRotation = value;
}
