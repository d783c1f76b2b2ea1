using Velvetine.Engine.Audio;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Screens;

/// <summary>
/// Plays the game's sounds by name, one audio source per entry of <see cref="soundList"/>, made when the object is
/// created. <see cref="Played"/> records every name started, so a run can be checked. Effects are muted as a group
/// with <see cref="stopSound"/>; the music "BGM" stops and restarts with <see cref="stopMusic"/>.
/// </summary>
public sealed class AudioManager : Component
{
    public const string MusicName = "BGM";
    public const int StopValue = -1;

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

    /// <summary>Plays the named sound from its start (restarting it when it plays); a name not in the list does nothing.</summary>
    public void Play(string name, float volumn, bool isLoop)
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

    /// <summary>Stops the named sound; a name not in the list does nothing.</summary>
    public void Stop(string name) => Find(name)?.source?.Stop();

    /// <summary>Whether the named sound is playing now.</summary>
    public bool IsPlaying(string name) => Find(name)?.source is { IsPlaying: true };

    /// <summary>-1 mutes every effect (all but the music); any other value unmutes them.</summary>
    public void stopSound(int isStop)
    {
        isStopSound = isStop == StopValue;
        foreach (var sound in soundList)
        {
            if (sound.name != MusicName && sound.source is { } source)
            {
                source.Mute = isStopSound;
            }
        }
    }

    /// <summary>-1 stops the music; any other value starts it from its beginning.</summary>
    public void stopMusic(int isStop)
    {
        if (Find(MusicName) is not { } music)
        {
            return;
        }

        isStopMusic = isStop == StopValue;
        if (isStopMusic)
        {
            music.source?.Stop();
        }
        else
        {
            Play(MusicName, music.volumn, true);
        }
    }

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
