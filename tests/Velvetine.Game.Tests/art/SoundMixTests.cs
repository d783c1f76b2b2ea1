/*
 * Checks the balance of the game's sounds as played, which means a clip's own loudness or peak
 * combined with its playback volume. Sounds are grouped by SoundKind, and the groups are compared
 * with one another: effects and tool loops among themselves, voices against tool loops, music
 * against effects, and the peaks of all kinds added up. Two further tests look at the spectrum,
 * one for energy at the very top and one for the pitch and harmonics of voices. Played, Peak and
 * Samples supply the figures for the comparisons.
 */
using Velvetine.Engine.Audio;
using Velvetine.Game.Art.Sound;
using Velvetine.Game.Builders;

namespace Velvetine.Game.Tests.Art;

/// <summary>The sounds as they play together: each at its loudness, times its level in the audio table.</summary>
public sealed class SoundMixTests
{
    private const double EffectSpread = 6;
    private const double LeastMusicDrop = 6;
    private const double MostMusicDrop = 8;
    private const float HighBandHz = 16000f;
    private const double MostHighBandShare = 0.01;

    private static readonly string[] Voices = [.. Of(SoundKind.Voice)];

    private static readonly string[] ToolLoops = [.. Of(SoundKind.ToolLoop)];

    /// <summary>
    /// Static fields are initialised in the order they are written, so ToolLoops has to stand above
    /// this line; below it, it would still be null here.
    /// </summary>
    private static readonly string[] Effects = [.. Of(SoundKind.Effect), .. ToolLoops];

    public static TheoryData<string> Every => [.. SoundArt.Names];

    public static TheoryData<string> Voiced => [.. Voices];

    [Fact]
    public void The_effects_and_tool_loops_lie_within_a_few_loudness_units_of_each_other()
    {
        var loudness = Effects.ToDictionary(name => name, Played);
        var (loudest, quietest) = (loudness.MaxBy(pair => pair.Value), loudness.MinBy(pair => pair.Value));

        Assert.True(loudest.Value - quietest.Value <= EffectSpread, $"{loudest.Key} ({loudest.Value:F1} LUFS) is {loudest.Value - quietest.Value:F1} LU over {quietest.Key} ({quietest.Value:F1}).");
    }

    [Theory]
    [MemberData(nameof(Voiced))]
    public void A_voice_is_no_louder_than_any_tool_loop_it_plays_over(string voice)
    {
        var quietestLoop = ToolLoops.MinBy(Played)!;

        // The quietest tool loop sets the limit, since a voice that is no louder than that one is
        // no louder than the others. The 0.05 is a small tolerance.
        Assert.True(Played(voice) <= Played(quietestLoop) + 0.05, $"{voice} ({Played(voice):F1} LUFS) is over {quietestLoop} ({Played(quietestLoop):F1}).");
    }

    [Fact]
    public void The_music_plays_some_loudness_units_under_the_effects()
    {
        // A plain mean of the decibel figures, not of their energies, so one loud effect does not
        // dominate it. With a mean of -20, the music must lie between -28 and -26.
        var effects = Effects.Average(Played);

        Assert.InRange(effects - Played(SoundArt.MusicSound), LeastMusicDrop, MostMusicDrop);
    }

