using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening;

/// <summary>
/// What tweens and sequences share: delay, loops, callbacks, link and the playhead. A root is advanced by the runner
/// with the frame's delta; a tween inside a sequence is moved to its parent's local time and never by the runner.
/// Objects are pooled: <see cref="Generation"/> changes when one retires, which is what handles check.
/// </summary>
internal abstract class TweenBase
{
    private float _elapsed;
    private double _clock;
    private bool _started;
    private bool _replayPending;
    private bool _atEnd;
    private bool _stepping;
    private bool _completeRequested;

    protected TweenBase(TweenRunner runner)
    {
        Runner = runner;
    }

    public TweenRunner Runner { get; }

    public int Generation { get; private set; } = 1;

    public bool IsAlive { get; private set; }

    /// <summary>The frame in which it was started; the runner first advances it in a later frame.</summary>
    public long StartFrame { get; private set; }

    public Sequence? Parent { get; set; }

    public bool IsNested => Parent is not null;

    public bool IsPaused { get; set; }

    public bool IsPlaying => IsAlive && !IsPaused && (Parent is null || Parent.IsPlaying);

    /// <summary>True once the playhead has moved: from then on its timing is fixed.</summary>
    public bool HasBegun => _started || _elapsed > 0f;

    public float Delay { get; private set; }

    /// <summary>Passes to play; -1 plays without end.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; set; }

    public SceneObject? Link { get; set; }

    public Action? Completed { get; set; }

    public Action? Updated { get; set; }

    /// <summary>It, or a sequence it is part of, loops without end.</summary>
    public bool RepeatsWithoutEnd => Loops < 0 || Parent is { RepeatsWithoutEnd: true };

    /// <summary>Seconds of one pass.</summary>
    public abstract float Duration { get; }

    public virtual object? Target => null;

    /// <summary>Seconds from start to end, delay and every pass included; infinite for endless loops.</summary>
    public float TotalDuration => Duration <= 0f ? Delay : Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    /// <summary>Its link or the object it writes to has been destroyed.</summary>
    public bool IsTargetGone => Link is { IsDestroyed: true } || IsGone(Target);

    /// <summary>The scene object its target belongs to, when the target is part of one.</summary>
    public SceneObject? TargetObject => Target switch
    {
        Transform transform => transform.SceneObject,
        Component component => component.SceneObject,
        SceneObject sceneObject => sceneObject,
        IColorTarget colorTarget => colorTarget.SceneObject,
        IAlphaTarget alphaTarget => alphaTarget.SceneObject,
        _ => null,
    };

    private bool IsFinite => Loops > 0 || Duration <= 0f;

    public void SetDelay(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureTimingOpen();
        Delay = seconds;
    }

    public void SetLoops(int count, LoopType loopType)
    {
        if (count is 0 or < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "Loops are -1 (without end) or at least 1.");
        }

