using Velvetine.Engine.Scene;
using Velvetine.Engine.Tests.Automation;

namespace Velvetine.Engine.Tests.Scene;

public class BackgroundWorkTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_host_whose_frames_outrun_the_wall_clock_waits_for_tracked_work_before_the_next_frame(bool realTime)
    {
        var release = new ManualResetEventSlim();
        long seenDoneAt = -1;
        Task? work = null;
        ScriptFixture.Run("wait 0.1", world =>
        {
            world.RunsInRealTime = realTime;
            world.CreateObject("Worker").AddComponent<FrameProbe>().Step = _ =>
            {
                if (world.Time.FrameCount == 1)
                {
                    // The work ends only once the main loop has gone on waiting for it (or not) at the next frame:
                    // a host that waits is released by a worker, one that does not by its own third frame, so a slow
                    // machine cannot make a window's frame look as if it had waited.
                    work = world.Background.Track(Task.Run(() => release.Wait(TimeSpan.FromSeconds(20))));
                    if (!realTime)
                    {
                        ThreadPool.QueueUserWorkItem(_ =>
                        {
                            Thread.Sleep(200);
                            release.Set();
                        });
                    }
                }
                else if (realTime && world.Time.FrameCount == 3)
                {
                    release.Set();
                }
                else if (work is { IsCompleted: true } && seenDoneAt < 0)
                {
                    seenDoneAt = world.Time.FrameCount;
                }
            };
        });

        if (realTime)
        {
            Assert.True(seenDoneAt is -1 or > 2, $"a window's frame waited for the work (seen at frame {seenDoneAt})");
        }
        else
        {
            Assert.Equal(2, seenDoneAt);
        }
    }

    [Fact]
    public void Work_still_running_at_the_bound_is_let_go_so_it_holds_up_one_frame_only()
    {
        var background = new BackgroundWork();
        var stuck = new TaskCompletionSource();
        background.Track(stuck.Task);

        Assert.False(background.WaitForAll(TimeSpan.FromMilliseconds(50)));
        Assert.Equal(0, background.InFlight);
        Assert.True(background.WaitForAll(TimeSpan.FromMilliseconds(50)));
    }

    [Fact]
    public void Work_that_failed_or_finished_is_not_waited_for_and_its_fault_stays_with_its_owner()
    {
        var background = new BackgroundWork();
        var failed = background.Track(Task.Run(() => throw new IOException("disk full")));
        background.Track(Task.CompletedTask);

        Assert.True(background.WaitForAll(TimeSpan.FromSeconds(20)));
        Assert.True(failed.IsFaulted);
        Assert.Equal(0, background.InFlight);
    }
}
