using Velvetine.Engine.Audio;

namespace Velvetine.Engine.Tests.Audio;

/// <summary>The silent device, keeping every voice it hands out so tests can see what a source asked of it.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly SilentAudioDevice _device = new();

    public List<IAudioVoice> Voices { get; } = [];

    public IAudioVoice Last => Voices[^1];

    public int PlayingCount => _device.PlayingCount;

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = _device.Play(clip, volume, pitch, loop);
        Voices.Add(voice);
        return voice;
    }

    public void Update(float deltaTime) => _device.Update(deltaTime);
}
