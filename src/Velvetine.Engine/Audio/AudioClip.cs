namespace Velvetine.Engine.Audio;

/// <summary>
/// A recording: mono 16-bit PCM at <see cref="SampleRate"/> samples a second. The clip owns the sample array it is
/// given and never changes it; every source that plays the clip shares it.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly short[] _samples;

    public AudioClip(string name, short[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        _samples = samples;
    }

    public string Name { get; }

    public ReadOnlyMemory<short> Samples => _samples;

    public int SampleCount => _samples.Length;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => _samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
