using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.ZeltSDK;

namespace Velvetine.Game.Salon;

/// <summary>
/// The loading screen's bar. There is no loading screen yet: no scene object carries this component, so
/// <see cref="Instance"/> is null and every caller's presence test skips it. What a caller can ask of it already works:
/// <see cref="DecreaseTimeLoading"/> moves the end of the count.
/// </summary>
public sealed class LoadingUI : Component
{
    public const float DefaultLoadingTime = 10f;

    private static readonly ScopedStatic<LoadingUI?> Registered = new(null);

    /// <summary>Seconds, from the start, at which the bar is full.</summary>
    public float _loadingTime = DefaultLoadingTime;

    /// <summary>Seconds counted so far.</summary>
    public float _loadingTimeTracking;

    /// <summary>The count runs.</summary>
    public bool _isStart;

    public static LoadingUI? Instance
    {
        get => Registered.Value is { IsDestroyed: false } loading ? loading : null;
        private set => Registered.Value = value;
    }

    public bool IsStart
    {
        get => _isStart;
        set => _isStart = value;
    }

    /// <summary>
    /// Makes the bar end <paramref name="timeAdd"/> seconds from now and runs the count. Unless
    /// <paramref name="ignoreCheck"/>, only the first such early end counts (<see cref="MediationManager.IsLoadingComplete"/>).
    /// </summary>
    public void DecreaseTimeLoading(float timeAdd, bool ignoreCheck)
    {
        if (!ignoreCheck)
        {
            if (MediationManager.IsLoadingComplete)
            {
                return;
            }

            MediationManager.IsLoadingComplete = true;
        }

        _isStart = true;
        _loadingTime = _loadingTimeTracking + timeAdd;
    }

    protected override void OnCreate()
    {
        Instance = this;
        SceneObject.SurvivesSceneLoads = SceneObject.Parent is null;
    }

    protected override void OnDestroy()
    {
        if (Registered.Value == this)
        {
            Instance = null;
        }
    }
}
