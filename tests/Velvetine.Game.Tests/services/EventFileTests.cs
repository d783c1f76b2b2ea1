/*
 * Checks the text written for each event and what happens when it cannot be written. Events go in
 * through SDKManager or the analytics channel, and the files are parsed back as JSON line by line.
 * The lists of sent names are compared separately, because an event counts as sent even if its
 * line is lost.
 */
using System.Text.Json;
using Velvetine.Engine.Platform;
using Velvetine.Game.Services;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.Services;

public sealed class EventFileTests : IDisposable
{
    private readonly ServiceWorld _services = new();

    [Fact]
    public void Each_event_is_one_json_line_with_the_clock_time_its_name_and_its_parameters()
    {
        _services.StepUntilReady();
        // Fixed only after readiness, so the events below all carry one known time, down to the
        // millisecond.
        _services.Clock.Now = new DateTime(2026, 6, 1, 12, 34, 56, 789);
        SDKManager.AddTrackingEvent(EventNames.DoneClick);
        // The quotes and the newline must be escaped, or the event would spill over a second line.
        // NaN has no JSON number and is expected as null, with its key kept.
        _services.Analytics.LogEvent(EventNames.AdImpression, [new("ad_source", "net \"quoted\"\n"), new("value", 0.125), new("broken", double.NaN)]);
        SDKManager.PushAFEvent(EventNames.AfRewardedAdEligible);

        // Parsing each line alone proves that every event fits on one line, since half an object
        // would throw.
        var analytics = _services.Lines(FirebaseManager.AnalyticsFileName).Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        var attribution = _services.Lines(SDKManager.AttributionFileName).Select(line => JsonDocument.Parse(line).RootElement).ToArray();

        Assert.Equal(2, analytics.Length);
        Assert.All(analytics.Concat(attribution), line => Assert.Equal("2026-06-01T12:34:56.789", line.GetProperty("time").GetString()));
        Assert.Equal(EventNames.DoneClick, analytics[0].GetProperty("name").GetString());
        // An event without parameters still carries an empty object, so readers can rely on the
        // key.
        Assert.Empty(analytics[0].GetProperty("parameters").EnumerateObject());
        var parameters = analytics[1].GetProperty("parameters");
        Assert.Equal("net \"quoted\"\n", parameters.GetProperty("ad_source").GetString());
        Assert.Equal(0.125, parameters.GetProperty("value").GetDouble());
        Assert.Equal(JsonValueKind.Null, parameters.GetProperty("broken").ValueKind);

        var single = Assert.Single(attribution);
        Assert.Equal(EventNames.AfRewardedAdEligible, single.GetProperty("name").GetString());
        Assert.Empty(single.GetProperty("parameters").EnumerateObject());
        Assert.Equal([EventNames.AfRewardedAdEligible], _services.Attribution.SentAttributionEvents);
        Assert.Contains(Zelt_Utils.LogPrefix + "af_sendEvent " + EventNames.AfRewardedAdEligible, _services.Messages);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_loses_the_lines_with_one_warning_and_never_throws()
    {
        // Readiness is reached with a working folder first; only the writes after it fail, not the
        // start of the channel.
        _services.StepUntilReady();
        var blocker = Path.Combine(_services.Root, "a-file");
        File.WriteAllText(blocker, "");
        AppFolders.PersistentDataPath = Path.Combine(blocker, "data");

        SDKManager.AddTrackingEvent(EventNames.DoneClick);
        SDKManager.AddTrackingEvent(EventNames.NextClick);
        SDKManager.PushAFEvent(EventNames.AfRewardedApiCalled);
        SDKManager.PushAFEvent(EventNames.AfRewardedAdDisplayed);

        Assert.Equal([EventNames.DoneClick, EventNames.NextClick], _services.Analytics.SentEvents);
        // Four events are lost but only two warnings appear, one for each file rather than one per
        // line.
        Assert.Equal(2, _services.Warnings.Length);

        AppFolders.PersistentDataPath = _services.Root;
        // Writing resumes once the folder works again, without a restart. The file then holds just
        // this event, so lost lines are not kept for a later attempt.
        SDKManager.AddTrackingEvent(EventNames.RestartClick);
        Assert.Equal([EventNames.RestartClick], EventLines.Names(_services.Lines(FirebaseManager.AnalyticsFileName)));
    }

    public void Dispose() => _services.Dispose();
}