    /// <summary>The music, a tool loop, a voice and one more sound at once, each at its loudest moment and all in step.</summary>
    [Fact]
    public void The_loudest_sounds_of_each_kind_together_stay_under_full_scale()
    {
        // Takes the highest peak of each kind after volume and adds them up, the worst case if all
        // those peaks fell on the same sample. Peaks are linear, so they add directly and 1 is
        // full scale.
        var loudest = Enum.GetValues<SoundKind>().Sum(kind => Of(kind).Max(name => Peak(name) * Level(name)));

        Assert.True(loudest < 1f, $"Together they reach {20 * Math.Log10(loudest):F1} dBFS.");
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void Almost_none_of_a_sounds_energy_lies_above_sixteen_kilohertz(string name)
    {
        var samples = Samples(name);
        // The filter works in place, so it gets a copy; the untouched samples are needed for the
        // ratio at the end.
        var high = (float[])samples.Clone();
        for (var stage = 0; stage < 4; stage++)
        {
            // Each stage gets a new filter, so no state from the previous run leaks in. Four in a
            // row cut far more steeply below 16 kHz than one would, leaving little of the lower
            // sound to be counted as high.
            var filter = Biquad.HighPass(HighBandHz, 0.7071f);
            filter.Run(high);
        }

        Assert.InRange(Energy(high) / Energy(samples), 0, MostHighBandShare);
    }

    [Theory]
    [MemberData(nameof(Voiced))]
    public void A_voice_speaks_in_its_speakers_range_and_not_as_one_hummed_harmonic(string voice)
    {
        // The match is case-sensitive and looks at the end of the name, so HappyMale gets the
        // lower range and Happy1 the higher.
        var (lowest, highest) = voice.EndsWith("Male", StringComparison.Ordinal) ? (115.0, 220.0) : (260.0, 480.0);
        var samples = Samples(voice);
        var pitch = Pitch(samples, out var loudest);
        // Index 0 holds the fundamental and index 1 the second harmonic, all measured in the
        // window that Pitch found loudest.
        var harmonics = Enumerable.Range(1, 10).Select(h => Power(samples, loudest, pitch * h)).ToArray();

        Assert.InRange(pitch, lowest, highest);
        // A power ratio of 10 is 10 dB. The second harmonic may be stronger than the first, but
        // not by that much.
        Assert.True(harmonics[1] < harmonics[0] * 10, $"{voice}'s second harmonic is {10 * Math.Log10(harmonics[1] / harmonics[0]):F1} dB over its first.");
        // Above 90 % in one of the ten harmonics, the voice would be close to a pure tone.
        Assert.True(harmonics.Max() < 0.9 * harmonics.Sum(), $"{voice} keeps {100 * harmonics.Max() / harmonics.Sum():F0} % of its voice in one harmonic.");
    }

    private static IEnumerable<string> Of(SoundKind kind) => SoundArt.Names.Where(name => SoundArt.KindOf(name) == kind);

    private static float Level(string name) => name == SoundArt.MusicSound ? AudioBuilder.MusicVolume : AudioBuilder.EffectVolume;

    /// <summary>
    /// Volume is a linear factor, so it becomes decibels before being added to the loudness: a
    /// level of 0.5 takes off about 6 dB, and 1 changes nothing.
    /// </summary>
    private static double Played(string name) =>
        LoudnessMeter.Integrated(Samples(name), SoundArt.IsLoop(name)) + (20 * Math.Log10(Level(name)));

    private static float Peak(string name) => Samples(name).Max(Math.Abs);

    private static float[] Samples(string name) => [.. SoundArt.Get(name).Samples.ToArray().Select(sample => sample / 32768f)];

    private static double Energy(float[] samples) => samples.Sum(sample => (double)sample * sample);

    /// <summary>The pitch of the loudest 60 ms, where the signal best matches itself one period later.</summary>
    private static double Pitch(float[] samples, out int loudest)
    {
        const int window = AudioClip.SampleRate * 60 / 1000;
        var start = Enumerable.Range(0, (samples.Length - (2 * window)) / 100)
            .Select(i => i * 100)
            .MaxBy(at => samples.AsSpan(at, window).ToArray().Sum(s => s * s));
        // The start is kept in a local and copied out, because a lambda, such as the one below,
        // may not capture an out parameter.
        loudest = start;
        var bestLag = Enumerable.Range(AudioClip.SampleRate / 600, (AudioClip.SampleRate / 80) - (AudioClip.SampleRate / 600))
            .MaxBy(lag => Enumerable.Range(start, window).Sum(i => samples[i] * samples[i + lag]));
        return (double)AudioClip.SampleRate / bestLag;
    }

    /// <summary>The power at one frequency over 60 ms from a sample on (a Goertzel filter under a Hann window).</summary>
    private static double Power(float[] samples, int start, double hz)
    {
        // Shortens the window where the clip ends early, so the loop stays inside the array.
        var length = Math.Min(AudioClip.SampleRate * 60 / 1000, samples.Length - start);
        var coefficient = 2 * Math.Cos(2 * Math.PI * hz / AudioClip.SampleRate);
        double s1 = 0, s2 = 0;
        for (var i = 0; i < length; i++)
        {
            // The Hann weight rises from 0 at the window's start to 1 in its middle and falls
            // again, which keeps strong neighbouring harmonics from leaking into this one. The
            // rest is the recurrence, which needs the two previous values.
            var s = (samples[start + i] * (0.5 - (0.5 * Math.Cos(2 * Math.PI * i / length)))) + (coefficient * s1) - s2;
            s2 = s1;
            s1 = s;
        }

        // Gives the squared magnitude without working out a phase. It is not scaled by the
        // window's length, so only ratios between results from the same window mean anything.
        return (s1 * s1) + (s2 * s2) - (coefficient * s1 * s2);
    }
}
