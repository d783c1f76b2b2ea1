using Velvetine.Engine.Audio;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art.Sound;

namespace Velvetine.Game.Screens;

/// <summary>
/// Plays the game's sounds by name, one audio source per entry of <see cref="soundList"/>, made when the object is
/// created. Headless and without an audio device the sources play silently on the world's device and keep time, and
/// <see cref="Played"/> records every name started, so a run can be checked. Effects are muted as a group with
/// <see cref="stopSound"/>; the music "BGM" stops and restarts with <see cref="stopMusic"/>.
/// </summary>
public sealed class AudioManager : Component
{
    private static readonly ScopedStatic<AudioManager?> Registered = new(null);

    private readonly List<string> _played = [];

    public List<Sound> soundList = [];

    /// <summary>Effects are muted.</summary>
    public bool isStopSound;

    /// <summary>The music is stopped.</summary>
    public bool isStopMusic;

    public static AudioManager? inst
    {
        get => Registered.Value is { IsDestroyed: false } manager ? manager : null;
        private set => Registered.Value = value;
    }

    /// <summary>The names of the sounds started so far, in order.</summary>
    public IReadOnlyList<string> Played => _played;

    /// <summary>
    /// Plays the named sound from its start (restarting it when it plays) on the audio object; a name not in the list,
    /// or no audio object, does nothing.
    /// </summary>
    public static void Play(string name, float volumn, bool isLoop) => inst?.PlaySound(name, volumn, isLoop);

    /// <summary>Stops the named sound; a name not in the list, or no audio object, does nothing.</summary>
    public static void Stop(string name) => inst?.Find(name)?.source?.Stop();

    public const int StopValue = -1;

    /// <summary>-1 mutes every effect (all but the music); any other value unmutes them.</summary>
    public static void stopSound(int isStop)
    {
        if (inst is not { } audio)
        {
            return;
        }

        audio.isStopSound = isStop == StopValue;
        foreach (var sound in audio.soundList)
        {
            if (sound.name != SoundArt.MusicSound && sound.source is { } source)
            {
                source.Mute = audio.isStopSound;
            }
        }
    }

    /// <summary>-1 stops the music; any other value starts it from its beginning.</summary>
    public static void stopMusic(int isStop)
    {
        if (inst is not { } audio)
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
    public bool IsPlaying(string name) => Find(name)?.source is { IsPlaying: true };

    protected override void OnCreate()
    {
        inst = this;
        foreach (var sound in soundList)
        {
            sound.source = SceneObject.AddComponent<AudioSource>(source =>
            {
                source.Clip = sound.clip;
                source.Volume = sound.volumn;
                source.Pitch = sound.pitch;
                source.Loop = sound.loop;
            });
        }
    }

    protected override void OnDestroy()
    {
        if (Registered.Value == this)
        {
            inst = null;
        }
    }

    private void PlaySound(string name, float volumn, bool isLoop)
    {
        if (Find(name) is not { source: { } source } sound)
        {
            return;
        }

        sound.volumn = isStopSound ? 0f : volumn;
        source.Loop = isLoop;
        source.Play();
        _played.Add(name);
    }

    private Sound? Find(string name)
    {
        foreach (var sound in soundList)
        {
            if (sound.name == name)
            {
                return sound;
            }
        }

        return null;
    }
}
