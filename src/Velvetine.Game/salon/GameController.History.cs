namespace Velvetine.Game.Salon;

/// <summary>
/// The visit's styling steps: a stroke of a tool from press to release, an accessory put on, taken off or moved, a
/// background chosen. Each step that changed the look can be undone and redone, and leaves the visit's file written
/// afresh. Undo and redo put the look back, never the score or the usage record: a tool once used stays used.
/// </summary>
public sealed partial class GameController
{
    /// <summary>
    /// Seconds a stroke's step stays open after the release: a strand the pointer leaves springs back at the next
    /// physics step, and that belongs to the stroke.
    /// </summary>
    public const float StepSettleSeconds = 0.05f;

    private VisitLook? _stepStart;
    private double? _stepEndsAt;

    public VisitHistory History { get; } = new();

    /// <summary>Whether a step has begun and not yet ended.</summary>
    public bool IsInStep => _stepStart is not null;

    /// <summary>A step begins: the look as it is now is what undo will give back.</summary>
    public void BeginStep()
    {
        FinishSettlingStep();
        if (_stepStart is null && charIDChoice >= 0)
        {
            NoteArrival();
            _stepStart = VisitLook.Capture(this);
        }
    }

    /// <summary>The step that began ends: when it changed the look it is kept for undo, and the visit is saved.</summary>
    public void EndStep()
    {
        _stepEndsAt = null;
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

    /// <summary>The stroke was released: its step ends once what the release sets off has settled.</summary>
    public void EndStepSoon()
    {
        if (_stepStart is not null)
        {
            _stepEndsAt = World.Time.Time + StepSettleSeconds;
        }
    }

    /// <summary>Ends a released stroke's step once it has settled, or at once when <paramref name="now"/>.</summary>
    public void FinishSettlingStep(bool now = true)
    {
        if (_stepEndsAt is { } endsAt && (now || World.Time.Time >= endsAt))
        {
            EndStep();
        }
    }

    /// <summary>Takes back the last step; false when there is none, or a step is under way.</summary>
    public bool Undo() => Travel(History.Undo);

    /// <summary>Does the last undone step again; false when there is none, or a step is under way.</summary>
    public bool Redo() => Travel(History.Redo);

    /// <summary>A new visit: nothing to undo or redo, no step under way, and no visit file of an earlier one.</summary>
    public void ForgetSteps()
    {
        _stepStart = null;
        _stepEndsAt = null;
        History.Clear();
        ForgetArrival();
        VisitFile.Remove(Services);
    }

    private bool Travel(Func<VisitLook, VisitLook?> move)
    {
        FinishSettlingStep();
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
            VisitFile.Save(Services, look);
        }
    }
}
