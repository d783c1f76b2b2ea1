using System.Collections;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Routines;

/// <summary>
/// Runs the timed routines of one world. Each routine belongs to a component and ends with it, with its object's
/// deactivation, or when stopped. Waits resume in the routine phase after the per-frame steps; end-of-frame
/// waits resume after rendering. A routine that throws, or whose wait condition throws, is logged and stopped alone
/// (see <see cref="FaultGuard"/>); the others run on in the same phase.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World _world;
    private readonly List<RoutineState> _slots = [];
    private readonly Stack<int> _freeSlots = new();
    private readonly List<int> _live = [];
    private long _endOfFramePass;

    internal RoutineScheduler(World world)
    {
        _world = world;
    }

    /// <summary>Routines started and not yet cleared away; one that ended or was stopped is cleared at the end of the next routine phase.</summary>
    public int RunningCount => _live.Count;

    /// <summary>
    /// Starts <paramref name="routine"/> owned by <paramref name="owner"/>, which must be running; its first step runs now,
    /// up to its first wait. Throws <see cref="InvalidOperationException"/> when the owner is inactive or destroyed.
    /// </summary>
    public RoutineHandle Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            throw new InvalidOperationException($"A routine cannot start on '{owner.SceneObject.Name}' while it is inactive.");
        }

        var slot = _freeSlots.Count > 0 ? _freeSlots.Pop() : AddSlot();
        var state = _slots[slot];
        state.Begin(owner, routine);
        _live.Add(slot);
        var handle = new RoutineHandle(slot, state.Generation);
        Advance(state);
        return handle;
    }

    /// <summary>True while the routine the handle names has neither ended nor been stopped.</summary>
    public bool IsRunning(RoutineHandle handle) =>
        !handle.IsNone && handle.Slot < _slots.Count && _slots[handle.Slot] is { InUse: true, Stopped: false } state && state.Generation == handle.Generation;

    /// <summary>Stops that routine: it never resumes. A stale or empty handle does nothing.</summary>
    public void Stop(RoutineHandle handle)
    {
        if (IsRunning(handle))
        {
            _slots[handle.Slot].Stopped = true;
        }
    }

    /// <summary>Stops every routine of <paramref name="owner"/>; one that calls it on itself ends after its current step.</summary>
    public void StopAllOf(Component owner)
    {
        foreach (var slot in _live)
        {
            var state = _slots[slot];
            if (state.Owner == owner)
            {
                state.Stopped = true;
            }
        }
    }

    /// <summary>Stops every routine of every component of <paramref name="sceneObject"/> (its children's are left alone).</summary>
    public void StopAllOf(SceneObject sceneObject)
    {
        foreach (var slot in _live)
        {
            var state = _slots[slot];
            if (state.Owner is { } owner && owner.SceneObject == sceneObject)
            {
                state.Stopped = true;
            }
        }
    }

    internal void RunFramePhase()
    {
        var frame = _world.Time.FrameCount;
        var now = _world.Time.Time;
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var state = _slots[_live[i]];
            if (state.Stopped || state.WaitKind == WaitKind.EndOfFrame || state.NotBeforeFrame > frame)
            {
                continue;
            }

            if (IsDue(state, now))
            {
                Advance(state);
            }
        }

        Sweep();
    }

    internal void RunEndOfFramePhase()
    {
        _endOfFramePass++;
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var state = _slots[_live[i]];
            if (!state.Stopped && state.WaitKind == WaitKind.EndOfFrame && state.EndOfFramePass < _endOfFramePass)
            {
                Advance(state);
            }
        }

        Sweep();
    }

    private int AddSlot()
    {
        _slots.Add(new RoutineState());
        return _slots.Count - 1;
    }

    private bool IsDue(RoutineState state, double now)
    {
        switch (state.WaitKind)
        {
            case WaitKind.Seconds:
                return now >= state.ResumeAt;
            case WaitKind.Condition:
                try
                {
                    return !state.Condition!.KeepWaiting;
                }
                catch (Exception exception)
                {
                    Fail(state, exception);
                    return false;
                }

            default:
                return true;
        }
    }

    private void Advance(RoutineState state)
    {
        while (!state.Stopped && state.Stack.Count > 0)
        {
            var top = state.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Fail(state, exception);
                return;
            }

            if (state.Stopped)
            {
                return;
            }

            if (!moved)
            {
                state.Stack.RemoveAt(state.Stack.Count - 1);
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                state.Stack.Add(nested);
                continue;
            }

            SetWait(state, top.Current);
            return;
        }

        state.Stopped = true;
    }

    private void Fail(RoutineState state, Exception exception)
    {
        state.Stopped = true;
        _world.Faults.Report(FaultSite.Routine, state.Owner!, exception);
    }

    private void SetWait(RoutineState state, object? yielded)
    {
        state.NotBeforeFrame = _world.Time.FrameCount + 1;
        state.Condition = null;
        switch (yielded)
        {
            case WaitSeconds seconds:
                state.WaitKind = WaitKind.Seconds;
                state.ResumeAt = _world.Time.Time + seconds.Seconds;
                break;
            case IRoutineWait condition:
                state.WaitKind = WaitKind.Condition;
                state.Condition = condition;
                break;
            case Wait.EndOfFrameMarker:
                state.WaitKind = WaitKind.EndOfFrame;
                state.EndOfFramePass = _endOfFramePass;
                break;
            default:
                state.WaitKind = WaitKind.NextFrame;
                break;
        }
    }

    private void Sweep()
    {
        var write = 0;
        for (var read = 0; read < _live.Count; read++)
        {
            var slot = _live[read];
            var state = _slots[slot];
            if (state.Stopped)
            {
                state.Release();
                _freeSlots.Push(slot);
                continue;
            }

            _live[write++] = slot;
        }

        _live.RemoveRange(write, _live.Count - write);
    }

    private enum WaitKind
    {
        NextFrame,
        Seconds,
        Condition,
        EndOfFrame,
    }

    private sealed class RoutineState
    {
        public List<IEnumerator> Stack { get; } = new(2);

        public Component? Owner { get; private set; }

        public int Generation { get; private set; }

        public bool InUse { get; private set; }

        public bool Stopped { get; set; }

        public WaitKind WaitKind { get; set; }

        public double ResumeAt { get; set; }

        public long NotBeforeFrame { get; set; }

        public long EndOfFramePass { get; set; }

        public IRoutineWait? Condition { get; set; }

        public void Begin(Component owner, IEnumerator routine)
        {
            Owner = owner;
            Generation++;
            InUse = true;
            Stopped = false;
            WaitKind = WaitKind.NextFrame;
            Stack.Add(routine);
        }

        public void Release()
        {
            Owner = null;
            InUse = false;
            Condition = null;
            Stack.Clear();
        }
    }
}
