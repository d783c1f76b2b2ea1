/*
 * Drives rewarded adverts through a whole StartupWorld and checks when the caller's callback runs,
 * what it is told and what gets reported. Some tests raise the mediation events on the Rewarded
 * component by hand to control their order; others step simulated time and click the advert card,
 * so LocalMediation raises them itself. _results collects the callback's answers and _adsStates
 * the changes of the static showing state. Mediation.Init has to come first, and an advert needs
 * LocalMediation.LoadSeconds of stepped time before it can be shown. Network loss, focus, queued
 * impressions and the app key are covered too.
 */
using System.Text.Json;
using Velvetine.Game.Builders;
using Velvetine.Game.Services;

namespace Velvetine.Game.Tests.Services;

public sealed class RewardedAdvertTests : IDisposable
{
    /// <summary>
    /// Passed by hand to the event handlers. The network name and revenue matter in the impression
    /// test, where they end up in the analytics lines.
    /// </summary>
    private static readonly AdInfo Advert = new("Pebble Media", "pebble_rv_1", "7340101", LocalMediation.RewardedAdUnit, 0.0125);

    private readonly StartupWorld _start = new();
    private readonly List<bool> _results = [];
    private readonly List<bool> _adsStates = [];

    /// <summary>
    /// The event is static and outlives this instance, so Dispose must take the handler off or
    /// later tests would go on filling this list.
    /// </summary>
    public RewardedAdvertTests() => MediationManager.onAdsStateChange += _adsStates.Add;

    /// <summary>The events a mediation may raise after a show, in the order given; the first of rewarded, closed and failed decides.</summary>
    [Theory]
    [InlineData("rewarded closed", true)]
    [InlineData("closed rewarded", false)]
    [InlineData("rewarded failed", true)]
    [InlineData("failed rewarded", false)]
    [InlineData("closed failed rewarded", false)]
    [InlineData("failed closed rewarded", false)]
    [InlineData("rewarded closed failed", true)]
    [InlineData("rewarded failed closed", true)]
    [InlineData("closed", false)]
    [InlineData("failed", false)]
    public void Each_show_calls_back_once_with_what_the_first_deciding_event_says(string order, bool expected)
    {
        // From here no time is stepped, so the countdown cannot add events of its own. In "closed
        // rewarded", closed answers false and ends the show, and the late reward is ignored:
        // _results is [false], not [false, true].
        var rewarded = ShowingAdvert();

        foreach (var raised in order.Split(' '))
        {
            switch (raised)
            {
                case "rewarded":
                    rewarded.RewardedVideoOnAdRewardedEvent(Advert);
                    break;
                case "closed":
                    rewarded.RewardedVideoOnAdClosedEvent(Advert);
                    break;
                default:
                    rewarded.RewardedVideoOnAdShowFailedEvent(new AdError(AdError.NoAdsToShowCode, "gone"), Advert);
                    break;
            }
        }

        Assert.Equal([expected], _results);
        Assert.False(MediationManager.IsShowingAds);
        // One change to true at the show and one to false at its end, even when closed and failed
        // both arrive.
        Assert.Equal([true, false], _adsStates);
    }

    [Fact]
    public void A_second_show_before_the_first_ends_replaces_its_callback_so_only_the_second_caller_hears()
    {
        var rewarded = ShowingAdvert();
        var second = new List<bool>();

        // No advert is ready while one is on screen, and a show without a ready advert answers
        // false at once. The second caller therefore has its answer before the rewarded event
        // below, which would otherwise have given true.
        _start.Mediation.ShowRewarded(second.Add);
        rewarded.RewardedVideoOnAdRewardedEvent(Advert);
        rewarded.RewardedVideoOnAdClosedEvent(Advert);

        Assert.Empty(_results);
        Assert.Equal([false], second);
    }

    [Fact]
    public void A_show_before_the_mediation_is_initialised_does_nothing_and_never_calls_back()
    {
        Assert.False(_start.Mediation.IsRewardReady());

        _start.Mediation.ShowRewarded(_results.Add);
        // Stepping well past the call rules out a late callback. Before Init a show stays silent,
        // whereas an offline show after Init answers false.
        _start.StepSeconds(10);

        Assert.Empty(_results);
        Assert.Empty(_start.Lines(SDKManager.AttributionFileName));
        Assert.Null(_start.World.Find(AdCardBuilder.RootName));
    }

