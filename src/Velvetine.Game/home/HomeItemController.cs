using Velvetine.Engine.Animation;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;

namespace Velvetine.Game.Home;

/// <summary>
/// One character card of the home screen. Inside the visible zone its character blinks at the character's own rhythm
/// (<see cref="Wink"/>); a tap opens the salon with that character (<see cref="WatchFunc"/>), after which taps are
/// ignored for <see cref="BlockInputSeconds"/>. The selfie card (<see cref="SelfieCardId"/>) never blinks and only
/// reports its tap: the camera entry beside the row opens the selfie camera.
/// </summary>
public sealed class HomeItemController : Component
{
    public const string ItemHomeTag = "ItemHome";
    public const int SelfieCardId = EventNames.SelfieCharacterId;
    public const string ZoomInState = "BtnZoomIn";
    public const string ZoomOutState = "BtnZoomOut";
    public const string SparkleState = "ItemHomeAnim";
    public const float BlockInputSeconds = 2f;
    public const float WinkSeconds = 0.2f;

    /// <summary>From the tap to the start of the visit, while the home screen's buttons zoom away.</summary>
    public const float OpenSalonDelay = 0.66f;

    /// <summary>From the start of the visit to lifting the input block.</summary>
    public const float UnblockDelay = 1f;

    /// <summary>Seconds the eyes stay open between blinks, by character id.</summary>
    public static readonly float[] BlinkRhythm = [1f, 5f, 3.5f, 2f, 8.5f, 7f, 1f, 5f, 3.5f, 2f, 8.5f, 7f, 3f, 5.5f, 3.5f, 4.5f];

    public StateAnimator? starAnim;
    public Image? faceImg;
    public int faceId;
    public SceneObject? imageAds;
    public SceneObject? itemHolder;
    public BoxTrigger? boxCollider;
    public Image? clothes;
    public SceneObject? _newImage;
    public float randTime;
    public SequenceHandle mysequence;
    public bool _isBlockInput;
    public SceneObject? snowItem;

    /// <summary>The card's own zoom states, played when the card comes back and when the home screen leaves.</summary>
    public StateAnimator? animator;

    /// <summary>Draws the card's clothes and its new-character badge; the selfie card has neither.</summary>
    public void Init()
    {
        var isSelfie = faceId == SelfieCardId;
        clothes?.SceneObject.SetActive(!isSelfie);
        var isNew = !isSelfie && UserData.Of(Services) is { } profile && Array.IndexOf(profile.isNewCharacter, faceId) >= 0;
        _newImage?.SetActive(isNew);
    }

    public void OnClickItem(int id)
    {
        if (_isBlockInput)
        {
            return;
        }

        TurnOnBlockInput();
        WatchFunc(id);
    }

    public void TurnOnBlockInput()
    {
        _isBlockInput = true;
        HomeUIController.Delay(this, BlockInputSeconds, TurnOffBlockInput);
    }

    public void TurnOffBlockInput() => _isBlockInput = false;

    /// <summary>Opens the salon with character <paramref name="id"/>: the home screen leaves, the visit starts 0.66 s later.</summary>
    public void WatchFunc(int id)
    {
        if (id == SelfieCardId)
        {
            SDKManager.AddTrackingEvent(World, EventNames.SelfieClick);
            return;
        }

        AudioManager.Play(Services, HomeSounds.Button, 1f, false);
        ClearNewBadge(id);
        PaintVisitArtAhead(id);

        var manager = IHomeBootstrap.Of(Services);
        var screens = manager?.Screens;
        var home = screens?.Home;
        World.Tweens.Sequence()
            .AppendCallback(() =>
            {
                home?.HideHomeUI();
                RemoveCharacters(manager?.Salon);
                screens?.BlockScreen?.SceneObject.SetActive(true);
            })
            .AppendInterval(OpenSalonDelay)
            .AppendCallback(() =>
            {
                SDKManager.AddTrackingEvent(World, EventNames.ChooseCharacter(id));
                StartVisit(manager?.Salon, screens, id);
                screens?.Gameplay?.ShowAnimStart();
                SwayIn(manager?.Salon);
                home?.SceneObject.SetActive(false);
            })
            .AppendInterval(UnblockDelay)
            .AppendCallback(() =>
            {
                screens?.BlockScreen?.SceneObject.SetActive(false);
                PaintPhotoArtAhead();
            });
    }

