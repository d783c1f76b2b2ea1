/*
 * Opens the gallery screen on a folder of sample photos and prints how long its frames take and
 * how much memory the process holds. Run fills a temporary folder inside a run scope, then Measure
 * plays the same opening twice, first with drawing and then without, and prints a row for each.
 * Each pass gets its own world from BuildScreens and steps it with Frame, whose stopwatch readings
 * become the longest and mean times. The photos must be written before the gallery opens.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.Art;
using Velvetine.Game.Audio;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;

namespace Velvetine.Bench.Gallery;

/// <summary>
/// The gallery opened on a full photo folder (30 photos of 1080 × 1920, busy enough to compress like real ones): the
/// longest frame while the thumbnails spawn, with and without the CPU draw at 540 × 960, and the process's resident
/// memory once all are shown. The aims are frames under 50 ms and at most 250 MB.
/// </summary>
public static class GalleryProbe
{
    private const float FrameSeconds = 1f / 60f;
    private const int ScreenWidth = 540;
    private const int ScreenHeight = 960;
    private const int WarmUpFrames = 30;
    private const int BytesPerMegabyte = 1024 * 1024;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("velvetine-gallery-bench-").FullName;
        try
        {
            // Declared inside the try, so the scope is disposed before the finally block deletes
            // the folder it was begun on.
            using var scope = RunScope.Begin(folder);
            SamplePhotos.Write(PhotoFolder.MaxPhotos);
            Console.WriteLine($"{"draw",-10} {"photos",7} {"frames",7} {"longest frame",14} {"mean frame",11} {"resident",10} {"gallery's share",16}");
            Measure(withDraw: true);
            Measure(withDraw: false);
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(bool withDraw)
    {
        var world = BuildScreens(out var screens);
        using var renderer = new SkiaRenderer();
        using var target = new SKBitmap(new SKImageInfo(ScreenWidth, ScreenHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        var list = new DrawList();
        // Half a second of game time with the gallery still closed, so that first-frame costs,
        // including the first draw, stay out of the timings and the memory reading that follows.
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame(world, renderer, target, list, withDraw);
        }

        var before = ResidentMegabytes();
        var gallery = screens.GalleryUI!;
        gallery.SceneObject.SetActive(true);
        gallery.Init();
        gallery.ShowImage();
        gallery.ShowAnimButton1();
        var longest = TimeSpan.Zero;
        var total = TimeSpan.Zero;
        var frames = 0;
        // Thumbnails appear over several frames, so the loop steps the world until there are as
        // many item controllers as image names. Only these frames are timed.
        while (gallery.itemGalleryControllerList.Count < gallery.itemGallerynameList.Count)
        {
            var took = Frame(world, renderer, target, list, withDraw);
            longest = took > longest ? took : longest;
            total += took;
            frames++;
        }

        var after = ResidentMegabytes();
        // Frames of 10, 20 and 60 ms would print 60.0 as the longest and 30.0 as the mean.
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{(withDraw ? "CPU draw" : "none"),-10} {gallery.itemGalleryList.Count,7} {frames,7} {longest.TotalMilliseconds,11:F1} ms {total.TotalMilliseconds / frames,8:F1} ms {after,7} MB {after - before,13} MB"));
        // Loops over a copy, as destroying a root may change the world's own collection during the
        // loop.
        foreach (var root in world.Roots.ToArray())
        {
            root.Destroy();
        }
    }

    private static long ResidentMegabytes()
    {
        // The second collection frees objects that were only waiting for their finalizers, so less
        // garbage is counted. The working set covers the whole process, native memory included,
        // and the division rounds down to whole megabytes.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / BytesPerMegabyte;
    }

    private static TimeSpan Frame(World world, SkiaRenderer renderer, SKBitmap target, DrawList list, bool withDraw)
    {
        var watch = Stopwatch.StartNew();
        world.RunFrame(FrameSeconds, InputSnapshot.Idle(Vector2.Zero));
        // Without drawing the list is not built either, so the two rows differ by building and
        // rendering together. Ending the frame is timed in both.
        if (withDraw)
        {
            world.Rendering.BuildScreen(list);
            renderer.Render(list, target);
        }

        world.EndFrame();
        return watch.Elapsed;
    }

    private static World BuildScreens(out UIController screens)
    {
        var world = new World(new FixedClock(new DateTime(2026, 6, 1, 12, 0, 0)), new SeededRandom(1));
        world.Screen.Width = ScreenWidth;
        world.Screen.Height = ScreenHeight;
        Zelt_Services.Start(world, new ServiceScreenBuilder());
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c => c.OrthographicSize = 10.8f);
        world.CreateObject("AudioManager").AddComponent<AudioManager>();
        var ui = UiBuilder.ForNewCanvas(world, "Canvas");
        var built = ScreenSwitcherBuilder.Build(ui, ArtLibrary.Load());
        world.CreateObject("GameManager").AddComponent<GameManager>(game => game.uiController = built);
        // A user data instance that already exists is kept, so a later pass can run on the one an
        // earlier pass made.
        if (UserData.Instance is null)
        {
            new UserData(world.Clock).initDataStart();
        }

        screens = built;
        return world;
    }
}
