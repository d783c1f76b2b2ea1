namespace Velvetine.Game.Art.Sound;

/// <summary>
/// The background music: a bouncy sixteen-bar tune in C major at 150 beats a minute, with a marimba lead, plucked
/// off-beat chords, a walking bass and light drums, played twice: the second time with bells over the lead, busier
/// chords and a bass that walks through the chord. Notes are held to the next one, so the tune never drops out
/// between them, and every note that rings past the last bar wraps round to the first, so it loops without a seam.
/// The bass and the kick sit light: small speakers lose them, and they would take most of the peak.
/// </summary>
internal static class BackgroundTune
{
    private const int BeatsPerMinute = 150;
    private const int BeatsPerBar = 4;
    private const int EighthsPerBar = 8;
    /// <summary>
    /// Timing is in whole samples: 44100 * 60 / 150 gives 17640 a beat, so an eighth is 8820 and a
    /// bar 70560, with no remainder. A tempo that does not divide evenly would be truncated here.
    /// </summary>
    private const int SamplesPerBeat = ToneSynth.SampleRate * 60 / BeatsPerMinute;
    private const int SamplesPerEighth = SamplesPerBeat / 2;
    private const int SamplesPerBar = SamplesPerBeat * BeatsPerBar;
    private const float Peak = 0.6f;

    private const float LeadGain = 0.3f;
    private const float SparkleGain = 0.08f;
    private const float ChordGain = 0.07f;
    private const float BassGain = 0.16f;
    private const float KickGain = 0.2f;
    private const float ClapGain = 0.12f;
    private const float HatGain = 0.035f;

    /// <summary>The bars from which the lead is doubled an octave up on bells, the first time through.</summary>
    private const int SparkleFromBar = 8;

    private const int Passes = 2;

    /// <summary>
    /// The arguments are attack and release in seconds, then the partials. Higher partials die away
    /// faster, so a note starts bright and mellows; the bells' ratios of 2.76 and 5.4 are not whole
    /// multiples, which makes them ring like metal.
    /// </summary>
    private static readonly Instrument Lead = new(0.003f, 0.06f, new(1f, 1f, 4.5f), new(2f, 0.12f, 8f), new(4f, 0.35f, 14f), new(10f, 0.05f, 30f));
    private static readonly Instrument Bells = new(0.001f, 0.08f, new(1f, 1f, 6f), new(2.76f, 0.3f, 12f), new(5.4f, 0.12f, 20f));
    private static readonly Instrument Pluck = new(0.004f, 0.04f, new(1f, 1f, 9f), new(2f, 0.45f, 14f), new(3f, 0.2f, 20f), new(4f, 0.08f, 26f));
    private static readonly Instrument Bass = new(0.006f, 0.04f, new(1f, 1f, 3f), new(2f, 0.35f, 5f), new(3f, 0.1f, 8f));

    private static readonly Chord C = new(36, [60, 64, 67]);
    private static readonly Chord G = new(43, [59, 62, 67]);
    private static readonly Chord Am = new(45, [60, 64, 69]);
    private static readonly Chord F = new(41, [60, 65, 69]);
    private static readonly Chord Em = new(40, [59, 64, 67]);
    private static readonly Chord Dm = new(38, [62, 65, 69]);

    /// <summary>
    /// Static fields are initialised in textual order, so the chords must stay above this array or
    /// it would hold nulls. Its length sets the loop's, 16 * 70560 = 1128960 samples or 25.6
    /// seconds, and Melody needs a row for every entry.
    /// </summary>
    private static readonly Chord[] Progression = [C, G, Am, F, C, G, F, G, Am, Em, F, C, Dm, G, C, G];

    /// <summary>Per bar: the lead's notes as (start, length) in eighths and a MIDI note number.</summary>
    private static readonly (int Start, int Length, int Note)[][] Melody =
    [
        [(0, 1, 67), (1, 1, 72), (2, 2, 76), (4, 1, 74), (5, 1, 72), (6, 2, 76)],
        [(0, 2, 74), (2, 1, 71), (3, 1, 74), (4, 3, 79)],
        [(0, 1, 69), (1, 1, 72), (2, 2, 76), (4, 2, 81), (6, 2, 79)],
        [(0, 2, 77), (2, 1, 76), (3, 1, 74), (4, 4, 72)],
        [(0, 1, 67), (1, 1, 72), (2, 2, 76), (4, 2, 79), (6, 2, 76)],
        [(0, 1, 74), (1, 1, 76), (2, 2, 77), (4, 1, 76), (5, 1, 74), (6, 2, 71)],
        [(0, 1, 69), (1, 1, 72), (2, 2, 77), (4, 1, 76), (5, 1, 77), (6, 2, 81)],
        [(0, 3, 79), (3, 1, 77), (4, 2, 76), (6, 2, 74)],
        [(0, 2, 76), (2, 2, 81), (4, 1, 79), (5, 1, 76), (6, 2, 72)],
        [(0, 2, 71), (2, 2, 76), (4, 2, 79), (6, 2, 76)],
        [(0, 1, 77), (1, 1, 79), (2, 2, 81), (4, 2, 84), (6, 2, 81)],
        [(0, 3, 79), (3, 1, 76), (4, 4, 72)],
        [(0, 1, 74), (1, 1, 77), (2, 2, 81), (4, 1, 77), (5, 1, 74), (6, 2, 77)],
        [(0, 2, 79), (2, 1, 77), (3, 1, 76), (4, 2, 74), (6, 2, 71)],
        [(0, 1, 72), (1, 1, 76), (2, 2, 79), (4, 2, 84), (6, 2, 79)],
        [(0, 1, 81), (1, 1, 79), (2, 1, 77), (3, 1, 76), (4, 2, 74), (6, 2, 71)],
    ];

