namespace Velvetine.Game.Art.Sound;

/// <summary>
/// A two-pole, two-zero filter (the audio cookbook's low-pass, high-pass and band-pass shapes). It keeps its own state:
/// hold it in a local and run it over one signal.
/// </summary>
internal struct Biquad
{
    private const int SweepBlock = 32;

    private float _b0;
    private float _b1;
    private float _b2;
    private float _a1;
    private float _a2;
    private float _x1;
    private float _x2;
    private float _y1;
    private float _y2;

    public static Biquad LowPass(float hz, float q)
    {
        var filter = default(Biquad);
        filter.SetLowPass(hz, q);
        return filter;
    }

    public static Biquad HighPass(float hz, float q)
    {
        var filter = default(Biquad);
        var (cos, alpha) = Angle(hz, q);
        filter.Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
        return filter;
    }

    /// <summary>A band-pass whose peak passes at unit gain.</summary>
    public static Biquad BandPass(float hz, float q)
    {
        var filter = default(Biquad);
        filter.SetBandPass(hz, q);
        return filter;
    }

    /// <summary>
    /// Runs a band-pass whose centre and sharpness change with time (given in seconds), one short block at a time,
    /// over the buffer in place.
    /// </summary>
    public static void SweepBandPass(float[] buffer, Func<float, (float Hz, float Q)> shapeAt)
    {
        var filter = default(Biquad);
        filter.SweepPass(buffer, shapeAt, write: true);
    }

    /// <summary>
    /// Like <see cref="SweepBandPass"/> for a loop: the shape is given by the loop's phase (0 to 1) and must repeat;
    /// a first pass settles the filter so the filtered loop joins end to start.
    /// </summary>
    public static void SweepBandPassLooped(float[] loop, Func<float, (float Hz, float Q)> shapeAtPhase)
    {
        var seconds = (float)loop.Length / ToneSynth.SampleRate;
        var filter = default(Biquad);
        filter.SweepPass(loop, t => shapeAtPhase(t / seconds), write: false);
        filter.SweepPass(loop, t => shapeAtPhase(t / seconds), write: true);
    }

    public float Process(float x)
    {
        var y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    public void Run(float[] buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Process(buffer[i]);
        }
    }

    /// <summary>Filters a loop in place so that it still loops: a first pass settles the filter on the loop itself.</summary>
    public void RunLooped(float[] loop)
    {
        foreach (var sample in loop)
        {
            Process(sample);
        }

        Run(loop);
    }

    private static (float Cos, float Alpha) Angle(float hz, float q)
    {
        var omega = 2 * MathF.PI * Math.Min(hz, ToneSynth.SampleRate * 0.45f) / ToneSynth.SampleRate;
        return (MathF.Cos(omega), MathF.Sin(omega) / (2 * q));
    }

    private void SetLowPass(float hz, float q)
    {
        var (cos, alpha) = Angle(hz, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    private void SetBandPass(float hz, float q)
    {
        var (cos, alpha) = Angle(hz, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    private void Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }

    private void SweepPass(float[] buffer, Func<float, (float Hz, float Q)> shapeAt, bool write)
    {
        for (var blockStart = 0; blockStart < buffer.Length; blockStart += SweepBlock)
        {
            var (hz, q) = shapeAt((float)blockStart / ToneSynth.SampleRate);
            SetBandPass(hz, q);
            var end = Math.Min(blockStart + SweepBlock, buffer.Length);
            for (var i = blockStart; i < end; i++)
            {
                var y = Process(buffer[i]);
                if (write)
                {
                    buffer[i] = y;
                }
            }
        }
    }
}
