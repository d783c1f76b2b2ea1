using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tweening;

/// <summary>
/// Names one started sequence; stale once it completes or is killed, like <see cref="TweenHandle"/>. Build it in the
/// frame it was started: elements are placed on its timeline in seconds. Adding a tween to a sequence that is no longer
/// active kills the tween, so nothing meant for the sequence runs on its own.
/// </summary>
public readonly record struct SequenceHandle
{
    private readonly Sequence? _sequence;
    private readonly int _generation;

    internal SequenceHandle(Sequence sequence)
    {
        _sequence = sequence;
        _generation = sequence.Generation;
    }

    /// <summary>A handle to no sequence: every call on it does nothing.</summary>
    public static SequenceHandle None => default;

    /// <summary>Running or waiting: not completed, not killed, and its link not destroyed.</summary>
    public bool IsActive => Untyped.IsActive;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => Untyped.IsPlaying;

    /// <summary>Seconds of one pass: the end of its last element or interval.</summary>
    public float Duration => Current?.Duration ?? 0f;

    private Sequence? Current => Untyped.Current as Sequence;

    private TweenHandle Untyped => new(_sequence, _generation);

    /// <summary>Adds <paramref name="tween"/> at the current end of the timeline.</summary>
    public SequenceHandle Append(TweenHandle tween) => Place(tween.Current, Placement.Append, 0f);

    /// <summary>Adds <paramref name="sequence"/> at the current end of the timeline; it then plays as part of this one.</summary>
    public SequenceHandle Append(SequenceHandle sequence) => Place(sequence.Current, Placement.Append, 0f);

    /// <summary>Adds <paramref name="tween"/> at the start time of the element appended, joined or inserted last.</summary>
    public SequenceHandle Join(TweenHandle tween) => Place(tween.Current, Placement.Join, 0f);

    /// <summary>Adds <paramref name="sequence"/> at the start time of the element placed last.</summary>
    public SequenceHandle Join(SequenceHandle sequence) => Place(sequence.Current, Placement.Join, 0f);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds from the start; the timeline grows to hold it.</summary>
    public SequenceHandle Insert(float time, TweenHandle tween) => Place(tween.Current, Placement.Insert, time);

    /// <summary>Adds <paramref name="sequence"/> at <paramref name="time"/> seconds from the start; the timeline grows to hold it.</summary>
    public SequenceHandle Insert(float time, SequenceHandle sequence) => Place(sequence.Current, Placement.Insert, time);

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end.</summary>
    public SequenceHandle AppendInterval(float seconds)
    {
        Current?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Shifts everything already placed later by <paramref name="seconds"/>.</summary>
    public SequenceHandle PrependInterval(float seconds)
    {
        Current?.PrependInterval(seconds);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> in the tween phase when the playhead reaches the current end.</summary>
    public SequenceHandle AppendCallback(Action callback)
    {
        Current?.AppendCallback(callback);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> in the tween phase when the playhead reaches <paramref name="time"/> seconds.</summary>
    public SequenceHandle InsertCallback(float time, Action callback)
    {
        Current?.InsertCallback(time, callback);
        return this;
    }

    /// <summary>Seconds to wait before the first pass; set it in the frame the sequence was started.</summary>
    public SequenceHandle SetDelay(float seconds)
    {
        Untyped.SetDelay(seconds);
        return this;
    }

    /// <summary>Passes to play (-1: without end) and how each pass follows the last; set it in the frame the sequence was started.</summary>
    public SequenceHandle SetLoops(int count, LoopType loopType = LoopType.Restart)
    {
        Untyped.SetLoops(count, loopType);
        return this;
    }

    /// <summary>Ties it to <paramref name="owner"/>: it is killed, without completion, when the owner is destroyed.</summary>
    public SequenceHandle SetLink(SceneObject owner)
    {
        Untyped.SetLink(owner);
        return this;
    }

    /// <summary>Runs once in the tween phase after its last pass ends; never after a kill.</summary>
    public SequenceHandle OnComplete(Action action)
    {
        Untyped.OnComplete(action);
        return this;
    }

    /// <summary>Runs in the tween phase after every step that moved it, once its elements have written their values.</summary>
    public SequenceHandle OnUpdate(Action action)
    {
        Untyped.OnUpdate(action);
        return this;
    }

    /// <summary>
    /// Stops it and everything in it where they are, for good: no later callback and no completion runs. With
    /// <paramref name="complete"/> it first plays through to its end.
    /// </summary>
    public void Kill(bool complete = false) => Untyped.Kill(complete);

    /// <summary>
    /// Plays the rest of its timeline at once (callbacks and nested completions in order), then completes; a callback that
    /// throws on the way kills it there.
    /// </summary>
    public void Complete() => Untyped.Complete();

    /// <summary>Holds it where it is, with everything in it, until <see cref="Play"/>.</summary>
    public void Pause() => Untyped.Pause();

    /// <summary>Lets a paused sequence go on from where it was held.</summary>
    public void Play() => Untyped.Play();

    /// <summary>Something a routine can yield: it resumes once the sequence has completed or been killed.</summary>
    public TweenWait WaitForCompletion() => new(Untyped);

    private SequenceHandle Place(TweenBase? child, Placement placement, float time)
    {
        if (child is null)
        {
            return this;
        }

        if (Current is not { } sequence)
        {
            if (!child.IsNested)
            {
                child.Kill();
            }

            return this;
        }

        switch (placement)
        {
            case Placement.Append:
                sequence.Append(child);
                break;
            case Placement.Join:
                sequence.Join(child);
                break;
            default:
                sequence.Insert(time, child);
                break;
        }

        return this;
    }

    private enum Placement
    {
        Append,
        Join,
        Insert,
    }
}
