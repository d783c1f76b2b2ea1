using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The salon's overlay. Through a visit it passes through its states: styling (home, capture, the palette; replay once a
/// tool has been used), the photo room (the palette gives way to the background bag), capturing (no buttons), the photo
/// result (back, gallery, download, and next character once the photo is written) and left (hidden, for the home screen
/// or the gallery). It restarts the visit with the same character or a new one, asks before leaving, restarting or
/// taking the photo while the profile says so, and pops its notices in one at a time. The capture itself is in
/// GamePlayUIController.Capture.cs.
/// </summary>
public sealed partial class GamePlayUIController : Component, IPaletteScreen, IWarningAnswers
{
    public const float NoticeStartScale = 0.1f;
    public const float NoticeGrowSeconds = 0.3f;
    public const float NoticeHoldSeconds = 2f;

    /// <summary>The full-gallery notice stays long enough for its button to be pressed.</summary>
    public const float FullGalleryHoldSeconds = 5f;

    /// <summary>Every tool button of the palette.</summary>
    public ItemController[] allItemList = [];

    public Button? btnHome;
    public Button? btnBack;
    public Button? btnCapture;
    public Button? btnReplay;
    public Button? btnGallery;
    public Button? btnPlayEnd;

    /// <summary>Copies the photo of the photo result to the device gallery.</summary>
    public Button? btnDownload;

    /// <summary>Shown while styling; a tap takes back the last styling step.</summary>
    public Button? btnUndo;

    /// <summary>Holder of the palette.</summary>
    public SceneObject? panelItemHolder;

    /// <summary>Full-screen input blocker shown while the palette slides.</summary>
    public SceneObject? blockScreen;

    public SceneObject? fullGalleryNoti;

    /// <summary>The notice that no rewarded advert is available.</summary>
    public SceneObject? noAdsNoti;

    public SceneObject? notEnoughDiskNoti;

    /// <summary>The unlock-item buttons, shown or hidden together.</summary>
    public SceneObject[] btnUnlockItem = [];

    /// <summary>The blur of the scene behind the interface.</summary>
    public DepthOfField? blurUI;

    public SceneObject? scoreUiPrefab;
    public SceneObject? captureFrame;
    public SceneObject? flashCapture;

    /// <summary>The notice that the photo was copied to the device gallery.</summary>
    public SceneObject? downSuccessNoti;

    /// <summary>The notice that the copy to the device gallery failed.</summary>
    public SceneObject? downFailNoti;

    /// <summary>The notice that the photo file could not be written.</summary>
    public SceneObject? saveFailNoti;

    /// <summary>The background bag of the photo room.</summary>
    public BGBagController? changeBgHolder;

    /// <summary>Set while the palette slides; accessory icons ignore presses while set.</summary>
    public bool onBlock;

    ItemController[] IPaletteScreen.ToolButtons => allItemList;

    bool IToolScreen.IsBlocked
    {
        get => onBlock;
        set => onBlock = value;
    }

    Button? IToolScreen.ReplayButton => btnReplay;

    SceneObject? IToolScreen.BlockScreen => blockScreen;

    SceneObject? IPaletteScreen.ToolPanel => panelItemHolder;

    BGBagController? IPaletteScreen.Backgrounds => changeBgHolder;

    public int _captureWidth = 700;
    public int _captureHeight = 1400;
    public SequenceHandle _notiSequence;
    public SequenceHandle _charAnimSequence;
    public DepthOfField? _blurUIDepth;
    public SceneObject? _spawnScore;
    public byte[] imageBytes = [];
    public string imageName = string.Empty;
    public List<SceneObject> gameObjectXmasList = [];

    private SequenceHandle _successSequence;
    private SceneObject? _notiShown;
    private SceneObject? _successShown;
    private bool _replayShownInStyling;
    private bool _capturePressed;

    private GameController? Salon => ISalonBootstrap.Of(Services)?.Salon;

    private IGameplayBootstrap? Screens => IGameplayBootstrap.Of(Services);

    private bool IsTutorialOn => ISalonBootstrap.Of(Services)?.Tutorial is { IsOn: true };

    /// <summary>Resets the overlay for a new salon visit: the styling buttons, the palette, chair and table; the replay button waits for the first tool use.</summary>
    public void Init()
    {
        if (Salon is { } salon)
        {
            salon.BGBlur?.SceneObject.SetActive(false);
            salon.chair?.SetActive(true);
            salon.table?.SetActive(true);
        }

        SetShown(btnCapture, true);
        SetShown(btnHome, true);
        SetShown(btnUndo, true);
        SetShown(btnReplay, false);
        _replayShownInStyling = false;
        SetShown(btnBack, false);
        SetShown(btnGallery, false);
        SetShown(btnDownload, false);
        SetShown(btnPlayEnd, false);
        ShowBeforeAfterControl(false);
        panelItemHolder?.SetActive(true);
        changeBgHolder?.SceneObject.SetActive(false);
        _capturePressed = false;
        ShowButtonCaptureAnim(false);

        ReturnScoreLabel();
        XmasDecor.ApplyThemeRule(Services, gameObjectXmasList);
        PrepareCapture();
    }

