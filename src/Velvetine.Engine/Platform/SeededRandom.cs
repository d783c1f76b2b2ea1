/*
 * Draws repeatable numbers from one seeded generator that both methods advance.
 */
namespace Velvetine.Engine.Platform;

public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    /// <summary>
    /// An empty or reversed range gives minInclusive and draws nothing: (5, 5) gives 5.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Value() => _random.NextSingle();
}
