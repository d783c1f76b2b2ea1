/*
 * Measures that running tweens, and starting tweens again after earlier ones finished, allocate no
 * managed memory. Both tests read the current thread's allocation counter before and after the
 * measured work and expect a difference of exactly 0. They call the tween update directly there,
 * which keeps the rest of a world frame out of the figure.
 */
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    private const float FrameSeconds = 1f / 60f;

    [Fact]
    public void Stepping_a_hundred_running_tweens_allocates_nothing()
    {
        var world = TestWorld.Create();
        for (var i = 0; i < 25; i++)
        {
            var target = world.CreateObject($"target {i}").Transform;
            target.MoveLocal(new(i, 1f, 0f), 0.5f).SetLoops(-1, LoopType.Yoyo);
            target.Scale(1.2f, 0.3f).SetEase(Ease.OutBack).SetLoops(-1);
            target.RotateLocal(90f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            world.Tweens.Sequence()
                .Append(target.MoveLocalY(2f, 0.2f))
                .AppendInterval(0.1f)
                .Join(target.ScaleX(0.5f, 0.2f))
                .SetLoops(-1);
        }

        // Lets the first frames do their one-time work before measuring starts.
        world.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            world.Tweens.Update(FrameSeconds);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // 25 targets with three tweens and one sequence each make 100; tweens inside a sequence
        // are not counted.
        Assert.Equal(100, world.Tweens.ActiveCount);
    }

    [Fact]
    public void Restarting_finished_tweens_reuses_them()
    {
        var world = TestWorld.Create();
        var target = world.CreateObject("target").Transform;
        // The first round creates the objects that the measured second round reuses, so both must
        // start the same kinds and numbers of tweens.
        StartAndFinish(world, target);
        Assert.Equal(0, world.Tweens.ActiveCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        StartAndFinish(world, target);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    private static void StartAndFinish(World world, Transform target)
    {
        for (var i = 0; i < 10; i++)
        {
            world.Tweens.Sequence().Append(target.MoveLocalX(i, 0f)).Join(target.RotateLocal(i, 0f));
            target.Scale(i, 0f);
        }

        // Update is called without RunFrame here, so the frame count is advanced by hand.
        world.Time.FrameCount++;
        world.Tweens.Update(FrameSeconds);
        world.Time.FrameCount++;
        world.Tweens.Update(FrameSeconds);
    }
}
