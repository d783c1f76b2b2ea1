using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;

namespace Velvetine.Game.Home;

/// <summary>
/// Offered on the home screen at start-up when the last run left a visit in progress: continue it, exactly as it was,
/// or start afresh, which forgets it for good. Closing the popup leaves the file for the next start.
/// </summary>
public sealed class PopupContinueVisit : Popup
{
    public Text? _textDes;

    /// <summary>Each character's portrait, by id; the offered guest's shows.</summary>
    public SceneObject[] portraits = [];

    /// <summary>The visit on offer while the popup is up.</summary>
    public VisitLook? offered;

    /// <summary>How the question names the character of <paramref name="characterId"/>.</summary>
    public static string Question(int characterId) => $"Continue guest {characterId + 1}'s look?";

    /// <summary>Puts the popup up when a visit is waiting and its character is still in the catalog; false otherwise.</summary>
    public bool Offer()
    {
        var look = VisitFile.Load(Services);
        if (look is null)
        {
            return false;
        }

        if (Data.GameReference.Of(Services) is not { } catalog || look.CharacterId >= catalog.characterList.Count)
        {
            VisitFile.Remove(Services);
            return false;
        }

        offered = look;
        if (_textDes is not null)
        {
            _textDes.Value = Question(look.CharacterId);
        }

        for (var id = 0; id < portraits.Length; id++)
        {
            portraits[id].SetActive(id == look.CharacterId);
        }

        SceneObject.SetActive(true);
        OnShow();
        return true;
    }

    /// <summary>Opens the salon with the waiting visit's character, looking as she did, with her score and usage record.</summary>
    public void OnClickContinue()
    {
        if (offered is not { } look || !_isAllowClick)
        {
            return;
        }

        ScreenSounds.Button(Services);
        offered = null;
        OnHide();
        LookResume.Open(this, look);
    }

    /// <summary>Forgets the waiting visit; the home screen stays.</summary>
    public void OnClickAfresh()
    {
        if (!_isAllowClick)
        {
            return;
        }

        ScreenSounds.Button(Services);
        offered = null;
        VisitFile.Remove(Services);
        OnHide();
    }
}
