/*
 * Turns engine clips into MonoGame sounds and keeps track of the voices still sounding.
 * OpenOrSilent decides once whether real audio works; after that Play adds voices to a list and
 * Update has to run regularly to release those that ended. Dispose releases voices and cached
 * effects together.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Velvetine.Engine.Audio;
using Velvetine.Engine.Diagnostics;

namespace Velvetine.Desktop;

/// <summary>
/// Plays clips through MonoGame's OpenAL audio: one sound effect per clip, made on first play and kept while the clip
/// lives, and one sound instance per voice, released once it has stopped.
/// </summary>
internal sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Keys are held weakly and compared by reference, so caching an effect does not keep its clip
    /// alive.
    /// </summary>
    private readonly ConditionalWeakTable<AudioClip, SoundEffect> _effects = [];
    private readonly List<MonoGameAudioVoice> _voices = [];
    private bool _warnedLimit;

    private MonoGameAudioDevice()
    {
    }

    /// <summary>The device, or the silent one (with one log line) when there is no sound hardware or OpenAL fails.</summary>
    public static IAudioDevice OpenOrSilent()
    {
        try
        {
            // Two zero bytes are one silent 16-bit sample; building it forces OpenAL to load, so a
            // failure surfaces here and not in the first Play.
            using (new SoundEffect(new byte[2], AudioClip.SampleRate, AudioChannels.Mono))
            {
            }

            return new MonoGameAudioDevice();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            Log.Warning($"No audio device ({e.Message.TrimEnd('.')}); the game plays silently.");
            return new SilentAudioDevice();
        }
    }

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (clip.SampleCount == 0)
        {
            return MonoGameAudioVoice.Finished;
        }

        try
        {
            var instance = _effects.GetValue(clip, CreateEffect).CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            // The engine's rate becomes octaves: 2 gives 1, 1 gives 0 and 0.5 gives −1.
            instance.Pitch = MonoGameAudioVoice.ToOctaves(pitch);
            instance.Play();
            var voice = new MonoGameAudioVoice(instance);
            _voices.Add(voice);
            return voice;
        }
        catch (InstancePlayLimitException)
        {
            if (!_warnedLimit)
            {
                _warnedLimit = true;
                Log.Warning($"Too many sounds at once; '{clip.Name}' and later ones over the limit are skipped.");
            }

            return MonoGameAudioVoice.Finished;
        }
    }

    public void Update(float deltaTime)
    {
        // Walking backwards makes the swap removal sound: with four voices and number 1 ended,
        // number 3 moves into its slot, already checked.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (!voice.IsPlaying)
            {
                voice.Release();
                _voices[i] = _voices[^1];
                _voices.RemoveAt(_voices.Count - 1);
            }
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices)
        {
            voice.Release();
        }

        _voices.Clear();
        foreach (var (_, effect) in _effects)
        {
            effect.Dispose();
        }

        _effects.Clear();
    }

    /// <summary>
    /// Samples are reinterpreted as bytes, not converted, so they must already be 16-bit mono.
    /// </summary>
    private static SoundEffect CreateEffect(AudioClip clip) =>
        new(MemoryMarshal.AsBytes(clip.Samples.Span).ToArray(), AudioClip.SampleRate, AudioChannels.Mono);
}