    /// <summary>Starts the character's blink loop: open eyes for <see cref="randTime"/>, a 0.2 s wink, again and again.</summary>
    public void Wink(int skinColor)
    {
        OffCoroutine();
        if (skinColor == SelfieCardId || faceImg is not { } face)
        {
            return;
        }

        var normal = FaceSprite(FACE_TYPE.normal, skinColor);
        var wink = FaceSprite(FACE_TYPE.wink1, skinColor);
        mysequence = World.Tweens.Sequence()
            .SetLink(SceneObject)
            .AppendCallback(() => face.Sprite = normal ?? face.Sprite)
            .AppendInterval(randTime)
            .AppendCallback(() => face.Sprite = wink ?? face.Sprite)
            .AppendInterval(WinkSeconds)
            .AppendCallback(() => face.Sprite = normal ?? face.Sprite)
            .SetLoops(-1);
    }

    public void OffCoroutine()
    {
        mysequence.Kill();
        mysequence = SequenceHandle.None;
    }

    /// <summary>Takes the blink rhythm of the card's character; any other card keeps the rhythm it has.</summary>
    public void ShowHomeWinkWink()
    {
        if (faceId >= 0 && faceId < BlinkRhythm.Length)
        {
            randTime = BlinkRhythm[faceId];
        }
    }

    /// <summary>Starts a salon visit with character <paramref name="id"/>: the salon, the gameplay screen and the palette on its first page.</summary>
    public static void StartVisit(GameController? salon, IHomeScreens? screens, int id)
    {
        if (salon is not null)
        {
            salon.SceneObject.SetActive(true);
            salon.Init(id, false);
        }

        if (screens?.Gameplay is { } gameplay)
        {
            gameplay.SceneObject.SetActive(true);
            gameplay.Init();
        }

        if ((salon as Component ?? screens?.Gameplay)?.Services is { } services)
        {
            Palette.PageSwiper.Of(services)?.GoToPage1();
        }
    }

    protected override void OnEnable()
    {
        itemHolder?.SetActive(false);
        animator?.Play(ZoomInState);
        if (starAnim is not null && starAnim.SceneObject.Parent is { ActiveInHierarchy: true })
        {
            starAnim.Play(SparkleState);
        }

        imageAds?.SetActive(false);
        ShowHomeWinkWink();
    }

    /// <summary>Her faces are painted on demand: start on them while the salon opens.</summary>
    private void PaintVisitArtAhead(int characterId)
    {
        if (GameReference.Of(Services) is not { } catalog)
        {
            return;
        }

        foreach (var faces in catalog.faceList)
        {
            if (characterId < faces.faceSprList.Count)
            {
                faces.faceSprList[characterId].PaintAhead();
            }
        }
    }

    /// <summary>
    /// The photo backgrounds are painted on demand: start on them once the salon is open, long before the photo room,
    /// one after the other on one worker, so that styling keeps the other cores.
    /// </summary>
    private void PaintPhotoArtAhead()
    {
        var backgrounds = (GameReference.Of(Services)?.bgList ?? []).Select(background => background.bgSprList).Where(sprite => !sprite.IsPainted).ToArray();
        if (backgrounds.Length > 0)
        {
            _ = Task.Run(() =>
            {
                foreach (var sprite in backgrounds)
                {
                    _ = sprite.Texture;
                }
            });
        }
    }

    private Engine.Rendering.Sprite? FaceSprite(FACE_TYPE type, int characterId) =>
        GameReference.Of(Services) is { } catalog && (int)type < catalog.faceList.Count && characterId < catalog.faceList[(int)type].faceSprList.Count
            ? catalog.faceList[(int)type].faceSprList[characterId]
            : null;

    /// <summary>The character comes in from the right or from the left, each with even chance.</summary>
    private static void SwayIn(GameController? salon)
    {
        if (salon is null)
        {
            return;
        }

        if (salon.World.Random.Range(0, 2) == 1)
        {
            salon.AnimMoveRight();
        }
        else
        {
            salon.AnimMoveLeft();
        }
    }

    private static void RemoveCharacters(GameController? salon)
    {
        if (salon?.characterHolder is not { } holder)
        {
            return;
        }

        foreach (var character in holder.Children.ToArray())
        {
            if (salon.World.Pool.IsPooled(character))
            {
                salon.World.Pool.Return(character);
            }
            else
            {
                character.Destroy();
            }
        }

        salon.characterNode = null;
        salon.character = null;
    }

    private void ClearNewBadge(int id)
    {
        if (UserData.Of(Services) is not { } profile)
        {
            return;
        }

        for (var i = 0; i < profile.isNewCharacter.Length; i++)
        {
            if (profile.isNewCharacter[i] == id)
            {
                profile.isNewCharacter[i] = -1;
                profile.saveData();
                _newImage?.SetActive(false);
            }
        }
    }
}
