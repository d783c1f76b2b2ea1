using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Rooms;
using Velvetine.Game.Builders;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;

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
    private World _world = null!;
    private Camera _camera = null!;
    private SKBitmap _pixels = null!;

    [GlobalSetup]
    public void Setup()
    {
        var art = ArtLibrary.Load();
        _world = new World(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), new SeededRandom(1));
        _world.Rendering.SortingLayers.Define(SortingLayerNames.BackToFront);
        var backdrop = _world.CreateObject("photoRoom");
        backdrop.AddComponent<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = art.Get(PhotoRoomArt.Name);
            renderer.SortingLayerName = SortingLayerNames.Background;
        });
        var template = CharacterTemplateBuilder.Build(_world, art, art.Character(0));
        var character = _world.Pool.Take(template, null, Vector3.Zero);
        _camera = character.GetComponent<CharController>()!.playerCam!;
        _world.RunFrame(1f / 60f, Engine.Input.InputSnapshot.Idle(Vector2.Zero));
        _world.EndFrame();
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
