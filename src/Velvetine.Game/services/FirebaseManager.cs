using System.Collections;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Routines;

namespace Velvetine.Game.ZeltSDK;

/// <summary>
/// The analytics channel. Until analytics is ready every event waits in a queue; at readiness the queue is sent once,
/// in order, before anything sent later, and the play-time milestones start. Readiness comes from the dependency check
/// begun at start-up, which answers on the main loop through <see cref="OnDependenciesResolved"/>; if the answer is
/// no, analytics stays unready for the run and its events stay queued. Sent events are appended to
/// <see cref="AnalyticsFileName"/> in the data folder.
/// </summary>
public sealed class FirebaseManager : Zelt_Singleton<FirebaseManager>
{
    public const string AnalyticsFileName = "analytics.jsonl";

    private const float SecondsPerMinute = 60f;

    /// <summary>The play-time milestones, in minutes of game time from readiness.</summary>
    public static readonly int[] SessionMilestoneMinutes = [2, 5, 10, 15, 20, 30];

    /// <summary>The analytics back end, set once its dependencies are known to be available.</summary>
    public JsonLinesEventLog? app;

    private static readonly ScopedStatic<bool> Ready = new(false);
    private static readonly ScopedStatic<Action?> InitSuccess = new(null);

    private readonly List<PendingEvent> _listTempEventFirebase = [];
    private readonly List<string> _sentEvents = [];
    private bool _isDependencyCheckAnswered;

    /// <summary>Raised once, when analytics has become ready and its queue has been sent.</summary>
    public static event Action? onFirebaseInitSuccess
    {
        add => InitSuccess.Value += value;
        remove => InitSuccess.Value -= value;
    }

    /// <summary>Analytics accepts events; before that they are queued.</summary>
    public static bool IsReady
    {
        get => Ready.Value;
        private set => Ready.Value = value;
    }

    /// <summary>The names of the events sent so far, in order.</summary>
    public IReadOnlyList<string> SentEvents => _sentEvents;

    /// <summary>The names of the events waiting for readiness, in order.</summary>
    public IReadOnlyList<string> QueuedEvents => [.. _listTempEventFirebase.Select(pending => pending.Name)];

    /// <summary>Sends the event when analytics is ready, otherwise queues it.</summary>
    public void LogEvent(string log)
    {
        if (IsReady)
        {
            Send(log, []);
        }
        else
        {
            _listTempEventFirebase.Add(new PendingEvent(log, null));
        }
    }

    /// <summary>Sends an event with parameters (such as "ad_impression") when analytics is ready, otherwise queues it with the others.</summary>
    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        if (IsReady)
        {
            Send(name, parameters);
        }
        else
        {
            _listTempEventFirebase.Add(new PendingEvent(name, [.. parameters]));
        }
    }

    /// <summary>
    /// The dependency check's answer, on the main loop. The first answer decides: available makes analytics ready
    /// (the queue is sent, the milestones start, <see cref="onFirebaseInitSuccess"/> is raised); unavailable is logged
    /// and analytics stays unready for the run.
    /// </summary>
    public void OnDependenciesResolved(bool available)
    {
        if (_isDependencyCheckAnswered)
        {
            return;
        }

        _isDependencyCheckAnswered = true;
        if (!available)
        {
            Zelt_Utils.Log("Could not resolve all analytics dependencies: Unavailable", Zelt_LogType.Warning);
            return;
        }

        app = new JsonLinesEventLog(AnalyticsFileName, World.Clock);
        InitFirebase();
        LogSession();
        InitSuccess.Value?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        IsReady = false;
    }

    protected override void OnFirstActive()
    {
        IsReady = false;
        StartRoutine(CheckDependencies());
    }

    private IEnumerator CheckDependencies()
    {
        yield return Wait.NextFrame;
        OnDependenciesResolved(JsonLinesEventLog.CanUseDataFolder());
    }

    private void InitFirebase()
    {
        IsReady = true;
        var queued = _listTempEventFirebase.ToArray();
        _listTempEventFirebase.Clear();
        foreach (var pending in queued)
        {
            if (pending.Parameters is null)
            {
                SDKManager.AddTrackingEvent(pending.Name);
            }
            else
            {
                LogEvent(pending.Name, pending.Parameters);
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

    private static IEnumerator SessionMilestone(int minutes)
    {
        yield return Wait.Seconds(minutes * SecondsPerMinute);
        SDKManager.AddTrackingEvent(EventNames.Session(minutes));
    }

    private void Send(string name, IReadOnlyList<EventParameter> parameters)
    {
        _sentEvents.Add(name);
        app?.Append(name, parameters);
        Zelt_Utils.Log("Analytics event: " + name);
    }

    private sealed record PendingEvent(string Name, EventParameter[]? Parameters);
}
