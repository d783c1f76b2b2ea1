/*
 * Synthesises short voiced clips as float sample arrays, afresh on each call. A public method
 * picks a base pitch in hertz, a formant scale and a noise seed, then either hands them to a
 * shared contour such as Yay or Ooh, or lists its own keys. Vowel.Key joins a vowel's formants to
 * a time, a pitch multiple and a voicing level, and VoiceSynth.Speak glides between the resulting
 * keys. Key times must ascend, because Speak searches them in order and takes the clip's length
 * from the last one.
 */
namespace Velvetine.Game.Art.Sound;

/// <summary>
/// The characters' voiced reactions: a cheerful "yay!" and a giggle, a thinking "hmm?", a surprised "ooh!" and
/// "wow!". The female voices sit higher in pitch and formants than the male one.
/// </summary>
internal static class VoiceReactions
{
    /// <summary>
    /// Multiplies every formant frequency, so an F2 of 2100 Hz becomes 2478 Hz; Speak also widens
    /// the bandwidths by its cube, about 1.64.
    /// </summary>
    private const float FemaleFormants = 1.18f;
    private const float MaleFormants = 1f;

    /// <summary>
    /// Formants in hertz at scale 1. Speak keeps F1 at 1.5 times the pitch or more, so at 290 Hz
    /// this 270 is scaled to about 319 and then raised to 435.
    /// </summary>
    private static readonly Vowel Y = new(270f, 2100f, 2900f);
    private static readonly Vowel Open = new(640f, 1750f, 2500f);
    private static readonly Vowel Ih = new(400f, 2000f, 2600f);
    private static readonly Vowel Ee = new(290f, 2250f, 2900f);
    private static readonly Vowel Breath = new(500f, 1500f, 2500f);
    private static readonly Vowel Hum = new(260f, 1100f, 2200f);
    private static readonly Vowel Oh = new(470f, 850f, 2400f);
    private static readonly Vowel Oo = new(320f, 800f, 2300f);
    private static readonly Vowel W = new(300f, 650f, 2300f);
    private static readonly Vowel Ah = new(720f, 1150f, 2450f);
    private static readonly Vowel Uh = new(400f, 900f, 2350f);

    public static float[] Happy1() => Yay(290f, FemaleFormants, 201u);

    public static float[] Happy2() => Giggle(300f, FemaleFormants, 202u);

    public static float[] HappyMale() => Yay(125f, MaleFormants, 203u);

    public static float[] Hmm1() => HmmQuestion(275f, FemaleFormants, 204u, 1f);

    /// <summary>
    /// The voicing dip to 0.25 at 0.24 s parts the hum in two, while the pitch sinks from 313.5 Hz
    /// to 256.5 Hz and ends at 342 Hz.
    /// </summary>
    public static float[] Hmm2() => VoiceSynth.Speak(
        285f,
        FemaleFormants,
        205u,
        Hum.Key(0f, 1.1f, 0f, nasal: 1f),
        Hum.Key(0.04f, 1.1f, 0.7f, nasal: 1f),
        Hum.Key(0.18f, 0.95f, 0.7f, nasal: 1f),
        Hum.Key(0.24f, 0.9f, 0.25f, nasal: 1f),
        Hum.Key(0.3f, 0.95f, 0.7f, nasal: 1f),
        Hum.Key(0.5f, 1.15f, 0.65f, nasal: 1f),
        Hum.Key(0.58f, 1.2f, 0f, nasal: 1f));

    /// <summary>
    /// A slowness of 1.15 moves the last key from 0.48 s to 0.552 s; the pitches stay the same.
    /// </summary>
    public static float[] HmmMale() => HmmQuestion(125f, MaleFormants, 206u, 1.15f);

    public static float[] Surprise1() => Ooh(270f, FemaleFormants, 207u, Oo);

    public static float[] Surprise2() => VoiceSynth.Speak(
        290f,
        FemaleFormants,
        208u,
        W.Key(0f, 1.15f, 0.2f),
        Ah.Key(0.06f, 1.3f, 1f),
        Ah.Key(0.18f, 1.55f, 1f),
        Uh.Key(0.3f, 1.35f, 0.8f),
        Oo.Key(0.4f, 1.2f, 0f));

    public static float[] SurpriseMale() => Ooh(120f, MaleFormants, 209u, Oh);

    private static float[] Yay(float pitch, float formants, uint seed) => VoiceSynth.Speak(
        pitch,
        formants,
        seed,
        Y.Key(0f, 1f, 0f),
        Y.Key(0.03f, 1.08f, 0.7f),
        Open.Key(0.1f, 1.35f, 1f),
        Open.Key(0.26f, 1.3f, 0.95f),
        Ih.Key(0.36f, 1.1f, 0.7f),
        Ee.Key(0.44f, 0.95f, 0f));

    /// <summary>"Hee-hee-hee": three short breathy syllables, each a little lower.</summary>
    private static float[] Giggle(float pitch, float formants, uint seed)
    {
        // Must stay above the last key offset below, 0.12, or the next syllable's first key would
        // come out of order. The syllables start at 0, 0.14 and 0.28 s.
        const float syllableSeconds = 0.14f;
        float[] syllablePitches = [1.45f, 1.35f, 1.25f];
        var keys = new List<VoiceKey>();
        for (var i = 0; i < syllablePitches.Length; i++)
        {
            var start = i * syllableSeconds;
            var syllablePitch = syllablePitches[i];
            // Voicing is zero while breath is high, so the syllable opens on noise alone before
            // the voice swells in over 0.03 s.
            keys.Add(Ee.Key(start, syllablePitch, 0f, breath: 0.5f));
            keys.Add(Ee.Key(start + 0.03f, syllablePitch, 1f, breath: 0.08f));
            keys.Add(Ee.Key(start + 0.09f, syllablePitch * 0.96f, 0.8f));
            keys.Add(Ee.Key(start + 0.12f, syllablePitch * 0.94f, 0f));
        }

        return VoiceSynth.Speak(pitch, formants, seed, [.. keys]);
    }

    /// <summary>A hum that rises at its end, as a question does; <paramref name="slowness"/> stretches it.</summary>
    private static float[] HmmQuestion(float pitch, float formants, uint seed, float slowness) => VoiceSynth.Speak(
        pitch,
        formants,
        seed,
        Breath.Key(0f, 1f, 0f, breath: 0.25f),
        Hum.Key(0.05f * slowness, 1f, 0.6f, nasal: 1f),
        Hum.Key(0.2f * slowness, 1.02f, 0.75f, nasal: 1f),
        Hum.Key(0.38f * slowness, 1.25f, 0.7f, nasal: 1f),
        Hum.Key(0.48f * slowness, 1.38f, 0f, nasal: 1f));

    /// <summary>A gasp that leaps up in pitch on a rounded vowel, then falls away.</summary>
    private static float[] Ooh(float pitch, float formants, uint seed, Vowel peak) => VoiceSynth.Speak(
        pitch,
        formants,
        seed,
        Oh.Key(0f, 1.2f, 0f, breath: 0.2f),
        Oh.Key(0.03f, 1.3f, 0.9f),
        peak.Key(0.12f, 1.6f, 1f),
        Oo.Key(0.3f, 1.45f, 0.85f),
        Oo.Key(0.46f, 1.2f, 0f));

    private readonly record struct Vowel(float F1, float F2, float F3)
    {
        public VoiceKey Key(float seconds, float pitch, float voicing, float breath = 0.05f, float nasal = 0f) =>
            new(seconds, pitch, F1, F2, F3, voicing, breath, nasal);
    }
}
