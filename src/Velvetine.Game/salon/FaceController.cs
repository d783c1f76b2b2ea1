using System.Collections;
using System.Numerics;
using System.Runtime.InteropServices;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;

namespace Velvetine.Game.Salon;

/// <summary>
/// The character's face: one sprite at a time, driven by one current timed routine (idle winks, closed eyes, the
/// expression cycle while a tool is held, the short smile after a release). Starting a routine always stops the
/// current one first, and a routine that hands over stops itself before it starts its successor, so at most one runs.
/// Also keeps the shampoo's bubble cool-down, and shampoo on the face makes bubbles through its trigger.
/// </summary>
public sealed class FaceController : Component
{
    /// <summary>The character id of the selfie character, whose face is the player's picture.</summary>
    public const int SelfieId = 100;

    private const string SelfieSpriteName = "selfieFace";

    /// <summary>The character whose every voice is the male one.</summary>
    public const int MaleVoiceId = 13;

    /// <summary>Seconds the smile after a release lasts, and the wink of the idle loop.</summary>
    public const float SmileSeconds = 0.2f;

    /// <summary>Seconds between idle winks, and between expressions while a tool is held.</summary>
    public const float ChangeSeconds = 3f;

    // Voices by expression (1 to 3): the first and second voice, then the male one.
    private static readonly string[][] Voices =
    [
        ["Happy1", "Happy2", "HappyMale"],
        ["Hmm1", "Hmm2", "HmmMale"],
        ["Surprise1", "Surprise2", "SurpriseMale"],
    ];

    public SpriteRenderer? face;
    public SpriteMask? faceMask;
    public SceneObject? eyeSocket1;
    public SceneObject? eyeSocket2;
    public ACTION_TYPE actionType;
    public RoutineHandle myCoroutine;
    public bool _isActive = true;
    public float _timerBubble = 0.05f;

    private BoxTrigger? _trigger;
    private Vector2 _triggerSize;
    private Vector2 _triggerOffset;
    private Texture? _selfieTexture;
    private SelfieSkin? _selfieSkin;

    // The player's skin being painted on a worker; worn by the frame that finds it done.
    private Task<SelfieSkin>? _skinPainting;

    // The renderers wearing the painted skin, with the sprites they showed before.
    private (SpriteRenderer Renderer, Sprite? Before)?[] _skinWearers = [];

    public bool IsActive
    {
        get => _isActive;
        set => _isActive = value;
    }

    public float TimerBubble
    {
        get => _timerBubble;
        set => _timerBubble = value;
    }

    /// <summary>The expression on show; the selfie character keeps <see cref="FACE_TYPE.normal"/>.</summary>
    public FACE_TYPE ShownFace { get; private set; }

    /// <summary>The voice of expression <paramref name="expression"/> (1 to 4; 4 has none) for a character, by the coin <paramref name="coin"/> (0 or 1).</summary>
    public static string? VoiceOf(int expression, int coin, int charId)
    {
        if (expression < 1 || expression > Voices.Length)
        {
            return null;
        }

        var names = Voices[expression - 1];
        return charId == MaleVoiceId ? names[2] : names[coin == 1 ? 1 : 0];
    }

    /// <summary>
    /// A copy of <paramref name="originalTexture"/> turned a quarter: counter-clockwise, or clockwise when
    /// <paramref name="clockwise"/>. A W × H texture gives an H × W one; the caller owns it.
    /// </summary>
    public static Texture rotateTexture(Texture originalTexture, bool clockwise)
    {
        var width = originalTexture.Width;
        var height = originalTexture.Height;
        var turned = new Texture(height, width, originalTexture.Name + (clockwise ? "_cw" : "_ccw"));
        var source = MemoryMarshal.Cast<byte, uint>(originalTexture.Bitmap.GetPixelSpan());
        var target = MemoryMarshal.Cast<byte, uint>(turned.Bitmap.GetPixelSpan());
        var sourceStride = originalTexture.Bitmap.RowBytes / sizeof(uint);
        var targetStride = turned.Bitmap.RowBytes / sizeof(uint);

        // Rows counted from the top: counter-clockwise, (x, y) goes to column y of row W − 1 − x; clockwise, to column H − 1 − y of row x.
        for (var y = 0; y < height; y++)
        {
            var row = source.Slice(y * sourceStride, width);
            for (var x = 0; x < width; x++)
            {
                var at = clockwise ? (x * targetStride) + (height - 1 - y) : ((width - 1 - x) * targetStride) + y;
                target[at] = row[x];
            }
        }

        turned.MarkChanged();
        return turned;
    }

