using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Tweening.Adapters;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tweening;

/// <summary>Tween shortcuts on cameras and interface widgets; each starts a tween in the component's world. Durations are seconds.</summary>
public static class WidgetTweenExtensions
{
    /// <summary>The orthographic size (half the height shown, world units) to <paramref name="size"/>.</summary>
    public static TweenHandle Zoom(this Camera camera, float size, float duration) =>
        camera.World.Tweens.To<float, CameraSizeAdapter>(new(camera), size, duration);

    /// <summary>The anchored position (canvas units) to <paramref name="to"/>.</summary>
    public static TweenHandle MoveAnchored(this RectTransform rect, Vector2 to, float duration) =>
        rect.World.Tweens.To<Vector2, AnchoredPositionAdapter>(new(rect), to, duration);

    /// <summary>The anchored x (canvas units) to <paramref name="to"/>; y stays as it is.</summary>
    public static TweenHandle MoveAnchoredX(this RectTransform rect, float to, float duration) =>
        rect.World.Tweens.To<float, AnchoredPositionAxisAdapter>(new(rect, VectorAxis.X), to, duration);

    /// <summary>The anchored y (canvas units) to <paramref name="to"/>; x stays as it is.</summary>
    public static TweenHandle MoveAnchoredY(this RectTransform rect, float to, float duration) =>
        rect.World.Tweens.To<float, AnchoredPositionAxisAdapter>(new(rect, VectorAxis.Y), to, duration);

    /// <summary>The fill amount (0..1) to <paramref name="amount"/>.</summary>
    public static TweenHandle Fill(this Image image, float amount, float duration) =>
        image.World.Tweens.To<float, ImageFillAdapter>(new(image), amount, duration);
}
