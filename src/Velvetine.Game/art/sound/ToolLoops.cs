namespace Velvetine.Game.Art.Sound;

/// <summary>
/// The sounds of the tools in use, played looped for as long as the player holds the tool on the hair. Each is built
/// as a loop (see <see cref="LoopSynth"/>), so it joins end to start without a click.
/// </summary>
internal static class ToolLoops
{
    /// <summary>Running water: a bright hiss with a soft body, swaying gently, with droplets plinking in it.</summary>
    public static float[] Shower()
    {
        var loop = Loop(2f);
        Add(loop, SynthNoise.FilteredLoop(loop.Length, 31u, Biquad.HighPass(1200f, 0.7f), Biquad.LowPass(9000f, 0.7f)), 0.5f);
        Add(loop, SynthNoise.FilteredLoop(loop.Length, 32u, Biquad.BandPass(350f, 0.8f)), 0.35f);
        var patter = ToneSynth.Normalise(SynthNoise.FilteredLoop(loop.Length, 30u, Biquad.LowPass(40f, 0.7f)), 1f);
        for (var i = 0; i < loop.Length; i++)
        {
            var phase = (float)i / loop.Length;
            var sway = 1f + (0.12f * MathF.Sin(2 * MathF.PI * 3 * phase)) + (0.08f * MathF.Sin((2 * MathF.PI * 7 * phase) + 1f));
            loop[i] *= sway * (0.75f + (0.25f * patter[i]));
        }

        var random = new ArtRandom(33u);
        for (var i = 0; i < 50; i++)
        {
            var seconds = random.Range(0.01f, 0.018f);
            var droplet = ToneSynth.Silence(seconds);
            var hz = random.Range(1500f, 3500f);
            ToneSynth.AddGlide(droplet, 0f, seconds, hz, hz * 1.6f, 1f, 60f);
            LoopSynth.AddWrapped(loop, droplet, random.Next(), random.Range(0.12f, 0.25f));
        }

        return ToneSynth.Normalise(loop, 0.5f);
    }

    /// <summary>Lathering: four wet squishes of foam a loop (a resonance sweeping up and back), with tiny bubbles popping.</summary>
    public static float[] Shampoo()
    {
        const int squishes = 4;
        var loop = SynthNoise.FilteredLoop(Loop(1.6f).Length, 34u, Biquad.LowPass(1800f, 0.7f));
        Biquad.SweepBandPassLooped(loop, phase => (350f + (900f * LoopSynth.Pulse(phase, squishes)), 3.5f));
        LoopSynth.Shape(loop, phase => 0.25f + (0.75f * LoopSynth.Pulse(phase, squishes) * MathF.Exp(-1.5f * (phase * squishes % 1f))));
        var random = new ArtRandom(35u);
        for (var i = 0; i < 40; i++)
        {
            var seconds = random.Range(0.006f, 0.012f);
            var bubble = ToneSynth.Silence(seconds);
            var hz = random.Range(700f, 1500f);
            ToneSynth.AddGlide(bubble, 0f, seconds, hz, hz * 2.2f, 1f, 80f);
            LoopSynth.AddWrapped(loop, bubble, random.Next(), random.Range(0.1f, 0.25f));
        }

        return ToneSynth.Normalise(loop, 0.45f);
    }

    /// <summary>A hair dryer: the rush of air, the motor's hum and the fan's faint whine.</summary>
    public static float[] HairDryer()
    {
        var loop = Loop(1f);
        Add(loop, SynthNoise.FilteredLoop(loop.Length, 36u, Biquad.LowPass(2600f, 0.7f), Biquad.HighPass(150f, 0.7f)), 0.6f);
        Add(loop, SynthNoise.FilteredLoop(loop.Length, 37u, Biquad.BandPass(650f, 1.2f)), 0.35f);
        float[] humLevels = [0.12f, 0.08f, 0.05f, 0.03f];
        for (var harmonic = 1; harmonic <= humLevels.Length; harmonic++)
        {
            LoopSynth.AddSteadyTone(loop, 120f * harmonic, humLevels[harmonic - 1]);
        }

        LoopSynth.AddSteadyTone(loop, 1680f, 0.02f);
        LoopSynth.Shape(loop, phase => 1f + (0.05f * MathF.Sin(2 * MathF.PI * 10 * phase)));
        return ToneSynth.Normalise(loop, 0.45f);
    }

