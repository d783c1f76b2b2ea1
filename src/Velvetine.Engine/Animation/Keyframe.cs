using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Animation;

/// <summary>
/// A value at a time (seconds from the clip's start). <paramref name="Ease"/> shapes the segment from this key to the
/// next one.
/// </summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear)
    where T : struct;
