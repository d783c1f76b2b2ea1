namespace Velvetine.Game.Art.Sound;

/// <summary>
/// Helpers for seamless loops. Everything added to a loop wraps past its end to its start, and every gain curve is a
/// function of the loop's phase that repeats, so the last sample leads into the first like any two neighbours.
/// </summary>
internal static class LoopSynth
{
    /// <summary>Adds a sound into the loop from a phase (0 to 1) on, wrapping past the end to the start.</summary>
    public static void AddWrapped(float[] loop, float[] sound, float atPhase, float gain) =>
        AddWrapped(loop, sound, (int)(atPhase * loop.Length), gain);

    /// <summary>Adds a sound into the loop from a sample on, wrapping past the end to the start.</summary>
    public static void AddWrapped(float[] loop, float[] sound, int atSample, float gain)
    {
        var index = atSample % loop.Length;
        for (var i = 0; i < sound.Length; i++)
        {
            loop[index] += sound[i] * gain;
            if (++index == loop.Length)
            {
                index = 0;
            }
        }
    }

    /// <summary>Multiplies the loop by a gain given as a function of its phase (0 to 1).</summary>
    public static void Shape(float[] loop, Func<float, float> gainAtPhase)
    {
        for (var i = 0; i < loop.Length; i++)
        {
            loop[i] *= gainAtPhase((float)i / loop.Length);
        }
    }

    /// <summary>A gain that swells once per <paramref name="turns"/>-th of the loop: 0 at the turn, 1 halfway, smooth both ways.</summary>
    public static float Pulse(float phase, int turns)
    {
        var s = MathF.Sin(MathF.PI * (phase * turns % 1f));
        return s * s;
    }

    /// <summary>Adds a steady sine that makes whole turns over the loop, so it joins itself; the pitch is rounded to fit.</summary>
    public static void AddSteadyTone(float[] loop, float hz, float gain)
    {
        var turns = MathF.Round(hz * loop.Length / ToneSynth.SampleRate);
        var step = 2 * Math.PI * turns / loop.Length;
        for (var i = 0; i < loop.Length; i++)
        {
            loop[i] += (float)Math.Sin(step * i) * gain;
        }
    }
}
