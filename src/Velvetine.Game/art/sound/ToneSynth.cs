namespace Velvetine.Game.Art.Sound;

/// <summary>Small building blocks for the synthesised sounds: 44.1 kHz mono, mixed in floats, stored as 16-bit PCM.</summary>
internal static class ToneSynth
{
    public const int SampleRate = 44100;

    public static float[] Silence(float seconds) => new float[Samples(seconds)];

    public static int Samples(float seconds) => (int)(seconds * SampleRate);

    /// <summary>Adds a sine whose pitch glides from one frequency to another, shaped by a quick attack and an exponential decay.</summary>
    public static void AddGlide(float[] buffer, float startSeconds, float seconds, float fromHz, float toHz, float gain, float decay)
    {
        var start = (int)(startSeconds * SampleRate);
        var length = Math.Min((int)(seconds * SampleRate), buffer.Length - start);
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / SampleRate;
            var progress = (float)i / length;
            var frequency = fromHz + ((toHz - fromHz) * progress);
            phase += 2 * Math.PI * frequency / SampleRate;
            buffer[start + i] += (float)Math.Sin(phase) * gain * Envelope(t, seconds, decay);
        }
    }

    /// <summary>Adds a bell-like tone: a fundamental with two soft overtones.</summary>
    public static void AddBell(float[] buffer, float startSeconds, float seconds, float hz, float gain)
    {
        AddGlide(buffer, startSeconds, seconds, hz, hz, gain * 0.7f, 6f);
        AddGlide(buffer, startSeconds, seconds * 0.7f, hz * 2f, hz * 2f, gain * 0.2f, 9f);
        AddGlide(buffer, startSeconds, seconds * 0.4f, hz * 3.01f, hz * 3.01f, gain * 0.1f, 14f);
    }

    /// <summary>Adds a struck partial: an instant start and an exponential decay, rendered until it has died away or the buffer ends.</summary>
    public static void AddRing(float[] buffer, float startSeconds, float hz, float gain, float decay)
    {
        const float audibleFloor = 1e-4f;
        var start = Samples(startSeconds);
        var length = Math.Min(Samples(MathF.Log(gain / audibleFloor) / decay), buffer.Length - start);
        var step = 2 * Math.PI * hz / SampleRate;
        var fall = MathF.Exp(-decay / SampleRate);
        var level = gain;
        for (var i = 0; i < length; i++)
        {
            buffer[start + i] += (float)Math.Sin(step * i) * level;
            level *= fall;
        }
    }

    /// <summary>Multiplies every sample by a gain given as a function of its time in seconds.</summary>
    public static void Shape(float[] buffer, Func<float, float> gainAt)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gainAt((float)i / SampleRate);
        }
    }

    /// <summary>Adds another sound into the buffer from a time on; what does not fit is cut.</summary>
    public static void Mix(float[] buffer, float[] sound, float atSeconds, float gain)
    {
        var start = Samples(atSeconds);
        var length = Math.Min(sound.Length, buffer.Length - start);
        for (var i = 0; i < length; i++)
        {
            buffer[start + i] += sound[i] * gain;
        }
    }

    /// <summary>Fades the first and last moments to silence, so a one-shot starts and ends at rest.</summary>
    public static void FadeEdges(float[] buffer, float fadeInSeconds, float fadeOutSeconds)
    {
        var fadeIn = Math.Min(Samples(fadeInSeconds), buffer.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            buffer[i] *= (float)i / fadeIn;
        }

        var fadeOut = Math.Min(Samples(fadeOutSeconds), buffer.Length);
        for (var i = 0; i < fadeOut; i++)
        {
            buffer[buffer.Length - 1 - i] *= (float)i / fadeOut;
        }
    }

    public static void Scale(float[] buffer, float gain)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] buffer, float peak)
    {
        var loudest = 0f;
        foreach (var sample in buffer)
        {
            loudest = Math.Max(loudest, Math.Abs(sample));
        }

        if (loudest > 0f)
        {
            var scale = peak / loudest;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= scale;
            }
        }

        return buffer;
    }

    public static short[] ToPcm(float[] buffer)
    {
        var peak = 0f;
        foreach (var sample in buffer)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        var scale = peak > 0.98f ? 0.98f / peak : 1f;
        var pcm = new short[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            pcm[i] = (short)(buffer[i] * scale * short.MaxValue);
        }

        return pcm;
    }

    private static float Envelope(float t, float seconds, float decay)
    {
        const float attackSeconds = 0.004f;
        const float releaseSeconds = 0.01f;
        var attack = Math.Min(1f, t / attackSeconds);
        var release = Math.Min(1f, Math.Max(0f, (seconds - t) / releaseSeconds));
        return attack * release * MathF.Exp(-decay * t);
    }
}
