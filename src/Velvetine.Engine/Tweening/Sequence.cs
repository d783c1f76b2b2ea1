namespace Velvetine.Engine.Tweening;

/// <summary>
/// A timeline of tweens, nested sequences and callbacks. It is built in the frame it is started and fixed from its
/// first advancement on. Elements are kept in start order (insertion order among equal starts): moving forwards they
/// are shown in that order, so of two elements writing one property at one moment the later one lands last.
/// A long frame is played in slices cut at every element's start and end, so callbacks and completions keep their
/// order whatever the frame length; what happens inside a nested sequence is ordered against its siblings only at
/// those cuts.
/// </summary>
internal sealed class Sequence : TweenBase
{
    private readonly List<Element> _elements = [];
    private float _duration;
    private float _lastInsertTime;

    public Sequence(TweenRunner runner)
        : base(runner)
    {
    }

    public override float Duration => _duration;

    public void Insert(float time, TweenBase child)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        EnsureOpen();
        if (child == this || child.IsNested || child.HasBegun || !child.IsAlive)
        {
            throw new InvalidOperationException("Only a fresh tween that is in no other sequence can join a sequence.");
        }

        if (float.IsPositiveInfinity(child.TotalDuration))
        {
            throw new InvalidOperationException("A tween that loops without end cannot join a sequence.");
        }

        child.Parent = this;
        Add(new Element(time, child, null));
        _duration = MathF.Max(_duration, time + child.TotalDuration);
        _lastInsertTime = time;
    }

    public void Append(TweenBase child) => Insert(_duration, child);

    public void Join(TweenBase child) => Insert(_lastInsertTime, child);

    public void AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureOpen();
        _lastInsertTime = _duration;
        _duration += seconds;
    }

    public void PrependInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureOpen();
        for (var i = 0; i < _elements.Count; i++)
        {
            _elements[i] = _elements[i] with { Start = _elements[i].Start + seconds };
        }

        _duration += seconds;
        _lastInsertTime += seconds;
    }

    public void InsertCallback(float time, Action callback)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        ArgumentNullException.ThrowIfNull(callback);
        EnsureOpen();
        Add(new Element(time, null, callback));
        _duration = MathF.Max(_duration, time);
    }

    public void AppendCallback(Action callback) => InsertCallback(_duration, callback);

    public override void Retire()
    {
        base.Retire();
        foreach (var element in _elements)
        {
            if (element.Child is { IsAlive: true } child)
            {
                child.Retire();
            }
        }
    }

    public override void ResetForReplay()
    {
        base.ResetForReplay();
        OnPassRestart();
    }

    public override void Release()
    {
        foreach (var element in _elements)
        {
            element.Child?.Release();
        }

        _elements.Clear();
        _duration = 0f;
        _lastInsertTime = 0f;
        base.Release();
    }

    protected override void OnStart()
    {
    }

    protected override void Render(float from, float to, bool includeFrom)
    {
        if (to > from || (to == from && includeFrom))
        {
            RenderForward(from, to, includeFrom);
        }
        else
        {
            RenderBackward(from, to);
        }
    }

    protected override void OnPassRestart()
    {
        foreach (var element in _elements)
        {
            element.Child?.ResetForReplay();
        }
    }

    protected override void ReturnToPool() => Runner.ReturnSequence(this);

    /// <summary>
    /// Plays the window in slices that end at each start and end of an element inside it (the origin, when included,
    /// first on its own), so what happens in one long frame happens in the same order as over many short ones.
    /// </summary>
    private void RenderForward(float from, float to, bool includeFrom)
    {
        if (includeFrom)
        {
            RenderForwardSlice(from, from, includeFrom: true);
            if (from == to)
            {
                return;
            }
        }

        while (IsAlive)
        {
            var next = NextEventAfter(from, to);
            RenderForwardSlice(from, next, includeFrom: false);
            if (next >= to)
            {
                return;
            }

            from = next;
        }
    }

    private void RenderBackward(float from, float to)
    {
        while (IsAlive)
        {
            var next = NextEventBefore(from, to);
            RenderBackwardSlice(from, next);
            if (next <= to)
            {
                return;
            }

            from = next;
        }
    }

    private void RenderForwardSlice(float from, float to, bool includeFrom)
    {
        for (var i = 0; i < _elements.Count; i++)
        {
            var element = _elements[i];
            if (element.Start > to)
            {
                return;
            }

            if (element.Callback is { } callback)
            {
                if (element.Start > from || (includeFrom && element.Start == from))
                {
                    callback();
                }
            }
            else
            {
                var child = element.Child!;
                var length = child.TotalDuration;
                var end = element.Start + length;
                if (end > from || (end == from && includeFrom))
                {
                    child.Goto(MathF.Min(to - element.Start, length));
                }
            }

            if (!IsAlive)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Backwards, the contents move through the slice before the callbacks at its destination run: moving in reverse,
    /// what happens inside a nested tween or sequence comes first.
    /// </summary>
    private void RenderBackwardSlice(float from, float to)
    {
        for (var i = _elements.Count - 1; i >= 0 && IsAlive; i--)
        {
            var element = _elements[i];
            if (element.Child is { } child && element.Start <= from && element.End >= to)
            {
                child.Goto(Math.Clamp(to - element.Start, 0f, child.TotalDuration));
            }
        }

        for (var i = _elements.Count - 1; i >= 0 && IsAlive; i--)
        {
            var element = _elements[i];
            if (element.Callback is { } callback && element.Start >= to && element.Start < from)
            {
                callback();
            }
        }
    }

    /// <summary>The earliest start or end of an element after <paramref name="time"/>, or <paramref name="limit"/>.</summary>
    private float NextEventAfter(float time, float limit)
    {
        var next = limit;
        foreach (var element in _elements)
        {
            if (element.Start > time && element.Start < next)
            {
                next = element.Start;
            }

            var end = element.End;
            if (end > time && end < next)
            {
                next = end;
            }
        }

        return next;
    }

    /// <summary>The latest start or end of an element before <paramref name="time"/>, or <paramref name="limit"/>.</summary>
    private float NextEventBefore(float time, float limit)
    {
        var next = limit;
        foreach (var element in _elements)
        {
            if (element.Start < time && element.Start > next)
            {
                next = element.Start;
            }

            var end = element.End;
            if (end < time && end > next)
            {
                next = end;
            }
        }

        return next;
    }

    private void Add(Element element)
    {
        var index = _elements.Count;
        while (index > 0 && _elements[index - 1].Start > element.Start)
        {
            index--;
        }

        _elements.Insert(index, element);
    }

    private void EnsureOpen()
    {
        if (!IsAlive || IsNested || HasBegun)
        {
            throw new InvalidOperationException("A sequence can only be built before it starts and before it joins another.");
        }
    }

    private readonly record struct Element(float Start, TweenBase? Child, Action? Callback)
    {
        public float End => Start + (Child?.TotalDuration ?? 0f);
    }
}
