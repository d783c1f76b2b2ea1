using System.Collections;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Routines;

/// <summary>
/// Runs the timed routines of one world. Each routine belongs to a component and ends with it, with its object's
/// deactivation, or when stopped. Waits resume in the routine phase after the per-frame steps; end-of-frame
/// waits resume after rendering.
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

    public int RunningCount => _live.Count;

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

    public bool IsRunning(RoutineHandle handle) =>
        !handle.IsNone && handle.Slot < _slots.Count && _slots[handle.Slot] is { InUse: true, Stopped: false } state && state.Generation == handle.Generation;

    public void Stop(RoutineHandle handle)
    {
        if (IsRunning(handle))
        {
            _slots[handle.Slot].Stopped = true;
        }
    }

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

            var ready = state.WaitKind switch
            {
                WaitKind.Seconds => now >= state.ResumeAt,
                WaitKind.Condition => !state.Condition!.KeepWaiting,
                _ => true,
            };
            if (ready)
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
            catch
            {
                state.Stopped = true;
                throw;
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
