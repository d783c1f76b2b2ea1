/*
 * Tests a reusable check that runs a network probe away from the asking thread. Start hands over
 * the probe, IsAnswered tells whether the result is in, and TakeAnswer waits for it, returns it
 * and frees the check for the next Start. The tests cover the answers, a failing probe, calls out
 * of order, and allocation on the asking thread, both when the answer is ready and when it is
 * late.
 */
using Velvetine.Engine.Platform;

namespace Velvetine.Engine.Tests.Platform;

public sealed class ReachabilityCheckTests
{
    private const int Asks = 50;
    private const int Windows = 3;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_ask_gets_the_probes_answer(bool online)
    {
        var check = new ReachabilityCheck();
        for (var i = 0; i < 3; i++)
        {
            // The same check is used three times over, so taking an answer must leave it ready for
            // another ask.
            check.Start(() => online);
            Assert.Equal(online, check.TakeAnswer());
            Assert.False(check.IsAsking);
        }
    }

    [Fact]
    public void A_probe_that_throws_counts_as_no_network()
    {
        var check = new ReachabilityCheck();
        check.Start(() => throw new InvalidOperationException("no interfaces"));

        Assert.False(check.TakeAnswer());
    }

    [Fact]
    public void One_ask_at_a_time_and_no_answer_without_an_ask()
    {
        var check = new ReachabilityCheck();
        Assert.Throws<InvalidOperationException>(() => check.TakeAnswer());

        using var hold = new ManualResetEventSlim(false);
        // The probe stays pending until hold is set, which keeps the first ask open while the
        // second is tried. Wait gives true when set and false after ten seconds, so the final
        // assertion also shows that the refused Start left the first ask intact.
        check.Start(() => hold.Wait(TimeSpan.FromSeconds(10)));
        Assert.Throws<InvalidOperationException>(() => check.Start(() => true));
        hold.Set();
        Assert.True(check.TakeAnswer());
    }

    [Fact]
    public void Asking_again_and_again_allocates_nothing_on_the_asking_thread()
    {
        var check = new ReachabilityCheck();
        Func<bool> probe = () => true;
        // One full round before measuring keeps first-use costs out of the windows. The delegate
        // is made once for the same reason.
        check.Start(probe);
        check.TakeAnswer();

        // The thread pool may start a worker from the asking thread when every worker is busy (a loaded machine); that
        // costs once, while a fault in the check would cost in every window of asks.
        var fewest = long.MaxValue;
        for (var window = 0; window < Windows; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < Asks; i++)
            {
                check.Start(probe);
                // Spinning until the answer is in keeps blocking out of this measurement; the next
                // test covers the wait.
                while (!check.IsAnswered)
                {
                    Thread.SpinWait(1);
                }

                check.TakeAnswer();
            }

            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
    }

    // A loaded machine answers late, and the asker then blocks until the answer comes; blocking must allocate nothing
    // either, not even the first time.
    [Fact]
    public void Waiting_for_a_late_answer_allocates_nothing_on_the_asking_thread()
    {
        var check = new ReachabilityCheck();
        Func<bool> probe = () => true;
        check.Start(probe);
        // The warm-up takes an answer that is already there, so the measured TakeAnswer is the
        // first that has to block.
        while (!check.IsAnswered)
        {
            Thread.SpinWait(1);
        }

        check.TakeAnswer();
        using var late = new ManualResetEventSlim(false);
        Func<bool> lateProbe = () => late.Wait(TimeSpan.FromSeconds(10));
        check.Start(lateProbe);
        var answering = new Thread(() =>
        {
            // The delay gives the asking thread time to enter TakeAnswer before the probe is
            // released.
            Thread.Sleep(100);
            late.Set();
        });
        answering.Start();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var answer = check.TakeAnswer();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        answering.Join();
        Assert.True(answer);
        Assert.Equal(0, allocated);
    }
}
