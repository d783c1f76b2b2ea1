/*
 * Plants exceptions in routines, lifecycle steps, trigger notices, tween callbacks and click
 * handlers, and checks what still runs afterwards. Each test sets healthy code beside the faulty
 * code, drives the world, and then compares the order of journal entries or values with the errors
 * captured for the faulty object's path. xUnit builds a new instance for each test case, so the
 * log capture, world and journal start fresh, and Dispose detaches the capture at the end.
 */
using System.Collections;
using System.Numerics;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tests.Physics;
using Velvetine.Engine.Tests.Scene;
using Velvetine.Engine.Tests.Tweening;
using Velvetine.Engine.Tests.UI;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.Diagnostics;

/// <summary>Game code that throws is logged once with its place in the scene, stopped alone, and the frame goes on.</summary>
public sealed class FaultIsolationTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly World _world = TestWorld.Create();
    private readonly List<string> _journal = [];

    public enum RoutineFault
    {
        InALaterStep,
        InItsFirstStep,
        InItsWaitCondition,
    }

    [Theory]
    [InlineData(RoutineFault.InALaterStep)]
    [InlineData(RoutineFault.InItsFirstStep)]
    [InlineData(RoutineFault.InItsWaitCondition)]
    public void A_throwing_routine_is_stopped_alone_and_the_frame_runs_to_its_end(RoutineFault fault)
    {
        // The nested object gives the error a path of more than one name, 'Salon/Chair', to
        // report.
        var chair = _world.CreateObject("Chair", _world.CreateObject("Salon"));
        var faulty = chair.Attach(new RoutineRestarter { Routine = () => Throwing(fault) });
        // One faulty copy starts here and RoutineRestarter starts another in each frame, so the
        // same fault comes up several times in three frames.
        faulty.StartRoutine(Throwing(fault));
        var healthy = _world.CreateObject("Healthy").AddComponent<Recorder>();
        healthy.StartRoutine(Ticks(_journal));
        healthy.StartRoutine(EndsOfFrame(_journal));

        _world.Step(3);

        // A routine runs up to its first yield inside StartRoutine, which gives the leading "tick"
        // before any frame. Each of the three frames then adds one "tick" and one "end of frame".
        Assert.Equal(["tick", "tick", "end of frame", "tick", "end of frame", "tick", "end of frame"], _journal);
        // Two of the running routines are the healthy ones. A copy that fails in its first step is
        // gone at once, while in the other cases the copy started in the last frame is still
        // waiting and makes three.
        Assert.Equal(fault == RoutineFault.InItsFirstStep ? 2 : 3, _world.Routines.RunningCount);
        // Several copies have thrown by now, four of them when the first step is the faulty one,
        // but the repeated fault may fill only one error line.
        var error = Assert.Single(_log.ErrorsAbout("Salon/Chair"));
        Assert.Contains($"A routine of 'Salon/Chair' ({nameof(RoutineRestarter)}) threw; the routine is stopped", error);
        Assert.Contains($"InvalidOperationException: {fault}", error);
        // The name of the throwing method is not part of the message, so finding it shows that the
        // error carries the stack trace.
        Assert.Contains(nameof(Throwing), error);
    }

    [Fact]
    public void A_throwing_per_frame_step_skips_that_component_for_the_frame_and_runs_again_the_next()
    {
        var stage = _world.CreateObject("Stage");
        _world.CreateObject("Before", stage).Attach(new Recorder { Journal = _journal, Label = "before" });
        _world.CreateObject("Spinner", stage).Attach(new Faulty { Journal = _journal });
        _world.CreateObject("After", stage).Attach(new Recorder { Journal = _journal, Label = "after" });
        // Attaching has already journaled the create and enable steps. Dropping them lets the
        // expected list begin with the first-active step.
        _journal.Clear();

        _world.Step(3);

        // An "after" entry behind every "faulty:frame" shows that the throw does not cut the frame
        // short, and the three faulty entries show that the component is not switched off.
        Assert.Equal(
            [
                "before:first", "faulty:first", "after:first",
                "before:frame", "faulty:frame", "after:frame",
                "before:frame", "faulty:frame", "after:frame",
                "before:frame", "faulty:frame", "after:frame",
            ],
            _journal);
        var error = Assert.Single(_log.ErrorsAbout("Stage/Spinner"));
        Assert.Contains($"The per-frame step of 'Stage/Spinner' ({nameof(Faulty)}) threw; it is skipped for the rest of this frame", error);
        Assert.Contains("frame went wrong", error);
        Assert.Contains($"{nameof(Faulty)}.{nameof(Faulty.OnFrame)}", error);
    }

    [Theory]
    [InlineData("create", "The created step")]
    [InlineData("enable", "The enabled step")]
    [InlineData("first", "The first-active step")]
    [InlineData("disable", "The disabled step")]
    [InlineData("destroy", "The destroyed step")]
    public void A_throwing_lifecycle_step_ends_there_and_the_lifecycle_goes_on_for_it_and_its_neighbours(string step, string site)
    {
        var mirror = _world.CreateObject("Mirror", _world.CreateObject("Salon"));
        // The component is built before it is attached, so Journal and FailsIn are already set
        // when its create step runs.
        var faulty = mirror.Attach(new Faulty { Journal = _journal, FailsIn = step });
        mirror.Attach(new Recorder { Journal = _journal });

        _world.Step();
        mirror.SetActive(false);
        mirror.SetActive(true);
        _world.Step();
        mirror.Destroy();

        // Attaching brings create and enable, and the first step brings first and frame. Switching
        // off and on brings disable and enable but no second first, and destroying an active
        // object brings disable before destroy.
        string[] lifecycle = ["create", "enable", "first", "frame", "disable", "enable", "frame", "disable", "destroy"];
        Assert.Equal(lifecycle.Select(s => $"faulty:{s}"), _journal.Where(line => line.StartsWith("faulty:", StringComparison.Ordinal)));
        Assert.Equal(lifecycle.Select(s => $"r:{s}"), _journal.Where(line => line.StartsWith("r:", StringComparison.Ordinal)));
        // A destroyed component converts to false, and this must hold even when its own disable or
        // destroy step threw.
        Assert.False(faulty);
        // Enable and disable come twice in this run, so in those cases the step throws twice but
        // is logged once.
        var error = Assert.Single(_log.ErrorsAbout("Salon/Mirror"));
        Assert.StartsWith($"{site} of 'Salon/Mirror' ({nameof(Faulty)}) threw", error);
    }

    [Fact]
    public void A_throwing_trigger_notice_ends_there_and_the_pair_goes_on()
    {
        var comb = _world.AddBox("Comb", 0f);
        var strand = _world.AddBox("Strand", 0.5f);
        // The hook throws for every notice Comb gets. Its journal below is still complete, so each
        // notice is recorded before the throw.
        comb.Log.OnNotice = (kind, _) => throw new InvalidOperationException($"{kind} went wrong");

        _world.PhysicsSteps(3);
        strand.Object.SetActive(false);
        _world.PhysicsSteps();

        Assert.Equal(["Comb begin Strand", "Comb stay Strand", "Comb stay Strand", "Comb stay Strand", "Comb end Strand"], comb.Log.Journal);
        // Strand was switched off before the last step and gets no end notice itself, while Comb
        // still gets one.
        Assert.Equal(["Strand begin Comb", "Strand stay Comb", "Strand stay Comb", "Strand stay Comb"], strand.Log.Journal);
        // Comb throws five times: one begin, three stays and one end. Repeated stays count as one
        // fault, which leaves one error for each kind.
        Assert.Equal(3, _log.ErrorsAbout("Comb").Length);
        Assert.All(_log.ErrorsAbout("Comb"), error => Assert.StartsWith($"A trigger notice of 'Comb' ({nameof(TriggerLog)}) threw", error));
    }

    public enum TweenFault
    {
        CompletionInTheTweenPhase,
        UpdateInTheTweenPhase,
        SequenceCallback,
        CompletionAskedForByGameCode,
    }

    /// <summary>
    /// The tween runs from 0 to 1 in 0.5 seconds and the world takes two steps of 0.25, so an
    /// undisturbed tween writes 0.5 and 1. A throw in the update callback kills it after 0.5, a
    /// sequence also writes the start value 0, and Complete writes 1 directly.
    /// </summary>
    [Theory]
    [InlineData(TweenFault.CompletionInTheTweenPhase, new[] { 0.5f, 1f })]
    [InlineData(TweenFault.UpdateInTheTweenPhase, new[] { 0.5f })]
    [InlineData(TweenFault.SequenceCallback, new[] { 0f, 0.5f, 1f })]
    [InlineData(TweenFault.CompletionAskedForByGameCode, new[] { 1f })]
    public void A_throwing_tween_callback_kills_its_own_tween_alone(TweenFault fault, float[] faultyWrites)
    {
        var dryer = _world.CreateObject("Dryer", _world.CreateObject("Salon"));
        var faultyProbe = new Probe();
        var survivor = new Probe();
        void Fail() => throw new InvalidOperationException(fault.ToString());
        var tween = faultyProbe.To(_world, 1f, 0.5f);
        var later = false;
        var sequence = SequenceHandle.None;
        switch (fault)
        {
            case TweenFault.UpdateInTheTweenPhase:
                tween.SetLink(dryer).OnUpdate(Fail);
                break;
            case TweenFault.SequenceCallback:
                // The second callback stands behind the throwing one, so it tells whether the rest
                // of the sequence was killed too.
                sequence = _world.Tweens.Sequence().Append(tween).AppendCallback(Fail).AppendCallback(() => later = true).SetLink(dryer);
                break;
            default:
                tween.SetLink(dryer).OnComplete(Fail);
                break;
        }

        survivor.To(_world, 1f, 1f);
        if (fault == TweenFault.CompletionAskedForByGameCode)
        {
            // This runs outside any world step, so the exception must be caught inside Complete or
            // it would end the test here.
            tween.Complete();
        }

        _world.Step(2, 0.25f);

        // In the cases without a sequence the handle stays None, which counts as inactive.
        Assert.False(tween.IsActive || sequence.IsActive || later);
        Assert.Equal(faultyWrites, faultyProbe.Writes);
        // The survivor needs one second for the same way, so two quarter-second steps take it to
        // 0.5.
        Assert.Equal(0.5f, survivor.Value);
        var error = Assert.Single(_log.ErrorsAbout("Salon/Dryer"));
        Assert.Contains("A tween of 'Salon/Dryer' threw; the tween, or the whole sequence it runs in, is killed", error);
        Assert.Contains($"InvalidOperationException: {fault}", error);
    }

    [Fact]
    public void A_throwing_click_handler_is_logged_once_and_the_frame_and_other_buttons_go_on()
    {
        // The fixture brings its own world. Its errors still reach the capture because the log is
        // shared by all worlds.
        var ui = new UiFixture();
        var broken = ui.ButtonAt("Broken", 0f, 0f, 100f, 100f);
        broken.OnClick += () => throw new InvalidOperationException("click went wrong");
        ui.ButtonAt("Working", 0f, 200f, 100f, 100f);
        ui.World.CreateObject("Steps").AddComponent<FrameProbe>().Journal = ui.Journal;

        ui.Click(new Vector2(50f, 50f));
        ui.Click(new Vector2(50f, 50f));
        ui.Click(new Vector2(50f, 250f));

        // Each click takes two frames, with the handler running before the second frame's own
        // step. Three clicks therefore give six frames.
        Assert.Equal(
            ["frame 1", "click Broken", "frame 2", "frame 3", "click Broken", "frame 4", "frame 5", "click Working", "frame 6"],
            ui.Journal);
        var error = Assert.Single(_log.ErrorsAbout("Canvas/Broken"));
        Assert.StartsWith($"An interface event handler of 'Canvas/Broken' ({nameof(Button)}) threw", error);
        Assert.Contains("click went wrong", error);
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// As an iterator, this runs none of its body when called. The exception comes only when the
    /// routine is advanced, so the callers can create it without a catch.
    /// </summary>
    private static IEnumerator Throwing(RoutineFault fault)
    {
        void Fail() => throw new InvalidOperationException(fault.ToString());
        switch (fault)
        {
            case RoutineFault.InALaterStep:
                yield return null;
                Fail();
                break;
            case RoutineFault.InItsFirstStep:
                Fail();
                break;
            default:
                // Here the condition throws when it is polled, not the iterator's own body.
                yield return Wait.Until(() => throw new InvalidOperationException(fault.ToString()));
                break;
        }
    }

    private static IEnumerator Ticks(List<string> journal)
    {
        while (true)
        {
            // The entry comes before the yield, so the first one is written as soon as the routine
            // starts. EndsOfFrame yields first and has nothing to write until a frame ends.
            journal.Add("tick");
            yield return null;
        }
    }

    private static IEnumerator EndsOfFrame(List<string> journal)
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            journal.Add("end of frame");
        }
    }

    /// <summary>Starts a new copy of its faulty routine every frame, so the same fault comes back frame after frame.</summary>
    private sealed class RoutineRestarter : Component
    {
        /// <summary>
        /// A function is kept and not an enumerator, because an enumerator that has thrown cannot
        /// be run from its start again.
        /// </summary>
        public required Func<IEnumerator> Routine { get; init; }

        protected internal override void OnFrame() => StartRoutine(Routine());
    }
}