    /// <summary>The bass line of every bar, as (eighth, semitones above the root).</summary>
    private static readonly (int Eighth, int Interval)[] BassLine = [(0, 0), (2, 7), (4, 12), (6, 7)];

    /// <summary>The bass line of the second time through, up through the chord and back.</summary>
    private static readonly (int Eighth, int Interval)[] WalkingBassLine = [(0, 0), (2, 4), (4, 7), (6, 12)];

    public static float[] Render()
    {
        // Each time through is played into a loop of its own, side by side, and the two are added.
        var passes = new float[Passes][];
        Parallel.For(0, Passes, pass => passes[pass] = RenderPass(pass));
        var loop = passes[0];
        foreach (var pass in passes.Skip(1))
        {
            for (var i = 0; i < loop.Length; i++)
            {
                loop[i] += pass[i];
            }
        }

        return ToneSynth.Normalise(loop, Peak);
    }

    /// <summary>One time through the sixteen bars, at its place in the whole loop; notes ringing past the end wrap round.</summary>
    private static float[] RenderPass(int pass)
    {
        var loop = new float[SamplesPerBar * Progression.Length * Passes];
        var kick = Kick();
        var clap = Clap();
        var hat = Hat();
        var secondPass = pass > 0;
        for (var bar = 0; bar < Progression.Length; bar++)
        {
            var barStart = ((pass * Progression.Length) + bar) * SamplesPerBar;
            var chord = Progression[bar];
            foreach (var (start, length, note) in Melody[bar])
            {
                var at = barStart + (start * SamplesPerEighth);
                var hold = length * SamplesPerEighth;
                Lead.Play(loop, at, hold, Instrument.MidiToHz(note), LeadGain);
                if (secondPass || bar >= SparkleFromBar)
                {
                    Bells.Play(loop, at, hold / 2, Instrument.MidiToHz(note + 12), SparkleGain);
                }
            }

            foreach (var (eighth, interval) in secondPass ? WalkingBassLine : BassLine)
            {
                Bass.Play(loop, barStart + (eighth * SamplesPerEighth), SamplesPerEighth * 2, Instrument.MidiToHz(chord.Root + interval), BassGain);
            }

            for (var eighth = 0; eighth < EighthsPerBar; eighth++)
            {
                var at = barStart + (eighth * SamplesPerEighth);
                if (eighth % 2 == 1 || (secondPass && eighth % 4 == 2))
                {
                    foreach (var note in chord.Triad)
                    {
                        Pluck.Play(loop, at, SamplesPerEighth * 3 / 5, Instrument.MidiToHz(note), ChordGain);
                    }
                }

                var drum = (eighth % 4) switch
                {
                    0 => (kick, KickGain),
                    2 => (clap, ClapGain),
                    _ => (hat, HatGain),
                };
                LoopSynth.AddWrapped(loop, drum.Item1, at, drum.Item2);
            }
        }

        return loop;
    }

    private static float[] Kick()
    {
        var kick = ToneSynth.Silence(0.16f);
        ToneSynth.AddGlide(kick, 0f, 0.16f, 160f, 65f, 1f, 26f);
        return kick;
    }

    private static float[] Clap()
    {
        var clap = SynthNoise.Filtered(0.14f, 71u, Biquad.BandPass(1500f, 0.9f), Biquad.HighPass(600f, 0.7f));
        // For the first 12 ms the gain swings between 1 and 0.4, dipping near 4 ms and again near
        // 12 ms, so the clap flutters like several hands; after that only the decay shapes it.
        ToneSynth.Shape(clap, t => (t < 0.012f ? 0.7f + (0.3f * MathF.Cos(t * 800f)) : 1f) * MathF.Exp(-30f * t));
        ToneSynth.FadeEdges(clap, 0.001f, 0.01f);
        return clap;
    }

    private static float[] Hat()
    {
        var hat = SynthNoise.Filtered(0.04f, 72u, Biquad.HighPass(7000f, 0.7f));
        ToneSynth.Shape(hat, t => MathF.Exp(-110f * t));
        ToneSynth.FadeEdges(hat, 0.0005f, 0.005f);
        return hat;
    }

    private sealed record Chord(int Root, int[] Triad);
}
