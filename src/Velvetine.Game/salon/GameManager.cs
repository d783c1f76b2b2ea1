using System.Collections;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Game.Data;
using Velvetine.Game.Screens;
using Velvetine.Game.ZeltSDK;

namespace Velvetine.Game.Salon;

/// <summary>
/// The bootstrap of the game scene, created before any other object of it: it sets the frame rate, creates and loads
/// the player profile, starts the consent step and the start-up wait that may end the loading screen early, and gives
/// every screen a delayed call. Every other part of the game reaches the salon and the screens through its world's
/// bootstrap, <see cref="Of"/> its <c>Services</c>; <see cref="instance"/> is the current world's.
/// </summary>
public sealed class GameManager : Component
{
    public const int TargetFrameRate = 60;

    /// <summary>Seconds the loading screen runs on once consent has been answered.</summary>
    public const float LoadingAfterConsentSeconds = 10f;

    /// <summary>Seconds the loading screen runs on once consent and remote values are both done and no opening advert is due.</summary>
    public const float LoadingAfterStartUpSeconds = 3f;

    // The bootstrap of a world, kept in its services.
    private static readonly ScopedStatic<GameManager?> Registered = new(null);

    public GameController? gameController;
    public UIController? uiController;
    public UserData? userData;
    public DataManager? dataManager;
    public Camera? mainCam;

    /// <summary>The current world's bootstrap: <see cref="Of"/> the flow's services.</summary>
    public static GameManager? instance => Alive(Registered.Value);

    /// <summary>The world's bootstrap, or null before its game scene is built and once it is destroyed.</summary>
    public static GameManager? Of(WorldServices services) => Alive(services.Get(Registered));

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
        Services.Set(Registered, this);
        World.TargetFrameRate = TargetFrameRate;
        userData = new UserData(Services);
        userData.initDataStart();
        dataManager = DataManager.Of(Services);
    }

    protected override void OnFirstActive()
    {
        UMPManager.Of(Services)?.InitUMP(OnConsentDone, PauseLoading, ResumeLoading);
        StartRoutine(WaitForRemoteAndUMP());
    }

    protected override void OnDestroy()
    {
        if (Services.Get(Registered) == this)
        {
            Services.Set(Registered, null);
        }
    }

    private static GameManager? Alive(GameManager? manager) => manager is { IsDestroyed: false } ? manager : null;

    private static IEnumerator Delay(float time, Action callback)
    {
        yield return Wait.Seconds(time);
        callback();
    }

    private void OnConsentDone()
    {
        MediationManager.In(World)?.Init();
        UMPManager.FinishUMP(Services);
    }

    private void PauseLoading()
    {
        if (LoadingUI.Of(Services) is { } loading)
        {
            loading._isStart = false;
        }
    }

    private void ResumeLoading() => LoadingUI.Of(Services)?.DecreaseTimeLoading(LoadingAfterConsentSeconds, true);

    private IEnumerator WaitForRemoteAndUMP()
    {
        while (!UMPManager.IsDoneUMPOf(Services) || !FirebaseManager.IsDoneRemoteOf(Services))
        {
            yield return Wait.NextFrame;
        }

        if (LoadingUI.Of(Services) is { } loading
            && (!Zelt_Data.GetBoolData(Services, Zelt_Config.FIREBASE_SHOW_OPEN_ADS)
                || (MediationManager.IsNewUserAOAOf(Services) && !Zelt_Data.GetBoolData(Services, Zelt_Config.FIREBASE_SHOW_OPEN_ADS_FIRST_OPEN))))
        {
            loading.DecreaseTimeLoading(LoadingAfterStartUpSeconds, false);
        }
    }
}
