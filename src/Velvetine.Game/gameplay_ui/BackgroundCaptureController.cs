using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The photo background a character makes for itself; the photo room fills it in. Its picture slides in from above
/// when the palette's done button opens the photo room, and again each time the background bag changes it.
/// </summary>
public sealed class BackgroundCaptureController : Component
{
    public const float SlideSeconds = 1f;

    public SceneObject? _maskCapture;
    public SceneObject? _maskPhotoRoom;
    public Transform? _background;
    public SpriteRenderer? _backgroundSprite;
    public Vector3 _startPos = new(0f, 13.63f, 0f);
    public Vector3 _endPos = new(0f, 0.59f, 0f);

    public void Reset()
    {
    }

    /// <summary>Shows the photo-room mask and the background, sliding the picture in from its start position.</summary>
    public void ShowBackground()
    {
        _maskPhotoRoom?.SetActive(true);
        _background?.SceneObject.SetActive(true);
        SlideIn();
    }

    /// <summary>Puts <paramref name="sprite"/> behind the character and slides it in afresh.</summary>
    public void ChangeBackgroundSprite(Sprite sprite)
    {
        if (_backgroundSprite is not { } picture)
        {
            return;
        }

        picture.Transform.KillTweens();
        picture.Sprite = sprite;
        SlideIn();
    }

    private void SlideIn()
    {
        if (_backgroundSprite is not { } picture)
        {
            return;
        }

        picture.Transform.LocalPosition = _startPos;
        picture.Transform.MoveLocal(_endPos, SlideSeconds);
    }
}
