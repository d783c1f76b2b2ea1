using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Game.Home;

namespace Velvetine.Game.Builders;

/// <summary>The named animation states of the home screen's buttons and cards: zooming in and out, and a card's sparkle.</summary>
public static class HomeStates
{
    public const float ZoomSeconds = 0.3f;
    public const float SparkleSeconds = 1.2f;
    public const float SparkleScale = 1.15f;
    public const float SparkleTurnDegrees = 20f;

    /// <summary>"BtnZoomIn" grows the object from nothing to full size with a small overshoot; "BtnZoomOut" shrinks it away.</summary>
    public static StateAnimator AddZoom(SceneObject sceneObject) => sceneObject.AddComponent<StateAnimator>(animator => animator
        .AddState(HomeItemController.ZoomInState, ZoomIn)
        .AddState(HomeItemController.ZoomOutState, ZoomOut));

    /// <summary>"ItemHomeAnim": the sparkle breathes and turns a little, without end.</summary>
    public static StateAnimator AddSparkle(SceneObject sceneObject) => sceneObject.AddComponent<StateAnimator>(animator =>
        animator.AddState(HomeItemController.SparkleState, Sparkle));

    private static SequenceHandle ZoomIn(SceneObject target)
    {
        target.Transform.LocalScale = Vector3.Zero;
        return target.World.Tweens.Sequence().Append(target.Transform.Scale(1f, ZoomSeconds).SetEase(Ease.OutBack));
    }

    private static SequenceHandle ZoomOut(SceneObject target) =>
        target.World.Tweens.Sequence().Append(target.Transform.Scale(0f, ZoomSeconds).SetEase(Ease.InBack));

    private static SequenceHandle Sparkle(SceneObject target)
    {
        target.Transform.LocalScale = Vector3.One;
        target.Transform.LocalRotation = 0f;
        return target.World.Tweens.Sequence()
            .Append(target.Transform.Scale(SparkleScale, SparkleSeconds).SetEase(Ease.InOutSine))
            .Join(target.Transform.RotateLocal(SparkleTurnDegrees, SparkleSeconds).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Yoyo);
    }
}
