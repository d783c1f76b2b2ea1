/*
 * Checks that repeated interface queries cost the calling thread no allocation and agree with a
 * direct listing.
 */
using Velvetine.Engine.Platform;

namespace Velvetine.Engine.Tests.Platform;

public sealed class InterfaceWatchTests
{
    private const int Asks = 20;

    [Fact]
    public void Asking_again_while_nothing_changed_gives_the_listed_answer_without_allocating()
    {
        // Asked once before measuring, so whatever the first call sets up stays out of the count;
        // the answers array is allocated early for the same reason.
        var listed = InterfaceWatch.IsUp();
        var answers = new bool[Asks];

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Asks; i++)
        {
            answers[i] = InterfaceWatch.IsUp();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.All(answers, answer => Assert.Equal(listed, answer));
        Assert.Equal(NetworkReachability.HasInterfaceUp(), listed);
    }
}
