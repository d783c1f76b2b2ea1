using System.Collections;
using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;

namespace Velvetine.Game.Home;

/// <summary>
/// The home screen: a scrolling row of character cards with the settings, daily-reward and selfie-camera buttons
/// around it (the gallery button exists but stays hidden). Its box trigger is the visible zone: a card is drawn and
/// blinks only while its trigger overlaps the zone. Each time the screen shows, the special card follows the remote
/// flag "lock_barbie", and a second later the first-open and start-of-run events go out once. Dragging the row slides
/// the daily and settings buttons out of the way, and back 0.75 s after the drag ends.
/// </summary>
public sealed class HomeUIController : Component, IReturnHome, IGalleryHome
{
    public const string LockBarbieKey = "lock_barbie";
    public const string IsNewUserKey = "isNewUser";

    /// <summary>The visible zone spans the canvas's width: every card that shows on screen, even in part, is drawn.</summary>
    public const float VisibleZoneWidth = ScreenInfo.ReferenceWidth;

    public const float FirstLoadLogDelay = 1f;

    /// <summary>World units the daily and settings buttons slide aside while the row is dragged.</summary>
    public const float ButtonSlideDistance = 5f;

    public const float ButtonSlideSeconds = 0.3f;
    public const float ButtonReturnDelay = 0.75f;

    public SceneObject? cameraHolder;
    public Button? btnGallery;
    public Button? btnSetting;
    public Button? btnDaily;
    public SceneObject? content;
    public SceneObject? charBarbie;
    public List<HomeItemController> itemHomeList = [];
    public MobileCamera? camNode;
    public BoxTrigger? boxCollider;
    public ScrollRect? scroll;
    public bool firstTimeGallery = true;

    bool IGalleryHome.FirstTimeGallery => firstTimeGallery;
    public bool _logInSessionDone;
    public SequenceHandle notiSequence;
    public SequenceHandle buttonSequence;

    /// <summary>Where the daily and settings buttons rest, as anchored positions on the canvas.</summary>
    public Vector3 defaultPosBtnDaily;

    public Vector3 defaultPosBtnSetting;
    public List<SceneObject> gameObjectXmasList = [];
    public List<SceneObject> snowItemHome = [];

    private RoutineHandle _buttonReturn;

    /// <summary>The typed preference "isNewUser": true until the first-open event has been sent.</summary>
    public bool IsNewUser
    {
        get => PreferenceStore.Of(Services).GetInt(IsNewUserKey, 1) == 1;
        set => PreferenceStore.Of(Services).SetInt(IsNewUserKey, value ? 1 : 0);
    }

    private IHomeScreens? Screens => IHomeBootstrap.Of(Services)?.Screens;

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> through the bootstrap, or on <paramref name="owner"/> without one.</summary>
    public static void Delay(Component owner, float seconds, Action action)
    {
        if (IScreensBootstrap.Of(owner.Services) is { } manager)
        {
            manager.StartDelay(seconds, action);
            return;
        }

        owner.StartRoutine(DelayedCall(seconds, action));
    }

    /// <summary>Back from the salon: the screen with its buttons, and the decor by the theme.</summary>
    public void Init()
    {
        SceneObject.SetActive(true);
        ShowHomeUI();
        XmasDecor.ApplyThemeRule(Services, gameObjectXmasList);
    }

    /// <summary>The corner buttons zoom in: settings always, daily when the reward is on, the gallery never.</summary>
    public void ShowHomeUI()
    {
        btnGallery?.SceneObject.SetActive(false);
        btnSetting?.SceneObject.SetActive(true);
        ShowDailyButton();
        ZoomButtons(HomeItemController.ZoomInState);
    }

    /// <summary>From the gallery's "Style again": the salon with the photo's look, the home screen staying hidden.</summary>
    public void StyleAgain(VisitLook look) => LookResume.Open(this, look);

    /// <summary>The corner buttons and every card shown zoom away.</summary>
    public void HideHomeUI()
    {
        ZoomButtons(HomeItemController.ZoomOutState);
        foreach (var card in itemHomeList)
        {
            if (card && card.SceneObject.ActiveSelf)
            {
                card.animator?.Play(HomeItemController.ZoomOutState);
            }
        }
    }

    /// <summary>Draws every card once, 0.5 s after start-up, and gathers their snow.</summary>
    public void InitHomeItem()
    {
        if (content is null)
        {
            return;
        }

        foreach (var child in content.Children)
        {
            if (child.GetComponent<HomeItemController>() is { } card)
            {
                card.Init();
                if (card.snowItem is { } snow)
                {
                    snowItemHome.Add(snow);
                }
            }
        }
    }

    /// <summary>The daily button shows exactly while the daily reward is on for this player.</summary>
    public void ShowDailyButton() => btnDaily?.SceneObject.SetActive(DataManager.Of(Services).IsTurnOnDaily == 1);

    /// <summary>The cards' snow: shown with the Christmas theme on, hidden when it is off or not offered, else left alone.</summary>
    public void ShowSnowItemHome()
    {
        if (UserData.Of(Services) is not { } profile)
        {
            return;
        }

        if (profile.isShowThemeXmas && profile.themeId != XmasDecor.ThemeOn && profile.themeId != XmasDecor.ThemeOff)
        {
            return;
        }

        var shown = profile.isShowThemeXmas && profile.themeId == XmasDecor.ThemeOn;
        foreach (var snow in snowItemHome)
        {
            snow.SetActive(shown);
        }
    }

    public void OnClickSetting()
    {
        AudioManager.Play(Services, HomeSounds.Button, 1f, false);
        Screens?.ShowPopupSetting();
    }

    public void OnClickDaily()
    {
        AudioManager.Play(Services, HomeSounds.Button, 1f, false);
        Screens?.DailyPopup?.Open();
    }

