using Velvetine.Engine.Rendering;
using Velvetine.Engine.Tweening.Adapters;

namespace Velvetine.Engine.Tweening;

/// <summary>Tween shortcuts on tints and opacities; each starts a tween in the target's world. Durations are seconds.</summary>
public static class ColorTweenExtensions
{
    /// <summary>The tint's alpha to <paramref name="alpha"/>, leaving red, green and blue to whoever else sets them.</summary>
    public static TweenHandle Fade(this IColorTarget target, float alpha, float duration) =>
        target.SceneObject.World.Tweens.To<float, ColorAlphaAdapter>(new(target), alpha, duration);

    /// <summary>The whole tint, alpha included, to <paramref name="to"/>.</summary>
    public static TweenHandle Tint(this IColorTarget target, ColorRgba to, float duration) =>
        target.SceneObject.World.Tweens.To<ColorRgba, ColorAdapter>(new(target), to, duration);

    /// <summary>The opacity to <paramref name="alpha"/>.</summary>
    public static TweenHandle Fade(this IAlphaTarget target, float alpha, float duration) =>
        target.SceneObject.World.Tweens.To<float, AlphaAdapter>(new(target), alpha, duration);
}
