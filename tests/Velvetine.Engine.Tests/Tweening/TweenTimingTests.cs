/*
 * Pins down on which frame, and at which point within it, tweens start, read their start value,
 * move and complete. The tests set up a tween in a fresh world, step a known number of frames,
 * then compare values, frame numbers or a journal. StartsInFrame starts a tween from inside a
 * frame step, while JournalsFrames and the EveryFrame routine write to one shared list that
 * exposes the order of the phases.
 */
using System.Collections;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void Started_during_a_frame_first_moves_in_the_next_frames_tween_phase()
    {
        var world = TestWorld.Create();
        var probe = new Probe();
        var starter = world.CreateObject("starter").AddComponent<StartsInFrame>();
        starter.Start = () => probe.To(world, 1f, 1f);

        world.Step(seconds: 0.25f);
        // The tween was created during this frame's component step and must not move yet, so the
        // quarter second of this frame is not counted towards it.
        Assert.Empty(probe.Writes);

        world.Step(seconds: 0.25f);
        Assert.Equal([0.25f], probe.Writes);
    }

    /// <summary>
    /// The frame counts are durations at 60 frames a second: 0.3 s is 18 frames. A zero duration
    /// still needs one frame to complete. Sums of 1/60 are inexact in floating point, so a late
    /// completion by one frame would show up here.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 18)]
    [InlineData(0.5f, 30)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0f, 1)]
    public void A_duration_of_whole_frames_completes_on_its_last_frame(float duration, int frames)
    {
        var world = TestWorld.Create();
        var probe = new Probe();
        var completedOnFrame = 0L;
        probe.To(world, 1f, duration).OnComplete(() => completedOnFrame = world.Time.FrameCount);

        world.Step(frames);

        Assert.Equal(frames, completedOnFrame);
        Assert.Equal(1f, probe.Value);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_has_passed()
    {
        var world = TestWorld.Create();
        var target = world.CreateObject("target").Transform;
        target.LocalPosition = new(5f, 0f, 0f);
        target.MoveLocalX(0f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        world.Step(1, 0.25f);
        Assert.Equal(5f, target.LocalPosition.X);
        // Moving the target during the delay tells the two possible start values apart, 5 if read
        // at creation and 9 if read when the delay ends.
        target.LocalPosition = new(9f, 0f, 0f);

        // The delay ends exactly here with no tween time elapsed, so the value is still 9. Half a
        // second later it is halfway from 9 to 0, at 4.5.
        world.Step(1, 0.25f);
        Assert.Equal(9f, target.LocalPosition.X);
        world.Step(2, 0.25f);
        Assert.Equal(4.5f, target.LocalPosition.X);
    }

    [Fact]
    public void Completion_runs_after_the_per_frame_steps_and_before_the_routines()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var host = world.CreateObject("host").AddComponent<JournalsFrames>();
        host.Journal = journal;
        host.StartRoutine(EveryFrame(journal));
        new Probe().To(world, 1f, 1f / 60f).OnComplete(() => journal.Add("complete"));
        // Drops whatever the setup wrote, so the journal holds the entries of a single frame.
        journal.Clear();

        world.Step();

        Assert.Equal(["frame", "complete", "routine"], journal);
    }

    [Fact]
    public void Overshooting_eases_carry_the_value_past_the_end()
    {
        var world = TestWorld.Create();
        var target = world.CreateObject("target").Transform;

        target.MoveLocal(new(10f, 0f, 0f), 1f).SetEase(Ease.OutBack);
        world.Step(2, 0.25f);

        // Halfway through its time this ease is already beyond the target of 10, so the value must
        // not be clamped to the end.
        Assert.True(target.LocalPosition.X > 10f, $"x = {target.LocalPosition.X}");
    }

    [Fact]
    public void Default_ease_is_out_quad()
    {
        var world = TestWorld.Create();
        var target = world.CreateObject("target").Transform;

        target.MoveLocalX(8f, 1f);
        world.Step(2, 0.25f);

        Assert.Equal(Ease.OutQuad, TweenRunner.DefaultEase);
        // Out-quad at half time is 1 - 0.5 * 0.5 = 0.75, and 0.75 * 8 = 6.
        Assert.Equal(6f, target.LocalPosition.X, 5);
    }

    private static IEnumerator EveryFrame(List<string> journal)
    {
        while (true)
        {
            // Yielding before the first write means an entry stands for a resumption in a routine
            // phase, not for the start of the routine.
            yield return null;
            journal.Add("routine");
        }
    }

    private sealed class StartsInFrame : Component
    {
        public Action? Start { get; set; }

        protected internal override void OnFrame()
        {
            Start?.Invoke();
            // Cleared after one call, otherwise every later frame would start another tween.
            Start = null;
        }
    }

    private sealed class JournalsFrames : Component
    {
        public List<string> Journal { get; set; } = [];

        protected internal override void OnFrame() => Journal.Add("frame");
    }
}
