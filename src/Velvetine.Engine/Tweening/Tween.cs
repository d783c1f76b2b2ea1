namespace Velvetine.Engine.Tweening;

/// <summary>
/// Moves one property from its value at the start (read when the delay has passed) to an end value over
/// <see cref="Duration"/> seconds, writing through <typeparamref name="TAdapter"/>.
/// </summary>
internal sealed class Tween<T, TAdapter> : TweenBase
    where T : struct
    where TAdapter : struct, ITweenAdapter<T>
{
    private readonly Stack<Tween<T, TAdapter>> _pool;
    private TAdapter _adapter;
    private T _requestedEnd;
    private T _start;
    private T _end;
    private float _duration;
    private bool _shortestAngle;

    public Tween(TweenRunner runner, Stack<Tween<T, TAdapter>> pool)
        : base(runner)
    {
        _pool = pool;
    }

    public override float Duration => _duration;

    public override object? Target => _adapter.Target;

    /// <summary>Sets what to animate. <paramref name="shortestAngle"/> treats the value as degrees and turns the shorter way.</summary>
    public void Setup(TAdapter adapter, T end, float duration, bool shortestAngle)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        _adapter = adapter;
        _requestedEnd = end;
        _duration = duration;
        _shortestAngle = shortestAngle;
    }

    public override void Release()
    {
        _adapter = default;
        base.Release();
    }

    protected override void OnStart()
    {
        if (IsTargetGone)
        {
            return;
        }

        _start = _adapter.Read();
        _end = _shortestAngle ? TweenValues.ShortestAngleEnd(_start, _requestedEnd) : _requestedEnd;
    }

    protected override void Render(float from, float to, bool includeFrom)
    {
        if (IsTargetGone)
        {
            return;
        }

        _adapter.Write(TweenValues.Lerp(_start, _end, Easing.Evaluate(Ease, Progress(from, to, includeFrom))));
    }

    /// <summary>
    /// How far along the pass is at local time <paramref name="to"/>. Reduced motion shows a move within the longest
    /// allowed and holds its end for the rest of the pass; a move repeating without end stays at its start.
    /// </summary>
    private float Progress(float from, float to, bool includeFrom)
    {
        var shown = _duration;
        if (TAdapter.MovesOnScreen && Runner.Motion.IsReduced)
        {
            if (RepeatsWithoutEnd)
            {
                return 0f;
            }

            shown = Runner.Motion.Shown(_duration);
        }

        return shown > 0f ? MathF.Min(to / shown, 1f) : to > from || includeFrom ? 1f : 0f;
    }

    protected override void ReturnToPool() => _pool.Push(this);
}