    /// <summary>Sets the face up for the visit's character and starts its idle winking (none for the selfie character).</summary>
    public void Init()
    {
        var game = SalonVisit.Controller(Services)!;
        var id = game.charIDChoice;
        var renderer = face!;
        var isSelfie = id == SelfieId;
        var scale = 1f;
        if (isSelfie)
        {
            scale = ShowPicture(game, renderer);
        }

        renderer.MaskInteraction = isSelfie ? SpriteMaskInteraction.VisibleInsideMask : SpriteMaskInteraction.None;
        if (faceMask is not null)
        {
            faceMask.Enabled = isSelfie;
        }

        renderer.Transform.LocalScale = new Vector3(scale);
        if (_trigger is not null)
        {
            // The trigger keeps covering the face outline, whatever the picture's scale.
            _trigger.Size = _triggerSize / scale;
            _trigger.Offset = _triggerOffset / scale;
        }

        eyeSocket1?.SetActive(!isSelfie);
        eyeSocket2?.SetActive(!isSelfie);

        ShownFace = FACE_TYPE.normal;
        actionType = ACTION_TYPE.normal;
        OffCoroutine();
        if (!isSelfie)
        {
            myCoroutine = StartRoutine(NormalWink(id));
        }
    }

    /// <summary>Stops the current routine and every other routine of the face; nothing when none is recorded.</summary>
    public void OffCoroutine()
    {
        if (myCoroutine.IsNone)
        {
            return;
        }

        StopAllRoutines();
        myCoroutine = RoutineHandle.None;
    }

    /// <summary>The change routine: after <paramref name="second"/> seconds the face shows the type and goes on as the action says.</summary>
    public IEnumerator ChangeFace(FACE_TYPE type, int skinColor, ACTION_TYPE action, float second)
    {
        yield return second > 0f ? Wait.Seconds(second) : Wait.NextFrame;
        if (skinColor == SelfieId)
        {
            yield break;
        }

        actionType = action;
        OffCoroutine();
        ShowFace(type, skinColor);
        var charId = SalonVisit.Controller(Services)?.charIDChoice ?? skinColor;
        switch (action)
        {
            case ACTION_TYPE.hold:
                var expression = World.Random.Range(1, 5);
                var coin = World.Random.Range(0, 2);
                if (VoiceOf(expression, coin, charId) is { } voice)
                {
                    AudioManager.Play(Services, voice, 1f, false);
                }

                myCoroutine = StartRoutine(ChangeFace((FACE_TYPE)expression, charId, ACTION_TYPE.hold, ChangeSeconds));
                break;
            case ACTION_TYPE.end_click:
                myCoroutine = StartRoutine(OffFace(skinColor));
                break;
        }
    }

    /// <summary>Stops the current routine, then starts <see cref="ChangeFace"/> as the new current one.</summary>
    public void PlayFace(FACE_TYPE type, int skinColor, ACTION_TYPE action, float second)
    {
        OffCoroutine();
        myCoroutine = StartRoutine(ChangeFace(type, skinColor, action, second));
    }

    /// <summary>Back to normal after the short smile, then the idle loop.</summary>
    public IEnumerator OffFace(int skinColor)
    {
        yield return Wait.Seconds(SmileSeconds);
        ShowFace(FACE_TYPE.normal, skinColor);
        actionType = ACTION_TYPE.normal;
        OffCoroutine();
        myCoroutine = StartRoutine(NormalWink(SalonVisit.Controller(Services)?.charIDChoice ?? skinColor));
    }

    /// <summary>The idle loop: 3 s open, then a wink that the back-to-normal routine ends 0.2 s later, while a visit runs.</summary>
    public IEnumerator NormalWink(int skinColor)
    {
        if (actionType != ACTION_TYPE.normal)
        {
            yield break;
        }

        yield return Wait.Seconds(ChangeSeconds);
        ShowFace(FACE_TYPE.wink1, skinColor);
        OffCoroutine();
        if (SalonVisit.Running(Services) is not null)
        {
            myCoroutine = StartRoutine(OffFace(skinColor));
        }
    }

    protected override void OnCreate()
    {
        _trigger = SceneObject.GetComponent<BoxTrigger>();
        _triggerSize = _trigger?.Size ?? Vector2.Zero;
        _triggerOffset = _trigger?.Offset ?? Vector2.Zero;
    }

