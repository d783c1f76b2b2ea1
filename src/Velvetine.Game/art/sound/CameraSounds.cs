/*
 * Synthesises the camera sounds as sample buffers, building a new one on each call. Every method
 * starts from silence of a fixed length, layers noise bursts, rings, glides or bells at offsets in
 * seconds, then fades the edges and normalises. Because normalising comes last, the gains before
 * it set the balance between layers rather than the final loudness. Noise seeds are fixed numbers,
 * and CameraCheers also mixes in voices from VoiceReactions.
 */
namespace Velvetine.Game.Art.Sound;

/// <summary>The photo room's sounds: the focus beeps, the shutter, the cheers after a photo, and the selfie shutter.</summary>
internal static class CameraSounds
{
    private const float FocusBeepHz = 2700f;

    /// <summary>A mechanical shutter, "ka-chick": a light first click, a short whirr, then the heavier close.</summary>
    public static float[] Camera()
    {
        var shutter = ToneSynth.Silence(0.4f);
        ToneSynth.Mix(shutter, SynthNoise.Burst(0.012f, 21u, 300f, Biquad.HighPass(2000f, 0.7f), Biquad.LowPass(9000f, 0.7f)), 0f, 0.3f);
        ToneSynth.AddRing(shutter, 0f, 2100f, 0.3f, 60f);
        ToneSynth.AddRing(shutter, 0f, 5200f, 0.1f, 120f);

        var whirr = SynthNoise.Filtered(0.06f, 22u, Biquad.BandPass(900f, 2f));
        // Half a sine swells from 0 to full at 0.03 s and back to 0 at 0.06 s. The divisor must
        // match the whirr's length, or it would end abruptly.
        ToneSynth.Shape(whirr, t => MathF.Sin(MathF.PI * t / 0.06f));
        ToneSynth.Mix(shutter, whirr, 0.01f, 0.5f);

        // Shared by the noise, both rings and the falling thump, so that they strike as one. The
        // whirr ends at 0.07 s, just before it.
        const float close = 0.085f;
        ToneSynth.Mix(shutter, SynthNoise.Burst(0.018f, 23u, 200f, Biquad.HighPass(1500f, 0.7f), Biquad.LowPass(9000f, 0.7f)), close, 0.4f);
        ToneSynth.AddRing(shutter, close, 1700f, 0.4f, 45f);
        ToneSynth.AddRing(shutter, close, 3900f, 0.15f, 90f);
        ToneSynth.AddGlide(shutter, close, 0.08f, 220f, 90f, 0.5f, 25f);
        ToneSynth.FadeEdges(shutter, 0.0003f, 0.03f);
        return ToneSynth.Normalise(shutter, 0.75f);
    }

    /// <summary>Autofocus: a tiny lens tick and two quick high beeps.</summary>
    public static float[] CameraFocus()
    {
        var focus = ToneSynth.Silence(0.3f);
        ToneSynth.Mix(focus, SynthNoise.Burst(0.003f, 24u, 800f, Biquad.HighPass(3000f, 0.7f)), 0f, 0.2f);
        // Equal start and end pitches make the glide a steady tone. The beeps last 0.06 s each,
        // with 0.06 s between them.
        ToneSynth.AddGlide(focus, 0.02f, 0.06f, FocusBeepHz, FocusBeepHz, 0.5f, 5f);
        ToneSynth.AddGlide(focus, 0.14f, 0.06f, FocusBeepHz, FocusBeepHz, 0.5f, 5f);
        ToneSynth.FadeEdges(focus, 0.0005f, 0.02f);
        return ToneSynth.Normalise(focus, 0.55f);
    }

    /// <summary>Cheers for a finished photo: a bright fanfare, a few happy voices and a patter of applause.</summary>
    public static float[] CameraCheers()
    {
        const float seconds = 1.8f;
        var cheers = ToneSynth.Silence(seconds);
        float[] fanfare = [784f, 1046.5f, 1318.5f, 1568f];
        for (var i = 0; i < fanfare.Length; i++)
        {
            // The notes enter 0.07 s apart but last 0.8 s, so they pile up into a chord.
            ToneSynth.AddBell(cheers, i * 0.07f, 0.8f, fanfare[i], 0.35f);
        }

        ToneSynth.Mix(cheers, VoiceReactions.Happy1(), 0.05f, 0.25f);
        ToneSynth.Mix(cheers, VoiceReactions.Happy2(), 0.12f, 0.18f);
        ToneSynth.Mix(cheers, VoiceReactions.HappyMale(), 0f, 0.25f);

        // Eight claps are made once and reused in turn for all 220 hits. Their pitches use the
        // same generator as the timing below, so changing their number also moves the hits.
        var claps = new float[8][];
        var random = new ArtRandom(25u);
        for (var i = 0; i < claps.Length; i++)
        {
            claps[i] = SynthNoise.Burst(0.015f, 26u + (uint)i, 220f, Biquad.BandPass(random.Range(1100f, 2500f), 1.2f));
        }

        const float applauseStart = 0.05f;
        const float applauseEnd = 1.6f;
        for (var i = 0; i < 220; i++)
        {
            var at = random.Range(applauseStart, applauseEnd);
            // Applause swells and thins: the factor is 0 at 0.05 s, 1 at 0.825 s and 0 again at
            // 1.6 s.
            var density = MathF.Sin(MathF.PI * (at - applauseStart) / (applauseEnd - applauseStart));
            ToneSynth.Mix(cheers, claps[i % claps.Length], at, random.Range(0.2f, 0.5f) * density);
        }

        ToneSynth.FadeEdges(cheers, 0.001f, 0.1f);
        return ToneSynth.Normalise(cheers, 0.75f);
    }

    /// <summary>The selfie shutter: a light digital click pair and a cute rising chime.</summary>
    public static float[] Selfie()
    {
        var selfie = ToneSynth.Silence(0.6f);
        foreach (var at in new[] { 0f, 0.05f })
        {
            // Both clicks use the same seed and settings, so the second repeats the first 0.05 s
            // later.
            ToneSynth.Mix(selfie, SynthNoise.Burst(0.004f, 27u, 700f, Biquad.HighPass(2500f, 0.7f)), at, 0.6f);
            ToneSynth.AddRing(selfie, at, 3000f, 0.35f, 150f);
        }

        ToneSynth.AddBell(selfie, 0.12f, 0.4f, 1760f, 0.35f);
        // This bell ends at 0.58 s, inside the 0.6 s buffer; a later start needs a longer buffer.
        ToneSynth.AddBell(selfie, 0.2f, 0.38f, 2637f, 0.35f);
        ToneSynth.AddRing(selfie, 0.22f, 4186f, 0.08f, 20f);
        ToneSynth.FadeEdges(selfie, 0.0003f, 0.04f);
        return ToneSynth.Normalise(selfie, 0.7f);
    }
}
