using System.Numerics;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Physics;

/// <summary>
/// The trigger physics of one world, stepped at the fixed rate by <see cref="World.RunFrame"/>.
/// Each step finds the overlapping pairs of box triggers (two triggers of one object never pair) and notifies every
/// running component of both objects, in registration order: first the ends, then for each overlapping pair a
/// begin (when new) followed by a stay. A trigger that is disabled, deactivated or destroyed while overlapping ends
/// its pairs on the next physics step, never at once: the end goes to the components of the other side, and of its
/// own side when that still runs. A trigger that comes back is a new registration and begins again. A notice that throws
/// is logged and ends there (see <see cref="FaultGuard"/>); the pair and every other notice go on as if it had returned.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A mask with every layer's bit.</summary>
    public const int AllLayers = -1;

    private readonly List<TriggerEntry> _entries = [];
    private readonly List<TriggerPair> _ended = [];
    private readonly List<Component> _receivers = [];
    private readonly List<TriggerPair> _active = [];
    private readonly List<TriggerPair> _found = [];
    private TriggerBody[] _bodies = [];
    private float[] _sweepKeys = [];
    private int[] _sweepOrder = [];
    private int _bodyCount;
    private int _lastRegistrationId;
    private bool _hasDeadEntries;

    internal PhysicsWorld(World world)
    {
        World = world;
    }

    /// <summary>The world whose triggers it steps.</summary>
    public World World { get; }

    /// <summary>Layer names and which layers' triggers may overlap; set them before the triggers that use them.</summary>
    public PhysicsLayers Layers { get; } = new();

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Seconds of game time the physics steps have covered so far.</summary>
    public double StepTime { get; private set; }

    /// <summary>The first trigger, in registration order, whose box contains the world point and whose object's layer is in the mask.</summary>
    public BoxTrigger? OverlapPoint(Vector2 worldPoint, int layerMask = AllLayers)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.IsLive && PhysicsLayers.InMask(entry.Trigger.SceneObject.Layer, layerMask) && entry.Trigger.WorldBox.Contains(worldPoint))
            {
                return entry.Trigger;
            }
        }

        return null;
    }

    /// <summary>Appends to <paramref name="results"/> every trigger <see cref="OverlapPoint"/> would consider a hit, in registration order; returns how many.</summary>
    public int OverlapPointAll(Vector2 worldPoint, int layerMask, List<BoxTrigger> results)
    {
        var added = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.IsLive && PhysicsLayers.InMask(entry.Trigger.SceneObject.Layer, layerMask) && entry.Trigger.WorldBox.Contains(worldPoint))
            {
                results.Add(entry.Trigger);
                added++;
            }
        }

        return added;
    }

    /// <summary>
    /// The nearest trigger on the ray within <paramref name="distance"/> world units (the earliest registered on a tie).
    /// A zero direction is the point query at <paramref name="origin"/>.
    /// </summary>
    public RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (direction == Vector2.Zero)
        {
            return OverlapPoint(origin, layerMask) is { } inside ? new RaycastHit(inside, origin, 0f) : default;
        }

        var unit = Vector2.Normalize(direction);
        var reach = MathF.Max(distance, 0f);
        BoxTrigger? nearest = null;
        var nearestDistance = 0f;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.IsLive
                && PhysicsLayers.InMask(entry.Trigger.SceneObject.Layer, layerMask)
                && entry.Trigger.WorldBox.Raycast(origin, unit, reach, out var hitDistance)
                && (nearest is null || hitDistance < nearestDistance))
            {
                nearest = entry.Trigger;
                nearestDistance = hitDistance;
            }
        }

        return nearest is null ? default : new RaycastHit(nearest, origin + (unit * nearestDistance), nearestDistance);
    }

    internal void Register(BoxTrigger trigger)
    {
        trigger.RegistrationId = ++_lastRegistrationId;
        _entries.Add(new TriggerEntry(trigger, trigger.RegistrationId));
    }

    internal void Unregister(BoxTrigger trigger)
    {
        trigger.RegistrationId = 0;
        _hasDeadEntries = true;
    }

    internal void Step(float fixedDeltaTime)
    {
        StepCount++;
        StepTime += fixedDeltaTime;
        if (_hasDeadEntries)
        {
            RemoveDeadEntries();
        }

        FindOverlaps(GatherBodies());
        ClassifyPairs();
        Notify();
    }

    private void RemoveDeadEntries()
    {
        var write = 0;
        for (var read = 0; read < _entries.Count; read++)
        {
            if (_entries[read].IsLive)
            {
                _entries[write++] = _entries[read];
            }
        }

        _entries.RemoveRange(write, _entries.Count - write);
        _hasDeadEntries = false;
    }

    private int GatherBodies()
    {
        var count = _entries.Count;
        if (_bodies.Length < count)
        {
            var capacity = Math.Max(count, _bodies.Length * 2);
            _bodies = new TriggerBody[capacity];
            _sweepKeys = new float[capacity];
            _sweepOrder = new int[capacity];
        }
        else if (count < _bodyCount)
        {
            // Triggers gone since the last step must not be kept alive by the scratch array.
            Array.Clear(_bodies, count, _bodyCount - count);
        }

        _bodyCount = count;

        for (var i = 0; i < count; i++)
        {
            var entry = _entries[i];
            var owner = entry.Trigger.SceneObject;
            var box = entry.Trigger.WorldBox;
            var extents = box.BoundsExtents;
            ref var body = ref _bodies[i];
            body.Trigger = entry.Trigger;
            body.Id = entry.Id;
            body.Owner = owner;
            body.Layer = owner.Layer;
            body.Box = box;
            body.MinX = box.Center.X - extents.X;
            body.MaxX = box.Center.X + extents.X;
            body.MinY = box.Center.Y - extents.Y;
            body.MaxY = box.Center.Y + extents.Y;
            _sweepKeys[i] = body.MinX;
            _sweepOrder[i] = i;
        }

        return count;
    }

    // Sort and sweep on x: only boxes whose x spans overlap reach the y test and the exact box test.
    private void FindOverlaps(int count)
    {
        _found.Clear();
        Array.Sort(_sweepKeys, _sweepOrder, 0, count);
        for (var a = 0; a < count; a++)
        {
            ref readonly var first = ref _bodies[_sweepOrder[a]];
            for (var b = a + 1; b < count && _sweepKeys[b] <= first.MaxX; b++)
            {
                ref readonly var second = ref _bodies[_sweepOrder[b]];
                if (second.MinY > first.MaxY
                    || second.MaxY < first.MinY
                    || first.Owner == second.Owner
                    || !Layers.Collide(first.Layer, second.Layer)
                    || !first.Box.Overlaps(second.Box))
                {
                    continue;
                }

                _found.Add(first.Id < second.Id ? MakePair(first, second) : MakePair(second, first));
            }
        }

        _found.Sort();
    }

    private static TriggerPair MakePair(in TriggerBody first, in TriggerBody second) => new()
    {
        Key = TriggerPair.KeyOf(first.Id, second.Id),
        First = first.Trigger,
        FirstId = first.Id,
        FirstOwner = first.Owner,
        Second = second.Trigger,
        SecondId = second.Id,
        SecondOwner = second.Owner,
    };

    // Both lists are sorted by key, so one merge finds the pairs that parted and the ones that are new.
    private void ClassifyPairs()
    {
        _ended.Clear();
        var old = 0;
        for (var i = 0; i < _found.Count; i++)
        {
            var key = _found[i].Key;
            while (old < _active.Count && _active[old].Key < key)
            {
                _ended.Add(_active[old++]);
            }

            var pair = _found[i];
            pair.IsNew = old >= _active.Count || _active[old].Key != key;
            if (!pair.IsNew)
            {
                old++;
            }

            _found[i] = pair;
        }

        while (old < _active.Count)
        {
            _ended.Add(_active[old++]);
        }
    }

    private void Notify()
    {
        for (var i = 0; i < _ended.Count; i++)
        {
            var pair = _ended[i];
            Deliver(pair.FirstOwner, pair.Second, TriggerEvent.End);
            Deliver(pair.SecondOwner, pair.First, TriggerEvent.End);
        }

        _ended.Clear();
        for (var i = 0; i < _found.Count; i++)
        {
            var pair = _found[i];

            // A pair whose trigger went away during this step's callbacks before it began never begins and never ends.
            pair.Keep = !pair.IsNew || pair.IsLive;
            _found[i] = pair;
            if (pair.IsNew && pair.IsLive)
            {
                Deliver(pair.FirstOwner, pair.Second, TriggerEvent.Begin);
                Deliver(pair.SecondOwner, pair.First, TriggerEvent.Begin);
            }

            // Liveness is asked again before each side: the first side's callbacks may have ended the pair.
            if (pair.Keep && pair.IsLive)
            {
                Deliver(pair.FirstOwner, pair.Second, TriggerEvent.Stay);
            }

            if (pair.Keep && pair.IsLive)
            {
                Deliver(pair.SecondOwner, pair.First, TriggerEvent.Stay);
            }
        }

        _active.Clear();
        for (var i = 0; i < _found.Count; i++)
        {
            if (_found[i].Keep)
            {
                _active.Add(_found[i]);
            }
        }
    }

    // The receivers are copied first so callbacks may add or remove components of the object.
    private void Deliver(SceneObject target, BoxTrigger other, TriggerEvent kind)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            _receivers.Add(components[i]);
        }

        for (var i = 0; i < _receivers.Count; i++)
        {
            var receiver = _receivers[i];
            if (!receiver.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case TriggerEvent.Begin:
                        receiver.OnTriggerBegin(other);
                        break;
                    case TriggerEvent.Stay:
                        receiver.OnTriggerStay(other);
                        break;
                    default:
                        receiver.OnTriggerEnd(other);
                        break;
                }
            }
            catch (Exception exception)
            {
                World.Faults.Report(FaultSite.TriggerNotice, receiver, exception);
            }
        }

        _receivers.Clear();
    }

    private enum TriggerEvent
    {
        Begin,
        Stay,
        End,
    }
}