    protected override void OnFrame()
    {
        if (_skinPainting is { IsCompleted: true })
        {
            WearPaintedSkin(wait: false);
        }

        if (_isActive)
        {
            return;
        }

        _timerBubble -= World.Time.DeltaTime;
        if (_timerBubble <= 0f)
        {
            _isActive = true;
        }
    }

    protected override void OnTriggerStay(BoxTrigger other)
    {
        if (SalonVisit.Running(Services) is { } game)
        {
            game.ShampooStep();
        }
    }

    protected override void OnDestroy()
    {
        _selfieTexture?.Dispose();
        ForgetSkin();
    }

    private void ShowFace(FACE_TYPE type, int skinColor)
    {
        var sprites = GameReference.Of(Services)!.faceList[(int)type].faceSprList;
        if ((uint)skinColor < (uint)sprites.Count)
        {
            face!.Sprite = sprites[skinColor];
            ShownFace = type;
        }
    }

    /// <summary>
    /// Puts the selfie picture on the face, fitted into the outline and blended into the head's skin, and returns the
    /// face's scale. The sprite's pixels per unit lay the picture under the mask as the camera screen's guide showed it.
    /// Without a picture the face stays as it is.
    /// </summary>
    private float ShowPicture(GameController game, SpriteRenderer renderer)
    {
        _selfieTexture?.Dispose();
        _selfieTexture = null;
        ForgetSkin();
        if (game.SelfiePicture() is not { } picture)
        {
            return 1f;
        }

        var scale = game.isHaveCam ? (float)picture.Height / picture.Width : (float)picture.Width / picture.Height;
        if (picture.HasPixels)
        {
            // A camera's face brings its own skin; the drawn default face keeps the template's.
            if (game.isHaveCam)
            {
                var tone = SelfieSkin.ToneOf(picture);
                _skinPainting = Task.Run(() => SelfieSkin.Paint(tone, GameController.SelfieTemplateId));
                _selfieTexture = SelfieFaceBlend.Blend(picture, tone, SelfieSpriteName, skinIsTheFaces: true);
                if (!World.RunsInRealTime)
                {
                    WearPaintedSkin(wait: true);
                }
            }
            else
            {
                _selfieTexture = SelfieFaceBlend.Blend(picture, CharacterLooks.All[GameController.SelfieTemplateId].Skin, SelfieSpriteName);
            }
        }

        var shown = _selfieTexture ?? picture;
        renderer.Sprite = Sprite.Whole(shown, SelfieSpriteName, scale * SelfieFraming.PixelsPerUnit(shown.Width, shown.Height));
        return scale;
    }

    /// <summary>Puts the painted skin on this copy's head and body while its selfie visit runs; a skin no longer wanted is let go.</summary>
    private void WearPaintedSkin(bool wait)
    {
        var painting = _skinPainting!;
        _skinPainting = null;
        if (wait)
        {
            ((IAsyncResult)painting).AsyncWaitHandle.WaitOne();
        }

        if (!painting.IsCompletedSuccessfully)
        {
            Log.Warning($"The selfie's skin could not be painted ({painting.Exception?.InnerException?.Message}); the template's shows.");
            return;
        }

        _selfieSkin = painting.Result;
        var character = SalonVisit.Controller(Services)?.character;
        if (character?.head?.face != this || SalonVisit.Controller(Services)?.charIDChoice != SelfieId)
        {
            return;
        }

        _skinWearers = [Wear(character.head.SceneObject.GetComponent<SpriteRenderer>(), _selfieSkin.Head), Wear(character.body?.GetComponent<SpriteRenderer>(), _selfieSkin.Body)];
    }

    private static (SpriteRenderer, Sprite?)? Wear(SpriteRenderer? renderer, Sprite skin)
    {
        if (renderer is null)
        {
            return null;
        }

        var before = renderer.Sprite;
        renderer.Sprite = skin;
        return (renderer, before);
    }

    private void ForgetSkin()
    {
        // The head and body go back to the template's art before the painted copies are let go.
        foreach (var (renderer, before) in _skinWearers.OfType<(SpriteRenderer Renderer, Sprite? Before)>())
        {
            if (renderer.Sprite == _selfieSkin?.Head || renderer.Sprite == _selfieSkin?.Body)
            {
                renderer.Sprite = before;
            }
        }

        _skinWearers = [];
        _selfieSkin?.Dispose();
        _selfieSkin = null;

        // A skin still being painted is let go once it is done.
        _skinPainting?.ContinueWith(task => task.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        _skinPainting = null;
    }
}