    /// <summary>Home; asks first when the profile says so and the tap came from the salon itself.</summary>
    public void OnClickHome(bool isGameplay)
    {
        if (IsTutorialOn)
        {
            return;
        }

        ScreenSounds.Button(Services);
        if (isGameplay && UserData.Of(Services) is { isShowBackWarning: true } && AskWarning(WARNING_TYPE.backHome))
        {
            return;
        }

        BackHomeFunc();
    }

    /// <summary>Leaves the salon for the home screen; the rating popup may follow a second later.</summary>
    public void BackHomeFunc()
    {
        FinishPendingPhoto();
        var salon = Salon;
        salon?.fireWork?.SetActive(false);
        ClearPalette();
        RatingOffer.OfferOnce(Services);
        if (salon is not null)
        {
            salon.OnOffEmoji(false);
            salon.charIDChoice = -1;
        }

        if (Screens?.HomeScreen is { } home)
        {
            home.SceneObject.SetActive(true);
            home.Init();
        }

        if (salon is not null)
        {
            salon.RemoveCharacter();
            salon.chair?.SetActive(false);
            salon.table?.SetActive(false);
            salon.IsStart = false;
        }

        PutToolsDown();
        StopAllRoutines();
        SceneObject.SetActive(false);
    }

    /// <summary>Restart; asks first when the profile says so.</summary>
    public void OnClickReplay()
    {
        if (IsTutorialOn)
        {
            return;
        }

        ScreenSounds.Button(Services);
        if (UserData.Of(Services) is { isShowReplayWarning: true } && AskWarning(WARNING_TYPE.replay))
        {
            return;
        }

        ReplayFunc();
    }

    /// <summary>Starts the visit again with the same character: a fresh copy, a fresh usage record and score, every tool put down.</summary>
    public void ReplayFunc()
    {
        if (Salon is not { charIDChoice: >= 0 } salon)
        {
            return;
        }

        SDKManager.AddTrackingEvent(World, EventNames.RestartClick);
        salon.RemoveCharacter();
        salon.Init(salon.charIDChoice, true);
        Init();
        PutToolsDown();
    }

    /// <summary>Styling (true) or the photo result (false): which buttons, frame and decor show, and whether the salon takes touches.</summary>
    public void ResetState(bool state)
    {
        ShowBeforeAfterControl(false);
        SetShown(btnHome, state);
        SetShown(btnCapture, state);
        SetShown(btnReplay, state);
        SetShown(btnUndo, state);
        panelItemHolder?.SetActive(state);
        SetShown(btnBack, !state);
        SetShown(btnGallery, !state);
        SetShown(btnDownload, !state);
        if (Salon is not { } salon)
        {
            return;
        }

        salon.character?.imageCapture?.SetActive(!state);
        if (!state && salon.character?.frameSurround is { } surround)
        {
            surround.Sprite = salon.photoRoom?.Sprite;
        }

        salon.chair?.SetActive(state);
        salon.table?.SetActive(state);
        salon.IsStart = state;
        if (salon.characterNode is { } character)
        {
            character.Transform.LocalRotation = 0f;
        }
    }

    /// <summary>
    /// Styling gives way to the photo room or to the shot: the replay button goes, and whether it was up is kept for the
    /// way back. Once styling has gone, a later call keeps what was noted.
    /// </summary>
    public void LeaveStyling()
    {
        if (panelItemHolder is { ActiveSelf: true })
        {
            _replayShownInStyling = btnReplay is { SceneObject.ActiveSelf: true };
        }

        SetShown(btnReplay, false);
    }