    [Fact]
    public void Watching_the_advert_to_the_end_earns_the_reward_and_reports_it_in_a_real_mediation_order()
    {
        var opened = new List<string>();
        // Init must run before Sdk is used, since Sdk can be null until then.
        _start.Mediation.Init();
        _start.Mediation.Sdk!.onAdOpenedEvent += _ => opened.Add("opened");
        _start.Mediation.Sdk.onAdRewardedEvent += _ => opened.Add("rewarded");
        _start.Mediation.Sdk.onAdClosedEvent += _ => opened.Add("closed");
        // The two steps straddle the loading time: 0.1 s short of it the advert is not ready, and
        // 0.1 s past it is.
        _start.StepSeconds(LocalMediation.LoadSeconds - 0.1);
        Assert.False(_start.Mediation.IsRewardReady());
        _start.StepSeconds(0.2);
        Assert.True(_start.Mediation.IsRewardReady());

        _start.Mediation.ShowRewarded(_results.Add);
        _start.Step();
        Assert.True(MediationManager.IsShowingAds);
        Assert.NotNull(_start.World.Find(AdCardBuilder.RootName));
        Assert.False(_start.Mediation.IsRewardReady());

        // The reward arrives when the countdown ends, while the card is still open, so the showing
        // state stays true until the collect click. That click closes the card and must not call
        // back a second time.
        _start.StepSeconds(RewardedAdCard.CountdownSeconds + 0.1);
        Assert.Equal([true], _results);
        Assert.True(MediationManager.IsShowingAds);
        _start.Click(AdCardBuilder.CollectButtonName);
        _start.Step();

        Assert.Equal([true], _results);
        Assert.Equal(["opened", "rewarded", "closed"], opened);
        Assert.False(MediationManager.IsShowingAds);
        Assert.Null(_start.World.Find(AdCardBuilder.RootName));
        Assert.Equal(
            [EventNames.AfRewardedApiCalled, EventNames.AfRewardedAdEligible, EventNames.AfRewardedAdDisplayed],
            SDKManager.Instance!.SentAttributionEvents);
        AssertImpressionReported();

        // After the advert closes another one loads, ready again once the loading time has passed.
        _start.StepSeconds(LocalMediation.LoadSeconds + 0.1);
        Assert.True(_start.Mediation.IsRewardReady());
    }

    [Fact]
    public void Closing_the_advert_before_its_countdown_ends_gives_no_reward_and_no_late_reward_arrives()
    {
        _start.Mediation.Init();
        _start.StepSeconds(LocalMediation.LoadSeconds + 0.1);
        _start.Mediation.ShowRewarded(_results.Add);
        // Two seconds must stay below CountdownSeconds, or the reward would already have been
        // given before the close.
        _start.StepSeconds(2);

        _start.Click(AdCardBuilder.CloseButtonName);
        // Steps a full countdown after the close, so a timer left running would reach its end and
        // show up as a second result.
        _start.StepSeconds(RewardedAdCard.CountdownSeconds);

        Assert.Equal([false], _results);
        Assert.False(MediationManager.IsShowingAds);
    }

    [Fact]
    public void While_the_app_is_out_of_focus_the_countdown_stands_still()
    {
        _start.Mediation.Init();
        _start.StepSeconds(LocalMediation.LoadSeconds + 0.1);
        _start.Mediation.ShowRewarded(_results.Add);
        _start.StepSeconds(1);

        _start.World.ReportFocus(false);
        // Twice the countdown passes without focus; if any of it counted, the reward would arrive
        // here.
        _start.StepSeconds(RewardedAdCard.CountdownSeconds * 2);
        Assert.Empty(_results);

        _start.World.ReportFocus(true);
        // One second had counted before focus was lost, so this brings the counted time to
        // CountdownSeconds + 1, enough to finish.
        _start.StepSeconds(RewardedAdCard.CountdownSeconds);
        Assert.Equal([true], _results);
    }

    [Fact]
    public void Offline_no_advert_becomes_available_and_a_show_fails_at_once_with_false()
    {
        _start.Online = false;
        _start.Mediation.Init();
        _start.StepSeconds(5);
        Assert.False(_start.Mediation.IsRewardReady());

        _start.Mediation.ShowRewarded(_results.Add);

        Assert.Equal([false], _results);
        // The show never began, so the showing state did not change, though the caller was still
        // answered.
        Assert.Empty(_adsStates);
        Assert.Contains(Zelt_Utils.LogPrefix + "Rewarded Ad not ready", _start.Messages);
    }

    [Fact]
    public void Losing_the_network_makes_an_available_advert_unavailable()
    {
        _start.Mediation.Init();
        _start.StepSeconds(LocalMediation.LoadSeconds + 0.1);
        Assert.True(_start.Mediation.IsRewardReady());

        _start.Online = false;
        // The network is looked at just once per NetworkCheckSeconds, so the loss is noticed only
        // after stepping past a check.
        _start.StepSeconds(LocalMediation.NetworkCheckSeconds + 0.1);

        Assert.False(_start.Mediation.IsRewardReady());
    }

    [Fact]
    public void Checking_the_network_every_few_seconds_allocates_nothing_on_the_main_loop()
    {
        // A separate mediation stepped directly, so the measurement leaves out whatever the rest
        // of the world does in a frame.
        var mediation = new LocalMediation(_start.World, new ServiceScreenBuilder());
        mediation.Init(appKey: null);
        mediation.ShouldTrackNetworkState(true);
        // Enough frames for three network checks in each window. The first pass is not measured,
        // which keeps one-time allocations out of the figures.
        var frames = (int)(LocalMediation.NetworkCheckSeconds * StartupWorld.FramesPerSecond * 3);
        StepMediation(mediation, frames);

        // Asking on the thread pool may start a worker from this thread when every worker is busy (a loaded machine);
        // that costs once, while a check that allocates would cost in every window.
        var fewest = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            // Counts the bytes allocated by this thread alone, so work done on pool threads does
            // not show.
            var before = GC.GetAllocatedBytesForCurrentThread();
            StepMediation(mediation, frames);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
    }

