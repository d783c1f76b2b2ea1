/*
 * Measures each synthesised clip and prints the figures as rows of a Markdown table. Run makes a
 * clip, turns its samples into floats and hands that one array to the measuring helpers, none of
 * which changes it. Voice adds the pitch columns: it cuts the clip into frames, asks Fundamental
 * for the pitch of each loud one, then uses Goertzel to weigh the harmonics of the loudest pitched
 * frame. WriteWav works from the untouched 16-bit samples instead.
 */
using System.Globalization;
using Velvetine.Engine.Audio;
using Velvetine.Game.Art.Sound;

namespace Velvetine.Bench.Art;

/// <summary>
/// Makes every sound afresh and prints one row each: its length, integrated loudness, a true-ish peak (read on the
/// signal upsampled four times), the share of its energy above 16 kHz, its first sample, and for the voiced reactions
/// the fundamental (10th, 50th and 90th percentile over the voiced frames), the second harmonic against the first, and
/// the share of the harmonics' energy in the strongest one. <c>--wav folder</c> also writes each as a WAV file.
/// </summary>
public static class SoundTable
{
    private const int Oversampling = 4;
    private const int SincHalfWidth = 8;
    private const float HighBandHz = 16000f;
    private const int HarmonicCount = 10;

    public static int Run(TextWriter output, string[] args)
    {
        // Takes whatever follows the first --wav; when the flag is missing or comes last this is
        // null and no files are written.
        var wavFolder = args.SkipWhile(arg => arg != "--wav").Skip(1).FirstOrDefault();
        if (wavFolder is not null)
        {
            Directory.CreateDirectory(wavFolder);
        }

        output.WriteLine("| sound | length s | LUFS | peak dBFS | >16 kHz % | first dBFS | F0 Hz (p10/p50/p90) | H2−H1 dB | top harmonic % |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|---|---:|---:|");
        foreach (var name in SoundArt.Names)
        {
            var clip = SoundArt.Make(name);
            // Scales 16-bit samples to -1 up to just under 1: -32768 becomes -1 and 16384 becomes
            // 0.5.
            var samples = clip.Samples.ToArray().Select(sample => sample / 32768f).ToArray();
            var loudness = LoudnessMeter.Integrated(samples, SoundArt.IsLoop(name));
            // Voice fills three table cells, so its text holds two inner bars; the blank text for
            // other kinds must hold two as well or the row loses its columns.
            var voice = SoundArt.KindOf(name) == SoundKind.Voice ? Voice(samples) : " | | ";
            output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"| {name} | {clip.Length:F2} | {loudness:F1} | {Db(TruePeak(samples)):F1} | {100 * HighBandShare(samples):F1} | {Db(Math.Abs(samples[0])):F1} | {voice} |"));
            if (wavFolder is not null)
            {
                WriteWav(Path.Combine(wavFolder, name + ".wav"), clip);
            }
        }

        return 0;
    }

    /// <summary>
    /// Amplitude to decibels, where 1 is 0 dB and 0.5 is about -6 dB. The floor of 1e-6 makes
    /// silence read -120 dB instead of minus infinity.
    /// </summary>
    private static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-6));

    /// <summary>
    /// Finds peaks that fall between samples by windowed-sinc interpolation at three points after
    /// each sample, and compares them with the samples themselves.
    /// </summary>
    private static double TruePeak(float[] samples)
    {
        var peak = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
            for (var phase = 1; phase < Oversampling; phase++)
            {
                var at = i + ((double)phase / Oversampling);
                var value = 0.0;
                // Sixteen neighbours, eight on either side of the point; those beyond the ends of
                // the clip count as silence.
                for (var k = i - SincHalfWidth + 1; k <= i + SincHalfWidth; k++)
                {
                    if (k < 0 || k >= samples.Length)
                    {
                        continue;
                    }

                    // Never a whole number, because phase runs from 1 to 3 quarters, so the
                    // division by x below cannot hit zero. It also stays within 8 either way,
                    // where the cosine window fades out.
                    var x = at - k;
                    var window = 0.5 + (0.5 * Math.Cos(Math.PI * x / SincHalfWidth));
                    value += samples[k] * Math.Sin(Math.PI * x) / (Math.PI * x) * window;
                }

                peak = Math.Max(peak, Math.Abs(value));
            }
        }

        return peak;
    }

    private static double HighBandShare(float[] samples)
    {
        // The filter works in place, so it gets a copy; the original is still needed for the total
        // energy.
        var high = (float[])samples.Clone();
        for (var stage = 0; stage < 4; stage++)
        {
            var filter = Biquad.HighPass(HighBandHz, 0.7071f);
            filter.Run(high);
        }

        // The small floor on the divisor makes a silent clip read 0 rather than NaN.
        return high.Sum(s => (double)s * s) / Math.Max(1e-12, samples.Sum(s => (double)s * s));
    }

    private static string Voice(float[] samples)
    {
        // Frames are 40 ms long and do not overlap; a remainder shorter than a frame is dropped.
        // The clip must fill at least one frame, because Max throws on an empty sequence.
        const int frame = AudioClip.SampleRate * 40 / 1000;
        var energies = Enumerable.Range(0, samples.Length / frame).Select(f => Energy(samples, f * frame, frame)).ToArray();
        var loudest = energies.Max();
        var pitches = new List<(double Hz, int Start, double Energy)>();
        // Stops one frame early, so that the two-frame window measured from any pitched frame
        // still lies inside the clip.
        for (var f = 0; f < energies.Length - 1; f++)
        {
            // Skips frames more than about 13 dB below the loudest, where a pitch would say
            // little. In a silent clip nothing exceeds zero, so no pitch is found.
            if (energies[f] > loudest * 0.05 && Fundamental(samples, f * frame, frame) is { } hz)
            {
                pitches.Add((hz, f * frame, energies[f]));
            }
        }

        if (pitches.Count == 0)
        {
            return "– | |";
        }

        var sorted = pitches.Select(p => p.Hz).Order().ToArray();
        var strongest = pitches.MaxBy(p => p.Energy);
        // Element 0 is the fundamental and element 1 the second harmonic. All are measured over
        // the same 80 ms, which is what makes their ratios meaningful.
        var harmonics = Enumerable.Range(1, HarmonicCount).Select(h => Goertzel(samples, strongest.Start, 2 * frame, strongest.Hz * h)).ToArray();
        // Goertzel returns power, hence 10 rather than 20 times the logarithm: a second harmonic
        // with a quarter of the power reads -6.0 dB.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{Percentile(sorted, 0.1):F0}/{Percentile(sorted, 0.5):F0}/{Percentile(sorted, 0.9):F0} | {10 * Math.Log10(harmonics[1] / harmonics[0]):F1} | {100 * harmonics.Max() / harmonics.Sum():F0}");
    }

    /// <summary>
    /// Picks the nearest element without interpolating; the array must be ascending and not empty.
    /// With five values, 0.1 gives index 0 (from 0.4) and 0.9 gives index 4 (from 3.6).
    /// </summary>
    private static double Percentile(double[] sorted, double at) => sorted[(int)Math.Round(at * (sorted.Length - 1))];

    private static double Energy(float[] samples, int start, int length)
    {
        var sum = 0.0;
        for (var i = start; i < start + length; i++)
        {
            sum += samples[i] * samples[i];
        }

        return sum;
    }

    /// <summary>The pitch where the frame best matches itself one period later (normalised), or null when it does not repeat.</summary>
    private static double? Fundamental(float[] samples, int start, int length)
    {
        // Lags are periods in samples, so the search covers pitches from about 700 Hz down to 60
        // Hz.
        var shortest = AudioClip.SampleRate / 700;
        var longest = AudioClip.SampleRate / 60;
        if (start + length + longest >= samples.Length)
        {
            return null;
        }

        // Indexed by lag. Entries below the shortest lag stay zero, so the first candidate has a
        // left neighbour to be compared with.
        var scores = new double[longest + 1];
        for (var lag = shortest; lag <= longest; lag++)
        {
            double cross = 0, a = 0, b = 0;
            for (var i = start; i < start + length; i++)
            {
                cross += samples[i] * samples[i + lag];
                a += samples[i] * samples[i];
                b += samples[i + lag] * samples[i + lag];
            }

            // Dividing by both energies takes loudness out: an exact repeat scores 1 even at half
            // the volume, and silence scores 0 thanks to the floor.
            scores[lag] = cross / Math.Sqrt(Math.Max(1e-12, a * b));
        }

        var best = scores.Max();
        if (best < 0.6)
        {
            return null;
        }

        // The shortest lag that nearly matches the best, so a strong second harmonic does not read as the pitch.
        var chosen = Enumerable.Range(shortest, longest - shortest + 1).First(lag => scores[lag] >= 0.9 * best && scores[lag] >= scores[lag - 1] && scores[lag] >= scores[lag + 1]);
        // Lags of two or three periods match about as well as one: a 200 Hz tone also repeats at
        // the 100 Hz lag, and the shorter one is chosen. Lags are whole samples, so high pitches
        // are resolved more coarsely than low ones.
        return (double)AudioClip.SampleRate / chosen;
    }

    /// <summary>
    /// Power at a single frequency, found with a two-term recursion instead of a full transform. It
    /// is not normalised: twice the amplitude gives four times the result, and a longer window
    /// gives more too.
    /// </summary>
    private static double Goertzel(float[] samples, int start, int length, double hz)
    {
        length = Math.Min(length, samples.Length - start);
        var omega = 2 * Math.PI * hz / AudioClip.SampleRate;
        var coefficient = 2 * Math.Cos(omega);
        double s1 = 0, s2 = 0;
        for (var i = 0; i < length; i++)
        {
            // A Hann window fades the start and end of the stretch, which limits leakage from
            // neighbouring harmonics.
            var window = 0.5 - (0.5 * Math.Cos(2 * Math.PI * i / length));
            var s = (samples[start + i] * window) + (coefficient * s1) - s2;
            s2 = s1;
            s1 = s;
        }

        return (s1 * s1) + (s2 * s2) - (coefficient * s1 * s2);
    }

    private static void WriteWav(string path, AudioClip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var bytes = clip.SampleCount * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36. With 100 samples the data is 200 bytes, this field 236
        // and the file 244.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // Format 1 is uncompressed PCM, and the next field is one channel. The later rate and
        // block size follow from 2 bytes per sample, so they must change together with the channel
        // count or sample width.
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var sample in clip.Samples.Span)
        {
            writer.Write(sample);
        }
    }
}
