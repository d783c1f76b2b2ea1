/*
 * Each write replaces world x, y and z together, so a single-axis tween running on the same
 * transform gets its coordinate overwritten.
 */
using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>World position of a transform.</summary>
public readonly struct PositionAdapter(Transform transform) : ITweenAdapter<Vector3>
{
    public static bool MovesOnScreen => true;

    public object? Target => transform;

    public Vector3 Read() => transform.Position;

    public void Write(Vector3 value) => transform.Position = value;
}
