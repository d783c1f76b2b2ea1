using Velvetine.Engine.Audio;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art.Sound;

namespace Velvetine.Game.Screens;

/// <summary>
/// Plays the game's sounds by name. <see cref="Play"/> and <see cref="Stop"/> do nothing while no audio object exists,
/// and a name without a clip plays nothing.
/// </summary>
public sealed class AudioManager : Component
{
    private static readonly ScopedStatic<AudioManager?> Registered = new(null);

    private readonly Dictionary<string, AudioSource> _sources = new(StringComparer.Ordinal);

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
        source = SceneObject.AddComponent<AudioSource>(s => s.Clip = clip);
        _sources.Add(name, source);
        return source;
    }
}
