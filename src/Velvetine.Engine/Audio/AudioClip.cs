namespace Velvetine.Engine.Audio;

/// <summary>
/// A recording: mono 16-bit PCM at <see cref="SampleRate"/> samples a second. The clip owns the sample array it is
/// given and never changes it; every source that plays the clip shares it.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples a second of every clip.</summary>
    public const int SampleRate = 44100;

    private readonly short[] _samples;

    public AudioClip(string name, short[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Name = name;
        _samples = samples;
    }

    /// <summary>The name the clip is played by, as its maker gave it.</summary>
    public string Name { get; }

    /// <summary>The mono 16-bit samples, read-only: devices read them as they play.</summary>
    public ReadOnlyMemory<short> Samples => _samples;

    /// <summary>How many samples the clip holds.</summary>
    public int SampleCount => _samples.Length;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => _samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
