namespace Velvetine.Engine.Audio;

/// <summary>
/// A device that never sounds but keeps time: a voice plays for its clip's length divided by its pitch (forever when
/// looping), so game logic that waits for a sound to end behaves as with real audio. Used headless and without hardware.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentAudioVoice> _playing = [];

    public int PlayingCount => _playing.Count;

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var voice = new SilentAudioVoice(clip, volume, pitch, loop);
        if (voice.IsPlaying)
        {
            _playing.Add(voice);
        }

        return voice;
    }

    public void Update(float deltaTime)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var voice = _playing[i];
            voice.Advance(deltaTime);
            if (!voice.IsPlaying)
            {
                _playing[i] = _playing[^1];
                _playing.RemoveAt(_playing.Count - 1);
            }
        }
    }
}