    [Fact]
    public void Impressions_before_analytics_is_ready_are_sent_in_arrival_order_once_it_is()
    {
        _start.Mediation.Init();
        _start.Mediation.ImpressionDataReadyEvent(Advert);
        // A different network name makes the order visible, and the missing revenue must be sent
        // as 0 rather than left out.
        _start.Mediation.ImpressionDataReadyEvent(Advert with { AdNetwork = "Lilac Ads", Revenue = null });
        Assert.False(FirebaseManager.IsReady);
        Assert.Equal(2, _start.Mediation.QueuedImpressions.Count);

        _start.StepUntil(() => FirebaseManager.IsReady, "Analytics readiness");

        Assert.Empty(_start.Mediation.QueuedImpressions);
        var sent = _start.Lines(FirebaseManager.AnalyticsFileName).Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        Assert.Equal(2, sent.Length);
        Assert.All(sent, line => Assert.Equal(EventNames.AdImpression, line.GetProperty("name").GetString()));
        Assert.Equal(["Pebble Media", "Lilac Ads"], sent.Select(line => line.GetProperty("parameters").GetProperty("ad_source").GetString()));
        Assert.Equal(0, sent[1].GetProperty("parameters").GetProperty("value").GetDouble());
    }

    [Fact]
    public void Setting_the_showing_state_to_what_it_already_is_raises_nothing()
    {
        // Despite its name the method sets the given state and does not flip it. The state is
        // false on entry, so of the three calls only the second changes anything, giving [true].
        _start.Mediation.ToggleIsShowingAds(false);
        _start.Mediation.ToggleIsShowingAds(true);
        _start.Mediation.ToggleIsShowingAds(true);

        Assert.Equal([true], _adsStates);
    }

    [Theory]
    [InlineData(null, "Mediation app key: not set (VELVETINE_AD_APP_KEY)")]
    [InlineData("k3y-s3cr3t", "Mediation app key: set")]
    public void The_app_key_comes_from_the_settings_and_the_log_only_says_whether_it_is_set(string? key, string logged)
    {
        using var start = new StartupWorld(new ServiceSettings { AdAppKey = key });
        start.Mediation.Init();
        start.Step();

        Assert.Equal(key, start.Mediation.APP_KEY_ANDROID);
        Assert.Contains(start.Messages, message => message.Contains(logged, StringComparison.Ordinal));
        Assert.Contains(Zelt_Utils.LogPrefix + "Init Mediation Completed", start.Messages);
        // Looks for the beginning of the key alone, so logging a shortened key would fail as well.
        Assert.DoesNotContain(start.Messages, message => message.Contains("k3y", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // A method group on the same list makes an equal delegate, so this removes the one the
        // constructor added.
        MediationManager.onAdsStateChange -= _adsStates.Add;
        _start.Dispose();
    }

    private static void StepMediation(LocalMediation mediation, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            mediation.Step(StartupWorld.FrameSeconds);
        }
    }

    /// <summary>
    /// Brings the world to an advert on screen whose countdown has not been stepped, with _results
    /// as the callback. The returned component is the one whose event handlers the tests call.
    /// </summary>
    private Rewarded ShowingAdvert()
    {
        _start.Mediation.Init();
        _start.StepSeconds(LocalMediation.LoadSeconds + 0.1);
        _start.Mediation.ShowRewarded(_results.Add);
        Assert.True(MediationManager.IsShowingAds);
        return _start.Mediation.SceneObject.GetComponent<Rewarded>()!;
    }

    /// <summary>
    /// Expects exactly one analytics line, with its parameters in a fixed order, since they are
    /// then read by position. The last attribution line must carry the same revenue as the
    /// analytics value. The two reports write the mediation's name with different capitals, and
    /// both spellings are checked exactly.
    /// </summary>
    private void AssertImpressionReported()
    {
        var impression = JsonDocument.Parse(Assert.Single(_start.Lines(FirebaseManager.AnalyticsFileName))).RootElement;
        Assert.Equal(EventNames.AdImpression, impression.GetProperty("name").GetString());
        var parameters = impression.GetProperty("parameters").EnumerateObject().ToArray();
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency", "value"], parameters.Select(p => p.Name));
        Assert.Equal("ironSource", parameters[0].Value.GetString());
        Assert.Equal("USD", parameters[4].Value.GetString());
        Assert.InRange(parameters[5].Value.GetDouble(), 0.001, 0.05);

        var revenue = JsonDocument.Parse(_start.Lines(SDKManager.AttributionFileName).Last()).RootElement;
        Assert.Equal(SDKManager.AdRevenueName, revenue.GetProperty("name").GetString());
        Assert.Equal("IronSource", revenue.GetProperty("parameters").GetProperty("mediation_network").GetString());
        Assert.Equal(parameters[5].Value.GetDouble(), revenue.GetProperty("parameters").GetProperty("revenue").GetDouble());
    }
}
