using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Services;

namespace Velvetine.Game.Startup;

/// <summary>
/// The start-up loading bar. It fills over <see cref="_loadingTime"/> seconds counted from <see cref="LoadingScreen"/>;
/// <see cref="DecreaseTimeLoading"/> moves its end to some seconds from now (once for an early finish, any number of
/// times when the check is skipped), and clearing <see cref="_isStart"/> holds it still. Without any network it ends
/// at 3 s. It never ends before the game scene is in place (the art is drawn first): a bar that is full by then waits,
/// full. When it ends it marks loading complete and the user as returning, and removes itself; from then on
/// <see cref="Instance"/> is none. It lives on a root object that survives the switch to the game scene.
/// </summary>
public sealed class LoadingUI : Component
{
    public const float DefaultLoadingTime = 10f;
    public const float NoNetworkLoadingTime = 3f;

    /// <summary>The bar, drawn filled by the fraction of the loading time gone by.</summary>
    public Image? _loadingProgress;

    /// <summary>Seconds from the start at which the bar is full.</summary>
    public float _loadingTime = DefaultLoadingTime;

    /// <summary>Seconds counted so far.</summary>
    public float _loadingTimeTracking;

    /// <summary>The count runs.</summary>
    public bool _isStart;

    private static readonly ScopedStatic<LoadingUI?> Current = new(null);

    /// <summary>The loading screen, or none before it is made and once it has ended.</summary>
    /// <summary>The current world's loading screen: <see cref="Of"/> the flow's services.</summary>
    public static LoadingUI? Instance => Current.Value is { IsDestroyed: false } loading ? loading : null;

    /// <summary>The world's loading screen while it runs, or null.</summary>
    public static LoadingUI? Of(WorldServices services) => services.Get(Current) is { IsDestroyed: false } loading ? loading : null;

    public bool IsStart
    {
        get => _isStart;
        set => _isStart = value;
    }

    /// <summary>The bar started the consent step and the start-up wait itself, beside the art.</summary>
    public bool StartedTheGate { get; set; }

    /// <summary>The game scene is in place; until then a full bar waits.</summary>
    public bool IsGameSceneLoaded { get; set; }

    /// <summary>The share of the bar filled, 0 to 1.</summary>
    public float Progress => _loadingTime > 0f ? Math.Clamp(_loadingTimeTracking / _loadingTime, 0f, 1f) : 1f;

    /// <summary>Starts the bar from empty; with no network at all it is set to end at 3 s.</summary>
    public void LoadingScreen()
    {
        ShowProgress(0f);
        _isStart = true;
        if (!Services.IsOnline)
        {
            DecreaseTimeLoading(NoNetworkLoadingTime, false);
        }
    }

    /// <summary>
    /// Makes the bar end <paramref name="timeAdd"/> seconds from now and run on. Unless <paramref name="ignoreCheck"/>,
    /// only the first such request counts: it sets the once-only mark, and later ones do nothing at all.
    /// </summary>
    public void DecreaseTimeLoading(float timeAdd, bool ignoreCheck)
    {
        if (!ignoreCheck)
        {
            if (MediationManager.IsLoadingCompleteOf(Services))
            {
                return;
            }

            MediationManager.CompleteLoading(Services);
        }

        _isStart = true;
        _loadingTime = _loadingTimeTracking + timeAdd;
        ShowProgress(Progress);
    }

    public void DoneLoading()
    {
        Log.Info($"Loading done at {World.Time.Time:0.00} s of game time, after {_loadingTimeTracking:0.00} s of the bar running.");
        _isStart = false;
        MediationManager.CompleteLoading(Services);
        MediationManager.ClearNewUserAOA(Services);
        SceneObject.Destroy();
    }

    protected override void OnCreate()
    {
        if (SceneObject.Parent is null)
        {
            SceneObject.SurvivesSceneLoads = true;
        }

        Services.Set(Current, this);
    }

    protected override void OnFrame()
    {
        if (!_isStart)
        {
            return;
        }

        _loadingTimeTracking += World.Time.DeltaTime;
        ShowProgress(Progress);
        if (_loadingTime <= _loadingTimeTracking && IsGameSceneLoaded)
        {
            DoneLoading();
        }
    }

    protected override void OnDestroy()
    {
        if (Services.Get(Current) == this)
        {
            Services.Set(Current, null);
        }
    }

    private void ShowProgress(float fraction)
    {
        if (_loadingProgress is not null)
        {
            _loadingProgress.FillAmount = fraction;
        }
    }
}
