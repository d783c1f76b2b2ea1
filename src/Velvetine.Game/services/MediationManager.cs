using System.Globalization;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.Services;

/// <summary>
/// The game's one door to adverts. <see cref="Init"/> runs once consent is settled and brings up the mediation
/// (<see cref="LocalMediation"/>) with the player's consent and the app key (<see cref="APP_KEY_ANDROID"/>, from the
/// setting VELVETINE_AD_APP_KEY, never logged). The game then asks <see cref="IsRewardReady"/> and calls
/// <see cref="ShowRewarded"/>, which calls back once per show. Every impression is reported to analytics as
/// "ad_impression" (held until analytics is ready, then sent in order) and its revenue to attribution. Focus changes
/// pause and resume the mediation. The shared start-up state of the loading screen lives here too.
/// </summary>
public sealed class MediationManager : Zelt_Singleton<MediationManager>
{
    public const string NewUserAOAKey = "isNewUserAOA";
    public const string AdPlatform = "ironSource";
    public const string Currency = "USD";

    /// <summary>The mediation's app key: a setting, never a literal; read from the settings when the scene leaves it unset.</summary>
    public string? APP_KEY_ANDROID;

    private static readonly ScopedStatic<Action<bool>?> AdsStateChange = new(null);
    private static readonly ScopedStatic<bool> ShowingAds = new(false);
    private static readonly ScopedStatic<bool> LoadingComplete = new(false);

    private readonly List<EventParameter[]> _listTempImpressionData = [];
    private Rewarded? _rewardAd;
    private LocalMediation? _sdk;
    private bool _isInit;

    /// <summary>Raised with the new value whenever <see cref="IsShowingAds"/> changes.</summary>
    public static event Action<bool>? onAdsStateChange
    {
        add => AdsStateChange.Value += value;
        remove => AdsStateChange.Value -= value;
    }

    /// <summary>A full-screen advert is on screen.</summary>
    public static bool IsShowingAds => ShowingAds.Value;

    /// <summary>The start-up loading screen has ended, or has been given its final, shortened duration.</summary>
    public static bool IsLoadingComplete => LoadingComplete.Value;

    /// <summary>The world's <see cref="IsShowingAds"/>.</summary>
    public static bool IsShowingAdsOf(WorldServices services) => services.Get(ShowingAds);

    /// <summary>The world's <see cref="IsLoadingComplete"/>.</summary>
    public static bool IsLoadingCompleteOf(WorldServices services) => services.Get(LoadingComplete);

    /// <summary>Marks the world's start-up loading as complete.</summary>
    public static void CompleteLoading(WorldServices services) => services.Set(LoadingComplete, true);

    /// <summary>The current world's first-start flag (see <see cref="IsNewUserAOAOf"/>).</summary>
    public static bool IsNewUserAOA => IsNewUserAOAOf(WorldServices.OfFlow());

    /// <summary>A first start: true while the world's preference "isNewUserAOA" is 1 or absent; the loading screen clears it when it ends.</summary>
    public static bool IsNewUserAOAOf(WorldServices services) => PreferenceStore.Of(services).GetInt(NewUserAOAKey, 1) == 1;

    /// <summary>Ends the world's first start.</summary>
    public static void ClearNewUserAOA(WorldServices services) => PreferenceStore.Of(services).SetInt(NewUserAOAKey, Zelt_Utils.BoolToInt(false));

    /// <summary>The mediation's back end; none until the service is created.</summary>
    public LocalMediation? Sdk => _sdk;

    /// <summary>The impressions waiting for analytics, in arrival order.</summary>
    public IReadOnlyList<EventParameter[]> QueuedImpressions => _listTempImpressionData;

    /// <summary>Initialises the mediation, once; later calls do nothing.</summary>
    public void Init()
    {
        if (_isInit)
        {
            return;
        }

        _isInit = true;
        var sdk = _sdk!;
        FirebaseManager.AddInitSuccess(Services, OnFirebaseInitSuccess);
        sdk.onImpressionDataReadyEvent += ImpressionDataReadyEvent;
        sdk.onSdkInitializationCompletedEvent += () => Zelt_Utils.Log("Init Mediation Completed");
        Zelt_Utils.Log("Initialize Mediation");
        sdk.ValidateIntegration();
        RefreshConsent();
        sdk.SetMetaData("do_not_sell", "false");
        sdk.SetMetaData("is_child_directed", "false");
        sdk.Init(APP_KEY_ANDROID);
        sdk.ShouldTrackNetworkState(true);
        _rewardAd!.Init(sdk);
    }

