using System.Diagnostics;
using System.Numerics;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Input;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Builders;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;
using Velvetine.Game.Startup;
using Velvetine.Game.Tests.Data;

namespace Velvetine.Game.Tests.Services;

/// <summary>
/// A start-up in a fresh data folder of its own, without the art: the services started with the given settings and
/// network, optionally the loading bar (with the game scene counted as loaded) and the bootstrap's start-up steps,
/// stepped at 1/60 s frames. <see cref="StepUntil"/> also gives work done off the main loop (fetches) real time.
/// </summary>
internal sealed class StartupWorld : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public const int FramesPerSecond = 60;

    private const string RemoteSourceFileName = "remote-source.json";

    private static readonly TimeSpan RealTimeLimit = TimeSpan.FromSeconds(20);

    private readonly TempDataFolder? _ownFolder;
    private readonly RunScope? _laterStart;
    private readonly RecentLogSink _log = new(2000);

    /// <summary>
    /// A start in a fresh data folder, or in <paramref name="dataFolder"/> as a later start of the same install (a run
    /// scope of its own). With <paramref name="remoteValues"/>, the remote source is a file of the data folder holding them.
    /// </summary>
    public StartupWorld(ServiceSettings? settings = null, bool online = true, bool loading = false, bool bootstrap = false, string? dataFolder = null, string? remoteValues = null)
    {
        if (dataFolder is null)
        {
            _ownFolder = new TempDataFolder();
            Root = _ownFolder.Root;
        }
        else
        {
            _laterStart = RunScope.Begin(dataFolder);
            Root = dataFolder;
        }

        Log.Attach(_log);
        settings ??= new ServiceSettings();
        if (remoteValues is not null)
        {
            var source = Path.Combine(Root, RemoteSourceFileName);
            File.WriteAllText(source, remoteValues);
            settings = settings with { RemoteConfigSource = source };
        }

        ServiceSettings.Current = settings;
        NetworkReachability.Probe = () => Online;
        Online = online;
        World = new World(new FixedClock(ServiceWorld.StartClock), new SeededRandom(1));
        Zelt_Services.Start(World, new ServiceScreenBuilder());
        if (loading)
        {
            Loading = World.CreateObject(LoadingBuilder.RootName).AddComponent<LoadingUI>(bar => bar.IsGameSceneLoaded = true);
            Loading.LoadingScreen();
        }

        if (bootstrap)
        {
            World.CreateObject(nameof(GameManager)).AddComponent<GameManager>();
        }
    }

    public World World { get; }

    public bool Online { get; set; }

    public LoadingUI? Loading { get; }

    public string Root { get; }

    public double Time => World.Time.Time;

    public FirebaseManager Analytics => FirebaseManager.Instance!;

    public MediationManager Mediation => MediationManager.Instance!;

    public UMPManager Consent => UMPManager.Instance!;

    public PreferenceStore Preferences => PreferenceStore.Default;

    public string[] Messages => [.. _log.Lines.Select(line => line.Message)];

    public string[] Warnings => [.. _log.Lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Message)];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(FrameSeconds, InputSnapshot.Idle(Vector2.Zero));
            World.EndFrame();
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Steps frames until <paramref name="condition"/> holds, pausing a little between frames so work off the main loop can finish.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < RealTimeLimit, what + " did not happen.");
            Step();
            if (!condition())
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>Presses and releases the pointer on the centre of the named interface object.</summary>
    public void Click(string name)
    {
        var target = World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");
        var centre = target.GetComponent<RectTransform>()!.GetScreenRect().Center;
        World.RunFrame(FrameSeconds, new InputSnapshot(centre, true, [], string.Empty));
        World.EndFrame();
        World.RunFrame(FrameSeconds, InputSnapshot.Idle(centre));
        World.EndFrame();
    }

    public string[] Lines(string fileName)
    {
        var path = Path.Combine(Root, fileName);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    public void Dispose()
    {
        Log.Detach(_log);
        _laterStart?.Dispose();
        _ownFolder?.Dispose();
    }
}
