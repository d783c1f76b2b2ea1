/*
 * Checks how sequences lay out their elements and play them: placement, callback order, loops,
 * nesting, and who controls a tween once it has been added. Most tests build a timeline, step the
 * world in quarter-second frames, and compare probe values or a journal with the expected result.
 * Journal entries often begin with the world's frame count, so they show the frame in which a
 * callback ran as well as its order.
 */
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Exact in binary, so summed frames land precisely on timeline points and values can be
    /// compared without tolerance.
    /// </summary>
    private const float Quarter = 0.25f;

    [Fact]
    public void Append_join_insert_intervals_and_callbacks_land_at_their_times()
    {
        var world = TestWorld.Create();
        var (a, b, c) = (new Probe(), new Probe(), new Probe());
        var journal = new List<string>();
        // Before the prepend, a runs 0 to 1, b 0 to 0.5 and c 0.25 to 0.5, with callbacks at 0.75
        // and 1.5. The prepended 0.5 shifts them all, inserted ones too, so the callbacks fall at
        // 1.25 (frame 5) and 2 (frame 8), where the sequence also ends.
        var sequence = world.Tweens.Sequence()
            .Append(a.To(world, 1f, 1f))
            .Join(b.To(world, 1f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => journal.Add($"{world.Time.FrameCount}:appended"))
            .Insert(0.25f, c.To(world, 1f, 0.25f))
            .InsertCallback(0.75f, () => journal.Add($"{world.Time.FrameCount}:inserted"))
            .PrependInterval(0.5f)
            .OnComplete(() => journal.Add($"{world.Time.FrameCount}:complete"));

        Assert.Equal(2f, sequence.Duration);
        var frames = new List<(float A, float B, float C)>();
        for (var i = 0; i < 9; i++)
        {
            world.Step(1, Quarter);
            frames.Add((a.Value, b.Value, c.Value));
        }

        Assert.Equal(
            [(0f, 0f, 0f), (0f, 0f, 0f), (0.25f, 0.5f, 0f), (0.5f, 1f, 1f), (0.75f, 1f, 1f), (1f, 1f, 1f), (1f, 1f, 1f), (1f, 1f, 1f), (1f, 1f, 1f)],
            frames);
        Assert.Equal(["5:inserted", "8:appended", "8:complete"], journal);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Nothing_is_written_before_the_playhead_reaches_it()
    {
        var world = TestWorld.Create();
        var late = new Probe(3f);
        world.Tweens.Sequence().AppendInterval(0.5f).Append(late.To(world, 0f, 0.5f));

        // The playhead stops exactly at the tween's start, which writes the start value 3 once;
        // the frame at 0.25 writes nothing.
        world.Step(2, Quarter);
        Assert.Equal([3f], late.Writes);
    }

    [Fact]
    public void Each_element_reads_its_start_when_reached_so_a_jump_plays_them_in_order()
    {
        var world = TestWorld.Create();
        var probe = new Probe(0.5f);
        world.Tweens.Sequence()
            .Append(probe.To(world, 0f, 0f))
            .Append(probe.To(world, 1.2f, 0.25f))
            .Append(probe.To(world, 1f, 0.05f));

        // One frame covers the whole 0.3 s timeline. Each tween must still start from the value
        // the one before it left.
        world.Step(1, 1f);

        // Distinct keeps first occurrences in order, so an element writing its start value again
        // does not matter.
        Assert.Equal([0f, 1.2f, 1f], probe.Writes.Distinct());
    }

    [Fact]
    public void Callbacks_at_one_time_run_in_the_order_they_were_added()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        // All three callbacks sit at time 0, so the order of adding decides, whether appended or
        // inserted.
        world.Tweens.Sequence()
            .AppendCallback(() => journal.Add("first"))
            .AppendCallback(() => journal.Add("second"))
            .InsertCallback(0f, () => journal.Add("third"))
            .OnComplete(() => journal.Add("complete"));

        world.Step();

        Assert.Equal(["first", "second", "third", "complete"], journal);
    }

    [Fact]
    public void Restart_loops_run_every_callback_in_every_pass()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        void Note(string what) => journal.Add($"{world.Time.FrameCount}:{what}");
        world.Tweens.Sequence()
            .AppendCallback(() => Note("open"))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("wink"))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("reopen"))
            .SetLoops(2)
            .OnComplete(() => Note("complete"));

        world.Step(7, Quarter);

        // A pass lasts 0.75 s. Frame 3 ends exactly on the boundary and stays in the first pass,
        // so the second "open" waits for frame 4. The seventh frame shows that nothing runs after
        // completion.
        Assert.Equal(["1:open", "2:wink", "3:reopen", "4:open", "5:wink", "6:reopen", "6:complete"], journal);
    }

    [Fact]
    public void Restart_loops_replay_their_tweens_from_the_first_pass_start_values()
    {
        var world = TestWorld.Create();
        var pulse = new Probe(1f);
        world.Tweens.Sequence()
            .Append(pulse.To(world, 0.5f, 0.5f))
            .Append(pulse.To(world, 1f, 0.5f))
            .AppendInterval(0.5f)
            .SetLoops(2);

        var values = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            world.Step(1, Quarter);
            values.Add(pulse.Value);
        }

        // A pass lasts 1.5 s, or six frames, so the second six values repeat the first six,
        // starting again from 1 towards 0.5.
        Assert.Equal([0.75f, 0.5f, 0.75f, 1f, 1f, 1f, 0.75f, 0.5f, 0.75f, 1f, 1f, 1f], values);
    }

    [Fact]
    public void Yoyo_loops_play_backwards_and_cross_callbacks_both_ways()
    {
        var world = TestWorld.Create();
        var probe = new Probe();
        var middles = new List<long>();
        var completions = new List<long>();
        world.Tweens.Sequence()
            .Append(probe.To(world, 1f, 1f))
            .InsertCallback(0.5f, () => middles.Add(world.Time.FrameCount))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => completions.Add(world.Time.FrameCount));

        var values = new List<float>();
        for (var i = 0; i < 9; i++)
        {
            world.Step(1, Quarter);
            values.Add(probe.Value);
        }

        // Frames 1 to 4 play forwards and 5 to 8 backwards, crossing the callback at 0.5 s in
        // frame 2 and again at 1.5 s in frame 6. Completion comes only after the backward pass.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0f], values);
        Assert.Equal([2L, 6L], middles);
        Assert.Equal([8L], completions);
    }

    [Fact]
    public void A_nested_sequence_plays_on_its_parents_timeline()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var probe = new Probe();
        var inner = world.Tweens.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() => journal.Add($"{world.Time.FrameCount}:inner"));
        world.Tweens.Sequence()
            .AppendCallback(() => journal.Add($"{world.Time.FrameCount}:outer"))
            .Append(inner)
            .Append(probe.To(world, 1f, 0.5f))
            .OnComplete(() => journal.Add($"{world.Time.FrameCount}:complete"));

        // The inner sequence fills 0 to 0.5, so the probe's tween starts there and is halfway at
        // 0.75.
        world.Step(3, Quarter);
        Assert.Equal(0.5f, probe.Value);
        world.Step(1, Quarter);

        Assert.Equal(["1:outer", "2:inner", "4:complete"], journal);
        Assert.Equal(1f, probe.Value);
    }

    [Fact]
    public void A_timeline_cannot_change_once_it_has_started()
    {
        var world = TestWorld.Create();
        var moving = new Probe().To(world, 1f, 1f);
        var endless = new Probe().To(world, 1f, 1f).SetLoops(-1);
        var started = world.Tweens.Sequence().AppendInterval(1f);
        // This step starts the two tweens and the first sequence. The sequence made afterwards is
        // still open, so its throws come from what is appended to it, including itself.
        world.Step();
        var fresh = world.Tweens.Sequence();

        Assert.Throws<InvalidOperationException>(() => fresh.Append(moving));
        Assert.Throws<InvalidOperationException>(() => fresh.Append(endless));
        Assert.Throws<InvalidOperationException>(() => started.AppendInterval(1f));
        Assert.Throws<InvalidOperationException>(() => fresh.Append(fresh));
    }

    [Fact]
    public void A_tween_added_to_a_killed_sequence_is_killed_too()
    {
        var world = TestWorld.Create();
        var probe = new Probe();
        var sequence = world.Tweens.Sequence();
        sequence.Kill();

        var tween = probe.To(world, 1f, 1f);
        // Without the kill passed on, the tween would run by itself and write to the probe.
        sequence.Append(tween);
        world.Step(2);

        Assert.False(tween.IsActive);
        Assert.Empty(probe.Writes);
    }

    [Fact]
    public void A_tween_inside_a_sequence_is_controlled_only_through_it()
    {
        var world = TestWorld.Create();
        var probe = new Probe();
        var tween = probe.To(world, 1f, 1f);
        var sequence = world.Tweens.Sequence().Append(tween);

        // Both calls have no effect on a tween owned by a sequence; the next step still moves it
        // to 0.25.
        tween.Kill();
        tween.Pause();
        world.Step(1, Quarter);
        Assert.True(tween.IsActive);
        Assert.Equal(0.25f, probe.Value);

        sequence.Kill();
        Assert.False(tween.IsActive);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }
}
