using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.ZeltSDK;

/// <summary>
/// The advertising-consent step. The game has no consent dialog yet, so the step asks nothing: <see cref="InitUMP"/>
/// logs that and completes at once through its completion action, which starts the adverts and sets
/// <see cref="IsDoneUMP"/>. The pause and resume actions are kept for the dialog and not run, as no dialog is shown.
/// </summary>
public sealed class UMPManager : Component
{
    public const string NoConsentDialogMessage = "Consent: no consent dialog is built yet; going on without asking";

    private static readonly ScopedStatic<UMPManager?> Registered = new(null);
    private static readonly ScopedStatic<bool> DoneUMP = new(false);

    /// <summary>Ask for consent as a test device in the European Economic Area; set in the scene, off in play.</summary>
    public bool _isDebug;

    /// <summary>Hashed ids of the test devices, sent only with <see cref="_isDebug"/>.</summary>
    public List<string> _testDeviceIds = [];

    public Action? _callback;
    public Action? _pauseFunc;
    public Action? _resumeFunc;

    public static UMPManager? Instance
    {
        get => Registered.Value is { IsDestroyed: false } manager ? manager : null;
        private set => Registered.Value = value;
    }

    /// <summary>The consent step is over and the adverts were started.</summary>
    public static bool IsDoneUMP
    {
        get => DoneUMP.Value;
        set => DoneUMP.Value = value;
    }

    /// <summary>Keeps the three actions and runs the consent step, which ends at once: <paramref name="callback"/> runs before this returns.</summary>
    public void InitUMP(Action? callback, Action? pauseFunc, Action? resumeFunc)
    {
        _callback = callback;
        _pauseFunc = pauseFunc;
        _resumeFunc = resumeFunc;
        Zelt_Utils.Log(NoConsentDialogMessage);
        _callback?.Invoke();
    }

    protected override void OnCreate()
    {
        Instance = this;
        if (SceneObject.Parent is null)
        {
            SceneObject.SurvivesSceneLoads = true;
        }
    }

    protected override void OnDestroy()
    {
        if (Registered.Value == this)
        {
            Instance = null;
        }
    }
}
