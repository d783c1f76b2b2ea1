namespace Velvetine.Engine.Platform;

/// <summary>The game's random source: the same seed gives the same numbers in the same order.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    /// <summary>As <see cref="IRandomSource.Range"/>; an empty range (max at or below min) gives <paramref name="minInclusive"/> and draws nothing.</summary>
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>As <see cref="IRandomSource.Value"/>: the next number in [0, 1) of this seed's sequence.</summary>
    public float Value() => _random.NextSingle();
}
