namespace Velvetine.Game.Art.Sound;

/// <summary>
/// Integrated loudness in LUFS, measured the broadcast way (ITU-R BS.1770): the signal through the K-weighting
/// (a high shelf of about +4 dB above 1.5 kHz, then a high-pass near 38 Hz), its mean square taken over 400 ms blocks
/// that overlap by three quarters, blocks under −70 LUFS dropped, then those more than 10 LU under the rest. A full-scale
/// 997 Hz sine measures −3.01 LUFS. A clip shorter than one block counts as one block padded with silence, so a short
/// click weighs as the ear hears it: little energy over a short moment.
/// </summary>
internal static class LoudnessMeter
{
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>The offset that makes the K-weighted mean square of a 997 Hz full-scale sine read −3.01.</summary>
    private const double Offset = -0.691;

    /// <summary>The loudness of <paramref name="samples"/>; a loop is measured as it sounds repeating (the filters settled on it first).</summary>
    public static double Integrated(ReadOnlySpan<float> samples, bool looped = false)
    {
        var step = (int)(StepSeconds * ToneSynth.SampleRate);
        var stepsPerBlock = (int)Math.Round(BlockSeconds / StepSeconds);
        var steps = StepEnergies(samples, looped, step);
        var powers = new List<double>();
        if (samples.Length < step * stepsPerBlock)
        {
            powers.Add(steps.Sum() / (step * stepsPerBlock));
        }

        for (var first = 0; first + stepsPerBlock <= samples.Length / step; first++)
        {
            var sum = 0.0;
            for (var i = first; i < first + stepsPerBlock; i++)
            {
                sum += steps[i];
            }

            powers.Add(sum / (step * stepsPerBlock));
        }

        var audible = powers.Where(power => ToLufs(power) > AbsoluteGate).ToArray();
        if (audible.Length == 0)
        {
            return double.NegativeInfinity;
        }

        var gate = ToLufs(audible.Average()) + RelativeGate;
        return ToLufs(audible.Where(power => ToLufs(power) > gate).Average());
    }

    /// <summary>The gain that brings a signal measuring <paramref name="lufs"/> to <paramref name="targetLufs"/>.</summary>
    public static float GainTo(double lufs, double targetLufs) =>
        double.IsFinite(lufs) ? (float)Math.Pow(10, (targetLufs - lufs) / 20) : 1f;

    private static double ToLufs(double meanSquare) => Offset + (10 * Math.Log10(meanSquare));

    /// <summary>The K-weighted energy of each whole step of the signal, and of what is left after the last.</summary>
    private static double[] StepEnergies(ReadOnlySpan<float> samples, bool looped, int step)
    {
        var shelf = Stage.Shelf();
        var highPass = Stage.HighPass();
        if (looped)
        {
            foreach (var sample in samples)
            {
                highPass.Process(shelf.Process(sample));
            }
        }

        var energies = new double[(samples.Length / step) + 1];
        for (var i = 0; i < samples.Length; i++)
        {
            var y = highPass.Process(shelf.Process(samples[i]));
            energies[i / step] += y * y;
        }

        return energies;
    }

    /// <summary>One biquad of the weighting, in doubles, its coefficients worked out for our sample rate.</summary>
    private struct Stage
    {
        private const double ShelfHz = 1681.974450955533;
        private const double ShelfGainDb = 3.999843853973347;
        private const double ShelfQ = 0.7071752369554196;
        private const double ShelfBandShape = 0.4996667741545416;
        private const double HighPassHz = 38.13547087602444;
        private const double HighPassQ = 0.5003270373238773;

        private double _b0;
        private double _b1;
        private double _b2;
        private double _a1;
        private double _a2;
        private double _x1;
        private double _x2;
        private double _y1;
        private double _y2;

        public static Stage Shelf()
        {
            var k = Math.Tan(Math.PI * ShelfHz / ToneSynth.SampleRate);
            var vh = Math.Pow(10, ShelfGainDb / 20);
            var vb = Math.Pow(vh, ShelfBandShape);
            var a0 = 1 + (k / ShelfQ) + (k * k);
            return new Stage
            {
                _b0 = (vh + (vb * k / ShelfQ) + (k * k)) / a0,
                _b1 = 2 * ((k * k) - vh) / a0,
                _b2 = (vh - (vb * k / ShelfQ) + (k * k)) / a0,
                _a1 = 2 * ((k * k) - 1) / a0,
                _a2 = (1 - (k / ShelfQ) + (k * k)) / a0,
            };
        }

        public static Stage HighPass()
        {
            var k = Math.Tan(Math.PI * HighPassHz / ToneSynth.SampleRate);
            var a0 = 1 + (k / HighPassQ) + (k * k);
            return new Stage
            {
                _b0 = 1,
                _b1 = -2,
                _b2 = 1,
                _a1 = 2 * ((k * k) - 1) / a0,
                _a2 = (1 - (k / HighPassQ) + (k * k)) / a0,
            };
        }

        public double Process(double x)
        {
            var y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }
}
