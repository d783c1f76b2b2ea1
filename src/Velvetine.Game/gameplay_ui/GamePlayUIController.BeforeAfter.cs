using Velvetine.Engine.Input;
using Velvetine.Game.Salon;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// Before and after on the photo result: holding the control (or the B key) shows the character
/// as she came into the salon, in the same frame and before the same backdrop; letting go puts the styled look back
/// exactly. It only looks: no step for undo, no visit file written, score and usage record untouched, and the photo is
/// already noted by the time the control shows.
/// </summary>
public sealed partial class GamePlayUIController
{
    public const Key BeforeAfterKey = Key.B;

    /// <summary>Shows the arrival look while held; on the photo result once the photo is noted.</summary>
    public HoldControl? btnBeforeAfter;

    private VisitLook? _afterLook;
    private bool _beforeHeldByKey;

    /// <summary>Whether the arrival look is showing in place of the styled one.</summary>
    public bool IsShowingBefore => _afterLook is not null;

    private bool CanShowBefore => btnBeforeAfter is { SceneObject.ActiveInHierarchy: true } && !onBlock;

    /// <summary>The character as she came in; the styled look is kept to be put back.</summary>
    public void ShowBefore()
    {
        if (IsShowingBefore || !CanShowBefore || Salon is not { ArrivalLook: { } before } salon || VisitLook.Capture(salon) is not { } after)
        {
            return;
        }

        _afterLook = after;
        (before with { Backdrop = VisitLook.None }).RestoreOnto(salon, withRecord: false);
    }

    /// <summary>The styled look again, exactly as it was before the control was held.</summary>
    public void ShowAfter()
    {
        if (_afterLook is not { } after)
        {
            return;
        }

        _afterLook = null;
        if (Salon is { } salon)
        {
            after.RestoreOnto(salon, withRecord: false);
        }
    }

    /// <summary>B down shows the arrival look for as long as it is held; letting it go puts the styled look back.</summary>
    private void FollowBeforeAfterKey(InputState input)
    {
        if (_beforeHeldByKey)
        {
            if (!input.IsHeld(BeforeAfterKey))
            {
                _beforeHeldByKey = false;
                ShowAfter();
            }
        }
        else if (input.WasPressed(BeforeAfterKey, KeyModifiers.None) && World.Ui.FocusedField is null && CanShowBefore && !IsShowingBefore)
        {
            ShowBefore();
            _beforeHeldByKey = IsShowingBefore;
        }
    }

    private void ShowBeforeAfterControl(bool shown)
    {
        if (!shown)
        {
            ShowAfter();
        }

        btnBeforeAfter?.SceneObject.SetActive(shown);
    }
}
