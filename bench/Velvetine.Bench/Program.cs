using System.Globalization;
using BenchmarkDotNet.Running;
using Velvetine.Bench.Art;
using Velvetine.Bench.Frame;
using Velvetine.Bench.Gallery;
using Velvetine.Bench.Startup;

namespace Velvetine.Bench;

/// <summary>
/// BenchmarkDotNet's switcher (<c>-- --filter '*'</c>, <c>-- --filter '*Frame*'</c>), plus plain modes:
/// <c>startup [runs]</c> times the desktop program's start to its first frame, <c>alloc [frames]</c> splits the
/// stress frame's allocations by step, <c>gallery</c> opens the gallery on 30 photos,
/// <c>art-hashes</c> prints a SHA-256 of every atlas page, sprite and sound, to compare two builds' art, and
/// <c>sound-table [--wav folder]</c> measures every sound (loudness, peak, length, a voice's pitch).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "startup":
                return StartupTimer.Run(CountArgument(args, 5));
            case "alloc":
                return AllocationProbe.Run(CountArgument(args, 6000));
            case "gallery":
                return GalleryProbe.Run();
            case "art-hashes":
                return ArtFingerprint.Run(Console.Out);
            case "sound-table":
                return SoundTable.Run(Console.Out, args);
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }

    private static int CountArgument(string[] args, int fallback) =>
        args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count > 0 ? count : fallback;
}
