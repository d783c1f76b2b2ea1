using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Services;

/// <summary>
/// The ad mediation's local back end: rewarded adverts of our own. Once initialised, and while a network can be reached,
/// a rewarded advert becomes available <see cref="LoadSeconds"/> later; showing it puts up the advert card (a
/// countdown, then the reward and a button to close), and the next advert starts loading when the card closes. Its
/// events come in the order a real mediation raises them: opened and the impression when the card shows, rewarded
/// when the countdown ends, closed when the card closes; a card closed before its countdown ends gives no reward, and
/// a show without an advert fails. While network tracking is on, losing the network makes the advert unavailable.
/// While the app is paused (out of focus) nothing advances. Events are raised only from <see cref="Step"/>, which the
/// owner calls once a frame, so every handler runs on the main loop. The impressions' networks and revenues are made
/// up, but plausible: a few cents per thousand.
/// </summary>
public sealed class LocalMediation(World world, IServiceScreens screens)
{
    public const float LoadSeconds = 1.5f;
    public const float NetworkCheckSeconds = 2f;
    public const string RewardedAdUnit = "Rewarded Video";

    private const double LowestRevenue = 0.004;
    private const double RevenueSpread = 0.026;
    private const int RevenueDecimals = 5;
    private const int FirstInstanceId = 7340100;

    private static readonly (string Network, string Instance)[] HouseNetworks =
    [
        ("Lilac Ads", "lilac_rv"),
        ("Pebble Media", "pebble_rv"),
        ("Velvet Exchange", "velvet_rv"),
    ];

    private readonly Queue<Action> _events = new();
    private readonly Dictionary<string, string> _metaData = new(StringComparer.Ordinal);
    private bool _isTrackingNetwork;
    private readonly ReachabilityCheck _networkCheck = new();
    private bool _isOnline;
    private bool _isAvailable;
    private float _loadTimer;
    private float _networkTimer;
    private int _shownCount;
    private AdInfo? _next;
    private RewardedAdCard? _card;

    public event Action? onSdkInitializationCompletedEvent;

    public event Action<AdInfo>? onImpressionDataReadyEvent;

    public event Action<AdInfo>? onAdAvailableEvent;

    public event Action? onAdUnavailableEvent;

    public event Action<AdInfo>? onAdOpenedEvent;

    public event Action<AdInfo>? onAdClosedEvent;

    public event Action<AdInfo>? onAdRewardedEvent;

    public event Action<AdError, AdInfo?>? onAdShowFailedEvent;

    public event Action<AdInfo>? onAdClickedEvent;

    public bool IsInitialised { get; private set; }

    /// <summary>Whether adverts may be personalised; none until consent is set.</summary>
    public bool? Consent { get; private set; }

    /// <summary>The app is out of focus: the card's countdown and the loading stand still.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The advert card on screen, or none.</summary>
    public RewardedAdCard? Card => _card ? _card : null;

    public void ValidateIntegration() =>
        Zelt_Utils.Log($"Mediation integration: local rewarded adverts; consent {(Consent is null ? "not set" : "set")}; {_metaData.Count} meta data values");

    public void SetConsent(bool consent)
    {
        Consent = consent;
        Zelt_Utils.Log("Mediation consent: adverts " + (consent ? "may" : "may not") + " be personalised");
    }

    public void SetMetaData(string key, string value) => _metaData[key] = value;

    /// <summary>Initialises with the app key, which is never logged; without one the adverts still run, and the log says no key is set.</summary>
    public void Init(string? appKey)
    {
        if (IsInitialised)
        {
            return;
        }

        IsInitialised = true;
        Zelt_Utils.Log(string.IsNullOrWhiteSpace(appKey)
            ? "Mediation app key: not set (" + ServiceSettings.AdAppKeyVariable + "); adverts are served without one"
            : "Mediation app key: set");
        StartLoading();
        Raise(() => onSdkInitializationCompletedEvent?.Invoke());
    }

    public void ShouldTrackNetworkState(bool track)
    {
        _isTrackingNetwork = track;
        _networkTimer = 0f;
    }

    public void OnApplicationPause(bool isPaused) => IsPaused = isPaused;

