using System.Collections;
using System.Globalization;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Routines;
using Velvetine.Game.Data;

namespace Velvetine.Game.Services;

/// <summary>
/// Analytics and the remote values. Until analytics is ready every event waits in a queue (the latest
/// <see cref="QueuedEventCount"/> of them); at readiness the queue is
/// sent once, in order, before anything sent later, and the play-time milestones start. Readiness comes from the
/// dependency check begun when the service starts, which answers on the main loop through
/// <see cref="OnDependenciesResolved"/>; if the answer is no, analytics stays unready for the run, its events stay
/// queued and the remote values are never applied. At readiness the remote values are fetched twice, activated, and
/// copied into the preference store under their keys (<see cref="Zelt_Data"/> reads them there); then
/// <see cref="IsDoneRemote"/> is set, whether the fetches succeeded or not. Sent events are appended to
/// <see cref="AnalyticsFileName"/> in the data folder. Every completion of the remote configuration arrives through
/// this service's per-frame step, on the main loop; where frames do not follow the wall clock (headless, tests) a
/// fetch's result arrives on the frame after it began.
/// </summary>
public sealed class FirebaseManager : Zelt_Singleton<FirebaseManager>
{
    public const string AnalyticsFileName = "analytics.jsonl";

    /// <summary>The theme the Christmas decor starts on the first time it is offered to an install.</summary>
    public const int XmasThemeId = 1;

    /// <summary>How many of the latest sent event names <see cref="SentEvents"/> keeps.</summary>
    public const int SentEventCount = 256;

    /// <summary>
    /// How many events wait for readiness at most: an analytics that never becomes ready keeps the latest ones, and
    /// says once that older ones were dropped.
    /// </summary>
    public const int QueuedEventCount = 1024;

    private const float SecondsPerMinute = 60f;

    /// <summary>The play-time milestones, in minutes of game time from readiness.</summary>
    public static readonly int[] SessionMilestoneMinutes = [2, 5, 10, 15, 20, 30];

    /// <summary>The analytics back end, set once its dependencies are known to be available.</summary>
    public JsonLinesEventLog? app;

    /// <summary>Where the remote-key table is loaded from.</summary>
    public string remoteConfigPath = Zelt_RemoteConfig.ResourcePath;

    /// <summary>The remote values have been applied after a successful fetch.</summary>
    public bool isGetAllConfig;

    private static readonly ScopedStatic<bool> Ready = new(false);
    private static readonly ScopedStatic<bool> DoneRemote = new(false);
    private static readonly ScopedStatic<Action?> InitSuccess = new(null);
    private static readonly ScopedStatic<Action?> DecorRefresh = new(null);

    private readonly LatestList<PendingEvent> _listTempEventFirebase = new(QueuedEventCount);
    private readonly LatestList<string> _sentEvents = new(SentEventCount);
    private readonly MainLoopQueue _mainLoop = new();
    private Zelt_RemoteConfig? _remoteConfigData;
    private LocalRemoteConfig? _remoteConfig;
    private bool _isDependencyCheckAnswered;

    /// <summary>Raised once, when analytics has become ready and its queue has been sent.</summary>
    public static event Action? onFirebaseInitSuccess
    {
        add => InitSuccess.Value += value;
        remove => InitSuccess.Value -= value;
    }

    /// <summary>
    /// Raised after remote values of a successful fetch are applied, for the screens that show the Christmas decor and
    /// its snow and for the salon background, which look at the remote values and the theme again.
    /// </summary>
    public static event Action? onDecorRefresh
    {
        add => DecorRefresh.Value += value;
        remove => DecorRefresh.Value -= value;
    }

    /// <summary>Analytics accepts events; before that they are queued.</summary>
    public static bool IsReady => Ready.Value;

    /// <summary>The remote values have been applied, or the attempt to fetch them is over.</summary>
    public static bool IsDoneRemote => DoneRemote.Value;

    /// <summary>The world's <see cref="IsReady"/>.</summary>
    public static bool IsReadyOf(WorldServices services) => services.Get(Ready);

    /// <summary>The world's <see cref="IsDoneRemote"/>.</summary>
    public static bool IsDoneRemoteOf(WorldServices services) => services.Get(DoneRemote);

    /// <summary>Adds <paramref name="handler"/> to the world's <see cref="onFirebaseInitSuccess"/>.</summary>
    public static void AddInitSuccess(WorldServices services, Action handler) => services.Set(InitSuccess, services.Get(InitSuccess) + handler);

    /// <summary>Takes <paramref name="handler"/> from the world's <see cref="onFirebaseInitSuccess"/>.</summary>
    public static void RemoveInitSuccess(WorldServices services, Action handler) => services.Set(InitSuccess, services.Get(InitSuccess) - handler);

