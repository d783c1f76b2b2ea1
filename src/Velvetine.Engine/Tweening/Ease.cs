namespace Velvetine.Engine.Tweening;

/// <summary>
/// How a tween's progress maps to its value. A new tween uses <see cref="TweenRunner.DefaultEase"/> (out-quad)
/// unless told otherwise.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}