    /// <summary>Passes the player's stored consent answer to the mediation; nothing before <see cref="Init"/>.</summary>
    public void RefreshConsent()
    {
        if (_isInit)
        {
            _sdk!.SetConsent(LocalConsent.StoredAnswerOf(Services) == true);
        }
    }

    /// <summary>Whether a rewarded advert can be shown now; false before <see cref="Init"/>.</summary>
    public bool IsRewardReady() => _rewardAd?.IsRewardReady() ?? false;

    /// <summary>Shows a rewarded advert; <paramref name="callBack"/> hears at most once whether the reward was earned.</summary>
    public void ShowRewarded(Action<bool> callBack) => _rewardAd?.ShowRewarded(callBack);

    public void ToggleIsShowingAds(bool isShowing)
    {
        if (IsShowingAdsOf(Services) == isShowing)
        {
            return;
        }

        Services.Set(ShowingAds, isShowing);
        Services.Get(AdsStateChange)?.Invoke(isShowing);
    }

    public void ImpressionDataReadyEvent(AdInfo impressionData)
    {
        var revenue = impressionData.Revenue ?? 0d;
        EventParameter[] parameters =
        [
            new("ad_platform", AdPlatform),
            new("ad_source", impressionData.AdNetwork),
            new("ad_unit_name", impressionData.InstanceName),
            new("ad_format", impressionData.AdUnit),
            new("currency", Currency),
            new("value", revenue),
        ];
        LogAdImpression(parameters);
        LogAdRevenue(impressionData, revenue);
    }

    public void LogAdImpression(EventParameter[] parameters)
    {
        if (FirebaseManager.IsReadyOf(Services))
        {
            FirebaseManager.In(World)?.LogEvent(EventNames.AdImpression, parameters);
        }
        else
        {
            _listTempImpressionData.Add(parameters);
        }
    }

    public void OnFirebaseInitSuccess()
    {
        var queued = _listTempImpressionData.ToArray();
        _listTempImpressionData.Clear();
        foreach (var parameters in queued)
        {
            LogAdImpression(parameters);
        }
    }

    /// <summary>Tells the mediation the app is paused (focus lost) or resumed (focus gained).</summary>
    public void OnApplicationFocus(bool hasFocus) => _sdk?.OnApplicationPause(!hasFocus);

    protected override void OnCreate()
    {
        base.OnCreate();
        APP_KEY_ANDROID ??= ServiceSettings.Of(Services).AdAppKey;
        _sdk = new LocalMediation(World, Zelt_Services.Screens ?? throw Zelt_Services.NotStarted());
        _rewardAd = SceneObject.GetComponent<Rewarded>() ?? SceneObject.AddComponent<Rewarded>();
        World.FocusChanged += OnApplicationFocus;
    }

    protected override void OnFrame() => _sdk?.Step(World.Time.DeltaTime);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        World.FocusChanged -= OnApplicationFocus;
        FirebaseManager.RemoveInitSuccess(Services, OnFirebaseInitSuccess);
    }

    private void LogAdRevenue(AdInfo impressionData, double revenue)
    {
        var extra = new Dictionary<string, string> { ["ad_unit"] = impressionData.InstanceId };
        const AdRevenueNetwork network = AdRevenueNetwork.IronSource;
        SDKManager.In(World)?.LogAdRevenue(impressionData.AdNetwork, network, revenue, Currency, extra);
        var fields = string.Join(", ", extra.Select(pair => pair.Key + "=" + pair.Value));
        Zelt_Utils.Log("==> Log ads revenue: NetworkName: " + impressionData.AdNetwork + " - NetworkType: " + network + " - Revenue: "
            + revenue.ToString(CultureInfo.InvariantCulture) + " - Currency: " + Currency + " - Dictionary: " + fields);
    }
}
