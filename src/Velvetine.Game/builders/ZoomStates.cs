using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Builders;

/// <summary>The zoom-in and zoom-out states of buttons, frames, notices and thumbnails, on a <see cref="StateAnimator"/>.</summary>
public static class ZoomStates
{
    public const float ZoomSeconds = 0.3f;

    /// <summary>Adds a state animator with "BtnZoomIn" (from nothing up to full size, overshooting a little) and "BtnZoomOut" (down to nothing).</summary>
    public static StateAnimator AddTo(SceneObject sceneObject) => sceneObject.AddComponent<StateAnimator>(animator => animator
        .AddState(ButtonStates.ZoomIn, ZoomIn)
        .AddState(ButtonStates.ZoomOut, ZoomOut));

    private static SequenceHandle ZoomIn(SceneObject target)
    {
        target.Transform.LocalScale = Vector3.Zero;
        return target.World.Tweens.Sequence().Append(target.Transform.Scale(1f, ZoomSeconds).SetEase(Ease.OutBack));
    }

    private static SequenceHandle ZoomOut(SceneObject target) =>
        target.World.Tweens.Sequence().Append(target.Transform.Scale(0f, ZoomSeconds).SetEase(Ease.InBack));
}
