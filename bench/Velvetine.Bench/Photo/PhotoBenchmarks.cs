using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Bench.Photo;

/// <summary>
/// The photo of a visit at the photo size (1080 × 1920): the character camera rendered into its own picture over the
/// photo-room backdrop, read back and encoded as JPEG, against a bare encode of the same pixels (the baseline), and the
/// part of it that runs on the main loop. The aim is at most 1.3 × the bare encode. None writes a file.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PhotoBenchmarks
{
    private Camera _camera = null!;
    private SKBitmap _pixels = null!;

    [GlobalSetup]
    public void Setup()
    {
        _camera = PhotoRoomCamera.Build();
        using var shot = PhotoShot.Take(_camera, ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);
        shot.Draw();
        _pixels = SKBitmap.Decode(shot.EncodeJpeg());
    }

    [GlobalCleanup]
    public void Cleanup() => _pixels.Dispose();

    [Benchmark(Baseline = true)]
    public int BareEncode() => PhotoJpeg.Encode(_pixels).Length;

    /// <summary>The whole photo: the view noted on the main loop, then drawn and encoded as the worker does.</summary>
    [Benchmark]
    public int RenderReadBackEncode()
    {
        using var shot = PhotoShot.Take(_camera, ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);
        shot.Draw();
        return shot.EncodeJpeg().Length;
    }

    /// <summary>The main loop's part alone: noting the camera's view.</summary>
    [Benchmark]
    public int NoteTheView()
    {
        using var shot = PhotoShot.Take(_camera, ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);
        return shot.Width;
    }
}
