using Velvetine.Engine.Audio;

namespace Velvetine.Game.Tests.Screens;

/// <summary>The silent device, keeping every voice it hands out with the clip it plays, so tests see what would sound.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly SilentAudioDevice _device = new();

    public List<(string Clip, IAudioVoice Voice)> Voices { get; } = [];

    public IAudioVoice[] VoicesOf(string clip) => [.. Voices.Where(v => v.Clip == clip).Select(v => v.Voice)];

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var voice = _device.Play(clip, volume, pitch, loop);
        Voices.Add((clip.Name, voice));
        return voice;
    }

    public void Update(float deltaTime) => _device.Update(deltaTime);
}
