namespace Velvetine.Game.Art.Sound;

/// <summary>White noise from a fixed seed, so every noisy sound is the same every run.</summary>
internal static class SynthNoise
{
    /// <summary>Samples spread evenly over [-1, 1).</summary>
    public static float[] White(int length, uint seed)
    {
        var random = new ArtRandom(seed);
        var noise = new float[length];
        for (var i = 0; i < noise.Length; i++)
        {
            noise[i] = (random.Next() * 2f) - 1f;
        }

        return noise;
    }

    /// <summary>Noise of this many seconds through the filters in turn.</summary>
    public static float[] Filtered(float seconds, uint seed, params Biquad[] filters)
    {
        var noise = White(ToneSynth.Samples(seconds), seed);
        foreach (var filter in filters)
        {
            var running = filter;
            running.Run(noise);
        }

        return noise;
    }

    /// <summary>A filtered noise burst that starts at once and dies away exponentially (per second), ending at rest.</summary>
    public static float[] Burst(float seconds, uint seed, float decay, params Biquad[] filters)
    {
        var burst = Filtered(seconds, seed, filters);
        ToneSynth.Shape(burst, t => MathF.Exp(-decay * t));
        ToneSynth.FadeEdges(burst, 0.0003f, Math.Min(0.005f, seconds / 4));
        return burst;
    }

    /// <summary>A loop of noise through the filters in turn; it joins end to start like any two neighbouring samples.</summary>
    public static float[] FilteredLoop(int length, uint seed, params Biquad[] filters)
    {
        var noise = White(length, seed);
        foreach (var filter in filters)
        {
            var running = filter;
            running.RunLooped(noise);
        }

        return noise;
    }
}
