using System.Numerics;
using BenchmarkDotNet.Attributes;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Rooms;
using Velvetine.Game.Builders;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;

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
    private World _world = null!;
    private Camera _camera = null!;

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
