using System.Diagnostics;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Hosting;

/// <summary>
/// Drives the game the same way in every host. One frame: <see cref="Update"/> runs the world on the frame's input
/// (the script's while one runs, the devices' otherwise or once the script has gone live), then <see cref="Render"/> builds the screen's draw list,
/// has a back end draw it, lets the script act on the drawn frame, and ends the frame.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly FixedClock? _movingClock;
    private bool _frameOpen;
    private bool _started;
    private bool _firstFrameDrawn;
    private int? _exitCode;

    /// <summary>The longest a host without a wall clock waits for background work before a frame.</summary>
    public static readonly TimeSpan BackgroundWorkBound = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A host whose world runs on <paramref name="settings"/>' clock and seed, with the folders, settings and network
    /// probe of <paramref name="services"/> and values of its own; without them, with the calling flow's (a scope's, else
    /// the process's, see <see cref="WorldServices"/>).
    /// </summary>
    public GameHost(IGameApp app, HostSettings settings, IReadOnlyList<ScriptCommand>? script = null, HostServices? services = null)
    {
        App = app;
        Settings = settings;
        var random = new SeededRandom(settings.Seed);
        World = new World(services is null ? new WorldServices(settings.Clock, random) : WorldServices.ForHost(services, settings.Clock, random));
        World.Screen.Width = settings.ScreenWidth;
        World.Screen.Height = settings.ScreenHeight;
        _movingClock = settings.Clock as FixedClock;
        Log.Attach(RecentLog);
        if (script is not null)
        {
            Script = new ScriptRunner(script, World, new StateDump(World, app, RecentLog, FrameTimes));
        }
    }

    /// <summary>The game <see cref="Start"/> starts on the world; dumps ask it for its own state.</summary>
    public IGameApp App { get; }

    /// <summary>The clock, seed, screen size and script this host was made with.</summary>
    public HostSettings Settings { get; }

    /// <summary>The one world the host owns and steps; made with the host's services, clock and seed.</summary>
    public World World { get; }

    /// <summary>The screen's draw list, rebuilt every rendered frame.</summary>
    public DrawList ScreenList { get; } = new();

    /// <summary>The last lines of the log, for dumps.</summary>
    public RecentLogSink RecentLog { get; } = new();

    /// <summary>The automation script's runner, or null when no script was given.</summary>
    public ScriptRunner? Script { get; }

    /// <summary>The longest wall-clock frame since the script's last dump, or since the start.</summary>
    public LongestFrameRecord FrameTimes { get; } = new();

    /// <summary>The game time of one frame: the hosts step at the world's fixed <see cref="World.TargetFrameRate"/>.</summary>
    public float FrameDeltaTime => 1f / World.TargetFrameRate;

    /// <summary>The input the world saw in the last frame.</summary>
    public InputSnapshot LastInput { get; private set; } = InputSnapshot.Idle(default);

    /// <summary>True once the script quit or failed, or <see cref="RequestExit"/> (here or on the world) was called.</summary>
    public bool ExitRequested => _exitCode is not null || World.RequestedExitCode is not null || Script is { QuitRequested: true } || Script?.Failure is not null;

    /// <summary>The code the process ends with: the script's failure, or what <see cref="RequestExit"/> (here, else on the world) asked for.</summary>
    public int ExitCode => Script?.Failure is not null ? Script.ExitCode : _exitCode ?? World.RequestedExitCode ?? ExitCodes.Success;

    /// <summary>Asks the host to stop after this frame with <paramref name="exitCode"/>; the first request wins.</summary>
    public void RequestExit(int exitCode) => _exitCode ??= exitCode;

    /// <summary>Sets the picture's size in pixels; the world sees it from the next frame on.</summary>
    public void SetScreenSize(int width, int height)
    {
        World.Screen.Width = Math.Max(1, width);
        World.Screen.Height = Math.Max(1, height);
    }

    /// <summary>Starts the game on the world; call once, before the first frame.</summary>
    public void Start()
    {
        if (_started)
        {
            throw new InvalidOperationException("The game has already started.");
        }

        _started = true;
        App.Start(World);
    }

    /// <summary>Runs one frame of the world up to rendering. A frame that was never rendered is ended first.</summary>
    public void Update(float deltaTime, in InputSnapshot deviceInput)
    {
        if (_frameOpen)
        {
            World.EndFrame();
        }

        WaitForBackgroundWork();
        FrameTimes.BeginFrame();
        LastInput = deviceInput;
        if (Script is { IsRunning: true } script)
        {
            var scripted = script.NextInput();
            LastInput = script.IsLive ? deviceInput : scripted;
        }

        World.RunFrame(deltaTime, LastInput);
        _movingClock?.Advance(TimeSpan.FromTicks((long)Math.Round(deltaTime * (double)TimeSpan.TicksPerSecond)));
        _frameOpen = true;
    }

    /// <summary>Draws the frame run last and ends it; with no new frame since, draws the last list again.</summary>
    public void Render(IRenderBackEnd backEnd)
    {
        if (!_frameOpen)
        {
            backEnd.Draw(ScreenList);
            return;
        }

        if (World.Rendering.PendingUploads.Count > 0)
        {
            backEnd.Prepare(World.Rendering.PendingUploads);
            World.Rendering.ClearPendingUploads();
        }

        World.Rendering.BuildScreen(ScreenList);
        backEnd.Draw(ScreenList);
        if (!_firstFrameDrawn)
        {
            _firstFrameDrawn = true;
            using var process = Process.GetCurrentProcess();
            var sinceStart = DateTime.Now - process.StartTime;
            Log.Info($"First frame drawn {sinceStart.TotalMilliseconds:0} ms after the process started.");
        }

        Script?.AfterDraw(backEnd);
        _frameOpen = false;
        World.EndFrame();
        FrameTimes.EndFrame();
    }

    /// <summary>Takes the recent-log sink off the log; the back end stays the caller's.</summary>
    public void Dispose() => Log.Detach(RecentLog);

    /// <summary>Frames that run ahead of the wall clock let the work off the main loop catch up first, within a bound.</summary>
    private void WaitForBackgroundWork()
    {
        if (World.RunsInRealTime || World.Background.WaitForAll(BackgroundWorkBound))
        {
            return;
        }

        Log.Warning($"Work off the main loop was still running after {BackgroundWorkBound.TotalSeconds:0} s; frame {World.Time.FrameCount + 1} goes on without it.");
    }
}
