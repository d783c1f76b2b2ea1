/*
 * Checks how looping tweens repeat, both restarting and running back and forth. The tests build
 * their own world, start a one-second tween and advance time by hand, so the expected values
 * follow from simple fractions. Sample steps quarter-second frames and records the probe after
 * each one, while the other tests step directly to a chosen moment.
 */
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Tests.Tweening;

public class TweenLoopTests
{
    private const float Quarter = 0.25f;

    /// <summary>
    /// Values are listed per quarter-second frame, four to a pass. The extra last sample shows the
    /// value resting after completion: at 0 after two yoyo passes, at 1 after three.
    /// </summary>
    public static TheoryData<LoopType, int, float[]> LoopCases => new()
    {
        { LoopType.Restart, 2, [0.25f, 0.5f, 0.75f, 1f, 0.25f, 0.5f, 0.75f, 1f, 1f] },
        { LoopType.Yoyo, 2, [0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0f] },
        { LoopType.Yoyo, 3, [0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0.25f, 0.5f, 0.75f, 1f, 1f] },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_play_every_pass_and_complete_once_after_the_last(LoopType loopType, int loops, float[] expected)
    {
        var world = TestWorld.Create();
        var probe = new Probe();
        var completions = new List<long>();
        probe.To(world, 1f, 1f).SetLoops(loops, loopType).OnComplete(() => completions.Add(world.Time.FrameCount));

        var values = Sample(world, probe, expected.Length);

        Assert.Equal(expected, values);
        // With four frames to a pass, two loops complete on frame 8; a second callback would add
        // another entry.
        Assert.Equal([4L * loops], completions);
    }

    [Fact]
    public void A_frame_spanning_a_pass_boundary_lands_in_the_next_pass()
    {
        var world = TestWorld.Create();
        var probe = new Probe();
        probe.To(world, 1f, 1f).SetLoops(-1, LoopType.Yoyo);

        // 1.25 s is one pass plus 0.25 s of the way back, giving 0.75. One more second reaches
        // 0.25 s into the third pass, which runs forwards again.
        world.Step(1, 1.25f);
        Assert.Equal(0.75f, probe.Value);
        world.Step(1, 1f);
        Assert.Equal(0.25f, probe.Value);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f)]
    [InlineData(LoopType.Yoyo, 0.75f)]
    public void Endless_loops_keep_their_phase_after_an_hour_of_frames(LoopType loopType, float expected)
    {
        var world = TestWorld.Create();
        var probe = new Probe();
        var handle = probe.To(world, 1f, 1f).SetLoops(-1, loopType);

        // 14404 quarter frames make 3601 whole passes, an odd number, so the next frame is 0.25 s
        // into a backward yoyo pass.
        world.Step(4 * 3601, Quarter);
        Assert.True(handle.IsActive);
        world.Step(1, Quarter);

        Assert.Equal(expected, probe.Value, 4);
    }

    [Fact]
    public void Restart_loops_replay_from_the_start_value_read_once()
    {
        var world = TestWorld.Create();
        var target = world.CreateObject("target").Transform;
        target.LocalPosition = new(2f, 0f, 0f);
        target.MoveLocalX(4f, 1f).SetEase(Ease.Linear).SetLoops(2);

        world.Step(5, Quarter);

        // The second pass is a quarter done: 2 + (4 - 2) * 0.25 = 2.5. Reading the start again at
        // the loop would give 4.
        Assert.Equal(2.5f, target.LocalPosition.X);
    }

    private static List<float> Sample(World world, Probe probe, int frames)
    {
        var values = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            world.Step(1, Quarter);
            values.Add(probe.Value);
        }

        return values;
    }
}
