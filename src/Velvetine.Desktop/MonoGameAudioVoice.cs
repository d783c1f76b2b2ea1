using Microsoft.Xna.Framework.Audio;
using Velvetine.Engine.Audio;

namespace Velvetine.Desktop;

/// <summary>One MonoGame sound instance behind the engine's voice; its device releases it after it stops.</summary>
internal sealed class MonoGameAudioVoice : IAudioVoice
{
    private readonly SoundEffectInstance? _instance;
    private float _volume;
    private float _pitch = 1f;
    private bool _loop;

    public MonoGameAudioVoice(SoundEffectInstance instance)
    {
        _instance = instance;
        _volume = instance.Volume;
        _loop = instance.IsLooped;
    }

    private MonoGameAudioVoice()
    {
    }

    /// <summary>A voice that has already ended: what a clip gets that cannot be played.</summary>
    public static MonoGameAudioVoice Finished { get; } = new();

    public bool IsPlaying => _instance is { IsDisposed: false, State: SoundState.Playing };

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_instance is { IsDisposed: false })
            {
                _instance.Volume = _volume;
            }
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (_instance is { IsDisposed: false })
            {
                _instance.Pitch = ToOctaves(value);
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_instance is { IsDisposed: false })
            {
                _instance.IsLooped = value;
            }
        }
    }

    /// <summary>MonoGame's pitch is in octaves from −1 to 1; ours is a rate from 0.5 to 2.</summary>
    public static float ToOctaves(float rate) => Math.Clamp(MathF.Log2(Math.Max(rate, 1e-3f)), -1f, 1f);

    public void Stop()
    {
        if (_instance is { IsDisposed: false })
        {
            _instance.Stop();
        }
    }

    public void Release() => _instance?.Dispose();
}
