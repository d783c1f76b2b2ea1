namespace Velvetine.Game.Art.Sound;

/// <summary>
/// Vocal-like reactions by formant synthesis: a glottal pulse train (with a touch of vibrato and breath noise) whose
/// pitch follows the keys, through a cascade of four formant resonators whose frequencies glide from vowel to vowel.
/// A speaker is a base pitch and a formant scale: higher for the female voices, lower for the male one.
/// </summary>
internal static class VoiceSynth
{
    private const int ControlBlock = 16;
    private const float FourthFormant = 3500f;
    private const float FourthBandwidth = 300f;
    private const float OpeningFraction = 0.42f;
    private const float ClosingFraction = 0.09f;
    private const float VibratoHz = 5.5f;
    private const float VibratoDepth = 0.012f;
    private const float TailSeconds = 0.05f;
    private const float Peak = 0.75f;

    /// <summary>
    /// The first formant stays this far above the pitch, as a high voice opens its mouth wider: a formant on the
    /// fundamental itself would leave one harmonic alone, a hummed tone. Its bandwidth, and the second
    /// formant's, is at least the pitch, so neither lifts one low harmonic far over its neighbours.
    /// </summary>
    private const float LowestFirstFormant = 1.5f;

    /// <summary>How much of a broad resonance on the pitch itself joins the formants, so the fundamental always carries.</summary>
    private const float ChestLevel = 1f;

    /// <summary>How much of the previous sample the brightening step takes away: a gentle lift of the upper formants.</summary>
    private const float Brightening = 0.85f;

    public static float[] Speak(float basePitch, float formantScale, uint seed, params VoiceKey[] keys)
    {
        var voice = ToneSynth.Silence(keys[^1].Seconds + TailSeconds);
        var breathNoise = SynthNoise.White(voice.Length, seed);
        var f1 = default(FormantResonator);
        var f2 = default(FormantResonator);
        var f3 = default(FormantResonator);
        var f4 = default(FormantResonator);
        var chest = default(FormantResonator);
        f4.Set(FourthFormant * formantScale, FourthBandwidth);
        var phase = 0.0;
        var previousPulse = 0f;
        for (var blockStart = 0; blockStart < voice.Length; blockStart += ControlBlock)
        {
            var seconds = (float)blockStart / ToneSynth.SampleRate;
            var key = At(keys, seconds);
            var nasalWidth = 1f + (key.Nasal * 1.5f);
            var width = formantScale * formantScale * formantScale;
            var pitch = basePitch * key.Pitch * (1f + (VibratoDepth * MathF.Sin(2 * MathF.PI * VibratoHz * seconds)));
            f1.Set(Math.Max(key.F1 * formantScale, LowestFirstFormant * pitch), Math.Max((60f + (key.F1 * 0.06f)) * (1f + key.Nasal) * width, pitch));
            chest.Set(pitch, pitch);
            f2.Set(key.F2 * formantScale, Math.Max((90f + (key.F2 * 0.04f)) * nasalWidth * width, pitch));
            f3.Set(key.F3 * formantScale, (130f + (key.F3 * 0.03f)) * nasalWidth * width);
            var end = Math.Min(blockStart + ControlBlock, voice.Length);
            for (var i = blockStart; i < end; i++)
            {
                phase += pitch / ToneSynth.SampleRate;
                phase -= Math.Floor(phase);
                var pulse = GlottalFlow((float)phase);
                var source = ((pulse - previousPulse) * 40f * key.Voicing) + (breathNoise[i] * key.Breath);
                previousPulse = pulse;
                voice[i] = f4.Process(f3.Process(f2.Process(f1.Process(source)))) + (ChestLevel * chest.Process(source));
            }
        }

        // Twice: the upper harmonics lifted enough that the voice sounds bright rather than hummed.
        Brighten(voice);
        Brighten(voice);
        ToneSynth.FadeEdges(voice, 0.004f, TailSeconds);
        return ToneSynth.Normalise(voice, Peak);
    }

    private static void Brighten(float[] voice)
    {
        var previous = 0f;
        for (var i = 0; i < voice.Length; i++)
        {
            var sample = voice[i];
            voice[i] = sample - (Brightening * previous);
            previous = sample;
        }
    }

    /// <summary>The air flow through the vocal folds over one period: a smooth opening, a quicker closing, then closed.</summary>
    private static float GlottalFlow(float phase)
    {
        if (phase < OpeningFraction)
        {
            return 0.5f * (1f - MathF.Cos(MathF.PI * phase / OpeningFraction));
        }

        if (phase < OpeningFraction + ClosingFraction)
        {
            return MathF.Cos(0.5f * MathF.PI * (phase - OpeningFraction) / ClosingFraction);
        }

        return 0f;
    }

    private static VoiceKey At(VoiceKey[] keys, float seconds)
    {
        if (seconds <= keys[0].Seconds)
        {
            return keys[0];
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (seconds <= keys[i].Seconds)
            {
                var from = keys[i - 1];
                var to = keys[i];
                var t = (seconds - from.Seconds) / (to.Seconds - from.Seconds);
                return new VoiceKey(
                    seconds,
                    Lerp(from.Pitch, to.Pitch, t),
                    Lerp(from.F1, to.F1, t),
                    Lerp(from.F2, to.F2, t),
                    Lerp(from.F3, to.F3, t),
                    Lerp(from.Voicing, to.Voicing, t),
                    Lerp(from.Breath, to.Breath, t),
                    Lerp(from.Nasal, to.Nasal, t));
            }
        }

        return keys[^1] with { Voicing = 0f, Breath = 0f };
    }

    private static float Lerp(float from, float to, float t) => from + ((to - from) * t);
}
