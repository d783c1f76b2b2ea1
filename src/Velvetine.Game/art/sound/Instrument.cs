namespace Velvetine.Game.Art.Sound;

/// <summary>
/// A tuned voice of the background tune: a few partials (multiples of the note's pitch), each with its own level and
/// decay, a short attack and a release when the note is let go. Notes are played into a loop and wrap past its end.
/// </summary>
internal sealed class Instrument(float attackSeconds, float releaseSeconds, params Instrument.Partial[] partials)
{
    private const float AudibleFloor = 1e-4f;
    private const float HighestHz = 16000f;

    /// <summary>One partial: its pitch as a multiple of the note's, its level, and how fast it dies away (per second).</summary>
    public readonly record struct Partial(float Ratio, float Level, float Decay);

    public static float MidiToHz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Plays one note into the loop from a sample on, held for a number of samples and then released.</summary>
    public void Play(float[] loop, int start, int holdSamples, float hz, float gain)
    {
        var attack = Math.Max(1, ToneSynth.Samples(attackSeconds));
        var release = Math.Max(1, ToneSynth.Samples(releaseSeconds));
        var length = holdSamples + release;
        foreach (var partial in partials)
        {
            var partialHz = hz * partial.Ratio;
            if (partialHz > HighestHz)
            {
                continue;
            }

            // A sine by recurrence: each sample from the two before, which is far cheaper than a sine call per sample.
            var omega = 2 * Math.PI * partialHz / ToneSynth.SampleRate;
            var coefficient = 2 * Math.Cos(omega);
            var previous = -Math.Sin(omega);
            var beforePrevious = -Math.Sin(2 * omega);
            var fall = MathF.Exp(-partial.Decay / ToneSynth.SampleRate);
            var level = gain * partial.Level;
            var index = start % loop.Length;
            for (var i = 0; i < length && level > AudibleFloor; i++)
            {
                var sine = (coefficient * previous) - beforePrevious;
                beforePrevious = previous;
                previous = sine;
                var envelope = Math.Min(1f, (float)i / attack) * (i < holdSamples ? 1f : (float)(length - i) / release);
                loop[index] += (float)sine * level * envelope;
                level *= fall;
                if (++index == loop.Length)
                {
                    index = 0;
                }
            }
        }
    }
}
