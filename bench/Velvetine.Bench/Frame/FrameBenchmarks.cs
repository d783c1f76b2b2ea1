using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Bench.Frame;

/// <summary>
/// One engine frame of the stress scene: run the frame, build the screen's draw list, end the frame. The aim is under
/// 5% of a 60 Hz frame (0.83 ms) and nothing allocated. The second case also rasterises the list on the CPU at
/// 540 × 960, as a headless screenshot or a render texture would. The salon cases run the game's worst salon frame
/// (<see cref="SalonStressVisit"/>) the same two ways; its aim is under 3% of a 60 Hz frame (0.5 ms) without the draw,
/// and nothing allocated.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmarks
{
    private StressScene _scene = null!;
    private SalonStressVisit _salon = null!;
    private SkiaRenderer _renderer = null!;
    private SKBitmap _target = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new StressScene();
        _scene.Verify();
        _renderer = new SkiaRenderer();
        _target = new SKBitmap(new SKImageInfo(StressScene.ScreenWidth, StressScene.ScreenHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        _scene.WarmUp(StressScene.SteadyStateFrames);
        _renderer.Render(_scene.List, _target);
        _salon = new SalonStressVisit();
        _salon.Verify();
        _salon.WarmUp(SalonStressVisit.SteadyStateFrames);
        _renderer.Render(_salon.List, _target);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _target.Dispose();
        _renderer.Dispose();
        _scene.Dispose();
        _salon.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int EngineFrame()
    {
        _scene.Frame();
        return _scene.List.Items.Count;
    }

    [Benchmark]
    public int EngineFrameWithCpuDraw()
    {
        var world = _scene.World;
        world.RunFrame(StressScene.FrameSeconds, StressScene.IdleInput);
        world.Rendering.BuildScreen(_scene.List);
        _renderer.Render(_scene.List, _target);
        world.EndFrame();
        return _scene.List.Items.Count;
    }

    [Benchmark]
    public int SalonFrame()
    {
        _salon.Frame();
        return _salon.List.Items.Count;
    }

    [Benchmark]
    public int SalonFrameWithCpuDraw()
    {
        _salon.RunAndBuild();
        _renderer.Render(_salon.List, _target);
        _salon.EndFrame();
        return _salon.List.Items.Count;
    }
}
