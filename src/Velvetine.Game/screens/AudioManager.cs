using Velvetine.Engine.Audio;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art.Sound;

namespace Velvetine.Game.Screens;

/// <summary>
/// Plays the game's sounds by name. <see cref="Play"/> and <see cref="Stop"/> do nothing while no audio object exists,
/// and a name without a clip plays nothing. Effects are muted as a group with <see cref="stopSound"/>; the music "BGM"
/// stops and restarts with <see cref="stopMusic"/>.
/// </summary>
public sealed class AudioManager : Component
{
    private static readonly ScopedStatic<AudioManager?> Registered = new(null);

    public const int StopValue = -1;

    private readonly Dictionary<string, AudioSource> _sources = new(StringComparer.Ordinal);

    /// <summary>Effects are muted.</summary>
    public bool isStopSound;

    /// <summary>The music is stopped.</summary>
    public bool isStopMusic;

    public static AudioManager? inst
    {
        get => Registered.Value;
        private set => Registered.Value = value;
    }

    public static void Play(string name, float volume, bool loop)
    {
        if (inst is { } audio && audio && audio.SourceOf(name) is { } source)
        {
            source.Volume = volume;
            source.Loop = loop;
            source.Play();
        }
    }

    public static void Stop(string name)
    {
        if (inst is { } audio && audio && audio._sources.TryGetValue(name, out var source))
        {
            source.Stop();
        }
    }

    /// <summary>-1 mutes every effect (all but the music); any other value unmutes them.</summary>
    public static void stopSound(int isStop)
    {
        if (inst is not { } audio || !audio)
        {
            return;
        }

        audio.isStopSound = isStop == StopValue;
        foreach (var (name, source) in audio._sources)
        {
            source.Mute = audio.isStopSound && name != SoundArt.MusicSound;
        }
    }

    /// <summary>-1 stops the music; any other value starts it from its beginning.</summary>
    public static void stopMusic(int isStop)
    {
        if (inst is not { } audio || !audio)
        {
            return;
        }

        audio.isStopMusic = isStop == StopValue;
        if (audio.isStopMusic)
        {
            Stop(SoundArt.MusicSound);
        }
        else
        {
            Play(SoundArt.MusicSound, 1f, true);
        }
    }

    /// <summary>Whether the named sound is playing now.</summary>
    public static bool IsPlaying(string name) =>
        inst is { } audio && audio && audio._sources.TryGetValue(name, out var source) && source.IsPlaying;

    protected override void OnCreate() => inst = this;

    private AudioSource? SourceOf(string name)
    {
        if (_sources.TryGetValue(name, out var source))
        {
            return source;
        }

        if (!SoundArt.Names.Contains(name))
        {
            return null;
        }

        var clip = SoundArt.Get(name);
        source = SceneObject.AddComponent<AudioSource>(s =>
        {
            s.Clip = clip;
            s.Mute = isStopSound && name != SoundArt.MusicSound;
        });
        _sources.Add(name, source);
        return source;
    }
}
