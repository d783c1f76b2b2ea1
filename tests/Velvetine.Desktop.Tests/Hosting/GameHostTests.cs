/*
 * Exercises GameHost without a window: each test builds a host around a tiny app, steps it by hand
 * and checks what the world, the exit code or the script's dump shows. A test calls Start once,
 * then Update for a new frame and Render to draw it, passing the input snapshot and the back end
 * itself. One test hands the whole loop to HeadlessHost.Run instead. The nested app places probe
 * components in the world at start, and their counters or sleeps make frame steps and frame ends
 * observable.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;

namespace Velvetine.Desktop.Tests.Hosting;

public class GameHostTests
{
    [Fact]
    public void The_script_drives_input_while_it_runs_and_the_devices_after_it_ends()
    {
        // The script's x of 1080 is expected in the world as 540, so this also pins the conversion
        // from script coordinates to the world's input coordinates.
        using var host = new GameHost(new EmptyApp(), Headless(), ScriptParser.Parse("press 1080,0"));
        var backEnd = new CountingBackEnd();
        var mouse = new InputSnapshot(new Vector2(7, 9), false, [], string.Empty);
        host.Start();

        // The device snapshot is passed here too, yet its position (7, 9) must not show while the
        // script still has its press to play.
        host.Update(host.FrameDeltaTime, mouse);
        host.Render(backEnd);
        Assert.Equal(new Vector2(540, 0), host.World.Input.PointerPosition);
        Assert.True(host.World.Input.PrimaryDown);

        host.Update(host.FrameDeltaTime, mouse);
        Assert.Equal(new Vector2(7, 9), host.World.Input.PointerPosition);
        // The script never releases its press. The snapshot that takes over has the button up, so
        // the change of source must itself produce the release in this frame.
        Assert.True(host.World.Input.PrimaryUp);
        Assert.True(host.Script!.IsFinished);
    }

    [Fact]
    public void A_frame_that_was_never_drawn_is_still_ended_before_the_next_one()
    {
        using var host = new GameHost(new EmptyApp(world => world.CreateObject("waiter").AddComponent<EndOfFrameCounter>()), Headless());
        host.Start();
        var counter = host.World.Find("waiter")!.GetComponent<EndOfFrameCounter>()!;

        host.Update(host.FrameDeltaTime, InputSnapshot.Idle(Vector2.Zero));
        // Each Update starts one end-of-frame routine. With no Render between them, this second
        // call must first finish frame one, giving 1; the Render below then finishes frame two,
        // giving 2.
        host.Update(host.FrameDeltaTime, InputSnapshot.Idle(Vector2.Zero));
        Assert.Equal(1, counter.Ends);

        host.Render(new CountingBackEnd());
        Assert.Equal(2, counter.Ends);
    }

    [Fact]
    public void Rendering_without_a_new_frame_draws_the_last_list_again_without_ending_anything()
    {
        using var host = new GameHost(new EmptyApp(world => world.CreateObject("waiter").AddComponent<EndOfFrameCounter>()), Headless());
        var backEnd = new CountingBackEnd();
        host.Start();
        host.Update(host.FrameDeltaTime, InputSnapshot.Idle(Vector2.Zero));
        host.Render(backEnd);

        // No Update has come since the last Render, so the back end gets a second draw while the
        // count of ended frames stays at 1.
        host.Render(backEnd);
        Assert.Equal(2, backEnd.Draws);
        Assert.Equal(1, host.World.Find("waiter")!.GetComponent<EndOfFrameCounter>()!.Ends);
    }

    [Fact]
    public void A_set_clock_moves_with_game_time()
    {
        var start = new DateTime(2026, 2, 28, 23, 59, 59);
        using var host = new GameHost(new EmptyApp(), Headless() with { Clock = new FixedClock(start) });
        host.Start();
        var seen = new List<DateTime>();
        for (var i = 0; i < 120; i++)
        {
            // The clock is read before the update, so the first entry is the untouched start and
            // the last of the 120 entries has seen only 119 updates.
            seen.Add(host.World.Clock.Now);
            host.Update(host.FrameDeltaTime, InputSnapshot.Idle(Vector2.Zero));
            host.Render(new CountingBackEnd());
        }

        Assert.Equal(start, seen[0]);
        // A frame is 166,667 ticks, a sixtieth of a second rounded up, so 119 of them make
        // 19,833,373 ticks, about 1.98 s. From 23:59:59 that passes midnight, and 2026 has no 29
        // February, hence 1 March below.
        Assert.Equal(TimeSpan.FromTicks(119 * 166_667L), seen[^1] - start);
        Assert.Equal(new DateTime(2026, 3, 1), seen[^1].Date);
    }

    [Fact]
    public void The_game_starts_once_on_a_world_of_the_settings_screen_and_seed()
    {
        var app = new EmptyApp();
        using var host = new GameHost(app, Headless() with { ScreenWidth = 300, ScreenHeight = 400, Seed = 5 });
        host.Start();

        Assert.Same(host.World, app.StartedOn);
        Assert.Equal((300, 400), (host.World.Screen.Width, host.World.Screen.Height));
        // Both generators must be at their first draw for this to match: a number taken from the
        // world's generator during start would shift the sequence and fail the test.
        Assert.Equal(new SeededRandom(5).Range(0, 1_000_000), host.World.Random.Range(0, 1_000_000));
        Assert.Throws<InvalidOperationException>(host.Start);
    }

    [Fact]
    public void An_exit_request_keeps_the_first_code()
    {
        using var host = new GameHost(new EmptyApp(), Headless());
        Assert.False(host.ExitRequested);

        host.RequestExit(4);
        // The later request carries zero on purpose: a clean exit asked for afterwards must not
        // hide the earlier code 4.
        host.RequestExit(0);
        Assert.True(host.ExitRequested);
        Assert.Equal(4, host.ExitCode);
    }

    [Fact]
    public void An_exit_the_world_asks_for_ends_the_run_with_its_code_and_the_hosts_own_request_comes_first()
    {
        using var host = new GameHost(new EmptyApp(), Headless());

        host.World.RequestExit(ExitCodes.Crash);

        Assert.True(host.ExitRequested);
        Assert.Equal(ExitCodes.Crash, host.ExitCode);
        // This request comes later in time but still wins: the host's own code takes precedence
        // over the world's, whichever was made first.
        host.RequestExit(5);
        Assert.Equal(5, host.ExitCode);
    }

    [Fact]
    public void A_component_that_throws_every_frame_is_logged_once_and_the_run_goes_on_to_exit_zero()
    {
        var log = new RecentLogSink(4096);
        // The sink is attached to the static Log, so the finally block has to detach it even when
        // an assertion fails, or it would go on receiving lines from other tests.
        Log.Attach(log);
        try
        {
            var app = new EmptyApp(world => world.CreateObject("Backstage").AddComponent<ThrowsEveryFrame>());

            var exitCode = HeadlessHost.Run(app, Headless(), ScriptParser.Parse("wait 1\nquit"));

            Assert.Equal(ExitCodes.Success, exitCode);
            var world = app.StartedOn!;
            // The script waits one second of game time, which at 60 frames a second is at least 60
            // frames; stopping at the first exception would leave the count far below that.
            Assert.True(world.Time.FrameCount >= 60, $"the run stopped after {world.Time.FrameCount} frames");
            // Equal counts show that the throwing component is still stepped in each frame, so the
            // single log line below comes from reporting once and not from switching the component
            // off.
            Assert.Equal(world.Time.FrameCount, world.Find("Backstage")!.GetComponent<ThrowsEveryFrame>()!.Steps);
            Assert.Single(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("'Backstage'", StringComparison.Ordinal));
        }
        finally
        {
            Log.Detach(log);
        }
    }

    [Fact]
    public void A_dump_carries_the_longest_frame_since_the_start()
    {
        var dumpPath = Path.Combine(Directory.CreateTempSubdirectory("velvetine-host-").FullName, "state.json");
        // The wait of 0.1 s puts about six frames before the dump, so the slow first frame is no
        // longer the latest one and its time must have been kept as a maximum.
        var script = ScriptParser.Parse("wait 0.1\ndump " + dumpPath);
        using var host = new GameHost(new EmptyApp(world => world.CreateObject("sleeper").AddComponent<SlowFirstFrame>()), Headless(), script);
        host.Start();
        while (!host.Script!.IsFinished)
        {
            host.Update(host.FrameDeltaTime, InputSnapshot.Idle(Vector2.Zero));
            host.Render(new CountingBackEnd());
        }

        using var dump = JsonDocument.Parse(File.ReadAllText(dumpPath));
        Assert.True(dump.RootElement.GetProperty("longestFrameMs").GetDouble() >= SlowFirstFrame.SleepMilliseconds);
        Directory.Delete(Path.GetDirectoryName(dumpPath)!, recursive: true);
    }

    [Fact]
    public void A_dump_carries_the_longest_interval_from_frame_start_to_frame_start_with_the_time_between_frames()
    {
        const int SwapMilliseconds = 40;
        var dumpPath = Path.Combine(Directory.CreateTempSubdirectory("velvetine-host-").FullName, "state.json");
        var script = ScriptParser.Parse("wait 0.1\ndump " + dumpPath);
        using var host = new GameHost(new EmptyApp(), Headless(), script);
        host.Start();
        var slowSwapDone = false;
        while (!host.Script!.IsFinished)
        {
            host.Update(host.FrameDeltaTime, InputSnapshot.Idle(Vector2.Zero));
            host.Render(new CountingBackEnd());
            if (!slowSwapDone)
            {
                // What a window's swap takes happens after the host's frame, before the next one starts.
                slowSwapDone = true;
                // The sleep lies outside both Update and Render, so only a measure taken from one
                // frame's start to the next can contain it.
                Thread.Sleep(SwapMilliseconds);
            }
        }

        using var dump = JsonDocument.Parse(File.ReadAllText(dumpPath));
        Assert.True(dump.RootElement.GetProperty("longestFrameIntervalMs").GetDouble() >= SwapMilliseconds);
        Assert.True(dump.RootElement.TryGetProperty("longestFrameMs", out _));
        Directory.Delete(Path.GetDirectoryName(dumpPath)!, recursive: true);
    }

    /// <summary>
    /// Gives each host a fixed clock, so results don't depend on the machine's time. Tests that
    /// need another clock, screen or seed replace those values using a with expression.
    /// </summary>
    private static HostSettings Headless() => new() { Headless = true, Clock = new FixedClock(HostSettings.DefaultHeadlessClock) };

    /// <summary>
    /// The build callback runs inside Start, so objects it creates can be found only after the host
    /// has started.
    /// </summary>
    private sealed class EmptyApp(Action<World>? build = null) : IGameApp
    {
        /// <summary>
        /// Lets a test reach the world when HeadlessHost.Run creates the host itself and returns
        /// just the exit code.
        /// </summary>
        public World? StartedOn { get; private set; }

        public string Title => "Empty";

        public void Start(World world)
        {
            StartedOn = world;
            build?.Invoke(world);
        }

        public void WriteState(Utf8JsonWriter writer)
        {
        }
    }

    private sealed class CountingBackEnd : IRenderBackEnd
    {
        public int Draws { get; private set; }

        public void Draw(DrawList list) => Draws++;

        public void SaveScreenshot(string path)
        {
        }
    }

    private sealed class ThrowsEveryFrame : Component
    {
        public int Steps { get; private set; }

        protected override void OnFrame()
        {
            // Counted before the throw, so a failed step is still recorded.
            Steps++;
            throw new InvalidOperationException("a broken per-frame step");
        }
    }

    private sealed class EndOfFrameCounter : Component
    {
        public int Ends { get; private set; }

        /// <summary>
        /// Starts a fresh routine in each frame, and each adds one when its frame ends, so Ends
        /// equals the number of frames ended.
        /// </summary>
        protected override void OnFrame() => StartRoutine(CountEnd());

        private IEnumerator CountEnd()
        {
            yield return Wait.EndOfFrame;
            Ends++;
        }
    }

    private sealed class SlowFirstFrame : Component
    {
        public const int SleepMilliseconds = 40;
        private bool _slept;

        protected override void OnFrame()
        {
            if (!_slept)
            {
                // Makes only the first step slow; later frames stay short.
                _slept = true;
                Thread.Sleep(SleepMilliseconds);
            }
        }
    }
}
