namespace Velvetine.Game.Salon;

/// <summary>
/// The visit's styling steps: a stroke of a tool from press to release, an accessory put on, taken off or moved, a
/// background chosen. Each step that changed the look can be undone and redone, and leaves the visit's file written
/// afresh. Undo and redo put the look back, never the score or the usage record: a tool once used stays used.
/// </summary>
public sealed partial class GameController
{
    private VisitLook? _stepStart;

    public VisitHistory History { get; } = new();

    /// <summary>Whether a step has begun and not yet ended.</summary>
    public bool IsInStep => _stepStart is not null;

    /// <summary>A step begins: the look as it is now is what undo will give back.</summary>
    public void BeginStep()
    {
        if (_stepStart is null && charIDChoice >= 0)
        {
            _stepStart = VisitLook.Capture(this);
        }
    }

    /// <summary>The step that began ends: when it changed the look it is kept for undo, and the visit is saved.</summary>
    public void EndStep()
    {
        if (_stepStart is not { } before)
        {
            return;
        }

        _stepStart = null;
        if (VisitLook.Capture(this) is not { } after)
        {
            return;
        }

        if (!before.LooksLike(after))
        {
            History.Record(before);
        }

        SaveVisit(after);
    }

    /// <summary>Takes back the last step; false when there is none, or a step is under way.</summary>
    public bool Undo() => Travel(History.Undo);

    /// <summary>Does the last undone step again; false when there is none, or a step is under way.</summary>
    public bool Redo() => Travel(History.Redo);

    /// <summary>A new visit: nothing to undo or redo, no step under way, and no visit file of an earlier one.</summary>
    public void ForgetSteps()
    {
        _stepStart = null;
        History.Clear();
        VisitFile.Remove();
    }

    private bool Travel(Func<VisitLook, VisitLook?> move)
    {
        if (_stepStart is not null || VisitLook.Capture(this) is not { } now || move(now) is not { } target)
        {
            return false;
        }

        target.RestoreOnto(this, withRecord: false);
        SaveVisit(VisitLook.Capture(this)!);
        return true;
    }

    private void SaveVisit(VisitLook look)
    {
        // The selfie's face is the camera's picture of this run, which a later start does not have.
        if (look.CharacterId != SelfieCharacterId)
        {
            VisitFile.Save(look);
        }
    }
}
