using Velvetine.Engine.Audio;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Data;

namespace Velvetine.Game.Audio;

/// <summary>
/// Plays every sound of the game by name from <see cref="soundList"/>: the music "BGM" and the effects. It follows the
/// profile's two switches: the music is stopped or started again from its beginning, the effects are muted or unmuted
/// as a group, and a muted effect still plays, silently from its start. An unknown name plays nothing. Every name
/// started is kept in <see cref="Played"/>, so a run without a sound device still shows what would have sounded.
/// </summary>
public sealed class AudioManager : Component
{
    public const string MusicName = SoundArt.MusicSound;

    /// <summary>The value of <see cref="stopSound"/> and <see cref="stopMusic"/> that turns sound off; any other turns it on.</summary>
    public const int Off = -1;

    /// <summary>The value callers pass to turn sound on.</summary>
    public const int On = 1;

    /// <summary>How many of the latest names <see cref="Played"/> keeps.</summary>
    public const int PlayedCount = 256;

    // The audio object of a world, kept in its services.
    private static readonly ScopedStatic<AudioManager?> Registered = new(null);

    private readonly List<string> _played = [];

    public List<Sound> soundList = [];

    /// <summary>The effects are muted.</summary>
    public bool isStopSound;

    /// <summary>The music is stopped.</summary>
    public bool isStopMusic;

    /// <summary>The current world's audio object: <see cref="Of"/> the flow's services.</summary>
    public static AudioManager? inst => Registered.Value is { IsDestroyed: false } audio ? audio : null;

    /// <summary>The world's audio object, or null while it has none.</summary>
    public static AudioManager? Of(WorldServices services) => services.Get(Registered) is { IsDestroyed: false } audio ? audio : null;

    /// <summary>The names of the latest sounds started, oldest first, at most <see cref="PlayedCount"/>.</summary>
    public IReadOnlyList<string> Played => _played;

    /// <summary>
    /// Plays the first sound named <paramref name="name"/> from its start (restarting it when it is playing) on the audio
    /// object; a name not in the list, or no audio object, does nothing.
    /// </summary>
    /// <param name="volumn">0 to 1, scaling the sound's level in the mix; stored in the sound's entry, or 0 for an effect while the effects are muted (which still plays, silently, and is heard at this volume once unmuted).</param>
    public static void Play(string name, float volumn, bool isLoop) => inst?.PlaySound(name, volumn, isLoop);

    /// <inheritdoc cref="Play(string, float, bool)"/>
    public static void Play(WorldServices services, string name, float volumn, bool isLoop) => Of(services)?.PlaySound(name, volumn, isLoop);

    /// <summary>Stops the first sound named <paramref name="name"/>; a name not in the list, or no audio object, does nothing.</summary>
    public static void Stop(string name) => inst?.Find(name)?.source?.Stop();

    /// <inheritdoc cref="Stop(string)"/>
    public static void Stop(WorldServices services, string name) => Of(services)?.Find(name)?.source?.Stop();

    /// <summary>Whether the first sound named <paramref name="name"/> is playing now (silently too, when muted).</summary>
    public bool IsPlaying(string name) => Find(name)?.source is { IsPlaying: true };

    /// <summary>The first sound of the list with that name, or null.</summary>
    public Sound? Find(string name)
    {
        foreach (var sound in soundList)
        {
            if (string.Equals(sound.name, name, StringComparison.Ordinal))
            {
                return sound;
            }
        }

        return null;
    }

    /// <summary><see cref="Off"/> mutes every effect; any other value unmutes them. The music is never touched.</summary>
    public void stopSound(int isStop)
    {
        var mute = isStop == Off;
        foreach (var sound in soundList)
        {
            if (string.Equals(sound.name, MusicName, StringComparison.Ordinal))
            {
                continue;
            }

            isStopSound = mute;
            if (sound.source is { } source)
            {
                source.Mute = mute;
            }
        }
    }

    /// <summary><see cref="Off"/> stops the music; any other value starts it again from its beginning.</summary>
    public void stopMusic(int isStop)
    {
        if (Find(MusicName) is not { } music)
        {
            return;
        }

        if (isStop == Off)
        {
            isStopMusic = true;
            music.source?.Stop();
            return;
        }

        isStopMusic = false;
        PlaySound(MusicName, music.volumn, true);
    }

    protected override void OnCreate()
    {
        Services.Set(Registered, this);
        foreach (var sound in soundList)
        {
            var entry = sound;
            entry.source = SceneObject.AddComponent<AudioSource>(source =>
            {
                source.Clip = entry.clip;
                source.Volume = entry.level * entry.volumn;
                source.Pitch = entry.pitch;
                source.Loop = entry.loop;
                source.FadeSeconds = entry.fadeSeconds;
            });
        }
    }

    protected override void OnFirstActive()
    {
        // Without a profile the fresh profile's switches apply: both on.
        var profile = UserData.Of(Services);
        var onSound = profile?.onSound ?? true;
        var onMusic = profile?.onMusic ?? true;
        isStopSound = !onSound;
        isStopMusic = !onMusic;
        stopSound(onSound ? On : Off);
        stopMusic(onMusic ? On : Off);
    }

    protected override void OnDestroy()
    {
        if (Services.Get(Registered) == this)
        {
            Services.Set(Registered, null);
        }
    }

    private void PlaySound(string name, float volumn, bool isLoop)
    {
        if (Find(name) is not { } sound)
        {
            return;
        }

        var isMusic = string.Equals(name, MusicName, StringComparison.Ordinal);
        sound.volumn = isStopSound && !isMusic ? 0f : volumn;
        if (_played.Count == PlayedCount)
        {
            _played.RemoveAt(0);
        }

        _played.Add(name);
        if (sound.source is { } source)
        {
            source.Loop = isLoop;
            source.Play();
            source.Volume = sound.level * volumn;
        }
    }
}
