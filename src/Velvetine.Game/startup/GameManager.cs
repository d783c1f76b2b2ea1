using System.Collections;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;
using Velvetine.Game.Palette;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;

namespace Velvetine.Game.Startup;

/// <summary>
/// The bootstrap of the game scene, created before any other object of it: it sets the frame rate, creates and loads
/// the player profile, starts the consent step and the start-up wait (<see cref="StartupGate"/>) unless the loading
/// screen already did, and gives every screen a delayed call. Every other part of the game reaches the salon and the
/// screens through its world's bootstrap, <see cref="Of"/> its <c>Services</c>; <see cref="instance"/> is the current world's.
/// </summary>
public sealed class GameManager : Component, IPaletteBootstrap, IGameplayBootstrap, IGalleryBootstrap, IHomeBootstrap
{
    public const int TargetFrameRate = 60;

    /// <summary>Seconds the loading screen runs on once consent has been answered.</summary>
    public const float LoadingAfterConsentSeconds = 10f;

    /// <summary>Seconds the loading screen runs on once consent and remote values are both done and no opening advert is due.</summary>
    public const float LoadingAfterStartUpSeconds = 3f;

    public GameController? gameController;
    public UIController? uiController;
    public UserData? userData;
    public DataManager? dataManager;
    public Camera? mainCam;

    /// <summary>The current world's bootstrap: <see cref="Of"/> the flow's services.</summary>
    public static GameManager? instance => Bootstrap.Current as GameManager;

    /// <summary>The world's bootstrap, or null before its game scene is built and once it is destroyed.</summary>
    public static GameManager? Of(WorldServices services) => Bootstrap.Of(services) as GameManager;

    GameController? ISalonBootstrap.Salon => gameController;

    Camera? ISalonBootstrap.MainCamera => mainCam;

    UserData? ISalonBootstrap.Profile => userData;

    ITutorialSteps? ISalonBootstrap.Tutorial => uiController?.tutorialController;

    IToolScreen? ISalonBootstrap.GameplayScreen => uiController?.GamePlayUI;

    bool ISalonBootstrap.CanTouchPalette => PageSwiper.Of(Services) is { isCanTouch: true };

    IDailyPopup? IPaletteBootstrap.DailyPopup => uiController?.popupDaily;

    IWarningAnswers? IScreensBootstrap.WarningAnswers => uiController?.GamePlayUI;

    Image? IGameplayBootstrap.BlockScreen => uiController?.blockScreen;

    PopupWarning? IGameplayBootstrap.WarningPopup => uiController?.popupWarning;

    IReturnHome? IGameplayBootstrap.HomeScreen => uiController?.HomeUI;

    IPhotoGallery? IGameplayBootstrap.Gallery => uiController?.GalleryUI;

    GalleryUIController? IGalleryBootstrap.Gallery => uiController?.GalleryUI;

    IGalleryHome? IGalleryBootstrap.Home => uiController?.HomeUI;

    DataManager? IHomeBootstrap.Preferences => dataManager;

    IHomeScreens? IHomeBootstrap.Screens => uiController;

    void IScreensBootstrap.ShowPopupRating() => uiController?.ShowPopupRating();

    void IScreensBootstrap.ShowSnow() => uiController?.ShowSnow();

    void IScreensBootstrap.ChangeBG() => gameController?.ChangeBG();

    void IGameplayBootstrap.ShowPopupWarning() => uiController?.ShowPopupWarning();

    /// <summary>Invokes <paramref name="callback"/> once, <paramref name="time"/> seconds of game time from now and never before the next frame.</summary>
    public void StartDelay(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        StartRoutine(Delay(time, callback));
    }

    // The desktop reports no touches, so the single-touch rule of the salon holds as it is: every pointer reading is
    // the primary button.
    protected override void OnCreate()
    {
        Bootstrap.Register(Services, this);
        World.TargetFrameRate = TargetFrameRate;
        userData = new UserData(Services);
        userData.initDataStart();
        dataManager = DataManager.Of(Services);
    }

    protected override void OnFirstActive()
    {
        if (LoadingUI.Of(Services) is not { StartedTheGate: true })
        {
            StartupGate.Start(this);
        }
    }

    protected override void OnDestroy() => Bootstrap.Forget(Services, this);

    private static IEnumerator Delay(float time, Action callback)
    {
        yield return Wait.Seconds(time);
        callback();
    }
}
