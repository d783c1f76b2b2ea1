namespace Velvetine.Game.Art.Sound;

/// <summary>Small building blocks for the synthesised sounds: 44.1 kHz mono, mixed in floats, stored as 16-bit PCM.</summary>
internal static class ToneSynth
{
    public const int SampleRate = 44100;

    public static float[] Silence(float seconds) => new float[(int)(seconds * SampleRate)];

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
