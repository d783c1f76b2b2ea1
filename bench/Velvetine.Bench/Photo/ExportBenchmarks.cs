using BenchmarkDotNet.Attributes;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Bench.Photo;

/// <summary>
/// The gallery's full-size export as the CPU draws it headless: the character camera's view noted at 2160 × 3840 (the
/// main loop's part), then drawn in bands and encoded as PNG (the worker's part), against the photo at its own size
/// drawn and encoded as JPEG (the baseline). None writes a file.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ExportBenchmarks
{
    private Camera _camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        _camera = PhotoRoomCamera.Build();
    }

    [Benchmark(Baseline = true)]
    public int PhotoDrawAndJpeg()
    {
        using var shot = PhotoShot.Take(_camera, ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight);
        shot.Draw();
        return shot.EncodeJpeg().Length;
    }

    /// <summary>The whole export but the file: noted, drawn in bands and encoded as PNG.</summary>
    [Benchmark]
    public int FullSizeDrawAndPng()
    {
        using var shot = PhotoShot.Take(_camera, ExportPicture.FullWidth, ExportPicture.FullHeight);
        return shot.UsePictureAsync("bench export", ExportPicture.Png).GetAwaiter().GetResult().Length;
    }

    /// <summary>The main loop's part alone: noting the camera's view at full size.</summary>
    [Benchmark]
    public int NoteTheFullView()
    {
        using var shot = PhotoShot.Take(_camera, ExportPicture.FullWidth, ExportPicture.FullHeight);
        return shot.Width;
    }
}
