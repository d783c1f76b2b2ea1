using SkiaSharp;

namespace Velvetine.Desktop.Tests;

/// <summary>Plain measures of pictures for tests: how varied one is, and how far two of one size are apart.</summary>
internal static class PictureMetrics
{
    public static int DistinctColours(SKBitmap bitmap)
    {
        var seen = new HashSet<uint>();
        foreach (var pixel in bitmap.Pixels)
        {
            seen.Add((uint)pixel);
        }

        return seen.Count;
    }

    /// <summary>The standard deviation of the pixels' brightness, 0..255.</summary>
    public static double BrightnessDeviation(SKBitmap bitmap)
    {
        double sum = 0;
        double squares = 0;
        var pixels = bitmap.Pixels;
        foreach (var pixel in pixels)
        {
            var brightness = (pixel.Red + pixel.Green + pixel.Blue) / 3.0;
            sum += brightness;
            squares += brightness * brightness;
        }

        var mean = sum / pixels.Length;
        return Math.Sqrt(Math.Max(0, (squares / pixels.Length) - (mean * mean)));
    }

    /// <summary>The mean absolute channel difference (0..255) and the share of pixels whose largest channel difference is within <paramref name="tolerance"/>.</summary>
    public static (double MeanDifference, double ShareWithin) Compare(SKBitmap a, SKBitmap b, int tolerance)
    {
        if (a.Width != b.Width || a.Height != b.Height)
        {
            throw new ArgumentException($"The pictures differ in size: {a.Width}x{a.Height} and {b.Width}x{b.Height}.");
        }

        var first = a.Pixels;
        var second = b.Pixels;
        double total = 0;
        var within = 0;
        for (var i = 0; i < first.Length; i++)
        {
            var dr = Math.Abs(first[i].Red - second[i].Red);
            var dg = Math.Abs(first[i].Green - second[i].Green);
            var db = Math.Abs(first[i].Blue - second[i].Blue);
            total += dr + dg + db;
            if (Math.Max(dr, Math.Max(dg, db)) <= tolerance)
            {
                within++;
            }
        }

        return (total / (first.Length * 3.0), (double)within / first.Length);
    }
}
