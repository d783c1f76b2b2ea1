/*
 * Checks when a routine that yields a tween's wait object gets control back, after normal
 * completion and after a kill. WaitFor yields the wait and then runs a callback that stores the
 * frame number, with 0 meaning not resumed yet.
 */
using System.Collections;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Tests.Tweening;

public class TweenWaitTests
{
    [Fact]
    public void A_routine_resumes_in_the_frame_its_tween_completes()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent<Host>();
        var tween = host.Transform.Scale(2f, 0.5f);
        var resumedOn = 0L;

        host.StartRoutine(WaitFor(tween.WaitForCompletion(), () => resumedOn = world.Time.FrameCount));
        world.Step(29);
        // Half a second is 30 frames, so after 29 the routine must still be waiting.
        Assert.Equal(0L, resumedOn);
        world.Step();

        Assert.Equal(30L, resumedOn);
    }

    [Fact]
    public void A_routine_waiting_for_a_killed_sequence_resumes_at_the_next_routine_phase()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent<Host>();
        var sequence = world.Tweens.Sequence().AppendInterval(10f);
        var resumedOn = 0L;
        host.StartRoutine(WaitFor(sequence.WaitForCompletion(), () => resumedOn = world.Time.FrameCount));
        world.Step(3);

        // The kill falls between frames 3 and 4, so the routine resumes in frame 4 instead of
        // waiting out the 10 seconds.
        sequence.Kill();
        world.Step();

        Assert.Equal(4L, resumedOn);
    }

    private static IEnumerator WaitFor(TweenWait wait, Action resumed)
    {
        yield return wait;
        resumed();
    }

    private sealed class Host : Component;
}