    /// <summary>Adds <paramref name="handler"/> to the world's <see cref="onDecorRefresh"/>.</summary>
    public static void AddDecorRefresh(WorldServices services, Action handler) => services.Set(DecorRefresh, services.Get(DecorRefresh) + handler);

    /// <summary>Takes <paramref name="handler"/> from the world's <see cref="onDecorRefresh"/>.</summary>
    public static void RemoveDecorRefresh(WorldServices services, Action handler) => services.Set(DecorRefresh, services.Get(DecorRefresh) - handler);

    /// <summary>The names of the latest events sent, oldest first, at most <see cref="SentEventCount"/>.</summary>
    public IReadOnlyList<string> SentEvents => _sentEvents;

    /// <summary>The names of the events waiting for readiness, in order, at most <see cref="QueuedEventCount"/>.</summary>
    public IReadOnlyList<string> QueuedEvents => [.. _listTempEventFirebase.Select(pending => pending.Name)];

    /// <summary>Sends the event when analytics is ready, otherwise queues it.</summary>
    public void LogEvent(string log)
    {
        if (IsReadyOf(Services))
        {
            Send(log, []);
        }
        else
        {
            Queue(new PendingEvent(log, null));
        }
    }

    /// <summary>Sends an event with parameters (such as "ad_impression") when analytics is ready, otherwise queues it with the others.</summary>
    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        if (IsReadyOf(Services))
        {
            Send(name, parameters);
        }
        else
        {
            Queue(new PendingEvent(name, [.. parameters]));
        }
    }

    /// <summary>The first entry of the remote-key table named <paramref name="key"/>; none when the table is missing or holds no such key.</summary>
    public RemoteConfigData? GetRemoteConfigData(string key) =>
        _remoteConfigData?.Data.FirstOrDefault(entry => entry.VariableName == key);

    /// <summary>
    /// The dependency check's answer, on the main loop. The first answer decides: available makes analytics ready
    /// (the queue is sent, the remote values are fetched, the milestones start, <see cref="onFirebaseInitSuccess"/> is
    /// raised); unavailable is logged, and analytics stays unready and the remote values unapplied for the run.
    /// </summary>
    public void OnDependenciesResolved(AnalyticsDependencyStatus status)
    {
        if (_isDependencyCheckAnswered)
        {
            return;
        }

        _isDependencyCheckAnswered = true;
        if (status != AnalyticsDependencyStatus.Available)
        {
            Zelt_Utils.Log("Could not resolve all analytics dependencies: " + status, Zelt_LogType.Warning);
            return;
        }

        app = new JsonLinesEventLog(AnalyticsFileName, Services);
        InitFirebase();
        LogSession();
        Services.Get(InitSuccess)?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Services.Set(Ready, false);
        isGetAllConfig = false;
        InitRemoteConfigData();
        _remoteConfig = new LocalRemoteConfig(_mainLoop, ServiceSettings.Of(Services), Services);
    }

    protected override void OnFirstActive() => StartRoutine(CheckDependencies());

    protected override void OnFrame() => _mainLoop.Drain(waitForWork: !World.RunsInRealTime);

    private IEnumerator CheckDependencies()
    {
        yield return Wait.NextFrame;
        var status = JsonLinesEventLog.CanUseDataFolder(Services) ? AnalyticsDependencyStatus.Available : AnalyticsDependencyStatus.UnavailableDataFolder;
        OnDependenciesResolved(status);
    }

    private void InitRemoteConfigData()
    {
        _remoteConfigData = Zelt_RemoteConfig.Load(remoteConfigPath);
        Zelt_Utils.Log(_remoteConfigData is null ? "Remote Config not set" : "Remote Config setup success", _remoteConfigData is null ? Zelt_LogType.Warning : Zelt_LogType.Plain);
    }

    private void InitFirebase()
    {
        Services.Set(Ready, true);
        var queued = _listTempEventFirebase.ToArray();
        _listTempEventFirebase.Clear();
        foreach (var pending in queued)
        {
            if (pending.Parameters is null)
            {
                SDKManager.AddTrackingEvent(World, pending.Name);
            }
            else
            {
                LogEvent(pending.Name, pending.Parameters);
            }
        }

        _remoteConfig!.SetDefaults(new Dictionary<string, object> { [Zelt_Config.FIREBASE_DRAW_THEME] = Zelt_Config.DRAW_THEME_DEFAULT });
        FetchDataAsync();
    }

    private void FetchDataAsync()
    {
        Zelt_Utils.Log("Fetching data...");
        _remoteConfig!.Fetch(FetchComplete);
    }

    private void FetchComplete()
    {
        var remote = _remoteConfig!;
        switch (remote.LastFetchStatus)
        {
            case RemoteFetchStatus.Success:
                remote.Activate(_ => Zelt_Utils.Log($"Remote data loaded and ready (last fetch time {remote.FetchTime:yyyy-MM-dd HH:mm:ss})."));
                break;
            case RemoteFetchStatus.Failure when remote.LastFetchFailureReason == RemoteFetchFailure.Error:
                Zelt_Utils.Log("Fetch failed for unknown reason");
                break;
            case RemoteFetchStatus.Pending:
                Zelt_Utils.Log("Latest Fetch call still pending.");
                break;
        }

        GetRemoteConfig();
    }

    private void GetRemoteConfig()
    {
        Zelt_Utils.Log("==========> Get Remote Config");
        _remoteConfig!.Fetch(() => _remoteConfig.Activate(_ => ApplyRemoteValues()));
    }

    private void ApplyRemoteValues()
    {
        // The start-up waits for this flag: a value that fails to apply must not hold it back.
        try
        {
            StoreRemoteValues();
        }
        finally
        {
            Services.Set(DoneRemote, true);
        }
    }

    private void StoreRemoteValues()
    {
        if (_remoteConfigData is null)
        {
            Zelt_Utils.Log("Remote Config not set", Zelt_LogType.Warning);
        }
        else
        {
            foreach (var entry in _remoteConfigData.Data)
            {
                StoreRemoteValue(entry);
            }
        }

        if (_remoteConfig!.LastFetchStatus == RemoteFetchStatus.Success)
        {
            isGetAllConfig = true;
            ApplyXmasDecor();
        }
    }

    /// <summary>Copies one key's current value into the preference store; a remote value not of the key's type is not copied, so the stored one stays.</summary>
    private void StoreRemoteValue(RemoteConfigData entry)
    {
        var key = entry.VariableName;
        var value = _remoteConfig!.GetValue(key);
        var store = PreferenceStore.Of(Services);
        switch (entry.Type)
        {
            case DATA_TYPE.NUMBER when value.TryGetNumber(out var number) && Math.Truncate(number) is >= int.MinValue and <= int.MaxValue:
                store.SetInt(key, (int)Math.Truncate(number));
                Zelt_Utils.Log(string.Format(CultureInfo.InvariantCulture, "Remote Config fetch success! variable: {0}, value: {1}, type Number", key, Zelt_Data.GetIntData(Services, key)));
                break;
            case DATA_TYPE.BOOLEAN when value.TryGetBoolean(out var flag):
                store.SetInt(key, Zelt_Utils.BoolToInt(flag));
                Zelt_Utils.Log(string.Format(CultureInfo.InvariantCulture, "Remote Config fetch success! variable: {0}, value: {1}, type Boolean", key, Zelt_Data.GetBoolData(Services, key)));
                break;
            case DATA_TYPE.STRING when value.StringValue is { } text:
                store.SetString(key, text);
                Zelt_Utils.Log("Remote Config fetch success! variable: " + key + ", value: " + Zelt_Data.GetStringData(Services, key) + ", type String");
                break;
            default:
                Zelt_Utils.Log($"Remote value of {key} is not a {entry.Type}; the stored value stays", Zelt_LogType.Warning);
                break;
        }
    }

    /// <summary>The first time an install is offered the Christmas decor, it starts switched on; then the screens look again.</summary>
    private void ApplyXmasDecor()
    {
        var flags = DataManager.Of(Services);
        if (Zelt_Data.GetBoolData(Services, Zelt_Config.FIREBASE_ADD_DECOR_XMAS) && flags.IsNewUserXMas)
        {
            flags.IsNewUserXMas = false;
            if (UserData.Of(Services) is { } profile)
            {
                profile.themeId = XmasThemeId;
                profile.saveData();
            }
        }

        foreach (var refresh in Services.Get(DecorRefresh)?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action)refresh)();
            }
            catch (Exception e)
            {
                Zelt_Utils.Log("A decor refresh after the remote values failed: " + e, Zelt_LogType.Error);
            }
        }
    }

    private void LogSession()
    {
        foreach (var minutes in SessionMilestoneMinutes)
        {
            StartRoutine(SessionMilestone(minutes));
        }
    }

    private IEnumerator SessionMilestone(int minutes)
    {
        yield return Wait.Seconds(minutes * SecondsPerMinute);
        SDKManager.AddTrackingEvent(World, EventNames.Session(minutes));
    }

    private void Queue(PendingEvent pending)
    {
        _listTempEventFirebase.Add(pending);
        if (_listTempEventFirebase.Dropped == 1)
        {
            Zelt_Utils.Log($"Analytics is not ready and {QueuedEventCount} events wait already; the oldest waiting events are dropped from now on", Zelt_LogType.Warning);
        }
    }

    private void Send(string name, IReadOnlyList<EventParameter> parameters)
    {
        _sentEvents.Add(name);
        app?.Append(name, parameters);
        Zelt_Utils.Log("Analytics event: " + name);
    }

    private sealed record PendingEvent(string Name, EventParameter[]? Parameters);
}
