namespace Velvetine.Engine.Platform;

/// <summary>Uniform random numbers for game rules; tests seed it.</summary>
public interface IRandomSource
{
    /// <summary>A whole number from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1, each equally likely.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A number in [0, 1).</summary>
    float Value();
}
