using Velvetine.Engine.Platform;

namespace Velvetine.Game.Tests.Salon;

/// <summary>Random whole numbers a test chooses, in order; once they run out, every draw is its range's lowest value.</summary>
internal sealed class QueuedRandom(params int[] draws) : IRandomSource
{
    private readonly Queue<int> _draws = new(draws);

    public int Range(int minInclusive, int maxExclusive)
    {
        if (!_draws.TryDequeue(out var draw))
        {
            return minInclusive;
        }

        Assert.InRange(draw, minInclusive, maxExclusive - 1);
        return draw;
    }

    public float Value() => 0f;
}
