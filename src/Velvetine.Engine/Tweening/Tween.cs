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

        var progress = _duration > 0f ? to / _duration : to > from || includeFrom ? 1f : 0f;
        _adapter.Write(TweenValues.Lerp(_start, _end, Easing.Evaluate(Ease, progress)));
    }

    protected override void ReturnToPool() => _pool.Push(this);
}