    /// <summary>Towelling: four rubs a loop, back and forth, one way a little brighter than the other.</summary>
    public static float[] Towel()
    {
        const int rubs = 4;
        var loop = Loop(1.5f);
        var dull = SynthNoise.FilteredLoop(loop.Length, 38u, Biquad.BandPass(1100f, 0.6f), Biquad.LowPass(4000f, 0.7f));
        var bright = SynthNoise.FilteredLoop(loop.Length, 39u, Biquad.BandPass(2400f, 0.8f));
        for (var i = 0; i < loop.Length; i++)
        {
            var phase = (float)i / loop.Length;
            var rub = MathF.Pow(LoopSynth.Pulse(phase, rubs), 0.8f);
            var brightness = (int)(phase * rubs) % 2 == 0 ? 0.6f : 0.25f;
            loop[i] = rub * (dull[i] + (bright[i] * brightness));
        }

        return ToneSynth.Normalise(loop, 0.45f);
    }

    /// <summary>Combing: three strokes a loop, each a quickening run of tiny tooth scratches over a hair swish.</summary>
    public static float[] Comb()
    {
        const int strokes = 3;
        const float strokeSeconds = 0.3f;
        var loop = Loop(1.2f);
        var random = new ArtRandom(40u);
        for (var stroke = 0; stroke < strokes; stroke++)
        {
            var sound = SynthNoise.Filtered(strokeSeconds, 41u + (uint)stroke, Biquad.BandPass(3000f, 1f));
            ToneSynth.Shape(sound, t => 0.2f * MathF.Pow(MathF.Sin(MathF.PI * t / strokeSeconds), 2f));
            var t = 0.01f;
            while (t < strokeSeconds - 0.02f)
            {
                var progress = t / strokeSeconds;
                ToneSynth.AddRing(sound, t, random.Range(2800f, 3600f), 0.5f * MathF.Sin(MathF.PI * progress), 900f);
                t += 1f / (70f + (40f * progress));
            }

            ToneSynth.FadeEdges(sound, 0.002f, 0.01f);
            LoopSynth.AddWrapped(loop, sound, (float)stroke / strokes, 1f);
        }

        return ToneSynth.Normalise(loop, 0.5f);
    }

    /// <summary>Scissors: "snip snip", each a blade slide closing on a metallic click, then a pause.</summary>
    public static float[] Scissors()
    {
        var loop = Loop(0.9f);
        var snip = Snip();
        LoopSynth.AddWrapped(loop, snip, 0.05f / 0.9f, 1f);
        LoopSynth.AddWrapped(loop, snip, 0.33f / 0.9f, 0.9f);
        return ToneSynth.Normalise(loop, 0.55f);
    }

    /// <summary>The curling iron: the clamp's clack, then steam hissing up and dying down, with a faint sizzle.</summary>
    public static float[] Curl()
    {
        var loop = SynthNoise.FilteredLoop(Loop(1.6f).Length, 42u, Biquad.HighPass(3000f, 0.7f), Biquad.LowPass(10000f, 0.7f));
        LoopSynth.Shape(loop, phase => 0.45f * (0.15f + (0.85f * MathF.Pow(MathF.Sin(MathF.PI * phase), 1.5f))));
        var clack = ToneSynth.Silence(0.12f);
        ToneSynth.AddRing(clack, 0f, 900f, 0.6f, 50f);
        ToneSynth.AddRing(clack, 0f, 1750f, 0.4f, 70f);
        ToneSynth.AddRing(clack, 0f, 2900f, 0.2f, 110f);
        ToneSynth.Mix(clack, SynthNoise.Burst(0.003f, 43u, 600f, Biquad.HighPass(2000f, 0.7f)), 0f, 0.5f);
        ToneSynth.FadeEdges(clack, 0.0003f, 0.02f);
        LoopSynth.AddWrapped(loop, clack, 0.02f / 1.6f, 1f);
        var random = new ArtRandom(44u);
        var crackle = SynthNoise.Burst(0.002f, 45u, 1000f, Biquad.HighPass(5000f, 0.7f));
        for (var i = 0; i < 40; i++)
        {
            LoopSynth.AddWrapped(loop, crackle, random.Next(), random.Range(0.02f, 0.06f));
        }

        return ToneSynth.Normalise(loop, 0.5f);
    }