    public void OnClickBtnCamera()
    {
        AudioManager.Play(Services, HomeSounds.Button, 1f, false);
        btnGallery?.SceneObject.SetActive(false);
        btnSetting?.SceneObject.SetActive(false);
        btnDaily?.SceneObject.SetActive(false);
        if (camNode is not null)
        {
            camNode.SceneObject.SetActive(true);
            camNode.Init();
        }
    }

    public void OnClickGallery()
    {
        AudioManager.Play(Services, HomeSounds.Button, 1f, false);
        SDKManager.AddTrackingEvent(World, EventNames.GalleryClick);
        var gallery = Screens?.Gallery;
        HideHomeUI();
        if (gallery is not null)
        {
            gallery.SceneObject.SetActive(true);
            if (firstTimeGallery)
            {
                gallery.Init();
            }
        }

        Delay(this, HomeItemController.OpenSalonDelay, () =>
        {
            gallery?.ShowImage();
            gallery?.ShowAnimButton1();
            SceneObject.SetActive(false);
        });
    }

    /// <summary>A drag on the row begins: the daily button slides left and the settings button right, out of the way.</summary>
    public void BeginDragScroll()
    {
        StopRoutine(_buttonReturn);
        buttonSequence.Kill();
        buttonSequence = World.Tweens.Sequence().SetLink(SceneObject);
        SlideButtons(buttonSequence, -SlideCanvasPixels, SlideCanvasPixels);
    }

    /// <summary>The drag ends: once the slide-out has finished, the buttons wait 0.75 s and come back.</summary>
    public void EndDragScroll()
    {
        if (buttonSequence == SequenceHandle.None)
        {
            return;
        }

        StopRoutine(_buttonReturn);
        _buttonReturn = StartRoutine(ReturnButtons());
    }

    protected override void OnEnable()
    {
        charBarbie?.SetActive(!Zelt_Data.GetBoolData(Services, LockBarbieKey));
        if (ISalonBootstrap.Of(Services)?.Salon is { } salon)
        {
            salon.table?.SetActive(false);
            salon.BGBlur?.SceneObject.SetActive(true);
        }

        itemHomeList = content is null ? [] : [.. content.Children.Select(child => child.GetComponent<HomeItemController>()).OfType<HomeItemController>()];
        Delay(this, FirstLoadLogDelay, FirstLoadLogging);
    }

    protected override void OnFirstActive()
    {
        ShowDailyButton();
        ZoomButtons(HomeItemController.ZoomInState);
        if (boxCollider is not null)
        {
            var height = Canvas.Of(SceneObject)?.Size.Y ?? ScreenInfo.ReferenceHeight;
            boxCollider.Size = new Vector2(VisibleZoneWidth, height);
        }

        defaultPosBtnDaily = AnchoredOf(btnDaily);
        defaultPosBtnSetting = AnchoredOf(btnSetting);
        gameObjectXmasList = XmasDecor.FindActive(World);
        snowItemHome = [];
    }

    protected override void OnTriggerBegin(BoxTrigger other)
    {
        if (CardOf(other) is { } card)
        {
            card.itemHolder?.SetActive(true);
            card.Wink(card.faceId);
        }
    }

    protected override void OnTriggerEnd(BoxTrigger other)
    {
        if (CardOf(other) is { } card)
        {
            card.itemHolder?.SetActive(false);
            card.OffCoroutine();
        }
    }

    private static float SlideCanvasPixels => ButtonSlideDistance / ReferenceCanvas.ScaleX;

    private static HomeItemController? CardOf(BoxTrigger other) =>
        other.SceneObject.Tag == HomeItemController.ItemHomeTag ? other.SceneObject.GetComponent<HomeItemController>() : null;

    private static Vector3 AnchoredOf(Button? button) =>
        button?.SceneObject.GetComponent<RectTransform>() is { } rect ? new Vector3(rect.AnchoredPosition, 0f) : Vector3.Zero;

    private static IEnumerator DelayedCall(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private void FirstLoadLogging()
    {
        if (IsNewUser)
        {
            IsNewUser = false;
            SDKManager.AddTrackingEvent(World, EventNames.UserFirstOpen);
        }

        if (!_logInSessionDone)
        {
            SDKManager.AddTrackingEvent(World, EventNames.StartSession);
            _logInSessionDone = true;
        }
    }

    private IEnumerator ReturnButtons()
    {
        if (buttonSequence.IsPlaying)
        {
            yield return buttonSequence.WaitForCompletion();
        }

        buttonSequence.Kill();
        buttonSequence = World.Tweens.Sequence().SetLink(SceneObject).AppendInterval(ButtonReturnDelay);
        SlideButtons(buttonSequence, 0f, 0f);
    }

    private void SlideButtons(SequenceHandle sequence, float dailyOffset, float settingOffset)
    {
        var start = sequence.Duration;
        if (btnDaily?.SceneObject.GetComponent<RectTransform>() is { } daily)
        {
            sequence.Insert(start, daily.MoveAnchoredX(defaultPosBtnDaily.X + dailyOffset, ButtonSlideSeconds));
        }

        if (btnSetting?.SceneObject.GetComponent<RectTransform>() is { } setting)
        {
            sequence.Insert(start, setting.MoveAnchoredX(defaultPosBtnSetting.X + settingOffset, ButtonSlideSeconds));
        }
    }

    private void ZoomButtons(string state)
    {
        if (btnGallery is { } gallery && gallery.SceneObject.ActiveSelf)
        {
            Animator(gallery)?.Play(state);
        }

        Animator(btnSetting)?.Play(state);
        Animator(btnDaily)?.Play(state);
    }

    private static StateAnimator? Animator(Button? button) => button?.SceneObject.GetComponent<StateAnimator>();
}