        EnsureTimingOpen();
        Loops = count;
        LoopType = loopType;
    }

    /// <summary>
    /// Moves a root on by <paramref name="deltaTime"/> seconds. The sum of the deltas is kept in double precision, as
    /// the game clock is, so a duration of a whole number of frames ends on that frame. A write or callback that throws
    /// kills it, and everything in it, and is reported; the caller goes on.
    /// </summary>
    public void Advance(float deltaTime)
    {
        _clock += deltaTime;
        var next = (float)_clock;
        GotoGuarded(IsFinite ? MathF.Min(next, TotalDuration) : next);
    }

    /// <summary>
    /// Jumps a root to its end (an endless one to the end of its current pass), then completes it. A callback that throws
    /// on the way kills it, as in <see cref="Advance"/>.
    /// </summary>
    public void Complete()
    {
        if (!IsAlive || IsNested)
        {
            return;
        }

        if (IsTargetGone)
        {
            Kill();
            return;
        }

        if (_stepping)
        {
            _completeRequested = true;
            return;
        }

        if (!IsFinite)
        {
            var pass = _started ? Locate(MathF.Max(_elapsed - Delay, 0f), preferEnd: true).Loop : 0;
            Loops = pass + 1;
        }

        GotoGuarded(TotalDuration);
    }

    /// <summary>Ends it without completion; the runner returns it to its pool at the end of its next update.</summary>
    public void Kill()
    {
        if (IsAlive)
        {
            Retire();
        }
    }

    /// <summary>Moves the playhead to <paramref name="elapsed"/> seconds from the start, delay included.</summary>
    public void Goto(float elapsed)
    {
        var fresh = !_started || _replayPending;
        var previous = _elapsed;
        if (!IsAlive || (!fresh && elapsed == previous))
        {
            return;
        }

        _elapsed = elapsed;
        if (fresh && elapsed < Delay)
        {
            return;
        }

        var wasStepping = _stepping;
        _stepping = true;
        try
        {
            Step(fresh, fresh ? 0f : MathF.Max(previous - Delay, 0f), MathF.Max(elapsed - Delay, 0f));
        }
        finally
        {
            _stepping = wasStepping;
        }

        if (_completeRequested && !_stepping)
        {
            _completeRequested = false;
            Complete();
        }
    }

    /// <summary>Makes it usable again, as if just created in <paramref name="frame"/>.</summary>
    public void Begin(long frame)
    {
        IsAlive = true;
        StartFrame = frame;
        Ease = TweenRunner.DefaultEase;
    }

    /// <summary>Drops every reference and returns it to its pool. Only for retired roots (and their contents).</summary>
    public virtual void Release()
    {
        _elapsed = 0f;
        _clock = 0d;
        _started = false;
        _replayPending = false;
        _atEnd = false;
        _completeRequested = false;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        IsPaused = false;
        Parent = null;
        Link = null;
        Completed = null;
        Updated = null;
        ReturnToPool();
    }

    /// <summary>Called by a restarting parent: the next move plays it from its beginning again.</summary>
    public virtual void ResetForReplay()
    {
        _elapsed = 0f;
        _replayPending = true;
        _atEnd = false;
    }

    public virtual void Retire()
    {
        IsAlive = false;
        Generation++;
    }

    /// <summary>Captures the start values; runs when the playhead first passes the delay.</summary>
    protected abstract void OnStart();

    /// <summary>
    /// Shows one pass moving from local time <paramref name="from"/> to <paramref name="to"/> (seconds within the pass,
    /// backwards when <paramref name="to"/> is smaller). The origin counts as crossed only when
    /// <paramref name="includeFrom"/> is set, at the fresh start of a pass.
    /// </summary>
    protected abstract void Render(float from, float to, bool includeFrom);

    protected abstract void ReturnToPool();

    /// <summary>Restart loops only: called before every pass after the first.</summary>
    protected virtual void OnPassRestart()
    {
    }

    private static bool IsGone(object? target) => target switch
    {
        null => false,
        Transform transform => transform.SceneObject.IsDestroyed,
        Component component => component.IsDestroyed,
        SceneObject sceneObject => sceneObject.IsDestroyed,
        IColorTarget colorTarget => colorTarget.SceneObject.IsDestroyed,
        IAlphaTarget alphaTarget => alphaTarget.SceneObject.IsDestroyed,
        _ => false,
    };

    private void GotoGuarded(float elapsed)
    {
        try
        {
            Goto(elapsed);
        }
        catch (Exception exception)
        {
            Runner.ReportFault(this, exception);
            Kill();
        }
    }

    private void Step(bool fresh, float from, float to)
    {
        if (!_started)
        {
            _started = true;
            OnStart();
        }

        _replayPending = false;
        var duration = Duration;
        var forward = to >= from;
        if (duration <= 0f)
        {
            if (fresh)
            {
                Render(0f, 0f, includeFrom: true);
            }
        }
        else if (forward)
        {
            StepForward(fresh, from, to, duration);
        }
        else
        {
            StepBackward(from, to, duration);
        }

        if (!IsAlive)
        {
            return;
        }

        Updated?.Invoke();
        if (!IsAlive)
        {
            return;
        }

        var ended = IsFinite && to >= MathF.Max(duration, 0f) * Loops;
        if (!ended)
        {
            _atEnd = false;
            WrapEndlessLoops(duration);
        }
        else if (forward && !_atEnd)
        {
            _atEnd = true;
            Finish();
        }
    }

    private void StepForward(bool fresh, float from, float to, float duration)
    {
        var (first, firstLocal) = Locate(from, preferEnd: !fresh);
        var (last, lastLocal) = Locate(to, preferEnd: true);
        for (var pass = first; pass <= last; pass++)
        {
            var passFrom = pass == first ? firstLocal : 0f;
            var passTo = pass == last ? lastLocal : duration;
            var includeFrom = pass == first ? fresh : LoopType == LoopType.Restart;
            if (pass != first && LoopType == LoopType.Restart)
            {
                OnPassRestart();
            }

            if (passFrom == passTo && !includeFrom)
            {
                continue;
            }

            RenderPass(pass, passFrom, passTo, includeFrom, duration);
            if (!IsAlive)
            {
                return;
            }
        }
    }

    private void StepBackward(float from, float to, float duration)
    {
        var (first, firstLocal) = Locate(from, preferEnd: true);
        var (last, lastLocal) = Locate(to, preferEnd: false);
        for (var pass = first; pass >= last; pass--)
        {
            var passFrom = pass == first ? firstLocal : duration;
            var passTo = pass == last ? lastLocal : 0f;
            if (passFrom == passTo)
            {
                continue;
            }

            RenderPass(pass, passFrom, passTo, includeFrom: false, duration);
            if (!IsAlive)
            {
                return;
            }
        }
    }

    private void RenderPass(int pass, float from, float to, bool includeFrom, float duration)
    {
        if (LoopType == LoopType.Yoyo && pass % 2 == 1)
        {
            Render(duration - from, duration - to, includeFrom);
        }
        else
        {
            Render(from, to, includeFrom);
        }
    }

    /// <summary>
    /// The pass and local time of a point on the active timeline. A point on a boundary between passes belongs to the
    /// earlier pass's end when <paramref name="preferEnd"/> is set, otherwise to the later pass's start.
    /// </summary>
    private (int Loop, float Local) Locate(float position, bool preferEnd)
    {
        var duration = Duration;
        if (IsFinite && position >= duration * Loops)
        {
            return (Loops - 1, duration);
        }

        var loop = (int)MathF.Floor(position / duration);
        var local = position - (loop * duration);
        if (preferEnd && local <= 0f && loop > 0)
        {
            loop--;
            local = duration;
        }

        return (loop, Math.Clamp(local, 0f, duration));
    }

    /// <summary>Keeps an endless playhead small so float precision holds, without changing its pass parity.</summary>
    private void WrapEndlessLoops(float duration)
    {
        if (IsFinite)
        {
            return;
        }

        var period = LoopType == LoopType.Yoyo ? duration * 2f : duration;
        var active = _elapsed - Delay;
        var periods = MathF.Floor(active / period);
        if (active - (periods * period) <= 0f)
        {
            periods--;
        }

        if (periods >= 1f)
        {
            _elapsed -= periods * period;
            _clock -= periods * period;
        }
    }

    private void Finish()
    {
        var completed = Completed;
        if (!IsNested)
        {
            Retire();
        }

        completed?.Invoke();
    }

    private void EnsureTimingOpen()
    {
        if (IsNested || HasBegun)
        {
            throw new InvalidOperationException("Set a tween's delay and loops before it starts or joins a sequence.");
        }
    }
}