    /// <summary>From the photo result back to styling the same character, with the buttons styling had.</summary>
    public void OnClickBack()
    {
        ScreenSounds.Button(Services);
        FinishPendingPhoto();
        ResetState(true);
        SetShown(btnReplay, _replayShownInStyling);
        SetShown(btnPlayEnd, false);
        var salon = Salon;
        if (salon?.characterNode is { } character)
        {
            character.Transform.LocalScale = _stylingScale;
            character.Transform.LocalPosition = Vector3.Zero;
        }

        var face = salon?.character?.head?.face;
        if (face is not null)
        {
            face.actionType = ACTION_TYPE.normal;
        }

        PutToolsDown();
        if (salon is not null)
        {
            salon._typeChoice = ITEM_TYPE.NULL;

            // The photo's cheer belongs to the photo: styling goes on without the score, the emoji and the fireworks.
            salon.fireWork?.SetActive(false);
            salon.OnOffEmoji(false);

            // Styling goes on in the salon as it was before the photo room: no room, no photo background.
            salon.photoRoom?.SceneObject.SetActive(false);
            salon.character?.bgCaptureController?.Init();
        }

        ReturnScoreLabel();

        _charAnimSequence.Kill();
        if (face is not null && salon is not null)
        {
            // The wink runs on the face, so the face's own stop ends it like every other face routine.
            face.myCoroutine = face.StartRoutine(face.NormalWink(salon.charIDChoice));
        }
    }

    /// <summary>Opens the in-app gallery from the salon; the character waits hidden.</summary>
    public void OnClickGallery()
    {
        ScreenSounds.Button(Services);
        FinishPendingPhoto();
        var salon = Salon;
        salon?.OnOffEmoji(false);
        salon?.fireWork?.SetActive(false);
        if (salon is not null)
        {
            salon.IsStart = false;
        }

        if (Screens?.Gallery is { } gallery)
        {
            gallery.SceneObject.SetActive(true);
            gallery.Init();
            gallery.ShowImage();
            gallery.ShowAnimButton1();
        }

        salon?.characterNode?.SetActive(false);
        SceneObject.SetActive(false);
    }

    /// <summary>Starts a new salon visit with a random other character.</summary>
    public void OnClickPlayEndGame()
    {
        ScreenSounds.Button(Services);
        SDKManager.AddTrackingEvent(World, EventNames.NextClick);
        FinishPendingPhoto();
        if (Salon is not { } salon)
        {
            return;
        }

        salon.fireWork?.SetActive(false);
        salon.OnOffEmoji(false);
        var previous = salon.charIDChoice;
        salon.charIDChoice = -1;
        salon.RemoveCharacter();
        salon.chair?.SetActive(false);
        salon.table?.SetActive(false);
        salon.IsStart = false;
        PutToolsDown();
        StopAllRoutines();

        var id = NextCharacterDraw.Pick(World.Random, previous);
        SDKManager.AddTrackingEvent(World, EventNames.ChooseCharacter(id));
        salon.SceneObject.SetActive(true);
        salon.Init(id, false);
        SceneObject.SetActive(true);
        Init();
        PageSwiper.Of(Services)?.GoToPage1();
        ShowAnimStart();
        if (World.Random.Range(0, 2) == 0)
        {
            salon.AnimMoveRight();
        }
        else
        {
            salon.AnimMoveLeft();
        }
    }

    /// <summary>The buttons of a visit start zoom in.</summary>
    public void ShowAnimStart()
    {
        Play(btnHome, ButtonStates.ZoomIn);
        Play(btnCapture, ButtonStates.ZoomIn);
        if (btnReplay is { SceneObject.ActiveSelf: true })
        {
            Play(btnReplay, ButtonStates.ZoomIn);
        }
    }

