using System.Collections;
using System.Numerics;
using Velvetine.Engine.Effects;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Services;

namespace Velvetine.Game.Salon;

/// <summary>
/// The salon visit: the character in the chair, the tool or accessory in hand, the usage record and the photo score.
/// Every frame of a running visit it turns the pointer's press, hold and release into the chosen tool's sounds,
/// effects and face reactions; strands, bubbles and the face do the rest through their own steps and overlaps.
/// The washing and drying routines live in GameController.Washing.cs, the accessory drop in GameController.Accessories.cs.
/// </summary>
public sealed partial class GameController : Component
{
    /// <summary>Entries of the usage record, one per tool family and accessory kind.</summary>
    public const int ItemUsedCount = 17;

    /// <summary>The selfie character, whose visit uses the template of character 0.</summary>
    public const int SelfieCharacterId = EventNames.SelfieCharacterId;

    /// <summary>The character whose copy the selfie visit dresses in the player's face.</summary>
    public const int SelfieTemplateId = 0;

    /// <summary>World units the background moves per palette page.</summary>
    public const float BgStep = 1.7f;

    public const float BgSlideSeconds = 0.5f;

    /// <summary>Degrees the character and its head lean in a sway, each way there and back.</summary>
    public const float SwayCharacterDegrees = 2f;

    public const float SwayHeadDegrees = 4f;
    public const float SwaySeconds = 0.5f;

    /// <summary>A first use of a usage entry adds a whole number of points from this to <see cref="MaxFirstUseScore"/>.</summary>
    public const int MinFirstUseScore = 3;

    public const int MaxFirstUseScore = 5;

    /// <summary>The random face of a held tool is one of the first five face types, normal to cringe.</summary>
    public const int RandomFaceCount = (int)FACE_TYPE.cringe + 1;

    public SpriteRenderer? BG;
    public SpriteRenderer? BGBlur;
    public SpriteRenderer? photoRoom;
    public List<Sprite> bgList = [];
    public List<Sprite> bgBlurList = [];
    public List<Sprite> photoRoomList = [];
    public ParticleEffect? _playerParticle;
    public EffectController? _effectleHolder;
    public EffectItemController? effectItemController;
    public SceneObject? _mouseObject;
    public SceneObject? characterHolder;
    public SceneObject? bubblePrefabs;
    public SceneObject? accessoriesPrefab;
    public SceneObject? backgroundCaptureControllerPrefab;
    public SceneObject? chair;
    public SceneObject? table;
    public SceneObject? fireWork;

    public bool _isStart;
    public int charIDChoice = -1;
    public SceneObject? characterNode;
    public CharController? character;
    public ITEM_TYPE _typeChoice = ITEM_TYPE.NULL;
    public ACCESSORIES_TYPE accTypeChoice;
    public int accIdChoice;
    public Vector3 mousePos;
    public bool _isTouch;
    public bool isHit;
    public float timeExit = HairDropCountdown;
    public bool[] itemUsed = new bool[ItemUsedCount];
    public int pictureScore;
    public Dictionary<ACCESSORIES_TYPE, int> dicItemUsed = [];
    public Texture? captureTexture;
    public bool isHaveCam;
    public float _bgPosX;
    public float _bgIpadOffsetX = 2.5f;
    private RoutineHandle _themeChange;

    private Texture? _selfieUpright;

    public bool IsStart
    {
        get => _isStart;
        set => _isStart = value;
    }

    private ITutorialSteps? Tutorial => ISalonBootstrap.Of(Services)?.Tutorial;

    private IToolScreen? GamePlayUI => ISalonBootstrap.Of(Services)?.GameplayScreen;

    private FaceController? Face => character?.head?.face;

    /// <summary>
    /// The selfie visit's picture upright: the camera's frame turned a quarter counter-clockwise, kept (by the salon) for
    /// the visit's replays once the camera screen has let its frame go, until another character's visit; without a
    /// camera the picture as it is.
    /// </summary>
    public Texture? SelfiePicture()
    {
        if (!isHaveCam)
        {
            return captureTexture;
        }

        if (captureTexture is { IsDisposed: false } frame)
        {
            _selfieUpright?.Dispose();
            _selfieUpright = FaceController.rotateTexture(frame, false);
        }

        return _selfieUpright;
    }

    private HeldTool? HeldPicture => _mouseObject?.GetComponent<HeldTool>();

