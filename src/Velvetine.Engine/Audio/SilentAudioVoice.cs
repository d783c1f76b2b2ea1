namespace Velvetine.Engine.Audio;

/// <summary>A voice of the <see cref="SilentAudioDevice"/>: a play head moving through the clip at the pitch's rate.</summary>
internal sealed class SilentAudioVoice(AudioClip clip, float volume, float pitch, bool loop) : IAudioVoice
{
    private double _position;

    /// <summary>An empty clip has nothing to play and ends at once.</summary>
    public bool IsPlaying { get; private set; } = clip.SampleCount > 0;

    public float Volume { get; set; } = volume;

    public float Pitch { get; set; } = pitch;

    public bool Loop { get; set; } = loop;

    /// <summary>Seconds into the clip.</summary>
    public double Position => _position;

    public void Stop() => IsPlaying = false;

    public void Advance(float deltaTime)
    {
        if (!IsPlaying)
        {
            return;
        }

        _position += deltaTime * Math.Clamp(Pitch, AudioSource.MinPitch, AudioSource.MaxPitch);
        var length = clip.Length;
        if (_position < length)
        {
            return;
        }

        if (Loop && length > 0f)
        {
            _position %= length;
        }
        else if (!Loop)
        {
            IsPlaying = false;
        }
    }
}
