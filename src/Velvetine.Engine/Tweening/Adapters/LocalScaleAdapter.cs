/*
 * Hands a tween all three scale factors as one Vector3; the uniform Scale shortcut supplies an end
 * with equal components.
 */
using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>Scale of a transform relative to its parent.</summary>
public readonly struct LocalScaleAdapter(Transform transform) : ITweenAdapter<Vector3>
{
    public static bool MovesOnScreen => true;

    public object? Target => transform;

    public Vector3 Read() => transform.LocalScale;

    public void Write(Vector3 value) => transform.LocalScale = value;
}
