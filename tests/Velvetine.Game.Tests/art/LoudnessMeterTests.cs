using Velvetine.Engine.Audio;
using Velvetine.Game.Art.Sound;

namespace Velvetine.Game.Tests.Art;

public sealed class LoudnessMeterTests
{
    /// <summary>
    /// Sines of known loudness: the reference tone, the same 20 dB down, a bass note the weighting takes 13.3 dB from (less
    /// the 0.69 dB it gives the reference), a treble note the shelf lifts by 4 dB, and a tone a tenth of a
    /// block long, whose energy counts over the whole block (6 dB down).
    /// </summary>
    [Theory]
    [InlineData(997, 1.0, 10.0, -3.01)]
    [InlineData(997, 0.1, 10.0, -23.01)]
    [InlineData(20, 1.0, 10.0, -16.97)]
    [InlineData(10000, 1.0, 10.0, 0.34)]
    [InlineData(997, 1.0, 0.04, -13.01)]
    public void A_sine_measures_its_known_loudness(double hz, double amplitude, double seconds, double lufs) =>
        Assert.Equal(lufs, LoudnessMeter.Integrated(Sine(hz, amplitude, seconds)), 0.15);

    [Fact]
    public void Silence_and_blocks_far_under_the_rest_are_left_out()
    {
        float[] loudThenSilent = [.. Sine(997, 0.1, 10), .. new float[AudioClip.SampleRate * 10]];
        float[] loudThenFaint = [.. Sine(997, 0.1, 10), .. Sine(997, 0.001, 10)];

        Assert.Equal(-23.01, LoudnessMeter.Integrated(loudThenSilent), 0.1);
        Assert.Equal(-23.01, LoudnessMeter.Integrated(loudThenFaint), 0.1);
        Assert.Equal(double.NegativeInfinity, LoudnessMeter.Integrated(new float[AudioClip.SampleRate]));
    }

    [Fact]
    public void The_gain_to_a_target_is_the_difference_in_decibels() =>
        Assert.Equal(0.1f, LoudnessMeter.GainTo(-3.01, -23.01), 1e-5f);

    private static float[] Sine(double hz, double amplitude, double seconds) =>
        [.. Enumerable.Range(0, (int)(seconds * AudioClip.SampleRate)).Select(i => (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / AudioClip.SampleRate)))];
}
