using Velvetine.Engine.Animation;
using Velvetine.Engine.Audio;
using Velvetine.Engine.Devices;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Input;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Pooling;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Scene;

/// <summary>
/// The running game: the scene's root objects and the engine services, stepped frame by frame.
/// One frame: input → interface events → due physics steps → per-frame steps → tweens with their callbacks → routines
/// → interface layout; then the host renders and calls <see cref="EndFrame"/>, which resumes the end-of-frame routines.
/// Game code that throws in any of these is logged and stopped alone (see <see cref="FaultGuard"/>); the frame always
/// runs to its end.
/// </summary>
public sealed class World
{
    public const int DefaultFrameRate = 60;

    private float _physicsDebt;
    private int _targetFrameRate = DefaultFrameRate;
    private bool? _reportedFocus;

    /// <summary>A world on the host's clock and random source, with the flow's folders, settings and values (see <see cref="WorldServices"/>); without them the system clock and a random seeded from the tick count.</summary>
    public World(ILocalClock? clock = null, IRandomSource? random = null)
        : this(new WorldServices(clock, random))
    {
    }

    /// <summary>A world on the services its host built.</summary>
    public World(WorldServices services)
    {
        Services = services;
        Components = new ComponentRegistry(Faults);
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Pool = new ObjectPool(this);
        Ui = new UiEventSystem(this);
        Layout = new UiLayout(this);
        Rendering = new RenderSystem(this);
    }

    /// <summary>The running frame's game time, written by <see cref="RunFrame"/> alone.</summary>
    public FrameTime Time { get; } = new();

    /// <summary>The input of the running frame, applied at its start.</summary>
    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    /// <summary>What the world's game code asks the machine for: folders, settings, clock, random, network, and its service values.</summary>
    public WorldServices Services { get; }

    /// <summary>The local date and time game code reads in place of the system's: the services' <see cref="WorldServices.Clock"/>.</summary>
    public ILocalClock Clock
    {
        get => Services.Clock;
        set => Services.Clock = value;
    }

    /// <summary>The random source of the game's rules, seeded by the host: the services' <see cref="WorldServices.Random"/>.</summary>
    public IRandomSource Random
    {
        get => Services.Random;
        set => Services.Random = value;
    }

    /// <summary>Every component's timed routines; start one with <see cref="Component.StartRoutine"/>.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Box triggers, the 50 Hz steps that report their overlaps, the layer matrix and point queries.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Every tween and sequence, stepped once a frame after the per-frame steps.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Whether moves, turns and zooms play at their pace or reduced, as the player chose; tweens and clips follow it.</summary>
    public MotionSettings Motion { get; } = new();

    /// <summary>Copies of templates kept for reuse instead of being destroyed during play.</summary>
    public ObjectPool Pool { get; }

    /// <summary>Turns the pointer into interface events, and hands typing to the focused input field, before the frame's physics and per-frame steps.</summary>
    public UiEventSystem Ui { get; }

    /// <summary>Cameras, sorting layers and the draw lists built from the scene after the frame has run.</summary>
    public RenderSystem Rendering { get; }

    /// <summary>Work off the main loop that a host without a wall clock waits for between frames.</summary>
    public BackgroundWork Background { get; } = new();

    /// <summary>Where audio sources play; the host sets its device before the game starts. Silent by default.</summary>
    public IAudioDevice Audio { get; set; } = new SilentAudioDevice();

    /// <summary>The device cameras; the host sets its source before the game starts. None by default.</summary>
    public ICameraSource Cameras { get; set; } = new NoCameraSource();

