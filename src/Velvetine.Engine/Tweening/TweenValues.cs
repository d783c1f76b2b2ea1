using System.Numerics;
using System.Runtime.CompilerServices;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Tweening;

/// <summary>Interpolation for the value kinds a tween can animate. The type tests fold away per value kind.</summary>
internal static class TweenValues
{
    public static bool Supports<T>() =>
        typeof(T) == typeof(float) || typeof(T) == typeof(Vector2) || typeof(T) == typeof(Vector3) || typeof(T) == typeof(ColorRgba);

    /// <summary>Unclamped: eases that overshoot carry the value past <paramref name="to"/>.</summary>
    public static T Lerp<T>(T from, T to, float t)
        where T : struct
    {
        if (typeof(T) == typeof(float))
        {
            var a = Unsafe.As<T, float>(ref from);
            var result = a + ((Unsafe.As<T, float>(ref to) - a) * t);
            return Unsafe.As<float, T>(ref result);
        }

        if (typeof(T) == typeof(Vector2))
        {
            var result = Vector2.Lerp(Unsafe.As<T, Vector2>(ref from), Unsafe.As<T, Vector2>(ref to), t);
            return Unsafe.As<Vector2, T>(ref result);
        }

        if (typeof(T) == typeof(Vector3))
        {
            var result = Vector3.Lerp(Unsafe.As<T, Vector3>(ref from), Unsafe.As<T, Vector3>(ref to), t);
            return Unsafe.As<Vector3, T>(ref result);
        }

        if (typeof(T) == typeof(ColorRgba))
        {
            var result = ColorRgba.Lerp(Unsafe.As<T, ColorRgba>(ref from), Unsafe.As<T, ColorRgba>(ref to), t);
            return Unsafe.As<ColorRgba, T>(ref result);
        }

        throw new NotSupportedException($"Tweens cannot animate {typeof(T).Name} values.");
    }

    /// <summary>The end angle in degrees reached from <paramref name="from"/> by the shorter turn towards <paramref name="to"/>.</summary>
    public static T ShortestAngleEnd<T>(T from, T to)
        where T : struct
    {
        if (typeof(T) != typeof(float))
        {
            throw new NotSupportedException("Only float angles turn the shorter way.");
        }

        var start = Unsafe.As<T, float>(ref from);
        var delta = ((((Unsafe.As<T, float>(ref to) - start) % 360f) + 540f) % 360f) - 180f;
        var end = start + delta;
        return Unsafe.As<float, T>(ref end);
    }
}
