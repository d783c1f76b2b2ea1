namespace Velvetine.Game.Art;

/// <summary>A small fixed-seed generator (xorshift), so scattered decoration lands in the same place every run.</summary>
internal sealed class ArtRandom(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
