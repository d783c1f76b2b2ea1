/*
 * Steps two kinds of scene frame by frame and reads the thread's allocation counter between the
 * steps. Run prints the heading and then one row per case: Measure for the stress scene with
 * cached or fresh waits, MeasureSalon for the salon with or without adverts. Both warm up first,
 * then add up the differences per step and use an OffThreadCount for the other threads. Everything
 * has to stay on one thread, since the counters belong to the thread that reads them.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Services;

namespace Velvetine.Bench.Frame;

/// <summary>
/// Bytes allocated on this thread by each step of the stress scene's frame and of the salon's worst frame, over many
/// warmed-up frames, so an allocation that BenchmarkDotNet's per-op figure reports can be pinned to a step; and beside
/// them what every other thread of the process allocated meanwhile (the whole process's precise count less this
/// thread's), which BenchmarkDotNet's per-op figure leaves out.
/// </summary>
public static class AllocationProbe
{
    /// <summary>
    /// Limits only the list of frames at the end of a row; later frames still count in the
    /// averages.
    /// </summary>
    private const int MaxListedFrames = 8;

    public static int Run(int frames)
    {
        Console.WriteLine($"Managed bytes allocated per frame, averaged over {frames} frames after a {StressScene.SteadyStateFrames}-frame warm-up,");
        Console.WriteLine("and the frames whose engine steps (CPU draw aside) allocated at all:");
        Console.WriteLine($"{"scene",-34} {"RunFrame",10} {"BuildScreen",12} {"EndFrame",10} {"CPU draw",10} {"off thread",10}   allocating frames");
        Measure("cached waits (benchmark scene)", new StressScene(), frames);
        Measure("Wait.Seconds(...) at every wait", new StressScene(freshWaitPerResume: true), frames);
        MeasureSalon("salon: dryer over every strand", frames, withAdverts: true);
        MeasureSalon("salon, advert facade not stepped", frames, withAdverts: false);
        return 0;
    }

    /// <summary>The advert facade steps its local mediation every frame; leaving it out shows what the salon itself allocates.</summary>
    private static void MeasureSalon(string label, int frames, bool withAdverts)
    {
        using var salon = new SalonStressVisit();
        // With no manager instance the flag has no effect, and both salon rows measure the same
        // thing.
        if (MediationManager.Instance is { } adverts)
        {
            adverts.Enabled = withAdverts;
        }

        using var renderer = new SkiaRenderer();
        using var target = new SKBitmap(new SKImageInfo(SalonStressVisit.ScreenWidth, SalonStressVisit.ScreenHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        salon.Verify();
        salon.WarmUp(SalonStressVisit.SteadyStateFrames);
        // One draw before counting starts, so what the renderer allocates only on its first pass
        // is not charged to the measured frames.
        renderer.Render(salon.List, target);

        long runAndBuild = 0, end = 0, draw = 0;
        var allocating = new List<string>();
        // Takes its starting counts when made, so it comes after the warm-up and right before the
        // loop.
        var offThread = new OffThreadCount();
        for (var i = 0; i < frames; i++)
        {
            // Each reading closes one step and opens the next, so no allocation in the frame falls
            // between two steps.
            var before = GC.GetAllocatedBytesForCurrentThread();
            salon.RunAndBuild();
            var afterBuild = GC.GetAllocatedBytesForCurrentThread();
            renderer.Render(salon.List, target);
            var afterDraw = GC.GetAllocatedBytesForCurrentThread();
            salon.EndFrame();
            var afterEnd = GC.GetAllocatedBytesForCurrentThread();
            runAndBuild += afterBuild - before;
            draw += afterDraw - afterBuild;
            end += afterEnd - afterDraw;
            // The whole frame less the draw. With readings of 1000, 1040, 1300 and 1300, the frame
            // took 300 bytes and the draw 260, which leaves 40 for the engine.
            var engineBytes = afterEnd - before - (afterDraw - afterBuild);
            if (engineBytes != 0 && allocating.Count < MaxListedFrames)
            {
                // This text is itself allocated, but after the last reading of this frame and
                // before the first of the next, so no step is charged for it. The off-thread
                // figure leaves it out as well, since it belongs to this thread.
                allocating.Add($"#{salon.World.Time.FrameCount}: {engineBytes} B");
            }
        }

        var otherThreads = offThread.Take();
        // RunAndBuild cannot be split from outside, so its figure fills both the RunFrame and
        // BuildScreen columns: 10 + 1 + 12 = 23 characters.
        Console.WriteLine($"{label,-34} {Per(runAndBuild, frames) + " (with build)",23} {Per(end, frames),10} {Per(draw, frames),10} {Per(otherThreads, frames),10}   {(allocating.Count == 0 ? "none" : string.Join(", ", allocating))}");
    }

    /// <summary>
    /// Takes over the scene it is given and disposes it, so each call needs a new one.
    /// </summary>
    private static void Measure(string label, StressScene scene, int frames)
    {
        using (scene)
        using (var renderer = new SkiaRenderer())
        using (var target = new SKBitmap(new SKImageInfo(StressScene.ScreenWidth, StressScene.ScreenHeight, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            scene.Verify();
            scene.WarmUp(StressScene.SteadyStateFrames);
            renderer.Render(scene.List, target);

            var world = scene.World;
            long run = 0, build = 0, end = 0, draw = 0;
            var allocating = new List<string>();
            var offThread = new OffThreadCount();
            for (var i = 0; i < frames; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                // The frame's steps are called one by one here, which gives running and building a
                // figure each. Their order matters: the list is built from the frame just run,
                // drawn, and only then is the frame ended.
                world.RunFrame(StressScene.FrameSeconds, StressScene.IdleInput);
                var afterRun = GC.GetAllocatedBytesForCurrentThread();
                world.Rendering.BuildScreen(scene.List);
                var afterBuild = GC.GetAllocatedBytesForCurrentThread();
                renderer.Render(scene.List, target);
                var afterDraw = GC.GetAllocatedBytesForCurrentThread();
                world.EndFrame();
                var afterEnd = GC.GetAllocatedBytesForCurrentThread();
                run += afterRun - before;
                build += afterBuild - afterRun;
                draw += afterDraw - afterBuild;
                end += afterEnd - afterDraw;
                var engineBytes = afterEnd - before - (afterDraw - afterBuild);
                if (engineBytes != 0 && allocating.Count < MaxListedFrames)
                {
                    // The number is the world's own frame count, not the loop index.
                    allocating.Add($"#{world.Time.FrameCount}: {engineBytes} B");
                }
            }

            var otherThreads = offThread.Take();
            Console.WriteLine($"{label,-34} {Per(run, frames),10} {Per(build, frames),12} {Per(end, frames),10} {Per(draw, frames),10} {Per(otherThreads, frames),10}   {(allocating.Count == 0 ? "none" : string.Join(", ", allocating))}");
        }
    }

    /// <summary>
    /// The cast keeps fractions: 40 bytes over 1000 frames read 0.04 B, where whole-number division
    /// would give 0. Averages under 0.005 still round to 0 B, so a rare small allocation may show
    /// only in the list of allocating frames.
    /// </summary>
    private static string Per(long bytes, int frames) => $"{(double)bytes / frames:0.##} B";
}
