using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening;

/// <summary>
/// Names one started tween. Once that tween completes or is killed the handle goes stale: it reports inactive and its
/// calls do nothing, even after the pooled tween is reused. A tween inside a sequence is driven by the sequence; its
/// Kill, Complete, Pause and Play do nothing.
/// </summary>
public readonly record struct TweenHandle
{
    private readonly TweenBase? _tween;
    private readonly int _generation;

    internal TweenHandle(TweenBase tween)
        : this(tween, tween.Generation)
    {
    }

    internal TweenHandle(TweenBase? tween, int generation)
    {
        _tween = tween;
        _generation = generation;
    }

    /// <summary>A handle to no tween: every call on it does nothing.</summary>
    public static TweenHandle None => default;

    /// <summary>Running or waiting: not completed, not killed, and its target not destroyed.</summary>
    public bool IsActive => Current is { IsTargetGone: false };

    /// <summary>Active and not paused (nor inside a paused sequence).</summary>
    public bool IsPlaying => Current is { IsTargetGone: false, IsPlaying: true };

    internal TweenBase? Current => _tween is { IsAlive: true } tween && tween.Generation == _generation ? tween : null;

    /// <summary>How progress maps to the value on each pass; <see cref="TweenRunner.DefaultEase"/> until set.</summary>
    public TweenHandle SetEase(Ease ease)
    {
        if (Current is { } tween)
        {
            tween.Ease = ease;
        }

        return this;
    }

    /// <summary>Seconds to wait before it starts; set before it starts or joins a sequence.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        Current?.SetDelay(seconds);
        return this;
    }

    /// <summary>
    /// Passes to play (-1: without end) and how each pass follows the last; set before it starts or joins a sequence.
    /// A zero-length tween plays once whatever its loops.
    /// </summary>
    public TweenHandle SetLoops(int count, LoopType loopType = LoopType.Restart)
    {
        Current?.SetLoops(count, loopType);
        return this;
    }

    /// <summary>Ties it to <paramref name="owner"/>: it is killed, without completion, when the owner is destroyed.</summary>
    public TweenHandle SetLink(SceneObject owner)
    {
        if (Current is { } tween)
        {
            tween.Link = owner;
        }

        return this;
    }

    /// <summary>
    /// Runs once in the tween phase when it reaches its end (inside a sequence: each time it does), or at once on
    /// <see cref="Complete"/>; never after a kill.
    /// </summary>
    public TweenHandle OnComplete(Action action)
    {
        if (Current is { } tween)
        {
            tween.Completed = action;
        }

        return this;
    }

    /// <summary>Runs in the tween phase after every step that moved it, after its value is written.</summary>
    public TweenHandle OnUpdate(Action action)
    {
        if (Current is { } tween)
        {
            tween.Updated = action;
        }

        return this;
    }

    /// <summary>
    /// Stops it where it is, for good and without its completion; with <paramref name="complete"/> it first jumps to its
    /// end and completes. Does nothing on a stale handle or a tween inside a sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Current is not { IsNested: false } tween)
        {
            return;
        }

        if (complete)
        {
            tween.Complete();
        }
        else
        {
            tween.Kill();
        }
    }

    /// <summary>
    /// Jumps to the end value and runs the completion now (an endless loop ends with its current pass); asked from one of
    /// its own callbacks, it happens as soon as its current step is over. Does nothing on a stale handle or inside a sequence.
    /// </summary>
    public void Complete() => Current?.Complete();

    /// <summary>Holds it where it is until <see cref="Play"/>; does nothing inside a sequence (pause the sequence).</summary>
    public void Pause()
    {
        if (Current is { IsNested: false } tween)
        {
            tween.IsPaused = true;
        }
    }

    /// <summary>Lets a paused tween go on from where it was held; does nothing inside a sequence.</summary>
    public void Play()
    {
        if (Current is { IsNested: false } tween)
        {
            tween.IsPaused = false;
        }
    }

    /// <summary>Something a routine can yield: it resumes once the tween has completed or been killed.</summary>
    public TweenWait WaitForCompletion() => new(this);
}
