/*
 * Checks when routines started on a component resume, in what order, and what ends them. The
 * iterator methods near the end write to a list as they run; a test starts one or more, steps the
 * world and compares the list with the expected sequence. StartRoutine runs a routine up to its
 * first yield before returning, so the first entry often appears before any frame. The world's
 * routine store is then asked which handles still run.
 */
using System.Collections;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Routines;

public class RoutineTests
{
    [Fact]
    public void Zero_second_wait_resumes_on_a_later_frame_never_inside_the_call()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent<Host>();
        var steps = new List<long>();

        // The call itself records frame 0 and stops at the wait. Even a wait of zero seconds must
        // not let the second entry in before the next Step, which records frame 1.
        host.StartRoutine(Steps(world, steps, Wait.Seconds(0)));

        Assert.Equal([0L], steps);
        world.Step();
        Assert.Equal([0L, 1L], steps);
    }

    /// <summary>
    /// The rows fit frames of a sixtieth of a second: 0.5 × 60 = 30 and 0.1 × 60 = 6. A wait of
    /// exactly one frame must end on that frame and not slip to the next through rounding.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.1f, 6)]
    [InlineData(1f / 60f, 1)]
    public void Seconds_wait_resumes_on_the_first_frame_at_or_past_the_time(float seconds, int expectedFrames)
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent<Host>();
        var steps = new List<long>();
        host.StartRoutine(Steps(world, steps, Wait.Seconds(seconds)));

        // Stopping one frame short proves that the wait does not end early; in the single-frame
        // row this steps zero frames.
        world.Step(expectedFrames - 1);
        Assert.Single(steps);
        world.Step();
        Assert.Equal(2, steps.Count);
    }

    [Fact]
    public void Wait_until_checks_each_frame()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent<Host>();
        var open = false;
        var steps = new List<long>();
        // The lambda captures the variable itself, so setting it to true later is seen at the next
        // check.
        host.StartRoutine(Steps(world, steps, Wait.Until(() => open)));

        world.Step(3);
        Assert.Single(steps);
        open = true;
        world.Step();
        Assert.Equal(2, steps.Count);
    }

    [Fact]
    public void Stopping_all_routines_from_inside_one_ends_it_after_its_current_step()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent<Host>();
        var journal = new List<string>();
        host.StartRoutine(Forever(journal, "other"));
        // Started second, so "other" resumes ahead of it in frame 1. That gives one "other" from
        // the start and one from frame 1, then both stopper entries; frames 2 and 3 add nothing.
        host.StartRoutine(StopsAll(host, journal));

        world.Step(3);

        Assert.Equal(["other", "other", "stopper:before", "stopper:after"], journal);
        Assert.Equal(0, world.Routines.RunningCount);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_rendering()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent<Host>();
        var journal = new List<string>();
        host.StartRoutine(EndOfFrame(journal));

        // The frame and its end are called separately here so that the "render" entry can be
        // placed between them, where drawing would happen.
        world.RunFrame(TestWorld.FrameSeconds, default);
        journal.Add("render");
        world.EndFrame();

        Assert.Equal(["start", "render", "after render"], journal);
    }

    [Fact]
    public void Routine_waiting_for_every_end_of_frame_resumes_once_per_frame()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent<Host>();
        var journal = new List<string>();
        host.StartRoutine(EveryEndOfFrame(journal));

        world.Step(6);

        // Starting adds no entry, as the routine waits first. After each resume it waits for the
        // end of frame again, and that new wait must not be met by the frame end already in
        // progress, or there would be more than six entries.
        Assert.Equal(6, journal.Count);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent<Host>();
        var journal = new List<string>();
        var handle = host.StartRoutine(Forever(journal, "tick"));

        host.SceneObject.SetActive(false);
        world.Step(2);
        // Reactivating the object does not bring the routine back: the only "tick" is the one
        // written inside StartRoutine.
        host.SceneObject.SetActive(true);
        world.Step(2);

        Assert.Equal(["tick"], journal);
        Assert.False(world.Routines.IsRunning(handle));
    }

    [Fact]
    public void Stopping_a_routine_by_its_handle_ends_it_at_once_and_leaves_the_others_running()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent<Host>();
        var journal = new List<string>();
        var stopped = host.StartRoutine(Forever(journal, "stopped"));
        var kept = host.StartRoutine(Forever(journal, "kept"));
        world.Step();

        host.StopRoutine(stopped);
        // Asked before another frame runs, so the handle has to be dead as soon as StopRoutine
        // returns.
        Assert.False(world.Routines.IsRunning(stopped));
        world.Step(2);

        Assert.Equal(["stopped", "kept", "stopped", "kept", "kept", "kept"], journal);
        Assert.True(world.Routines.IsRunning(kept));
        Assert.Equal(1, world.Routines.RunningCount);
    }

    [Fact]
    public void Destroying_a_component_stops_its_routines_while_its_object_and_neighbours_run_on()
    {
        var world = TestWorld.Create();
        var sceneObject = world.CreateObject("host");
        var doomed = sceneObject.AddComponent<Host>();
        // Both components sit on the same object, which shows that a routine belongs to the
        // component that started it and not to the object.
        var neighbour = sceneObject.AddComponent<Host>();
        var journal = new List<string>();
        var doomedRoutine = doomed.StartRoutine(Forever(journal, "doomed"));
        neighbour.StartRoutine(Forever(journal, "neighbour"));

        doomed.Destroy();
        world.Step(2);

        Assert.True(sceneObject.ActiveInHierarchy);
        Assert.Equal(["doomed", "neighbour", "neighbour", "neighbour"], journal);
        Assert.False(world.Routines.IsRunning(doomedRoutine));
    }

    [Fact]
    public void Stale_handle_cannot_stop_a_routine_that_reuses_its_slot()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent<Host>();
        var stale = host.StartRoutine(Steps(world, [], Wait.NextFrame));
        // Two frames are more than enough for the first routine to finish and free its slot for
        // the next one.
        world.Step(2);
        var journal = new List<string>();
        var fresh = host.StartRoutine(Forever(journal, "tick"));
        // This is a precondition of the test: unless the slot is reused, stopping the stale handle
        // could not hit the fresh routine and the checks below would prove nothing.
        Assert.Equal(stale.Slot, fresh.Slot);

        host.StopRoutine(stale);
        world.Step();

        Assert.True(world.Routines.IsRunning(fresh));
        Assert.Equal(["tick", "tick"], journal);
    }

    [Fact]
    public void Nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent<Host>();
        var journal = new List<string>();
        host.StartRoutine(Outer(journal));

        world.Step(3);

        Assert.Equal(["outer", "inner 1", "inner 2", "outer done"], journal);
    }

    [Fact]
    public void Routines_resume_after_the_frame_steps_of_the_same_frame()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var host = world.CreateObject("host").Attach(new JournalHost { Journal = journal });
        host.StartRoutine(Forever(journal, "routine"));
        // Drops the "routine" entry written during StartRoutine, leaving only what the next frame
        // adds.
        journal.Clear();

        world.Step();

        Assert.Equal(["frame", "routine"], journal);
    }

    /// <summary>
    /// Records the frame number on both sides of the wait, so one entry means still waiting and two
    /// mean resumed.
    /// </summary>
    private static IEnumerator Steps(World world, List<long> steps, object wait)
    {
        steps.Add(world.Time.FrameCount);
        yield return wait;
        steps.Add(world.Time.FrameCount);
    }

    /// <summary>
    /// Never ends by itself; it writes once inside StartRoutine and once per frame after that, so
    /// the count of entries tells how long it lived.
    /// </summary>
    private static IEnumerator Forever(List<string> journal, string label)
    {
        while (true)
        {
            journal.Add(label);
            yield return null;
        }
    }

    private static IEnumerator StopsAll(Component host, List<string> journal)
    {
        yield return null;
        journal.Add("stopper:before");
        host.StopAllRoutines();
        journal.Add("stopper:after");
        yield return null;
        // Reaching this entry would mean that the routine outlived its own stop call.
        journal.Add("stopper:resumed");
    }

    private static IEnumerator EndOfFrame(List<string> journal)
    {
        journal.Add("start");
        yield return Wait.EndOfFrame;
        journal.Add("after render");
    }

    private static IEnumerator EveryEndOfFrame(List<string> journal)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            journal.Add("end of frame");
        }
    }

    private static IEnumerator Outer(List<string> journal)
    {
        journal.Add("outer");
        // Yielding another iterator makes this routine wait until that one has run out.
        yield return Inner(journal);
        journal.Add("outer done");
    }

    private static IEnumerator Inner(List<string> journal)
    {
        yield return null;
        journal.Add("inner 1");
        yield return null;
        journal.Add("inner 2");
    }

    private sealed class Host : Component;

    private sealed class JournalHost : Component
    {
        public List<string> Journal { get; init; } = [];

        protected internal override void OnFrame() => Journal.Add("frame");
    }
}
