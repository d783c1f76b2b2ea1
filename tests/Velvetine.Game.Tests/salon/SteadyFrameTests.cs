using System.Numerics;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Salon;

public sealed class SteadyFrameTests
{
    [Theory]
    [InlineData(ITEM_TYPE.shampoo)]
    [InlineData(ITEM_TYPE.water)]
    [InlineData(ITEM_TYPE.towel)]
    [InlineData(ITEM_TYPE.dryer)]
    [InlineData(ITEM_TYPE.comb)]
    [InlineData(ITEM_TYPE.scissors)]
    [InlineData(ITEM_TYPE.hair_growth)]
    [InlineData(ITEM_TYPE.xoan_2)]
    [InlineData(ITEM_TYPE.color_7)]
    public void A_tool_swept_over_the_hair_allocates_nothing_frame_after_frame(ITEM_TYPE tool)
    {
        using var visit = new VisitFixture();
        visit.Tool = tool;
        visit.Press(new Vector2(-2f, 5f));
        for (var sweep = 0; sweep < 6; sweep++)
        {
            Sweep(visit);
        }

        // The idle face routines make their next step every few seconds, not every frame; they stay out of the count.
        visit.Face.OffCoroutine();

        // The runtime now and then allocates on a test thread of its own accord (tiering, statics of other tests' types);
        // a frame that allocates does so in every window, so the quietest of a few windows tells.
        var fewest = long.MaxValue;
        for (var window = 0; window < Windows && fewest > 0; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Sweep(visit);
            Sweep(visit);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0L, fewest);
    }

    private const int Windows = 3;

    private static void Sweep(VisitFixture visit)
    {
        visit.Drag(new Vector2(2f, 5.5f), 20);
        visit.Drag(new Vector2(-2f, 3f), 20);
    }
}
