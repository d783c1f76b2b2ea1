using System.Collections;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Pooling;
using Velvetine.Engine.Routines;

namespace Velvetine.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: created (once, when the object is first active) → enabled →
/// first active (once, before its first per-frame step) → per frame → disabled → destroyed. Fields that the set-up in
/// <see cref="OnCreate"/> needs are given through <see cref="SceneObject.AddComponent{T}(Action{T})"/>, which sets them
/// before any step runs. A step that throws is logged and ends there; the lifecycle goes on as if it had returned
/// (see <see cref="FaultGuard"/>). A destroyed component converts to false, so callers test it before use.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;
    private bool _created;
    private bool _running;
    private bool _initialising;

    /// <summary>The object the component sits on; throws while it sits on none.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached.");

    /// <summary>Its object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The world of its object, whose routines, tweens, physics and services it uses.</summary>
    public World World => SceneObject.World;

    /// <summary>Its world's services: the folders, settings, clock, random, network and service values it may use.</summary>
    public WorldServices Services => World.Services;

    /// <summary>True from its destroyed step on (its own <see cref="Destroy"/> or its object's); it then converts to false.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True between its enabled and disabled steps: attached, enabled and its object active in hierarchy.</summary>
    public bool IsActiveAndEnabled => _running;

    internal bool IsAttached => _sceneObject is not null;

    internal bool HasStarted { get; set; }

    internal bool PendingStart { get; set; }

    /// <summary>Off: the disabled step runs and the per-frame steps stop (its routines go on); on again: the enabled step runs once its object is active. Setting it on a destroyed component does nothing.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }

            _enabled = value;
            if (value)
            {
                Activate();
            }
            else
            {
                StopRunning();
            }
        }
    }

    /// <summary>False for null and for a destroyed component, so <c>if (component)</c> tests it before use.</summary>
    public static implicit operator bool(Component? component) => component is { IsDestroyed: false };

    /// <summary>
    /// Starts a timed routine owned by this component, which must be running; it runs its first step now, up to its first
    /// wait, and ends when it returns, when stopped, when its object is deactivated or when this component is destroyed
    /// (disabling the component alone leaves it running).
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops the routine <paramref name="handle"/> names, whichever component owns it; a stale handle does nothing.</summary>
    public void StopRoutine(RoutineHandle handle) => World.Routines.Stop(handle);

    /// <summary>Stops every routine of this component; one that calls it on itself ends after its current step.</summary>
    public void StopAllRoutines() => World.Routines.StopAllOf(this);

    /// <summary>Removes the component from its object: disabled, then destroyed, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        DestroyNow();
        _sceneObject?.RemoveComponent(this);
    }

    /// <summary>Called once, the first time the component is on an object active in hierarchy; the initialiser has run.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Called right after <see cref="OnCreate"/> and on every later return to running (enabled, object active).</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once, after it first ran enabled and before its first per-frame step: at the start of the frame's next interface, physics or per-frame phase.</summary>
    protected internal virtual void OnFirstActive()
    {
    }

    /// <summary>The per-frame step, from the frame of its first-active step on. Only components that override it are stepped.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Called whenever it stops running: disabled, its object deactivated, or on its way to being destroyed.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once, at destruction, only if it was ever created; its routines have already stopped.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>A box trigger of this object began to overlap <paramref name="other"/> in a physics step.</summary>
    protected internal virtual void OnTriggerBegin(BoxTrigger other)
    {
    }

    /// <summary>Called on every physics step of an overlap, the first one included.</summary>
    protected internal virtual void OnTriggerStay(BoxTrigger other)
    {
    }

    /// <summary>The overlap ended: the boxes parted, or one side was disabled, deactivated or destroyed (reported on the next physics step).</summary>
    protected internal virtual void OnTriggerEnd(BoxTrigger other)
    {
    }

    /// <summary>
    /// The copy made when its object is cloned, before it is attached to the clone. The default copies every field;
    /// the engine's own state (owner, lifecycle) is reset afterwards, and <see cref="RemapReferences"/> runs next.
    /// </summary>
    protected internal virtual Component Clone() => (Component)MemberwiseClone();

    /// <summary>
    /// Runs on each copy once the whole subtree is cloned; <paramref name="map"/> takes every original object, transform and
    /// component of the subtree to its copy. The default points this type's fields at the copies through arrays, lists,
    /// dictionaries and structs at any depth, giving the copy its own arrays, lists and dictionaries, and throws
    /// <see cref="InvalidOperationException"/> for any other object that points into the subtree; other shared state is
    /// the override's business.
    /// </summary>
    protected internal virtual void RemapReferences(IReadOnlyDictionary<object, object> map) => ReferenceRemapper.Remap(this, map);

    internal Component CloneUnattached()
    {
        var copy = Clone();
        if (ReferenceEquals(copy, this))
        {
            throw new InvalidOperationException($"{GetType().Name}.Clone must return a new instance.");
        }

        copy._sceneObject = null;
        copy._created = false;
        copy._running = false;
        copy.IsDestroyed = false;
        copy.HasStarted = false;
        copy.PendingStart = false;
        return copy;
    }

    internal void Bind(SceneObject owner)
    {
        if (_sceneObject is not null)
        {
            throw new InvalidOperationException("A component belongs to one scene object.");
        }

        _sceneObject = owner;
    }

    /// <summary>Binds to <paramref name="owner"/> and runs <paramref name="init"/> on it; one that throws leaves it destroyed.</summary>
    internal void Initialise<T>(SceneObject owner, Action<T> init)
        where T : Component
    {
        Bind(owner);
        _initialising = true;
        try
        {
            init((T)this);
        }
        catch
        {
            DestroyNow();
            throw;
        }
        finally
        {
            _initialising = false;
        }
    }

    internal void Activate()
    {
        if (IsDestroyed || _initialising || _sceneObject is null || !_sceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (!_created)
        {
            _created = true;
            World.Faults.Run(this, FaultSite.Created, static c => c.OnCreate());
            if (IsDestroyed || !_sceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (!_enabled || _running)
        {
            return;
        }

        _running = true;
        World.Components.Register(this);
        World.Faults.Run(this, FaultSite.Enabled, static c => c.OnEnable());
    }

    internal void Deactivate() => StopRunning();

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        StopRunning();
        if (_sceneObject is not null)
        {
            World.Routines.StopAllOf(this);
        }

        IsDestroyed = true;
        if (_created)
        {
            World.Faults.Run(this, FaultSite.Destroyed, static c => c.OnDestroy());
        }
    }

    private void StopRunning()
    {
        if (!_running)
        {
            return;
        }

        _running = false;
        World.Components.Unregister(this);
        World.Faults.Run(this, FaultSite.Disabled, static c => c.OnDisable());
    }
}