    /// <summary>Starts a salon visit with a fresh copy of the character; a replay leaves the background and the face as they are, but for the selfie's picture.</summary>
    public void Init(int id, bool isReplay)
    {
        photoRoom?.SceneObject.SetActive(false);
        charIDChoice = id;
        if (id != SelfieCharacterId)
        {
            // Another character's visit: no replay will ask for the player's picture again.
            _selfieUpright?.Dispose();
            _selfieUpright = null;
        }

        SDKManager.AddTrackingEvent(World, EventNames.StartLevel(id));

        var template = GameReference.Of(Services)!.characterList[id == SelfieCharacterId ? SelfieTemplateId : id];
        characterNode = World.Pool.Take(template, characterHolder, Vector3.Zero);
        character = characterNode.GetComponent<CharController>();

        chair?.SetActive(true);
        _isStart = true;
        _typeChoice = ITEM_TYPE.NULL;
        if (!isReplay)
        {
            // A slide still running from the last visit would carry the background away from its new start.
            BG!.Transform.KillTweens();
            BG.Transform.Position = new Vector3(-_bgIpadOffsetX, 0f, 0f);
            _bgPosX = BG.Transform.Position.X;
        }

        // The copy comes back with the template's face; a replayed selfie visit puts the player's picture on it again.
        if (!isReplay || id == SelfieCharacterId)
        {
            Face?.Init();
        }

        pictureScore = Define.minScore;
        Array.Clear(itemUsed);
        dicItemUsed = [];
        ForgetSteps();
    }

    /// <summary>The visit ends: its character copy goes back to the pool and is forgotten, with its steps and its file.</summary>
    public void RemoveCharacter()
    {
        ForgetSteps();
        if (characterNode)
        {
            World.Pool.Return(characterNode!);
        }

        characterNode = null;
        character = null;
    }

    public void MoveBGToLeft() => SlideBG(BgStep);

    public void MoveBGToRight() => SlideBG(-BgStep);

    public void AnimMoveLeft() => Sway(-1f);

    public void AnimMoveRight() => Sway(1f);

    /// <summary>
    /// The theme's sprites on the background, its blurred copy and the photo room: the profile's theme when the decor is
    /// offered, else the first. A theme whose rooms are still to be painted is painted on a worker first, the rooms
    /// shown until then staying; a run whose frames do not follow the wall clock changes them at once.
    /// </summary>
    public void ChangeBG()
    {
        var profile = ISalonBootstrap.Of(Services)?.Profile;
        var theme = profile is { isShowThemeXmas: true } ? profile.themeId : 0;
        StopRoutine(_themeChange);
        _themeChange = default;
        var rooms = new[] { bgList, bgBlurList, photoRoomList }.Where(list => theme >= 0 && theme < list.Count).Select(list => list[theme]).ToArray();
        foreach (var room in rooms)
        {
            room.PaintAhead();
        }

        if (World.RunsInRealTime && !rooms.All(room => room.IsPainted))
        {
            _themeChange = StartRoutine(ChangeBGOncePainted(rooms, theme));
            return;
        }

        ShowTheme(theme);
    }

    private IEnumerator ChangeBGOncePainted(Sprite[] rooms, int theme)
    {
        yield return Wait.Until(() => rooms.All(room => room.IsPainted));
        _themeChange = default;
        ShowTheme(theme);
    }

    private void ShowTheme(int theme)
    {
        SetSprite(BG, bgList, theme);
        SetSprite(BGBlur, bgBlurList, theme);
        SetSprite(photoRoom, photoRoomList, theme);
    }

    /// <summary>Shows the replay button once a tool is in hand.</summary>
    public void ShowReplay()
    {
        if (_typeChoice != ITEM_TYPE.NULL)
        {
            ShowReplay2();
        }
    }

    /// <summary>Styling has begun: replay shows, and capture pulses until it is pressed.</summary>
    public void ShowReplay2()
    {
        GamePlayUI?.ReplayButton?.SceneObject.SetActive(true);
        GamePlayUI?.HintCapture();
    }

    public void OnOffEmoji(bool isShow) => _effectleHolder?.emoji?.SetActive(isShow);

    /// <summary>Gives the emoji the face of a photo score's band.</summary>
    public void ShowEmojiFace(ScoreBand band)
    {
        if (_effectleHolder is { emoji: { } emoji, emojiFaces: var faces } && (int)band < faces.Count && emoji.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = faces[(int)band];
        }
    }

    protected override void OnDestroy() => _selfieUpright?.Dispose();

    protected override void OnFrame()
    {
        FinishSettlingStep(now: false);
        if (!_isStart)
        {
            return;
        }

        var (down, held, up) = StrokePhases();
        if (down && !PressPhase())
        {
            return;
        }

        if (held && _isTouch)
        {
            HoldPhase();
        }

        if (up)
        {
            ReleasePhase();
        }
    }