    /// <summary>Pulses the capture button, or stops it at full size.</summary>
    public void ShowButtonCaptureAnim(bool isShow)
    {
        if (isShow)
        {
            Play(btnCapture, ButtonStates.ZoomInOut);
            return;
        }

        Play(btnCapture, ButtonStates.Still);
        if (btnCapture is { } capture)
        {
            capture.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>The capture button pulses while it plays no other state.</summary>
    public bool IsCapturePulsing => btnCapture?.SceneObject.GetComponent<StateAnimator>() is { CurrentState: ButtonStates.ZoomInOut };

    /// <summary>Styling has begun: the capture button pulses from now until it is first pressed in this visit.</summary>
    public void HintCapture()
    {
        if (!_capturePressed && !IsCapturePulsing)
        {
            ShowButtonCaptureAnim(true);
        }
    }

    /// <summary>The capture button was pressed: it stops pulsing for the rest of the visit.</summary>
    public void StopCaptureHint()
    {
        _capturePressed = true;
        ShowButtonCaptureAnim(false);
    }

    public void ShowAllBtnUnlock() => SetUnlockButtons(true);

    public void OffAllBtnUnlock() => SetUnlockButtons(false);

    /// <summary>Sets the aperture of the blur behind the interface.</summary>
    public void ChangeDepthOfField(float aperture)
    {
        if (_blurUIDepth is { } depth)
        {
            depth.aperture = aperture;
        }
    }

    /// <summary>The full-gallery notice, held longer than the others: its button opens the gallery, where a photo can be deleted.</summary>
    public void ShowFullNoti() => (_notiSequence, _notiShown) = PopIn(fullGalleryNoti, _notiSequence, _notiShown, FullGalleryHoldSeconds);

    /// <summary>The full-gallery notice's button: the notice goes and the gallery opens.</summary>
    public void OnClickFullGalleryNoti()
    {
        _notiSequence.Kill();
        fullGalleryNoti?.SetActive(false);
        _notiShown = null;
        OnClickGallery();
    }

    public void ShowNotEnoughDiskNoti() => ShowNoti(notEnoughDiskNoti);

    /// <summary>Pops the no-ads notice in, holds it and hides it; a new notice ends the running one.</summary>
    public void ShowNoAdsNoti() => ShowNoti(noAdsNoti);

    /// <summary>The download-success notice, in a sequence of its own beside the other notices.</summary>
    public void ShowSuccessNoti() => (_successSequence, _successShown) = PopIn(downSuccessNoti, _successSequence, _successShown);

    /// <summary>The notice that the copy to the device gallery failed; it runs where the success notice would.</summary>
    public void ShowDownloadFailNoti() => (_successSequence, _successShown) = PopIn(downFailNoti, _successSequence, _successShown);

    /// <summary>The notice that the photo file could not be written.</summary>
    public void ShowSaveFailNoti() => ShowNoti(saveFailNoti);

    protected override void OnFirstActive()
    {
        _blurUIDepth = blurUI;
        Button?[] resultButtons = [btnReplay, btnBack, btnGallery, btnPlayEnd];
        foreach (var button in resultButtons)
        {
            SetShown(button, true);
        }

        gameObjectXmasList = XmasDecor.FindActive(World);
        XmasDecor.ApplyThemeRule(Services, gameObjectXmasList);
        foreach (var button in resultButtons)
        {
            SetShown(button, false);
        }
    }

    private static void SetShown(Button? button, bool isShown) => button?.SceneObject.SetActive(isShown);

    private static void Play(Button? button, string state) => button?.SceneObject.GetComponent<StateAnimator>()?.Play(state);

    /// <summary>Puts the question of <paramref name="type"/> up; false when the scene has no warning popup to ask with.</summary>
    private bool AskWarning(WARNING_TYPE type)
    {
        if (Screens is not { WarningPopup: { } warning } screens)
        {
            return false;
        }

        screens.ShowPopupWarning();
        warning.Init(type);
        return true;
    }

    /// <summary>The palette forgets the visit's bag and gives every accessory cell back; the next visit fills its pages again.</summary>
    private void ClearPalette()
    {
        if (PageSwiper.Of(Services) is not { } palette)
        {
            return;
        }

        palette.popupBag?.SetActive(false);
        palette.isOpenBag = false;
        palette.currentOpenBag = PageSwiper.NoBag;
        if (palette.prfItemBag is { } cell)
        {
            World.Pool.ReturnAll(cell);
        }
    }

    /// <summary>The last photo's score label goes back to the pool unless it went by itself, and is forgotten.</summary>
    private void ReturnScoreLabel()
    {
        if (_spawnScore is { } label && World.Pool.IsPooled(label) && label.ActiveSelf)
        {
            World.Pool.Return(label);
        }

        _spawnScore = null;
    }

    private void PutToolsDown()
    {
        foreach (var item in allItemList)
        {
            item.BackToNormal();
        }
    }

    private void SetUnlockButtons(bool isShown)
    {
        foreach (var button in btnUnlockItem)
        {
            button.SetActive(isShown);
        }
    }

    private void ShowNoti(SceneObject? notice) => (_notiSequence, _notiShown) = PopIn(notice, _notiSequence, _notiShown);

    /// <summary>
    /// Ends <paramref name="running"/> and hides the notice it showed, so two never lie over each other, then pops
    /// <paramref name="notice"/> in, holds it and hides it; the new sequence and its notice.
    /// </summary>
    private (SequenceHandle Sequence, SceneObject? Notice) PopIn(SceneObject? notice, SequenceHandle running, SceneObject? shown, float holdSeconds = NoticeHoldSeconds)
    {
        if (notice is null)
        {
            return (running, shown);
        }

        running.Kill();
        if (shown is not null && shown != notice)
        {
            shown.SetActive(false);
        }

        notice.SetActive(true);
        notice.Transform.LocalScale = new Vector3(NoticeStartScale);
        var sequence = World.Tweens.Sequence()
            .Append(notice.Transform.Scale(1f, NoticeGrowSeconds))
            .AppendInterval(holdSeconds)
            .AppendCallback(() => notice.SetActive(false));
        return (sequence, notice);
    }
}
