/*
 * Checks when analytics events leave the queue and when the play-time milestones are sent, using a
 * service world stepped frame by frame. Events logged before readiness wait in QueuedEvents and
 * move to SentEvents once the channel is ready; blocking the data folder keeps that from
 * happening. Time advances only through the Step calls, so milestones can be checked to the exact
 * frame.
 */
using Velvetine.Engine.Platform;
using Velvetine.Game.Services;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.Services;

public sealed class AnalyticsChannelTests : IDisposable
{
    private static readonly EventParameter[] Impression =
    [
        new("ad_platform", "ironSource"), new("ad_source", "net"), new("ad_unit_name", "unit"),
        new("ad_format", "Rewarded Video"), new("currency", "USD"), new("value", 0.25),
    ];

    private readonly ServiceWorld _services = new();

    [Fact]
    public void Events_sent_before_readiness_arrive_at_readiness_in_order_and_before_later_ones()
    {
        // Holds one snapshot of the sent names per readiness signal. The spread copies the list,
        // so events sent later cannot alter a snapshot.
        var raised = new List<string[]>();
        void OnReady() => raised.Add([.. _services.Analytics.SentEvents]);
        // The event is static and would keep the handler after the test, which is why the finally
        // block removes it.
        FirebaseManager.onFirebaseInitSuccess += OnReady;
        try
        {
            SDKManager.AddTrackingEvent(EventNames.StartSession);
            _services.Analytics.LogEvent(EventNames.AdImpression, Impression);
            SDKManager.AddTrackingEvent(EventNames.GalleryClick);
            Assert.False(FirebaseManager.IsReady);
            Assert.Empty(_services.Analytics.SentEvents);
            Assert.Equal([EventNames.StartSession, EventNames.AdImpression, EventNames.GalleryClick], _services.Analytics.QueuedEvents);

            _services.StepUntilReady();
            SDKManager.AddTrackingEvent(EventNames.DoneClick);
            // Further frames give a late resend or a second readiness signal the chance to show up
            // in the checks below.
            _services.Step(60);
        }
        finally
        {
            FirebaseManager.onFirebaseInitSuccess -= OnReady;
        }

        string[] expected = [EventNames.StartSession, EventNames.AdImpression, EventNames.GalleryClick, EventNames.DoneClick];
        Assert.Equal(expected, _services.Analytics.SentEvents);
        Assert.Empty(_services.Analytics.QueuedEvents);
        Assert.Equal(expected, EventLines.Names(_services.Lines(FirebaseManager.AnalyticsFileName)));
        // One snapshot with the first three names shows two things: readiness was signalled once,
        // and the queue had been emptied by then.
        Assert.Equal([expected[..3]], raised);
    }

    [Fact]
    public void Analytics_that_never_becomes_ready_keeps_every_event_queued()
    {
        // A plain file is put where a parent folder would be needed, so the data folder below it
        // cannot be created.
        var blocker = Path.Combine(_services.Root, "a-file");
        File.WriteAllText(blocker, "");
        AppFolders.PersistentDataPath = Path.Combine(blocker, "data");

        SDKManager.AddTrackingEvent(EventNames.StartSession);
        _services.Step(3 * ServiceWorld.FramesPerMinute);
        SDKManager.AddTrackingEvent(EventNames.GalleryClick);

        Assert.False(FirebaseManager.IsReady);
        Assert.Empty(_services.Analytics.SentEvents);
        Assert.Equal([EventNames.StartSession, EventNames.GalleryClick], _services.Analytics.QueuedEvents);
        Assert.Contains(_services.Warnings, w => w.Contains("analytics dependencies", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_play_time_milestone_is_sent_once_when_its_minutes_of_game_time_from_readiness_are_up()
    {
        _services.StepUntilReady();
        // Frames stepped since readiness; milestones count from that point, not from the creation
        // of the world.
        var elapsed = 0;
        foreach (var minutes in new[] { 2, 5, 10, 15, 20, 30 })
        {
            var name = "session_" + minutes + "m";
            // Stops one frame short of the milestone. For 5 minutes after the 2-minute mark this
            // is three minutes of frames less one, and the single step below completes it.
            _services.Step((minutes * ServiceWorld.FramesPerMinute) - 1 - elapsed);
            Assert.DoesNotContain(name, _services.Analytics.SentEvents);

            _services.Step();
            Assert.Equal(name, _services.Analytics.SentEvents[^1]);
            elapsed = minutes * ServiceWorld.FramesPerMinute;
        }

        // Ten more minutes pass with nothing left to send, so a repeating milestone would lengthen
        // the list.
        _services.Step(10 * ServiceWorld.FramesPerMinute);
        Assert.Equal(["session_2m", "session_5m", "session_10m", "session_15m", "session_20m", "session_30m"], _services.Analytics.SentEvents);
    }

    public void Dispose() => _services.Dispose();
}
