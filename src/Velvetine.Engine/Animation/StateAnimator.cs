using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Animation;

/// <summary>
/// Named animation states for an object, such as a button's "BtnZoomIn" and "BtnZoomOut". Each state is a factory
/// that starts a tween sequence on the object; playing a state kills the running one (without completion) and starts
/// the new one from its beginning. The sequence is linked to the object and stops when the component is disabled.
/// </summary>
public sealed class StateAnimator : Component
{
    private readonly Dictionary<string, Func<SceneObject, SequenceHandle>> _states = new(StringComparer.Ordinal);
    private SequenceHandle _running;

    /// <summary>The state played whenever the component becomes enabled, if any.</summary>
    public string? DefaultState { get; set; }

    /// <summary>The state played last, until <see cref="Stop"/>.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>True while the current state's sequence runs.</summary>
    public bool IsPlaying => _running.IsActive;

    /// <summary>Adds or replaces a state. <paramref name="build"/> gets the object and returns the sequence it started (or none, for a still state).</summary>
    public StateAnimator AddState(string name, Func<SceneObject, SequenceHandle> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _states[name] = build;
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Plays the named state. Ignored while the component is not running; an unknown name is logged and changes nothing.</summary>
    public void Play(string name)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (!_states.TryGetValue(name, out var build))
        {
            Log.Warning($"'{SceneObject.Name}' has no animation state '{name}'.");
            return;
        }

        _running.Kill();
        CurrentState = name;
        _running = build(SceneObject).SetLink(SceneObject);
    }

    /// <summary>Kills the running state's sequence where it is.</summary>
    public void Stop()
    {
        _running.Kill();
        _running = SequenceHandle.None;
        CurrentState = null;
    }

    protected internal override void OnEnable()
    {
        if (DefaultState is { } state)
        {
            Play(state);
        }
    }

    protected internal override void OnDisable() => Stop();

    // A copy starts with no state running: holding the original's sequence, either could stop the other's.
    protected internal override Component Clone()
    {
        var copy = (StateAnimator)base.Clone();
        copy._running = SequenceHandle.None;
        copy.CurrentState = null;
        return copy;
    }
}
