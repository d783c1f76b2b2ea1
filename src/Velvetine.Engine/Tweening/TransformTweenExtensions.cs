using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening.Adapters;

namespace Velvetine.Engine.Tweening;

/// <summary>Tween shortcuts on a transform; each starts a tween in the transform's world. Durations are seconds.</summary>
public static class TransformTweenExtensions
{
    /// <summary>World position to <paramref name="to"/>.</summary>
    public static TweenHandle Move(this Transform transform, Vector3 to, float duration) =>
        Runner(transform).To<Vector3, PositionAdapter>(new(transform), to, duration);

    /// <summary>World x to <paramref name="to"/>; y and z stay as they are.</summary>
    public static TweenHandle MoveX(this Transform transform, float to, float duration) =>
        Runner(transform).To<float, PositionAxisAdapter>(new(transform, VectorAxis.X), to, duration);

    /// <summary>World y to <paramref name="to"/>; x and z stay as they are.</summary>
    public static TweenHandle MoveY(this Transform transform, float to, float duration) =>
        Runner(transform).To<float, PositionAxisAdapter>(new(transform, VectorAxis.Y), to, duration);

    /// <summary>Position relative to the parent to <paramref name="to"/>.</summary>
    public static TweenHandle MoveLocal(this Transform transform, Vector3 to, float duration) =>
        Runner(transform).To<Vector3, LocalPositionAdapter>(new(transform), to, duration);

    /// <summary>Local x (relative to the parent) to <paramref name="to"/>; y and z stay as they are.</summary>
    public static TweenHandle MoveLocalX(this Transform transform, float to, float duration) =>
        Runner(transform).To<float, LocalPositionAxisAdapter>(new(transform, VectorAxis.X), to, duration);

    /// <summary>Local y (relative to the parent) to <paramref name="to"/>; x and z stay as they are.</summary>
    public static TweenHandle MoveLocalY(this Transform transform, float to, float duration) =>
        Runner(transform).To<float, LocalPositionAxisAdapter>(new(transform, VectorAxis.Y), to, duration);

    /// <summary>Local scale to <paramref name="to"/>.</summary>
    public static TweenHandle Scale(this Transform transform, Vector3 to, float duration) =>
        Runner(transform).To<Vector3, LocalScaleAdapter>(new(transform), to, duration);

    /// <summary>Local scale to <paramref name="to"/> on every axis.</summary>
    public static TweenHandle Scale(this Transform transform, float to, float duration) =>
        transform.Scale(new Vector3(to), duration);

    /// <summary>Local x scale to <paramref name="to"/>; y and z stay as they are.</summary>
    public static TweenHandle ScaleX(this Transform transform, float to, float duration) =>
        Runner(transform).To<float, LocalScaleAxisAdapter>(new(transform, VectorAxis.X), to, duration);

    /// <summary>Local y scale to <paramref name="to"/>; x and z stay as they are.</summary>
    public static TweenHandle ScaleY(this Transform transform, float to, float duration) =>
        Runner(transform).To<float, LocalScaleAxisAdapter>(new(transform, VectorAxis.Y), to, duration);

    /// <summary>World z rotation to <paramref name="degrees"/>, turning the shorter way (350 to 10 turns +20).</summary>
    public static TweenHandle Rotate(this Transform transform, float degrees, float duration) =>
        Runner(transform).Start<float, RotationAdapter>(new(transform), degrees, duration, shortestAngle: true);

    /// <summary>Local z rotation to <paramref name="degrees"/>, turning the shorter way.</summary>
    public static TweenHandle RotateLocal(this Transform transform, float degrees, float duration) =>
        Runner(transform).Start<float, LocalRotationAdapter>(new(transform), degrees, duration, shortestAngle: true);

    /// <summary>Kills the running tweens that write to this transform; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        Runner(transform).KillTweensOf(transform, complete);

    private static TweenRunner Runner(Transform transform) => transform.SceneObject.World.Tweens;
}
