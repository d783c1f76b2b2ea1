using System.Globalization;
using BenchmarkDotNet.Running;
using Velvetine.Bench.Art;
using Velvetine.Bench.Frame;
using Velvetine.Bench.Gallery;
using Velvetine.Bench.Startup;
using Velvetine.Bench.Window;

namespace Velvetine.Bench;

/// <summary>
/// BenchmarkDotNet's switcher (<c>-- --filter '*'</c>, <c>-- --filter '*Frame*'</c>), plus plain modes:
/// <c>startup [runs]</c> times the desktop program's start to its first frame, <c>alloc [frames]</c> splits the
/// stress frame's allocations by step, <c>gallery</c> opens the gallery on 30 photos,
/// <c>icon file.png</c> paints the desktop icon, <c>art-hashes</c> prints a SHA-256 of every atlas page, sprite and sound, to compare two builds' art,
/// <c>sound-table [--wav folder]</c> measures every sound (loudness, peak, length, a voice's pitch); and the window's
/// measures, each against its reference from the same run, under a display: <c>window-memory-home</c>,
/// <c>window-memory-gallery</c>, <c>window-photo</c>, <c>window-frames</c>, <c>window-first-frame [runs]</c>,
/// <c>window-home [runs]</c>, <c>window-gallery</c>.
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
            case "icon":
                return IconPainter.Run(args);
            case "art-hashes":
                return ArtFingerprint.Run(Console.Out);
            case "sound-table":
                return SoundTable.Run(Console.Out, args);
            case "window-memory-home":
                return WindowMemoryProbe.AtHome();
            case "window-memory-gallery":
                return WindowMemoryProbe.WithFullGallery();
            case "window-photo":
                return PhotoTimeProbe.Run();
            case "window-frames":
                return FrameIntervalProbe.Run();
            case "window-first-frame":
                return FirstFrameTimer.Run(CountArgument(args, 3));
            case "window-home":
                return HomeTimeTimer.Run(CountArgument(args, 3));
            case "window-gallery":
                return GalleryWindowTimer.Run();
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return 0;
        }
    }

    private static int CountArgument(string[] args, int fallback) =>
        args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) && count > 0 ? count : fallback;
}