    /// <summary>Frames per second the hosts run at; every frame is then 1 / rate seconds of game time. At least 1.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A frame rate is at least one frame a second.");
    }

    /// <summary>The objects without a parent, in scene order.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>
    /// True when frames follow the wall clock (a window). False when they run as fast as they can (headless runs,
    /// tests): there, game code that waits for work done off the main loop waits for it at a fixed frame, so every run
    /// takes the same frames; the host waits for the <see cref="Background"/> work before each frame.
    /// </summary>
    public bool RunsInRealTime { get; set; }

    /// <summary>The exit code game code asked the host to end the run with; null while it has not asked.</summary>
    public int? RequestedExitCode { get; private set; }

    /// <summary>Asks the host to end the run after this frame with <paramref name="exitCode"/>; the first request wins.</summary>
    public void RequestExit(int exitCode) => RequestedExitCode ??= exitCode;

    /// <summary>Whether the app has the focus (its window is the active one), as of this frame's start.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised at the start of a frame when <see cref="HasFocus"/> has changed, with the new value; a handler that throws is logged and the others still run.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Changes whenever objects are added, removed, reordered, activated or deactivated.</summary>
    public int SceneOrderVersion { get; private set; }

    internal List<SceneObject> RootList { get; } = [];

    internal ComponentRegistry Components { get; }

    internal FaultGuard Faults { get; } = new();

    internal UiLayout Layout { get; }

    /// <summary>Creates an active object in the scene, as a root or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var sceneObject = new SceneObject(this, name);
        sceneObject.SetParent(parent);
        return sceneObject;
    }

    /// <summary>Creates an object outside the scene (a template): its components are not created until it is placed.</summary>
    public SceneObject CreateDetached(string name) => new(this, name);

    /// <summary>Puts a detached object into the scene, under <paramref name="parent"/> or as a root.</summary>
    public void Place(SceneObject detached, SceneObject? parent = null)
    {
        if (detached.IsInScene)
        {
            throw new InvalidOperationException($"'{detached.Name}' is already in the scene.");
        }

        if (parent is null)
        {
            detached.PlaceAsRoot();
        }
        else
        {
            detached.SetParent(parent);
        }
    }

    /// <summary>Destroys every root that does not survive scene loads, then builds the next scene.</summary>
    public void LoadScene(Action<World> build)
    {
        foreach (var root in RootList.ToArray())
        {
            if (!root.SurvivesSceneLoads)
            {
                root.Destroy();
            }
        }

        build(this);
    }

    /// <summary>The first active object with the tag, searching roots and children in scene order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in RootList)
        {
            var found = FindActive(root, o => o.Tag == tag);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active object with the name, in scene order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in RootList)
        {
            var found = FindActive(root, o => o.Name == name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Lays out every enabled canvas now: the one pass that places rect transforms for drawing and hit testing. Each
    /// frame runs it after the tweens and routines; rendering and hit testing run it first when the scene's objects or
    /// the screen changed since the last one. Call it to see values set outside a frame in the next picture.
    /// </summary>
    public void UpdateLayout() => Layout.Run();

    /// <summary>The host's report that the app gained or lost the focus; the world sees it at the start of the next frame.</summary>
    public void ReportFocus(bool hasFocus) => _reportedFocus = hasFocus;

    /// <summary>Runs one frame up to rendering.</summary>
    public void RunFrame(float deltaTime, in InputSnapshot input)
    {
        ApplyReportedFocus();
        Time.FrameCount++;
        Time.DeltaTime = deltaTime;
        Time.Time += deltaTime;
        Input.Apply(input);
        Audio.Update(deltaTime);

        Components.RunPendingStarts();
        Ui.ProcessEvents();

        Components.RunPendingStarts();
        _physicsDebt += Math.Min(deltaTime, Time.MaximumDeltaTime);
        var step = Time.FixedDeltaTime;
        while (_physicsDebt >= step - 1e-6f)
        {
            _physicsDebt -= step;
            Physics.Step(step);
        }

        Components.RunPendingStarts();
        Components.RunFrameSteps();

        Tweens.Update(deltaTime);
        Routines.RunFramePhase();
        Layout.Run();
    }

    /// <summary>Called by the host after rendering the frame.</summary>
    public void EndFrame()
    {
        Routines.RunEndOfFramePhase();
    }

    internal void MarkSceneOrderChanged() => SceneOrderVersion++;

    private void ApplyReportedFocus()
    {
        if (_reportedFocus is not { } focus || focus == HasFocus)
        {
            _reportedFocus = null;
            return;
        }

        _reportedFocus = null;
        HasFocus = focus;
        foreach (var handler in FocusChanged?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<bool>)handler)(focus);
            }
            catch (Exception exception)
            {
                var owner = handler.Target is Component { IsAttached: true } component ? component.SceneObject : null;
                Faults.Report(FaultSite.FocusNotice, owner, handler.Target?.GetType().Name, exception);
            }
        }
    }

    internal void OnObjectDestroyed(SceneObject sceneObject) => MarkSceneOrderChanged();

    private static SceneObject? FindActive(SceneObject sceneObject, Func<SceneObject, bool> match)
    {
        if (!sceneObject.ActiveInHierarchy)
        {
            return null;
        }

        if (match(sceneObject))
        {
            return sceneObject;
        }

        foreach (var child in sceneObject.Children)
        {
            var found = FindActive(child, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
