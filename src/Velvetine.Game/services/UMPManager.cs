using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Services;

/// <summary>
/// The consent step of start-up. <see cref="InitUMP"/> keeps the bootstrap's three actions and asks for the consent
/// information; when it is in, the game is paused, the consent dialog is shown if no answer is stored, and when the
/// dialog is answered (or was not needed) the game resumes and, since adverts may then be requested, the done action
/// runs — exactly once per start. An error in the consent information skips the dialog and runs the done action at
/// once. <see cref="ShowPrivacyOptionsForm"/> lets the player change the answer later (the settings popup calls it).
/// The manager lives on a root object that survives scene loads; every continuation runs in its per-frame step.
/// </summary>
public sealed class UMPManager : Component
{
    /// <summary>Ask as a test device in the European Economic Area; production builds leave it false.</summary>
    public bool _isDebug;

    /// <summary>Hashed ids of test devices, sent only when <see cref="_isDebug"/>.</summary>
    public List<string> _testDeviceIds = [];

    private static readonly ScopedStatic<UMPManager?> Current = new(null);
    private static readonly ScopedStatic<bool> DoneUMP = new(false);

    private readonly MainLoopQueue _mainLoop = new();
    private LocalConsent? _consent;
    private Action? _callback;
    private Action? _pauseFunc;
    private Action? _resumeFunc;

    static UMPManager() => Zelt_Services.OnBind(() => Current.Value = null);

    /// <summary>The manager, set when it wakes; none once it is destroyed.</summary>
    public static UMPManager? Instance => Current.Value is { IsDestroyed: false } manager ? manager : null;

    /// <summary>The world's manager, set when it wakes; none once it is destroyed.</summary>
    public static UMPManager? Of(WorldServices services) => services.Get(Current) is { IsDestroyed: false } manager ? manager : null;

    /// <summary>The consent step is over and adverts were initialised (set by the bootstrap's done action).</summary>
    public static bool IsDoneUMP => DoneUMP.Value;

    /// <summary>The world's <see cref="IsDoneUMP"/>.</summary>
    public static bool IsDoneUMPOf(WorldServices services) => services.Get(DoneUMP);

    /// <summary>Marks the world's consent step as over.</summary>
    public static void FinishUMP(WorldServices services) => services.Set(DoneUMP, true);

    /// <summary>The consent form's back end; none until the manager wakes.</summary>
    public LocalConsent? Consent => _consent;

    /// <summary>Keeps the three actions (any may be none) and starts the consent request.</summary>
    public void InitUMP(Action? callback, Action? pauseFunc, Action? resumeFunc)
    {
        _callback = callback;
        _pauseFunc = pauseFunc;
        _resumeFunc = resumeFunc;
        Init();
    }

    /// <summary>Shows the consent dialog so the player can change the answer; the advert consent follows the new answer.</summary>
    public void ShowPrivacyOptionsForm(Action? onDone = null) => _consent?.ShowPrivacyOptionsForm(error =>
    {
        if (error is not null)
        {
            Zelt_Utils.Log("Privacy options not shown: " + error.Message, Zelt_LogType.Warning);
        }

        MediationManager.Existing(Services)?.RefreshConsent();

        onDone?.Invoke();
    });

    /// <summary>The consent information is in: with an error the step ends at once; otherwise the game pauses for the form.</summary>
    public void OnConsentInfoUpdated(ConsentError? error)
    {
        if (error is not null)
        {
            Zelt_Utils.Log("Consent information not updated: " + error.Message, Zelt_LogType.Warning);
            _callback?.Invoke();
            return;
        }

        _pauseFunc?.Invoke();
        _consent!.LoadAndShowConsentFormIfRequired(OnConsentFormDismissed);
    }

    protected override void OnCreate()
    {
        Services.Set(Current, this);
        if (SceneObject.Parent is null)
        {
            SceneObject.SurvivesSceneLoads = true;
        }

        _consent = new LocalConsent(World, _mainLoop, Zelt_Services.Screens ?? throw Zelt_Services.NotStarted());
    }

    protected override void OnFrame() => _mainLoop.Drain();

    protected override void OnDestroy()
    {
        if (Services.Get(Current) == this)
        {
            Services.Set(Current, null);
        }
    }

    private void Init()
    {
        var request = new ConsentRequestParameters(TagForUnderAgeOfConsent: false, _isDebug, _isDebug ? _testDeviceIds : []);
        _consent!.Update(request, OnConsentInfoUpdated);
    }

    private void OnConsentFormDismissed(ConsentError? error)
    {
        _resumeFunc?.Invoke();
        if (error is not null || _consent!.CanRequestAds())
        {
            _callback?.Invoke();
        }
    }
}
