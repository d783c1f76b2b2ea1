/*
 * Sends far more events than the in-memory lists may hold and checks which names remain. Numbered
 * names make the order visible, so the tests can tell that the oldest go and the newest stay. One
 * test covers the sent lists with the channel ready, the other the waiting queue with readiness
 * blocked.
 */
using System.Globalization;
using Velvetine.Engine.Platform;
using Velvetine.Game.Services;

namespace Velvetine.Game.Tests.Services;

/// <summary>The lists of event names a long run keeps in memory stay the same size however long the run.</summary>
public sealed class EventListBoundTests : IDisposable
{
    private readonly ServiceWorld _services = new();

    [Fact]
    public void Sent_analytics_and_attribution_names_keep_only_the_latest_while_the_files_get_every_event()
    {
        _services.StepUntilReady();
        // Three times the limit, so the lists must discard entries many times over, not just once.
        var sent = FirebaseManager.SentEventCount * 3;

        for (var i = 0; i < sent; i++)
        {
            SDKManager.AddTrackingEvent(Name(i));
            SDKManager.PushAFEvent(Name(i));
        }

        // With a limit of N, 3N names are sent, numbered from 0; the last N run from 2N to 3N - 1.
        string[] latest = [.. Enumerable.Range(sent - FirebaseManager.SentEventCount, FirebaseManager.SentEventCount).Select(Name)];
        Assert.Equal(latest, _services.Analytics.SentEvents.TakeLast(FirebaseManager.SentEventCount));
        Assert.Equal(FirebaseManager.SentEventCount, _services.Analytics.SentEvents.Count);
        Assert.Equal(latest, _services.Attribution.SentAttributionEvents);
        // The file is not bounded by the list limit and must hold all 3N. The prefix leaves out
        // any other events the run has written.
        Assert.Equal(sent, EventLines.Names(_services.Lines(FirebaseManager.AnalyticsFileName)).Count(name => name.StartsWith("ev_bound_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Analytics_that_never_becomes_ready_keeps_the_latest_waiting_events_and_says_once_that_older_ones_went()
    {
        // A file in the place of a folder makes the data path impossible to create, which keeps
        // the channel from becoming ready.
        var blocker = Path.Combine(_services.Root, "a-file");
        File.WriteAllText(blocker, "");
        AppFolders.PersistentDataPath = Path.Combine(blocker, "data");
        _services.Step(60);
        // Going 500 over the limit drops numbers 0 to 499, so the queue must begin at 500.
        var queued = FirebaseManager.QueuedEventCount + 500;

        for (var i = 0; i < queued; i++)
        {
            SDKManager.AddTrackingEvent(Name(i));
        }

        Assert.False(FirebaseManager.IsReady);
        Assert.Equal(Enumerable.Range(500, FirebaseManager.QueuedEventCount).Select(Name), _services.Analytics.QueuedEvents);
        // 500 events are dropped but the warning comes once, so a long wait does not flood the
        // log.
        Assert.Single(_services.Warnings, warning => warning.Contains("oldest waiting events are dropped", StringComparison.Ordinal));
    }

    public void Dispose() => _services.Dispose();

    private static string Name(int index) => "ev_bound_" + index.ToString(CultureInfo.InvariantCulture);
}
