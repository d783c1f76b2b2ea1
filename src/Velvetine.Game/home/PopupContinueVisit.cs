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
        var manager = IHomeBootstrap.Of(Services);
        var screens = manager?.Screens;
        if (manager?.Salon is not { } salon)
        {
            return;
        }

        SDKManager.AddTrackingEvent(EventNames.ChooseCharacter(look.CharacterId));
        HomeItemController.StartVisit(salon, screens, look.CharacterId);
        screens?.Gameplay?.ShowAnimStart();
        screens?.Home?.SceneObject.SetActive(false);

        // A character copy sets its strands up in its first start-up steps, which would undo the look put on before.
        HomeUIController.Delay(salon, 0f, () =>
        {
            if (salon.charIDChoice != look.CharacterId)
            {
                return;
            }

            // The copy stands as the template made her: that is how she came in, whatever the styling since.
            salon.NoteArrival();
            look.RestoreOnto(salon, withRecord: true);
            VisitFile.Save(Services, look);
            salon.ShowReplay2();
        });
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
