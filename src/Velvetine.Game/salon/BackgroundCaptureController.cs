using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Game.Salon;

/// <summary>
/// The photo background a character makes for itself; the photo room fills it in. Its picture slides in from above
/// when the palette's done button opens the photo room, and again each time the background bag changes it; the shot
/// puts it behind the photo, cut to the capture frame and a little larger.
/// </summary>
public sealed class BackgroundCaptureController : Component
{
    public const float SlideSeconds = 1f;

    /// <summary>The background's scale behind the photo.</summary>
    public const float CaptureScale = 1.175f;

    /// <summary>
    /// The picture's own scale in the photo room, where it is the whole place the character stands in: enough for the
    /// screen-sized picture, resting a little above the screen's middle, to reach past the screen's foot.
    /// </summary>
    public const float RoomScale = 1.4f;

    public SceneObject? _maskCapture;
    public SceneObject? _maskPhotoRoom;
    public Transform? _background;
    public SpriteRenderer? _backgroundSprite;
    public Vector3 _startPos = new(0f, 13.63f, 0f);
    public Vector3 _endPos = new(0f, 0.59f, 0f);

    /// <summary>Hides both masks and the background: a character starts without a photo background.</summary>
    public void Reset() => Init();

    /// <summary>Hides both masks and the background, back at its own size.</summary>
    public void Init()
    {
        _maskCapture?.SetActive(false);
        _maskPhotoRoom?.SetActive(false);
        if (_background is { } background)
        {
            background.LocalScale = Vector3.One;
            background.SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows the photo-room mask and the background, sliding the picture in from its start position.</summary>
    public void ShowBackground()
    {
        // Back from a photo the picture is still in the photo's form; the photo room shows it in its own.
        _maskCapture?.SetActive(false);
        if (_background is { } background)
        {
            background.LocalScale = Vector3.One;
        }

        _maskPhotoRoom?.SetActive(true);
        _background?.SceneObject.SetActive(true);
        PictureScale(RoomScale);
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

    /// <summary>Puts <paramref name="sprite"/> behind the character where a slide would leave it, without the slide.</summary>
    public void PutBackground(Sprite sprite)
    {
        if (_backgroundSprite is not { } picture)
        {
            return;
        }

        picture.Transform.KillTweens();
        picture.Sprite = sprite;
        picture.Transform.LocalPosition = _endPos;
    }

    /// <summary>The photo result's form: the capture frame's mask in place of the photo room's, the picture a little larger.</summary>
    public void ChangeBackgroundToCaptureMode()
    {
        _maskPhotoRoom?.SetActive(false);
        _maskCapture?.SetActive(true);
        PictureScale(1f);
        if (_background is { } background)
        {
            background.LocalScale = new Vector3(CaptureScale);
        }
    }

    /// <summary>The background as a photo shows it, at once: shown, in the photo result's form, its picture where a slide leaves it.</summary>
    public void ShowAsInPhoto()
    {
        _background?.SceneObject.SetActive(true);
        if (_backgroundSprite is { } picture)
        {
            picture.Transform.KillTweens();
            picture.Transform.LocalPosition = _endPos;
        }

        ChangeBackgroundToCaptureMode();
    }

    private void PictureScale(float scale)
    {
        if (_backgroundSprite is { } picture)
        {
            picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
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
