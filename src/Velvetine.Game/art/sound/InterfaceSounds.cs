namespace Velvetine.Game.Art.Sound;

/// <summary>The interface's short sounds: button taps, page swipes, tool and spray picks, accessory pick-ups and the reward chime.</summary>
internal static class InterfaceSounds
{
    private const float C6 = 1046.5f;
    private const float E6 = 1318.5f;
    private const float G6 = 1568f;
    private const float B6 = 1975.5f;
    private const float C7 = 2093f;
    private const float D7 = 2349.3f;

    private static readonly float[] SparklePitches = [2093f, 2349.3f, 2637f, 3136f, 3520f];

    /// <summary>A soft bubbly pop: a quick downward chirp over a short bell.</summary>
    public static float[] Button()
    {
        var buffer = ToneSynth.Silence(0.12f);
        ToneSynth.AddGlide(buffer, 0f, 0.05f, 1400f, 520f, 0.6f, 40f);
        ToneSynth.AddBell(buffer, 0.008f, 0.11f, 1046.5f, 0.35f);
        return buffer;
    }

    /// <summary>A page swipe: a breath of noise whose colour rises as it swells and fades.</summary>
    public static float[] LeftRight()
    {
        const float seconds = 0.24f;
        var swoosh = SynthNoise.White(ToneSynth.Samples(seconds), 11u);
        Biquad.SweepBandPass(swoosh, t => (700f * MathF.Pow(4.5f, t / seconds), 1.4f));
        ToneSynth.Shape(swoosh, t => MathF.Pow(MathF.Sin(MathF.PI * t / seconds), 1.5f));
        ToneSynth.FadeEdges(swoosh, 0.002f, 0.01f);
        return ToneSynth.Normalise(swoosh, 0.5f);
    }

    /// <summary>The reward chime: a rising bell arpeggio over a warm chord, with sparkles ringing out.</summary>
    public static float[] LoginReward()
    {
        var chime = ToneSynth.Silence(1.3f);
        float[] arpeggio = [C6, E6, G6, C7];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            ToneSynth.AddBell(chime, i * 0.08f, 0.9f, arpeggio[i], 0.5f);
        }

        foreach (var hz in new[] { C6 / 2, E6 / 2, G6 / 2 })
        {
            ToneSynth.AddGlide(chime, 0f, 1.25f, hz, hz, 0.12f, 2.5f);
        }

        var random = new ArtRandom(12u);
        for (var i = 0; i < 10; i++)
        {
            var hz = SparklePitches[(int)(random.Next() * SparklePitches.Length)];
            ToneSynth.AddBell(chime, random.Range(0.3f, 0.9f), 0.35f, hz, random.Range(0.08f, 0.15f));
        }

        ToneSynth.FadeEdges(chime, 0.001f, 0.05f);
        return ToneSynth.Normalise(chime, 0.7f);
    }

    /// <summary>A tool picked: a short wooden tock.</summary>
    public static float[] ToolClick()
    {
        var tock = ToneSynth.Silence(0.16f);
        ToneSynth.AddRing(tock, 0f, 1900f, 0.5f, 45f);
        ToneSynth.AddRing(tock, 0f, 3300f, 0.2f, 80f);
        ToneSynth.AddRing(tock, 0f, 420f, 0.45f, 28f);
        ToneSynth.AddRing(tock, 0f, 840f, 0.25f, 38f);
        ToneSynth.Mix(tock, SynthNoise.Burst(0.003f, 13u, 600f, Biquad.HighPass(2000f, 0.7f)), 0f, 0.2f);
        ToneSynth.FadeEdges(tock, 0.0005f, 0.015f);
        return ToneSynth.Normalise(tock, 0.6f);
    }

    /// <summary>A colour spray picked: the nozzle's click and a quick puff.</summary>
    public static float[] SprayClick()
    {
        var spray = ToneSynth.Silence(0.2f);
        ToneSynth.AddRing(spray, 0f, 2500f, 0.5f, 150f);
        var puff = SynthNoise.Filtered(0.18f, 14u, Biquad.HighPass(3000f, 0.7f), Biquad.BandPass(6000f, 0.7f), Biquad.LowPass(10000f, 0.7f), Biquad.LowPass(10000f, 0.7f));
        ToneSynth.Shape(puff, t => Math.Min(1f, t / 0.008f) * MathF.Exp(-14f * t));
        ToneSynth.Mix(spray, puff, 0.01f, 1.2f);
        ToneSynth.FadeEdges(spray, 0.0005f, 0.02f);
        return ToneSynth.Normalise(spray, 0.55f);
    }

    /// <summary>An accessory picked up: a two-note twinkle.</summary>
    public static float[] Acc1()
    {
        var twinkle = ToneSynth.Silence(0.42f);
        ToneSynth.AddBell(twinkle, 0f, 0.3f, E6, 0.5f);
        ToneSynth.AddBell(twinkle, 0.07f, 0.33f, B6, 0.5f);
        ToneSynth.AddRing(twinkle, 0.1f, 3951f, 0.1f, 25f);
        ToneSynth.FadeEdges(twinkle, 0.001f, 0.03f);
        return ToneSynth.Normalise(twinkle, 0.6f);
    }

    /// <summary>An accessory placed: a rising pop into a bright bell.</summary>
    public static float[] Acc2()
    {
        var pop = ToneSynth.Silence(0.36f);
        ToneSynth.AddGlide(pop, 0f, 0.06f, 380f, 1100f, 0.6f, 30f);
        ToneSynth.AddBell(pop, 0.035f, 0.3f, G6, 0.45f);
        ToneSynth.AddBell(pop, 0.035f, 0.25f, D7, 0.15f);
        ToneSynth.FadeEdges(pop, 0.001f, 0.03f);
        return ToneSynth.Normalise(pop, 0.6f);
    }
}
