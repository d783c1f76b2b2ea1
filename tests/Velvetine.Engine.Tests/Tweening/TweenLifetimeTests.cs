/*
 * Checks how tweens and sequences end or are held: by kill, completion, destruction of their
 * object or link owner, a throwing callback, or pause. Tests start tweens in a fresh world, step
 * it in quarter-second frames, interfere at a chosen moment and then step on, to show that nothing
 * is written or completed afterwards that should not be. Probes record writes, while counters and
 * journals record callbacks. Handles stay usable after their tween has ended and simply report it
 * as inactive.
 */
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    /// <summary>
    /// An exact binary fraction, so linear tweens give exact values after any of the frame counts
    /// used here.
    /// </summary>
    private const float Quarter = 0.25f;

    [Theory]
    [InlineData("tween killed halfway")]
    [InlineData("tween killed before it moved")]
    [InlineData("tween killed from its own update")]
    [InlineData("sequence killed halfway")]
    [InlineData("sequence killed by its last callback")]
    public void A_killed_tween_never_completes(string scenario)
    {
        var world = TestWorld.Create();
        var probe = new Probe();
        var completions = 0;
        void Completed() => completions++;
        // Each case starts its tween or sequence and, if it is to be killed from outside, kills it
        // here. The two that kill themselves do so during the shared steps after the switch.
        switch (scenario)
        {
            case "tween killed halfway":
                var halfway = probe.To(world, 1f, 1f).OnComplete(Completed);
                world.Step(2, Quarter);
                halfway.Kill();
                break;
            case "tween killed before it moved":
                probe.To(world, 1f, 0f).OnComplete(Completed).Kill();
                break;
            case "tween killed from its own update":
                // The callback captures the variable, so it needs a value before the chain that
                // creates the real handle is assigned. The tween lasts one frame, so the kill
                // arrives in the very step that would have completed it.
                var self = TweenHandle.None;
                self = probe.To(world, 1f, Quarter).OnComplete(Completed).OnUpdate(() => self.Kill());
                break;
            case "sequence killed halfway":
                var sequence = world.Tweens.Sequence().Append(probe.To(world, 1f, 1f).OnComplete(Completed)).OnComplete(Completed);
                world.Step(2, Quarter);
                sequence.Kill();
                break;
            default:
                var last = SequenceHandle.None;
                // The callback sits at the very end of the timeline, so the kill comes just before
                // completion would.
                last = world.Tweens.Sequence().AppendInterval(Quarter).AppendCallback(() => last.Kill()).OnComplete(Completed);
                break;
        }

        var written = probe.Writes.Count;
        world.Step(8, Quarter);

        Assert.Equal(0, completions);
        // Tweens killed earlier may not write again. The one killed from its own update has
        // written nothing when the count is taken and may still make its single write, hence the
        // minimum of 1.
        Assert.True(probe.Writes.Count <= Math.Max(written, 1));
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_completes_once()
    {
        var world = TestWorld.Create();
        var probe = new Probe();
        var completions = 0;
        var tween = probe.To(world, 4f, 1f).OnComplete(() => completions++);
        world.Step(1, Quarter);

        // One quarter of the way to 4 gives the first write, 1; completing adds the write of 4.
        // The second call finds the tween finished and does nothing.
        tween.Complete();
        tween.Complete();
        world.Step(4, Quarter);

        Assert.Equal(4f, probe.Value);
        Assert.Equal(1, completions);
        Assert.Equal([1f, 4f], probe.Writes);
    }

    [Fact]
    public void Completing_a_sequence_plays_the_rest_of_its_timeline_in_order()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var probe = new Probe();
        var sequence = world.Tweens.Sequence()
            .AppendCallback(() => journal.Add("start"))
            .Append(probe.To(world, 2f, 1f).OnComplete(() => journal.Add("tween")))
            .AppendInterval(2f)
            .AppendCallback(() => journal.Add("end"))
            .OnComplete(() => journal.Add("complete"));
        world.Step(1, Quarter);

        // The "start" callback already ran in the first frame and must not run again; the
        // remaining elements play in timeline order within this call.
        sequence.Kill(complete: true);

        Assert.Equal(["start", "tween", "end", "complete"], journal);
        Assert.Equal(2f, probe.Value);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Completing_from_inside_its_own_step_finishes_that_step_first()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var sequence = SequenceHandle.None;
        // Complete is called while the sequence is being stepped, so the jump waits until the
        // callbacks due in that step have run. Then "rest", 5 s ahead, follows in the same frame.
        sequence = world.Tweens.Sequence()
            .AppendCallback(() => sequence.Complete())
            .AppendCallback(() => journal.Add("same step"))
            .AppendInterval(5f)
            .AppendCallback(() => journal.Add("rest"))
            .OnComplete(() => journal.Add("complete"));

        world.Step();

        Assert.Equal(["same step", "rest", "complete"], journal);
    }

    [Fact]
    public void Completing_an_endless_loop_ends_its_current_pass()
    {
        var world = TestWorld.Create();
        var probe = new Probe();
        var tween = probe.To(world, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
        world.Step(5, Quarter);

        // After 1.25 s the tween is in its second, backward pass, whose end is 0. In a forward
        // pass it would have ended at 1.
        tween.Complete();

        Assert.Equal(0f, probe.Value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_the_tween_that_reuses_its_object()
    {
        var world = TestWorld.Create();
        var target = world.CreateObject("target").Transform;
        var first = target.MoveLocalX(1f, Quarter);
        world.Step(1, Quarter);
        // The first tween has ended at X = 1, so its object is free for this one to take over.
        var second = target.MoveLocalX(2f, 1f).SetEase(Ease.Linear);

        first.Kill();
        first.Complete();
        // Calls through the old handle must be ignored: a pause would stop the second tween, and
        // InQuad would give 1.0625 instead of 1.25.
        first.SetLoops(3).SetEase(Ease.InQuad).Pause();
        world.Step(1, Quarter);

        Assert.False(first.IsActive);
        Assert.True(second.IsPlaying);
        Assert.Equal(1.25f, target.LocalPosition.X);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_without_writing()
    {
        var world = TestWorld.Create();
        var sceneObject = world.CreateObject("bubble");
        var completions = 0;
        var tween = sceneObject.Transform.Scale(2f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        world.Step(2, Quarter);

        sceneObject.Destroy();
        // Read after the destroy, so later writes would show up; the four steps run well past the
        // tween's planned end.
        var scale = sceneObject.Transform.LocalScale;
        world.Step(4, Quarter);

        Assert.False(tween.IsActive);
        Assert.Equal(scale, sceneObject.Transform.LocalScale);
        Assert.Equal(0, completions);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void Inside_a_sequence_a_destroyed_object_is_skipped_and_the_rest_goes_on()
    {
        var world = TestWorld.Create();
        var gone = world.CreateObject("gone");
        var kept = world.CreateObject("kept");
        var ended = false;
        // The destroyed object's tween drops out without ending the sequence, so the joined tween
        // and the callback after it still run.
        world.Tweens.Sequence()
            .Append(gone.Transform.MoveLocalX(4f, 1f))
            .Join(kept.Transform.MoveLocalX(4f, 1f))
            .AppendCallback(() => ended = true);
        world.Step(1, Quarter);

        gone.Destroy();
        var x = gone.Transform.LocalPosition.X;
        world.Step(4, Quarter);

        Assert.Equal(x, gone.Transform.LocalPosition.X);
        Assert.Equal(4f, kept.Transform.LocalPosition.X);
        Assert.True(ended);
    }

    [Fact]
    public void A_linked_tween_dies_with_its_owner()
    {
        var world = TestWorld.Create();
        var owner = world.CreateObject("owner");
        var probe = new Probe();
        // The probe is no scene object, so only this link ties the tween to the owner's life.
        var tween = probe.To(world, 1f, 1f).SetLink(owner);
        world.Step(1, Quarter);

        owner.Destroy();
        world.Step(2, Quarter);

        Assert.False(tween.IsActive);
        Assert.Equal([0.25f], probe.Writes);
    }

    [Fact]
    public void Killing_tweens_of_an_object_takes_its_transforms_and_linked_ones_only()
    {
        var world = TestWorld.Create();
        var picture = world.CreateObject("picture");
        var other = world.CreateObject("other");
        var moving = picture.Transform.MoveLocalX(1f, 1f);
        var linked = new Probe().To(world, 1f, 1f).SetLink(picture);
        var sequence = world.Tweens.Sequence().AppendInterval(1f).SetLink(picture);
        var untouched = other.Transform.MoveLocalX(1f, 1f);

        var killed = world.Tweens.KillTweensOf(picture);

        // The three are the transform's own tween, the linked tween and the linked sequence.
        Assert.Equal(3, killed);
        Assert.False(moving.IsActive || linked.IsActive || sequence.IsActive);
        Assert.True(untouched.IsActive);
        Assert.Equal(1, other.Transform.KillTweens());
    }

    [Fact]
    public void Of_two_tweens_on_one_property_the_one_started_last_wins()
    {
        var world = TestWorld.Create();
        var target = world.CreateObject("target").Transform;
        target.MoveLocalX(8f, 1f).SetEase(Ease.Linear);
        world.Step(1, Quarter);
        target.MoveLocalX(-8f, 0.5f).SetEase(Ease.Linear);

        var xs = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            world.Step(1, Quarter);
            xs.Add(target.LocalPosition.X);
        }

        // Both tweens write each frame, the newer one last. It reads its start in its first step,
        // after the older one has written 4, so halfway to -8 is -2. Once it ends at -8, the older
        // tween shows through again and reaches 8.
        Assert.Equal([-2f, -8f, 8f, 8f], xs);
    }

    [Fact]
    public void Killing_and_starting_from_a_callback_is_safe()
    {
        var world = TestWorld.Create();
        var victim = new Probe();
        var successor = new Probe();
        var victimCompleted = false;
        var victimTween = TweenHandle.None;
        // This tween was started first and completes first in the frame, so the victim dies before
        // its own step and never writes. The successor, started during an update, waits for the
        // next frame.
        new Probe().To(world, 1f, Quarter).OnComplete(() =>
        {
            victimTween.Kill();
            successor.To(world, 1f, Quarter);
        });
        victimTween = victim.To(world, 1f, Quarter).OnComplete(() => victimCompleted = true);

        world.Step(1, Quarter);
        Assert.False(victimCompleted);
        Assert.Empty(successor.Writes);
        world.Step(1, Quarter);

        Assert.Empty(victim.Writes);
        Assert.Equal([1f], successor.Writes);
    }

    [Fact]
    public void A_throwing_callback_kills_its_tween_and_leaves_the_others_running()
    {
        var world = TestWorld.Create();
        var survivor = new Probe();
        var faulty = new Probe().To(world, 1f, Quarter).OnComplete(() => throw new InvalidOperationException("boom"));
        survivor.To(world, 1f, 1f);

        // The exception does not leave the step; only the tween that threw ends, and the survivor
        // reaches 0.5 after two frames.
        world.Step(2, Quarter);

        Assert.False(faulty.IsActive);
        Assert.Equal(0.5f, survivor.Value);
    }

    [Fact]
    public void A_paused_tween_holds_until_played_again()
    {
        var world = TestWorld.Create();
        var probe = new Probe();
        var tween = probe.To(world, 1f, 1f);
        world.Step(1, Quarter);

        tween.Pause();
        world.Step(2, Quarter);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0.25f, probe.Value);

        // Paused time is not caught up: two held frames are skipped, and the next one moves the
        // value from 0.25 to 0.5.
        tween.Play();
        world.Step(1, Quarter);
        Assert.Equal(0.5f, probe.Value);
    }
}
