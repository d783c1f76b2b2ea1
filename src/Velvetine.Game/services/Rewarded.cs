using Velvetine.Engine.Scene;

namespace Velvetine.Game.Services;

/// <summary>
/// The rewarded-advert module beside <see cref="MediationManager"/>. A show keeps one callback (a later show replaces
/// it) and delivers one result: the first of reward granted (true), advert closed (false) and show failed (false)
/// decides it, and later events find no callback. A show before the module is initialised does nothing and never
/// calls back. Availability is whatever the mediation reports; the module loads nothing itself.
/// </summary>
public sealed class Rewarded : Component
{
    public bool _isInit;

    private Action<bool>? _callBack;
    private LocalMediation? _sdk;

    /// <summary>Subscribes the seven rewarded-advert handlers to the mediation's events.</summary>
    public void Init(LocalMediation sdk)
    {
        if (_isInit)
        {
            return;
        }

        _sdk = sdk;
        sdk.onAdAvailableEvent += RewardedVideoOnAdAvailable;
        sdk.onAdUnavailableEvent += RewardedVideoOnAdUnavailable;
        sdk.onAdOpenedEvent += RewardedVideoOnAdOpenedEvent;
        sdk.onAdClosedEvent += RewardedVideoOnAdClosedEvent;
        sdk.onAdRewardedEvent += RewardedVideoOnAdRewardedEvent;
        sdk.onAdShowFailedEvent += RewardedVideoOnAdShowFailedEvent;
        sdk.onAdClickedEvent += RewardedVideoOnAdClickedEvent;
        Zelt_Utils.Log("Initialize RewardedAds");
        _isInit = true;
    }

    public bool IsRewardReady() => _isInit && _sdk!.IsRewardedVideoAvailable();

    public void ShowRewarded(Action<bool> callBack)
    {
        if (!_isInit)
        {
            return;
        }

        _callBack = callBack;
        SDKManager.PushAFEvent(World, Zelt_Config.AF_REWARD_ELIGIBLE);
        if (_sdk!.IsRewardedVideoAvailable())
        {
            Manager?.ToggleIsShowingAds(true);
            _sdk.ShowRewardedVideo();
        }
        else
        {
            Zelt_Utils.Log("Rewarded Ad not ready");
            InvokeCallBack(false);
        }
    }

    public void InvokeCallBack(bool success)
    {
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke(success);
    }

    public void RewardedVideoOnAdAvailable(AdInfo adInfo)
    {
        Zelt_Utils.Log("RewardedVideo available, network: " + adInfo.AdNetwork);
        SDKManager.PushAFEvent(World, Zelt_Config.AF_REWARD_API_CALLED);
    }

    public void RewardedVideoOnAdUnavailable() => Zelt_Utils.Log("RewardedVideo unavailable");

    public void RewardedVideoOnAdOpenedEvent(AdInfo adInfo)
    {
        Zelt_Utils.Log("RewardedVideo opened, network: " + adInfo.AdNetwork);
        SDKManager.PushAFEvent(World, Zelt_Config.AF_REWARD_DISPLAYED);
    }

    public void RewardedVideoOnAdRewardedEvent(AdInfo adInfo)
    {
        Zelt_Utils.Log("On Reward Received, network: " + adInfo.AdNetwork);
        InvokeCallBack(true);
    }

    public void RewardedVideoOnAdClosedEvent(AdInfo adInfo)
    {
        InvokeCallBack(false);
        Manager?.ToggleIsShowingAds(false);
        Zelt_Utils.Log("RewardedVideo closed, network: " + adInfo.AdNetwork);
    }

    public void RewardedVideoOnAdShowFailedEvent(AdError error, AdInfo? adInfo)
    {
        InvokeCallBack(false);
        Manager?.ToggleIsShowingAds(false);
        Zelt_Utils.Log("RewardedVideo show failed: " + error + ", network: " + (adInfo?.AdNetwork ?? "none"), Zelt_LogType.Warning);
    }

    public void RewardedVideoOnAdClickedEvent(AdInfo adInfo) => Zelt_Utils.Log("RewardedVideo clicked, network: " + adInfo.AdNetwork);

    private MediationManager? Manager => SceneObject.GetComponent<MediationManager>();
}
