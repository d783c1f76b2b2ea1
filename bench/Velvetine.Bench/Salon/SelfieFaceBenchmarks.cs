using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Salon;

namespace Velvetine.Bench.Salon;

/// <summary>
/// The selfie face made from a camera picture: fitted into the head's outline, faded in and eased into the skin. It runs
/// once on the main loop as a selfie visit starts (and at its replay), so its time is one frame's extra.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 8)]
public class SelfieFaceBenchmarks
{
    private Texture _picture = null!;

    [Params(640, 1280)]
    public int Width { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // A desktop webcam's landscape frame of this width, as the salon's face receives it.
        _picture = new Texture(Width, Width * 3 / 4, "camera");
        _picture.Bitmap.Erase(new SKColor(200, 160, 140));
    }

    [GlobalCleanup]
    public void Cleanup() => _picture.Dispose();

    /// <summary>The player's tone read off the picture, on the main loop as the visit starts.</summary>
    [Benchmark]
    public byte Tone() => SelfieSkin.ToneOf(_picture).Base.Red;

    /// <summary>The head and body painted in that tone, on a worker while the visit starts.</summary>
    [Benchmark]
    public int PaintSkin()
    {
        using var skin = SelfieSkin.Paint(SelfieSkin.ToneOf(_picture), GameController.SelfieTemplateId);
        return skin.Body.Rect.Width;
    }

    [Benchmark]
    public int Blend()
    {
        using var face = SelfieFaceBlend.Blend(_picture, CharacterLooks.All[GameController.SelfieTemplateId].Skin, "selfieFace");
        return face.Width;
    }
}
