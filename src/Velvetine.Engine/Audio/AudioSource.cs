using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Audio;

/// <summary>
/// Plays one clip at a time on the world's audio device. Volume, pitch, loop and mute apply at once to a playing
/// clip; a muted source keeps playing silently. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.5f;
    public const float MaxPitch = 2f;

    private IAudioVoice? _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;

    /// <summary>The clip <see cref="Play"/> starts; changing it leaves a clip already playing alone.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice is not null)
            {
                _voice.Volume = EffectiveVolume;
            }
        }
    }

    /// <summary>Playback-rate multiplier, kept within <see cref="MinPitch"/> to <see cref="MaxPitch"/>; 1 plays as recorded.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, MinPitch, MaxPitch);
            if (_voice is not null)
            {
                _voice.Pitch = _pitch;
            }
        }
    }

    /// <summary>Plays the clip over and over until stopped; applies at once to a clip playing.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null)
            {
                _voice.Loop = value;
            }
        }
    }

    /// <summary>Silences the source without stopping it: a muted clip plays on, unheard.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_voice is not null)
            {
                _voice.Volume = EffectiveVolume;
            }
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping) or the source stops.</summary>
    public bool IsPlaying => _voice is { IsPlaying: true };

    private float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>Starts the clip from its beginning, restarting it when it is already playing.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"The audio source on '{SceneObject.Name}' cannot play while it is inactive.");
            return;
        }

        StopVoice();
        if (Clip is null)
        {
            return;
        }

        _voice = World.Audio.Play(Clip, EffectiveVolume, _pitch, _loop);
    }

    /// <summary>Stops the clip now; a source that is not playing stays as it is.</summary>
    public void Stop() => StopVoice();

    protected internal override void OnDisable() => StopVoice();

    private void StopVoice()
    {
        _voice?.Stop();
        _voice = null;
    }
}