    public bool IsRewardedVideoAvailable() => IsInitialised && _isAvailable;

    public void ShowRewardedVideo()
    {
        if (!IsInitialised)
        {
            Raise(() => onAdShowFailedEvent?.Invoke(new AdError(AdError.NotInitialisedCode, "Mediation is not initialised"), null));
            return;
        }

        if (_card)
        {
            var showing = _card!.ad;
            Raise(() => onAdShowFailedEvent?.Invoke(new AdError(AdError.AlreadyShowingCode, "An advert is already showing"), showing));
            return;
        }

        if (!_isAvailable || _next is not { } ad)
        {
            Raise(() => onAdShowFailedEvent?.Invoke(new AdError(AdError.NoAdsToShowCode, "No ads to show"), null));
            return;
        }

        _isAvailable = false;
        _next = null;
        _card = screens.ShowAdvertCard(world, this, ad);
        Raise(() => onAdOpenedEvent?.Invoke(ad));
        Raise(() => onImpressionDataReadyEvent?.Invoke(ad));
    }

    /// <summary>Moves loading, network tracking and the queued events on by one frame; events are raised here.</summary>
    public void Step(float deltaTime)
    {
        if (IsInitialised && !IsPaused)
        {
            TrackNetwork(deltaTime);
            Load(deltaTime);
        }

        while (_events.TryDequeue(out var raise))
        {
            raise();
        }
    }

    /// <summary>The card's countdown has ended.</summary>
    internal void OnCardRewardEarned(AdInfo ad) => Raise(() => onAdRewardedEvent?.Invoke(ad));

    internal void OnCardClicked(AdInfo ad) => Raise(() => onAdClickedEvent?.Invoke(ad));

    internal void OnCardClosed(AdInfo ad)
    {
        _card = null;
        Raise(() => onAdClosedEvent?.Invoke(ad));
        StartLoading();
    }

    private void StartLoading()
    {
        _isOnline = world.Services.IsOnline;
        _loadTimer = LoadSeconds;
    }

    private void TrackNetwork(float deltaTime)
    {
        if (!_isTrackingNetwork)
        {
            return;
        }

        // Listing the interfaces allocates a good deal, so it runs off the main loop; a game stepped by a script waits
        // for the answer on the next frame, so its frames stay the same from run to run.
        if (_networkCheck.IsAsking)
        {
            if (!_networkCheck.IsAnswered && world.RunsInRealTime)
            {
                return;
            }

            OnNetworkProbed(_networkCheck.TakeAnswer());
            return;
        }

        _networkTimer -= deltaTime;
        if (_networkTimer > 0f)
        {
            return;
        }

        _networkTimer = NetworkCheckSeconds;
        _networkCheck.Start(world.Services.NetworkProbe);
    }

    private void OnNetworkProbed(bool online)
    {
        if (online == _isOnline)
        {
            return;
        }

        _isOnline = online;
        _loadTimer = LoadSeconds;
        if (!online && _isAvailable)
        {
            _isAvailable = false;
            _next = null;
            Raise(() => onAdUnavailableEvent?.Invoke());
        }
    }

    private void Load(float deltaTime)
    {
        if (_isAvailable || _card || !_isOnline)
        {
            return;
        }

        _loadTimer -= deltaTime;
        if (_loadTimer > 0f)
        {
            return;
        }

        MakeAvailable(NextAd());
    }

    // Kept out of Load, which runs every frame: a closure over one of Load's locals is allocated whenever Load is entered.
    private void MakeAvailable(AdInfo ad)
    {
        _next = ad;
        _isAvailable = true;
        Raise(() => onAdAvailableEvent?.Invoke(ad));
    }

    private AdInfo NextAd()
    {
        var (network, instance) = HouseNetworks[world.Random.Range(0, HouseNetworks.Length)];
        var revenue = Math.Round(LowestRevenue + (world.Random.Value() * RevenueSpread), RevenueDecimals);
        _shownCount++;
        var instanceId = (FirstInstanceId + _shownCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new AdInfo(network, instance + "_" + _shownCount, instanceId, RewardedAdUnit, revenue);
    }

    private void Raise(Action raise) => _events.Enqueue(raise);
}
