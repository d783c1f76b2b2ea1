/*
 * Checks when the loading bar ends and how far it is filled as start-up events change its
 * remaining time. The table test parses a short event script, applies each event to LoadingUI at
 * its time and steps until LoadingUI.Instance becomes null, which marks the end of the bar. The
 * other two tests drive the same members directly to look at the fraction during a pause and at a
 * full bar that has to wait for the game scene.
 */
using System.Globalization;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;
using Velvetine.Game.Tests.Services;

namespace Velvetine.Game.Tests.Salon;

public sealed class LoadingTimelineTests
{
    private const double OneFrame = StartupWorld.FrameSeconds;

    /// <summary>
    /// Start-up events at their times in seconds: "pause" and "resume" are the consent layer's notifications (hold the
    /// bar; run it 10 s more without the once-only check), "early" is the start-up wait's request to end 3 s later.
    /// </summary>
    [Theory]
    [InlineData("nothing happens: the full 10 s", true, "", 10.0)]
    [InlineData("no network: full at 3 s, and the start-up wait's request is ignored", false, "2 early", 3.0)]
    [InlineData("no network, then a consent resume still sets 10 s from its moment", false, "1 pause, 2 resume", 12.0)]
    [InlineData("remote values never finishing after a consent resume: 10 s after it", true, "0.5 pause, 1.5 resume", 11.5)]
    [InlineData("a consent pause at 4 s and a resume at 9 s: 10 s after the resume", true, "4 pause, 9 resume", 19.0)]
    [InlineData("two early finishes: only the first changes the end", true, "2 early, 4 early", 5.0)]
    [InlineData("the start-up wait after a resume ends the bar 3 s after it decides", true, "1 pause, 2 resume, 3 early", 6.0)]
    [InlineData("the start-up wait's end replaces the resume's even when it is later", true, "0.5 pause, 8 resume, 17 early", 20.0)]
    [InlineData("an early finish fixed before the consent resume: the resume still runs 10 s more", true, "1 early, 2 pause, 3 resume", 13.0)]
    public void The_bar_ends_when_the_start_up_events_say(string situation, bool online, string events, double expectedEnd)
    {
        using var start = new StartupWorld(online: online, loading: true);
        var loading = start.Loading!;
        var pending = Parse(events);

        while (LoadingUI.Instance is not null)
        {
            // Twenty seconds is the latest end in the table, so reaching 40 means that the bar is
            // stuck; without this check the loop would not finish.
            Assert.True(start.Time < 40, situation + ": the bar never ended");
            // Half a frame of tolerance puts an event on the frame nearest its time, even when the
            // summed frame times fall slightly short of it. Events due on the same frame are
            // applied together, in their written order.
            while (pending.Count > 0 && pending.Peek().At <= start.Time + (OneFrame / 2))
            {
                Apply(loading, pending.Dequeue().What);
            }

            start.Step();
        }

        // An event can land up to half a frame off and the end is only seen on a whole frame,
        // hence a tolerance of one and a half frames.
        Assert.True(Math.Abs(start.Time - expectedEnd) <= 1.5 * OneFrame, $"{situation}: ended at {start.Time:0.000} s, not {expectedEnd} s");
        Assert.True(MediationManager.IsLoadingComplete);
        Assert.False(MediationManager.IsNewUserAOA);
    }

    [Fact]
    public void A_consent_pause_holds_the_bar_still_and_the_resume_drops_its_fraction_from_4_of_10_to_4_of_14()
    {
        using var start = new StartupWorld(loading: true);
        var loading = start.Loading!;
        start.StepSeconds(4);
        loading._isStart = false;
        Assert.Equal(0.4f, loading.Progress, 0.01f);

        start.StepSeconds(5);
        Assert.Equal(0.4f, loading.Progress, 0.01f);

        // Four seconds have run and ten more are added from here, so the total becomes 14 s and
        // the fraction falls from 0.4 to about 0.286. The five paused seconds count for nothing.
        loading.DecreaseTimeLoading(10, true);
        Assert.Equal(4f / 14f, loading.Progress, 0.01f);
        Assert.False(MediationManager.IsLoadingComplete);
    }

    [Fact]
    public void A_full_bar_waits_for_the_game_scene_and_ends_on_the_frame_it_is_in_place()
    {
        using var start = new StartupWorld(online: false, loading: true);
        var loading = start.Loading!;
        loading.IsGameSceneLoaded = false;

        // Offline the bar is full after 3 s, so at 5 s only the missing game scene is holding it
        // open.
        start.StepSeconds(5);
        Assert.Same(loading, LoadingUI.Instance);
        Assert.Equal(1f, loading.Progress);

        loading.IsGameSceneLoaded = true;
        start.Step();
        Assert.Null(LoadingUI.Instance);
    }

    /// <summary>
    /// Turns "1 pause, 2 resume" into (1, pause) and (2, resume). Only the head of the queue is
    /// looked at, so a script must list its events in time order. The invariant culture keeps 0.5
    /// readable on machines that use a decimal comma.
    /// </summary>
    private static Queue<(double At, string What)> Parse(string events) => new(events
        .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(item => item.Split(' '))
        .Select(parts => (double.Parse(parts[0], CultureInfo.InvariantCulture), parts[1])));

    /// <summary>
    /// Maps a script word to what the start-up code does to the bar. An unknown word throws, so a
    /// misspelt event fails its row instead of passing as no event.
    /// </summary>
    private static void Apply(LoadingUI loading, string what)
    {
        switch (what)
        {
            case "pause":
                loading._isStart = false;
                break;
            case "resume":
                loading.DecreaseTimeLoading(10, true);
                break;
            case "early":
                loading.DecreaseTimeLoading(3, false);
                break;
            default:
                throw new ArgumentException("No such start-up event: " + what, nameof(what));
        }
    }
}
