using System.Numerics;
using Velvetine.Engine.Animation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening.Adapters;

namespace Velvetine.Engine.Tweening;

/// <summary>
/// Starts and advances the tweens and sequences of one world. Timing: a tween or sequence started during frame N
/// (or between frames N and N+1) first moves in the tween phase of frame N+1, by that frame's delta, so one of d
/// seconds ends in the frame whose game time is d later, as a routine's wait of d seconds would; frame N still shows
/// the old value. Callbacks run in the tween phase, after the per-frame steps and before the routines; one that throws
/// is logged and kills its own tween or sequence alone (see <see cref="FaultGuard"/>). Tweens are
/// independent: two on one property both run, and the one started later writes last, so it wins. A tween keeps
/// running while its object is inactive and is killed, without completion and without another write, once its target
/// or link is destroyed. Tween objects are pooled; stepping running tweens allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    /// <summary>The ease of a new tween until it is told otherwise.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly World _world;
    private readonly List<TweenBase> _roots = [];
    private readonly List<TweenBase> _retired = [];
    private readonly Stack<Sequence> _sequencePool = new();
    private readonly Dictionary<Type, object> _tweenPools = [];

    internal TweenRunner(World world)
    {
        _world = world;
    }

    /// <summary>Tweens and sequences started and not yet completed or killed (their contents not counted).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var root in _roots)
            {
                if (root is { IsAlive: true, IsNested: false })
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Tweens a property through <paramref name="adapter"/> to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public TweenHandle To<T, TAdapter>(TAdapter adapter, T to, float duration)
        where T : struct
        where TAdapter : struct, ITweenAdapter<T> =>
        Start<T, TAdapter>(adapter, to, duration, shortestAngle: false);

    /// <summary>Tweens any float property; <paramref name="target"/> is the object written to, when there is one.</summary>
    public TweenHandle To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        To<float, DelegateAdapter<float>>(new(getter, setter, target), to, duration);

    /// <summary>Tweens any <see cref="Vector2"/> property, component by component; <paramref name="target"/> is the object written to, when there is one.</summary>
    public TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, object? target = null) =>
        To<Vector2, DelegateAdapter<Vector2>>(new(getter, setter, target), to, duration);

    /// <summary>Tweens any <see cref="Vector3"/> property, component by component; <paramref name="target"/> is the object written to, when there is one.</summary>
    public TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null) =>
        To<Vector3, DelegateAdapter<Vector3>>(new(getter, setter, target), to, duration);

    /// <summary>Tweens any colour property, channel by channel; <paramref name="target"/> is the object written to, when there is one.</summary>
    public TweenHandle To(Func<ColorRgba> getter, Action<ColorRgba> setter, ColorRgba to, float duration, object? target = null) =>
        To<ColorRgba, DelegateAdapter<ColorRgba>>(new(getter, setter, target), to, duration);

    /// <summary>Starts an empty sequence; fill it in the same frame.</summary>
    public SequenceHandle Sequence()
    {
        var sequence = _sequencePool.Count > 0 ? _sequencePool.Pop() : new Sequence(this);
        Register(sequence);
        return new SequenceHandle(sequence);
    }

    /// <summary>
    /// Kills every running tween and sequence whose target or link is <paramref name="target"/>; a scene object also
    /// matches the tweens of its transform and components. Tweens inside sequences are left to their sequence.
    /// Returns how many were killed.
    /// </summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        for (var i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            if (root is not { IsAlive: true, IsNested: false }
                || (root.Target != target && root.Link != target && root.TargetObject != target))
            {
                continue;
            }

            killed++;
            if (complete)
            {
                root.Complete();
            }
            else
            {
                root.Kill();
            }
        }

        return killed;
    }

    internal TweenHandle Start<T, TAdapter>(TAdapter adapter, T to, float duration, bool shortestAngle)
        where T : struct
        where TAdapter : struct, ITweenAdapter<T>
    {
        if (!TweenValues.Supports<T>())
        {
            throw new NotSupportedException($"Tweens cannot animate {typeof(T).Name} values.");
        }

        var pool = PoolOf<T, TAdapter>();
        var tween = pool.Count > 0 ? pool.Pop() : new Tween<T, TAdapter>(this, pool);
        tween.Setup(adapter, to, duration, shortestAngle);
        Register(tween);
        return new TweenHandle(tween);
    }

    internal MotionSettings Motion => _world.Motion;

    internal void ReturnSequence(Sequence sequence) => _sequencePool.Push(sequence);

    /// <summary>The tween phase. A callback that throws kills its own tween or sequence; the others still move this frame.</summary>
    internal void Update(float deltaTime)
    {
        var frame = _world.Time.FrameCount;
        for (var i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            if (!root.IsAlive || root.IsNested || root.IsPaused || root.StartFrame >= frame)
            {
                continue;
            }

            if (root.IsTargetGone)
            {
                root.Kill();
                continue;
            }

            root.Advance(deltaTime);
        }

        Sweep();
    }

    /// <summary>Logs a fault of <paramref name="tween"/> under the object it is linked to or writes to.</summary>
    internal void ReportFault(TweenBase tween, Exception exception) =>
        _world.Faults.Report(FaultSite.TweenCallback, tween.Link ?? tween.TargetObject, tween.Target?.GetType().Name, exception);

    private void Register(TweenBase tween)
    {
        tween.Begin(_world.Time.FrameCount);
        _roots.Add(tween);
    }

    private Stack<Tween<T, TAdapter>> PoolOf<T, TAdapter>()
        where T : struct
        where TAdapter : struct, ITweenAdapter<T>
    {
        if (!_tweenPools.TryGetValue(typeof(Tween<T, TAdapter>), out var pool))
        {
            pool = new Stack<Tween<T, TAdapter>>();
            _tweenPools.Add(typeof(Tween<T, TAdapter>), pool);
        }

        return (Stack<Tween<T, TAdapter>>)pool;
    }

    /// <summary>
    /// Drops tweens that joined a sequence and pools the retired roots. Releasing comes after the whole list is read,
    /// since releasing a sequence clears its contents' parent marks.
    /// </summary>
    private void Sweep()
    {
        var write = 0;
        for (var read = 0; read < _roots.Count; read++)
        {
            var root = _roots[read];
            if (root.IsNested)
            {
                continue;
            }

            if (!root.IsAlive)
            {
                _retired.Add(root);
                continue;
            }

            _roots[write++] = root;
        }

        _roots.RemoveRange(write, _roots.Count - write);
        foreach (var root in _retired)
        {
            root.Release();
        }

        _retired.Clear();
    }
}
