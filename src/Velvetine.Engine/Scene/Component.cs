using System.Collections;
using Velvetine.Engine.Physics;
using Velvetine.Engine.Pooling;
using Velvetine.Engine.Routines;

namespace Velvetine.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: created (once, when the object is first active) → enabled →
/// first active (once, before its first per-frame step) → per frame → disabled → destroyed.
/// A destroyed component converts to false, so callers test it before use.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;
    private bool _created;
    private bool _running;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("The component is not attached.");

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public bool IsDestroyed { get; private set; }

    /// <summary>True between its enabled and disabled steps: attached, enabled and its object active in hierarchy.</summary>
    public bool IsActiveAndEnabled => _running;

    internal bool IsAttached => _sceneObject is not null;

    internal bool HasStarted { get; set; }

    internal bool PendingStart { get; set; }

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

    public static implicit operator bool(Component? component) => component is { IsDestroyed: false };

    /// <summary>Starts a timed routine owned by this component; it runs its first step now, up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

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

    /// <summary>Called once when the component first exists on an active object.</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first per-frame step in which the component is active.</summary>
    protected internal virtual void OnFirstActive()
    {
    }

    /// <summary>The per-frame step. Only components that override it are stepped.</summary>
    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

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

    internal void Activate()
    {
        if (IsDestroyed || _sceneObject is null || !_sceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (!_created)
        {
            _created = true;
            OnCreate();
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
        OnEnable();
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
            OnDestroy();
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
        OnDisable();
    }
}
