/*
 * Checks the game's generated sounds: the set of names, loop flags, level, length, clean starts
 * and ends, repeatability and the pitch of the voices. The two name lists are the expected
 * catalogue and also feed the theories, so a new sound has to be added to the right one. Clips are
 * turned into floats by Samples, and the helpers for RMS, seams and pitch work on those arrays.
 */
using Velvetine.Engine.Audio;
using Velvetine.Game.Art.Sound;

namespace Velvetine.Game.Tests.Art;

public sealed class SoundArtTests
{
    private static readonly string[] LoopedNames = ["BGM", "Shower", "Shampoo", "HairDryer", "Towel", "Comb", "Scissors", "Curl", "Braid", "HairSpray"];

    private static readonly string[] OneShotNames =
    [
        "Button", "LeftRight", "LoginReward", "Camera", "CameraCheers", "CameraFocus", "ToolClick", "SprayClick", "Acc1", "Acc2",
        "Selfie", "Happy1", "Happy2", "HappyMale", "Hmm1", "Hmm2", "HmmMale", "Surprise1", "Surprise2", "SurpriseMale",
    ];

    public static TheoryData<string> Looped => [.. LoopedNames];

    public static TheoryData<string> OneShots => [.. OneShotNames];

    public static TheoryData<string> Every => [.. LoopedNames, .. OneShotNames];

    [Fact]
    public void Every_sound_name_the_game_plays_has_a_clip_and_only_the_looped_ones_are_loops()
    {
        // Sorting both sides ignores the order of the names but still finds one that is missing,
        // unexpected or listed twice.
        Assert.Equal(LoopedNames.Concat(OneShotNames).Order(StringComparer.Ordinal), SoundArt.Names.Order(StringComparer.Ordinal));
        Assert.All(SoundArt.Names, name => Assert.Equal(LoopedNames.Contains(name), SoundArt.IsLoop(name)));
        Assert.All(SoundArt.All, pair => Assert.Equal(pair.Key, pair.Value.Name));
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void A_clip_is_audible_of_a_fitting_length_and_never_clips(string name)
    {
        var clip = SoundArt.Get(name);
        var samples = Samples(clip);
        // Picks the length bounds by role. The music is tested first because it is a loop as well
        // and would otherwise get the bounds of the short loops.
        var (shortest, longest) = name == SoundArt.MusicSound ? (45f, 60f) : SoundArt.IsLoop(name) ? (0.5f, 3f) : (0.05f, 2f);

        Assert.InRange(clip.Length, shortest, longest);
        // RMS guards against clips that are nearly silent or too dense, the peak must stay short
        // of full scale, and an average near zero rules out a constant offset.
        Assert.InRange(Rms(samples), 0.02, 0.5);
        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.99f);
        Assert.InRange(samples.Average(), -0.01, 0.01);
    }

    [Theory]
    [MemberData(nameof(Looped))]
    public void A_loop_runs_from_its_last_sample_into_its_first_like_any_two_neighbours(string name)
    {
        const int block = 32;
        var samples = Samples(SoundArt.Get(name));
        // Averaging 32 samples at a time smooths out fast movement, so a jump in the slow drift of
        // the signal shows even where noise would hide it. An incomplete last block is dropped to
        // keep the averages comparable.
        var blocks = samples.Chunk(block).Where(chunk => chunk.Length == block).Select(chunk => chunk.Average()).ToArray();

        AssertSeamIsOrdinary(name, samples);
        AssertSeamIsOrdinary(name + " (slow part)", blocks);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_at_rest(string name)
    {
        var samples = Samples(SoundArt.Get(name));

        // A clip that began or ended away from zero would click, as the output would jump there
        // from silence.
        Assert.InRange(samples[0], -0.01f, 0.01f);
        Assert.InRange(samples[^1], -0.01f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void A_sound_is_the_same_every_time_it_is_made(string name) =>
        Assert.True(SoundArt.Make(name).Samples.Span.SequenceEqual(SoundArt.Get(name).Samples.Span));

    [Theory]
    [InlineData("Happy1", "HappyMale")]
    [InlineData("Happy2", "HappyMale")]
    [InlineData("Hmm1", "HmmMale")]
    [InlineData("Hmm2", "HmmMale")]
    [InlineData("Surprise1", "SurpriseMale")]
    [InlineData("Surprise2", "SurpriseMale")]
    public void A_female_reaction_sounds_well_above_the_male_one(string female, string male)
    {
        var femalePitch = Pitch(Samples(SoundArt.Get(female)));
        var malePitch = Pitch(Samples(SoundArt.Get(male)));

        Assert.InRange(malePitch, 90, 250);
        // The lower bound moves with the male voice: at 120 Hz the female one must reach 180 Hz.
        Assert.InRange(femalePitch, 1.5 * malePitch, 550);
    }

    /// <summary>The step from the last value round to the first is no bigger than the signal's ordinary steps.</summary>
    private static void AssertSeamIsOrdinary(string name, float[] values)
    {
        var steps = values.Zip(values.Skip(1), (a, b) => b - a).ToArray();
        // On repeat the first sample follows the last, so this is the step heard at the seam. It
        // may be four times the RMS step: with steps of 0.01, a seam of 0.04 still passes.
        var seam = values[0] - values[^1];
        Assert.True(Math.Abs(seam) <= 4 * Rms(steps), $"{name} jumps {seam:F4} at its seam; its steps are {Rms(steps):F4} on average.");
    }

    /// <summary>
    /// Dividing by 32768 maps 16-bit samples to the range from -1 to just under 1.
    /// </summary>
    private static float[] Samples(AudioClip clip) => [.. clip.Samples.ToArray().Select(sample => sample / 32768f)];

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));

    /// <summary>The pitch of the loudest 60 ms, where the signal best matches itself one period later.</summary>
    private static double Pitch(float[] samples)
    {
        const int window = AudioClip.SampleRate * 60 / 1000;
        // Tries a start every 100 samples and keeps two windows free at the end, one for the
        // window and one for the lag added below. A clip too short to leave a single start makes
        // this throw.
        var loudest = Enumerable.Range(0, (samples.Length - (2 * window)) / 100)
            .Select(i => i * 100)
            .MaxBy(start => samples.AsSpan(start, window).ToArray().Sum(s => s * s));
        // Lags from 1/600 to 1/80 of a second limit the answer to roughly 80 to 600 Hz. At 48000
        // samples a second, a best lag of 240 means 200 Hz.
        var bestLag = Enumerable.Range(AudioClip.SampleRate / 600, (AudioClip.SampleRate / 80) - (AudioClip.SampleRate / 600))
            .MaxBy(lag => Enumerable.Range(loudest, window).Sum(i => samples[i] * samples[i + lag]));
        return (double)AudioClip.SampleRate / bestLag;
    }
}
