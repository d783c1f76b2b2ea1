namespace Velvetine.Game.Art.Sound;

/// <summary>
/// Holds a sound under a ceiling without clipping it: where a sample would pass the ceiling the gain dips to just what
/// keeps it under, leaning in a millisecond before the peak and recovering over tens of milliseconds after, so the
/// dip is heard as a slightly softer attack rather than a crackle. A loop's gain wraps round its seam.
/// </summary>
internal static class PeakLimiter
{
    private const float AttackSeconds = 0.001f;
    private const float ReleaseSeconds = 0.04f;

    public static void Limit(float[] buffer, float ceiling, bool looped)
    {
        if (!buffer.Any(sample => Math.Abs(sample) > ceiling))
        {
            return;
        }

        var gain = new float[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            var level = Math.Abs(buffer[i]);
            gain[i] = level > ceiling ? ceiling / level : 1f;
        }

        // Each pass only lowers the gain, so every sample stays under the ceiling; a loop takes two laps round.
        var laps = looped ? 2 : 1;
        Smooth(gain, MathF.Exp(-1f / (AttackSeconds * ToneSynth.SampleRate)), laps, backwards: true);
        Smooth(gain, MathF.Exp(-1f / (ReleaseSeconds * ToneSynth.SampleRate)), laps, backwards: false);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain[i];
        }
    }

    private static void Smooth(float[] gain, float hold, int laps, bool backwards)
    {
        var envelope = 1f;
        for (var step = 0; step < laps * gain.Length; step++)
        {
            var i = backwards ? gain.Length - 1 - (step % gain.Length) : step % gain.Length;
            envelope = Math.Min(gain[i], 1f - (hold * (1f - envelope)));
            gain[i] = envelope;
        }
    }
}
