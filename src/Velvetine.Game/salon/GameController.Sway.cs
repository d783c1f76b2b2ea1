/*
 * Slides the background towards a running target and rocks the character and its head once; the
 * public methods only pick the direction.
 */
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Game.Salon;

/// <summary>The background slide and the character's sway that every palette page change plays.</summary>
public sealed partial class GameController
{
    /// <summary>How far the background moves on one page change, in world units.</summary>
    public const float BgStep = 1.7f;

    public const float BgSlideSeconds = 0.5f;
    public const float SwayCharacterDegrees = 2f;
    public const float SwayHeadDegrees = 4f;
    public const float SwaySeconds = 0.5f;

    public void MoveBGToLeft() => SlideBG(BgStep);

    public void MoveBGToRight() => SlideBG(-BgStep);

    public void AnimMoveLeft() => Sway(-1f);

    public void AnimMoveRight() => Sway(1f);

    /// <summary>
    /// The way back starts when the way out completes and ends at local angle 0, whatever the
    /// starting angle.
    /// </summary>
    private static void SwayThereAndBack(Transform transform, float degrees) =>
        transform.RotateLocal(degrees, SwaySeconds).OnComplete(() => transform.RotateLocal(0f, SwaySeconds));

    private void SlideBG(float step)
    {
        // Steps add to the target, not to the position reached, so a page change mid-slide loses
        // no distance: from -2.5, two steps of 1.7 lead to 0.9.
        _bgPosX += step;
        BG?.Transform.MoveLocalX(_bgPosX, BgSlideSeconds).SetEase(Ease.OutSine);
    }

    private void Sway(float side)
    {
        // RemoveCharacter clears the node, so a page change after it sways nothing.
        if (characterNode is null)
        {
            return;
        }

        SwayThereAndBack(characterNode.Transform, side * SwayCharacterDegrees);
        if (character?.head is { } head)
        {
            SwayThereAndBack(head.Transform, side * SwayHeadDegrees);
        }
    }
}
