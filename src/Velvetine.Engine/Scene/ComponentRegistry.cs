using System.Collections.Concurrent;
using System.Reflection;
using Velvetine.Engine.Diagnostics;

namespace Velvetine.Engine.Scene;

/// <summary>
/// Keeps the running components: who still owes its first-active step, and who is stepped every frame. A step that
/// throws is reported through the world's <see cref="FaultGuard"/> and the others still run.
/// </summary>
internal sealed class ComponentRegistry(FaultGuard faults)
{
    private static readonly ConcurrentDictionary<Type, bool> SteppedTypes = new();

    private readonly List<Component> _pendingStarts = [];
    private readonly List<Component?> _stepped = [];
    private readonly Dictionary<Component, int> _steppedSlots = new(ReferenceEqualityComparer.Instance);
    private bool _hasHoles;

    public int SteppedCount => _steppedSlots.Count;

    public void Register(Component component)
    {
        if (!component.HasStarted && !component.PendingStart)
        {
            component.PendingStart = true;
            _pendingStarts.Add(component);
        }

        if (OverridesFrameStep(component.GetType()) && !_steppedSlots.ContainsKey(component))
        {
            _steppedSlots[component] = _stepped.Count;
            _stepped.Add(component);
        }
    }

    public void Unregister(Component component)
    {
        if (_steppedSlots.Remove(component, out var slot))
        {
            _stepped[slot] = null;
            _hasHoles = true;
        }
    }

    /// <summary>Gives every running component that has not started yet its first-active step, in the order they came.</summary>
    public void RunPendingStarts()
    {
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var component = _pendingStarts[i];
            component.PendingStart = false;
            if (component.IsActiveAndEnabled && !component.HasStarted)
            {
                component.HasStarted = true;
                faults.Run(component, FaultSite.FirstActive, static c => c.OnFirstActive());
            }
        }

        _pendingStarts.Clear();
    }

    /// <summary>Steps the components that were running when the phase began; those added meanwhile wait for the next frame.</summary>
    public void RunFrameSteps()
    {
        var count = _stepped.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _stepped[i];
            if (component is not null && component.HasStarted && component.IsActiveAndEnabled)
            {
                faults.Run(component, FaultSite.FrameStep, static c => c.OnFrame());
            }
        }

        if (_hasHoles)
        {
            Compact();
        }
    }

    private static bool OverridesFrameStep(Type type) =>
        SteppedTypes.GetOrAdd(type, t =>
            t.GetMethod(nameof(Component.OnFrame), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)?.DeclaringType != typeof(Component));

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _stepped.Count; read++)
        {
            var component = _stepped[read];
            if (component is null)
            {
                continue;
            }

            _stepped[write] = component;
            _steppedSlots[component] = write;
            write++;
        }

        _stepped.RemoveRange(write, _stepped.Count - write);
        _hasHoles = false;
    }
}
