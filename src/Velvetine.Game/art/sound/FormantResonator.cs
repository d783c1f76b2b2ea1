namespace Velvetine.Game.Art.Sound;

/// <summary>
/// One formant of a voice: a two-pole resonance at a centre frequency with a bandwidth, at unit gain for the lowest
/// frequencies, so a cascade of them shapes a vowel from a glottal source.
/// </summary>
internal struct FormantResonator
{
    private double _a;
    private double _b;
    private double _c;
    private double _y1;
    private double _y2;

    public void Set(float hz, float bandwidth)
    {
        const double sampleTime = 1.0 / ToneSynth.SampleRate;
        _c = -Math.Exp(-2 * Math.PI * bandwidth * sampleTime);
        _b = 2 * Math.Exp(-Math.PI * bandwidth * sampleTime) * Math.Cos(2 * Math.PI * hz * sampleTime);
        _a = 1 - _b - _c;
    }

    public float Process(float x)
    {
        var y = (_a * x) + (_b * _y1) + (_c * _y2);
        _y2 = _y1;
        _y1 = y;
        return (float)y;
    }
}
