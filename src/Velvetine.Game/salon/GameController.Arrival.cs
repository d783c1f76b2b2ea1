namespace Velvetine.Game.Salon;

/// <summary>The look the character came into the salon with, for the photo result's before and after.</summary>
public sealed partial class GameController
{
    /// <summary>The look at the visit's start, noted before its first step; null until then.</summary>
    public VisitLook? ArrivalLook { get; private set; }

    /// <summary>Notes the look as it is now as the arrival look, unless one is noted already for this visit.</summary>
    public void NoteArrival()
    {
        if (ArrivalLook is null && charIDChoice >= 0)
        {
            ArrivalLook = VisitLook.Capture(this);
        }
    }

    private void ForgetArrival() => ArrivalLook = null;
}