    // The interface hit test. The desktop has no touches, so the touch half of it never applies; a keyboard stroke is never over it.
    private bool IsPointerOverUi() => !_keyStroke && World.Ui.IsPointerOverUi;

    private void UpdatePointer()
    {
        var camera = ISalonBootstrap.Of(Services)!.MainCamera!;
        var pointer = World.Input.PointerPosition;
        mousePos = _keyStroke ? new Vector3(KeyStrokePoint(), 0f) : camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 0f));
        _mouseObject!.SetActive(true);
        _mouseObject.Transform.Position = new Vector3(mousePos.X, mousePos.Y, 0f);
    }

    /// <summary>False when the press ends this frame's handling.</summary>
    private bool PressPhase()
    {
        UpdatePointer();
        HeldPicture?.Hide();
        if (_typeChoice == ITEM_TYPE.pickup_item)
        {
            PickUpPress();
            return true;
        }

        if (_mouseObject!.Transform.LocalPosition.Y < Define.minPosY)
        {
            _isTouch = false;
            return false;
        }

        if (IsPointerOverUi())
        {
            return false;
        }

        Face?.OffCoroutine();
        StartTool();
        if (_typeChoice != ITEM_TYPE.scissors)
        {
            StopHairParticle();
        }

        ShowReplay();
        _isTouch = true;
        HeldPicture?.Show(_typeChoice);
        if (_typeChoice != ITEM_TYPE.NULL)
        {
            BeginStep();
        }

        return true;
    }

    private void PickUpPress()
    {
        Face?.OffCoroutine();
        PlayFace(RandomFace(), ACTION_TYPE.hold);
        StopHairParticle();
        _isTouch = true;
        if (Tutorial is { IsOn: true } tutorial)
        {
            tutorial.OffHand();
        }
    }

    private void StartTool()
    {
        switch (_typeChoice)
        {
            case ITEM_TYPE.shampoo:
                StartToolWithClosedEyes(SoundNames.Shampoo);
                break;
            case ITEM_TYPE.water:
                StartToolWithClosedEyes(SoundNames.Shower);
                _effectleHolder?.waterParticleHandle?.Play();
                break;
            case ITEM_TYPE.dryer:
                StartToolWithClosedEyes(SoundNames.HairDryer);
                break;
            default:
                if (SoundNames.OfTool(_typeChoice) is { } sound)
                {
                    AudioManager.Play(Services, sound, 1f, true);
                }

                PlayFace(RandomFace(), ACTION_TYPE.hold);
                break;
        }
    }

    private void StartToolWithClosedEyes(string sound)
    {
        AudioManager.Play(Services, sound, 1f, true);
        PlayFace(FACE_TYPE.wink1, ACTION_TYPE.closeEyes);
    }

    private void HoldPhase()
    {
        UpdatePointer();
        HeldPicture?.Show(_typeChoice);
        var effects = _effectleHolder!;
        effects.Transform.Position = _mouseObject!.Transform.Position;

        var skipTool = false;
        if (effects.touchParticleHandle is { IsPlaying: false } sparkle)
        {
            if (_typeChoice == ITEM_TYPE.dryer)
            {
                BlowHair();
                skipTool = true;
            }
            else if (!IsPointerOverUi())
            {
                sparkle.Play();
            }
        }

        if (!skipTool)
        {
            HoldTool(effects);
        }

        Tutorial?.EndItemTut();
    }

    private void HoldTool(EffectController effects)
    {
        switch (_typeChoice)
        {
            case ITEM_TYPE.water:
                CreateWater();
                break;
            case ITEM_TYPE.towel:
                ItemTowel();
                break;
            case ITEM_TYPE.dryer:
                BlowHair();
                break;
            case ITEM_TYPE.scissors:
                timeExit -= World.Time.DeltaTime;
                if (timeExit < 0f)
                {
                    timeExit = HairDropCountdown;
                    StopHairDrop();
                }

                ItemScissors();
                break;
            case ITEM_TYPE.hair_growth:
                PlaySpray(effects.growthParticleHandle, ColorRgba.White);
                break;
            case >= ITEM_TYPE.dap_xu_1 and <= ITEM_TYPE.xoan_2:
                PlaySpray(effects.growthParticleHandle, ColorRgba.White);
                PlaySpray(effects.steamParticleHandle, ColorRgba.White);
                break;
            case >= ITEM_TYPE.color_0 and <= ITEM_TYPE.color_11:
                PlaySpray(effects.growthParticleHandle, GameReference.Of(Services)!.sprayColorList[_typeChoice - ITEM_TYPE.color_0]);
                break;
        }
    }

    private static void PlaySpray(ParticleEffect? spray, ColorRgba color)
    {
        if (spray is { IsPlaying: false })
        {
            spray.StartColor = color;
            spray.Play();
        }
    }

    private void ReleasePhase()
    {
        _isTouch = false;
        _mouseObject!.SetActive(false);
        HeldPicture?.Hide();
        StopIfPlaying(_effectleHolder?.touchParticleHandle);
        StopIfPlaying(_effectleHolder?.growthParticleHandle);
        StopIfPlaying(_effectleHolder?.steamParticleHandle);

        switch (_typeChoice)
        {
            case ITEM_TYPE.shampoo:
                FinishTool(SoundNames.Shampoo, ItemUsedIndex.Shampoo, FACE_TYPE.smile);
                break;
            case ITEM_TYPE.water:
                AudioManager.Stop(Services, SoundNames.Shower);
                StopWater();
                EndFace(FACE_TYPE.smile);
                MarkFirstUse(ItemUsedIndex.Water);
                break;
            case ITEM_TYPE.towel:
                AudioManager.Stop(Services, SoundNames.Towel);
                MarkFirstUse(ItemUsedIndex.Towel);
                ClearTowelMarks();
                break;
            case ITEM_TYPE.dryer:
                AudioManager.Stop(Services, SoundNames.HairDryer);
                StopDryer();
                EndFace(FACE_TYPE.smile);
                MarkFirstUse(ItemUsedIndex.Dryer);
                break;
            case ITEM_TYPE.scissors:
                AudioManager.Stop(Services, SoundNames.Scissors);
                _effectleHolder?.cutTrail?.SceneObject.SetActive(false);
                MarkFirstUse(ItemUsedIndex.Scissors);
                break;
            case ITEM_TYPE.pickup_item:
                DropAccessory();
                break;
            case ITEM_TYPE.NULL:
                break;
            default:
                FinishTool(SoundNames.OfTool(_typeChoice), ItemUsedIndex.Of(_typeChoice), null);
                break;
        }

        EndStepSoon();
    }

    private void FinishTool(string? sound, int usageEntry, FACE_TYPE? face)
    {
        if (sound is not null)
        {
            AudioManager.Stop(Services, sound);
        }

        if (face is { } type)
        {
            EndFace(type);
        }

        MarkFirstUse(usageEntry);
    }

    private void ClearTowelMarks()
    {
        if (character is null)
        {
            return;
        }

        foreach (var strand in character.hairList)
        {
            strand._isTowel = false;
        }
    }

    private void StopDryer()
    {
        _playerParticle?.SceneObject.SetActive(false);
        if (character is null)
        {
            return;
        }

        foreach (var strand in character.hairList)
        {
            if (strand.blowAnim is { IsPlaying: true } blow)
            {
                blow.Stop();
            }
        }
    }

    private static void StopIfPlaying(ParticleEffect? effect)
    {
        if (effect is { IsPlaying: true })
        {
            effect.Stop();
        }
    }

    /// <summary>The first use of a usage entry sets it and earns a few points; later uses earn nothing.</summary>
    private void MarkFirstUse(int index)
    {
        if (itemUsed[index])
        {
            return;
        }

        itemUsed[index] = true;
        pictureScore += World.Random.Range(MinFirstUseScore, MaxFirstUseScore + 1);
    }

    private FACE_TYPE RandomFace() => (FACE_TYPE)World.Random.Range(0, RandomFaceCount);

    private void PlayFace(FACE_TYPE type, ACTION_TYPE action) => Face?.PlayFace(type, charIDChoice, action, 0f);

    private void EndFace(FACE_TYPE type)
    {
        Face?.OffCoroutine();
        PlayFace(type, ACTION_TYPE.end_click);
    }

    private void SlideBG(float step)
    {
        _bgPosX += step;
        BG!.Transform.MoveLocalX(_bgPosX, BgSlideSeconds).SetEase(Ease.OutSine);
    }

    /// <summary>The character leans with the page turn; not while motion is reduced.</summary>
    private void Sway(float side)
    {
        if (characterNode is null || World.Motion.IsReduced)
        {
            return;
        }

        SwayThereAndBack(characterNode.Transform, side * SwayCharacterDegrees);
        if (character?.head is { } head)
        {
            SwayThereAndBack(head.Transform, side * SwayHeadDegrees);
        }
    }

    private static void SwayThereAndBack(Transform transform, float degrees) =>
        transform.RotateLocal(degrees, SwaySeconds).OnComplete(() => transform.RotateLocal(0f, SwaySeconds));

    private static void SetSprite(SpriteRenderer? renderer, List<Sprite> sprites, int theme)
    {
        if (renderer is not null && theme >= 0 && theme < sprites.Count)
        {
            renderer.Sprite = sprites[theme];
        }
    }
}
