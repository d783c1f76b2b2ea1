namespace Velvetine.Game.Salon;

/// <summary>
/// The styling steps of one visit that can be taken back and done again: the look before each step on the undo side,
/// the look each undone step left on the redo side. A new step empties the redo side; past <see cref="MaxSteps"/> the
/// oldest step is forgotten.
/// </summary>
public sealed class VisitHistory
{
    public const int MaxSteps = 100;

    private readonly LinkedList<VisitLook> _undo = new();
    private readonly Stack<VisitLook> _redo = new();

    public int UndoCount => _undo.Count;

    public int RedoCount => _redo.Count;

    /// <summary>A step was done: <paramref name="before"/> is the look it started from.</summary>
    public void Record(VisitLook before)
    {
        _undo.AddLast(before);
        if (_undo.Count > MaxSteps)
        {
            _undo.RemoveFirst();
        }

        _redo.Clear();
    }

    /// <summary>The look to go back to from <paramref name="now"/>, which redo will give back; null when nothing is left to undo.</summary>
    public VisitLook? Undo(VisitLook now)
    {
        if (_undo.Last is not { } last)
        {
            return null;
        }

        _undo.RemoveLast();
        _redo.Push(now);
        return last.Value;
    }

    /// <summary>The look the last undo left, with <paramref name="now"/> kept for undo again; null when nothing is left to redo.</summary>
    public VisitLook? Redo(VisitLook now)
    {
        if (!_redo.TryPop(out var next))
        {
            return null;
        }

        _undo.AddLast(now);
        return next;
    }

    public void Clear()
    {
        _undo.Clear();
        _redo.Clear();
    }
}
