using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Audio;

/// <summary>
/// Plays one clip at a time on the world's audio device. Volume, pitch, loop and mute apply at once to a playing
/// clip; a muted source keeps playing silently. Disabling or destroying the source stops it. With a
/// <see cref="FadeSeconds"/>, a play rises from silence and a stop falls to it, a step each frame, rather than
/// starting and ending on whatever sample the clip is at.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.5f;
    public const float MaxPitch = 2f;

    private readonly List<(IAudioVoice Voice, float Volume)> _fadingOut = [];
    private IAudioVoice? _voice;
    private float _fadeIn = 1f;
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

    /// <summary>How long a play takes to rise to its volume and a stop to fall silent; 0, the default, starts and stops at once.</summary>
    public float FadeSeconds { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping) or the source stops (a fading stop too, from its start).</summary>
    public bool IsPlaying => _voice is { IsPlaying: true };

    private float EffectiveVolume => (_mute ? 0f : _volume) * _fadeIn;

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

        _fadeIn = FadeSeconds > 0f ? 0f : 1f;
        _voice = World.Audio.Play(Clip, EffectiveVolume, _pitch, _loop);
    }

    /// <summary>Stops the clip, at once or fading out over <see cref="FadeSeconds"/>; a source that is not playing stays as it is.</summary>
    public void Stop()
    {
        if (FadeSeconds > 0f && _voice is { IsPlaying: true } voice)
        {
            _fadingOut.Add((voice, voice.Volume));
            _voice = null;
            return;
        }

        StopVoice();
    }

    protected internal override void OnFrame()
    {
        var step = FadeSeconds > 0f ? World.Time.DeltaTime / FadeSeconds : 1f;
        if (_fadeIn < 1f && _voice is not null)
        {
            _fadeIn = Math.Min(1f, _fadeIn + step);
            _voice.Volume = EffectiveVolume;
        }

        for (var i = _fadingOut.Count - 1; i >= 0; i--)
        {
            var (voice, volume) = _fadingOut[i];
            voice.Volume = Math.Max(0f, voice.Volume - (step * volume));
            if (voice.Volume <= 0f || !voice.IsPlaying)
            {
                voice.Stop();
                _fadingOut.RemoveAt(i);
            }
        }
    }

    protected internal override void OnDisable()
    {
        StopVoice();
        foreach (var (voice, _) in _fadingOut)
        {
            voice.Stop();
        }

        _fadingOut.Clear();
    }

    private void StopVoice()
    {
        _voice?.Stop();
        _voice = null;
        _fadeIn = 1f;
    }
}