    /// <summary>Braiding: three twists a loop, each a rising rustle ending in a soft tick.</summary>
    public static float[] Braid()
    {
        const int twists = 3;
        const float twistSeconds = 0.35f;
        var loop = Loop(1.5f);
        for (var twist = 0; twist < twists; twist++)
        {
            var sound = SynthNoise.White(ToneSynth.Samples(twistSeconds), 46u + (uint)twist);
            Biquad.SweepBandPass(sound, t => (1800f + (2000f * t / twistSeconds), 1.2f));
            ToneSynth.Shape(sound, t => 0.5f * MathF.Pow(MathF.Sin(MathF.PI * t / twistSeconds), 2f));
            ToneSynth.AddGlide(sound, twistSeconds - 0.1f, 0.08f, 250f, 180f, 0.15f, 20f);
            ToneSynth.AddRing(sound, twistSeconds - 0.03f, 2600f, 0.12f, 200f);
            ToneSynth.FadeEdges(sound, 0.002f, 0.01f);
            LoopSynth.AddWrapped(loop, sound, (float)twist / twists, 1f);
        }

        return ToneSynth.Normalise(loop, 0.45f);
    }

    /// <summary>Hair spray: "psst, psst", each burst a valve click and a fine hiss.</summary>
    public static float[] HairSpray()
    {
        const float burstSeconds = 0.38f;
        var loop = Loop(1.4f);
        var burst = SynthNoise.Filtered(burstSeconds, 47u, Biquad.HighPass(3000f, 0.7f), Biquad.LowPass(9000f, 0.7f), Biquad.LowPass(9000f, 0.7f));
        var peak = SynthNoise.Filtered(burstSeconds, 48u, Biquad.BandPass(6000f, 0.8f), Biquad.LowPass(11000f, 0.7f));
        Add(burst, peak, 1f);
        ToneSynth.Shape(burst, t => Math.Min(1f, t / 0.015f) * (t < 0.32f ? 1f - (0.3f * t / 0.32f) : 0.7f * (burstSeconds - t) / (burstSeconds - 0.32f)));
        ToneSynth.AddRing(burst, 0f, 2200f, 0.3f, 200f);
        ToneSynth.FadeEdges(burst, 0.0005f, 0.005f);
        LoopSynth.AddWrapped(loop, burst, 0.04f / 1.4f, 1f);
        LoopSynth.AddWrapped(loop, burst, 0.6f / 1.4f, 0.9f);
        return ToneSynth.Normalise(loop, 0.5f);
    }

    private static float[] Snip()
    {
        const float slide = 0.07f;
        var snip = ToneSynth.Silence(0.2f);
        var blade = SynthNoise.Filtered(slide, 49u, Biquad.BandPass(4500f, 1f));
        var edge = SynthNoise.Filtered(slide, 51u, Biquad.HighPass(6000f, 0.7f), Biquad.LowPass(10000f, 0.7f), Biquad.LowPass(10000f, 0.7f));
        Add(blade, edge, 0.6f);
        ToneSynth.Shape(blade, t => MathF.Pow(t / slide, 1.5f));
        ToneSynth.Mix(snip, blade, 0f, 0.9f);
        ToneSynth.Mix(snip, SynthNoise.Burst(0.003f, 50u, 600f, Biquad.HighPass(3000f, 0.7f), Biquad.LowPass(10000f, 0.7f)), slide, 0.6f);
        ToneSynth.AddRing(snip, slide, 3100f, 0.5f, 60f);
        ToneSynth.AddRing(snip, slide, 4700f, 0.35f, 80f);
        ToneSynth.AddRing(snip, slide, 6900f, 0.12f, 110f);
        ToneSynth.AddGlide(snip, slide, 0.03f, 300f, 120f, 0.25f, 40f);
        ToneSynth.FadeEdges(snip, 0.001f, 0.02f);
        return snip;
    }

    private static float[] Loop(float seconds) => ToneSynth.Silence(seconds);

    private static void Add(float[] into, float[] sound, float gain)
    {
        for (var i = 0; i < into.Length; i++)
        {
            into[i] += sound[i] * gain;
        }
    }
}
