using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>World z rotation of a transform, in degrees.</summary>
public readonly struct RotationAdapter(Transform transform) : ITweenAdapter<float>
{
    public static bool MovesOnScreen => true;

    public object? Target => transform;

    public float Read() => transform.Rotation;

    public void Write(float value) => transform.Rotation = value;
}
