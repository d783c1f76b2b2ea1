using Velvetine.Engine.Scene;
using Velvetine.Game.Salon;
using Velvetine.Game.Services;

namespace Velvetine.Game.Home;

/// <summary>Opens the salon with a look's character wearing that look, with its score and usage record, as a visit to go on with.</summary>
public static class LookResume
{
    public static void Open(Component owner, VisitLook look)
    {
        var services = owner.Services;
        var manager = IHomeBootstrap.Of(services);
        var screens = manager?.Screens;
        if (manager?.Salon is not { } salon)
        {
            return;
        }

        SDKManager.AddTrackingEvent(owner.World, EventNames.ChooseCharacter(look.CharacterId));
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
            VisitFile.Save(services, look);
            salon.ShowReplay2();
        });
    }
}
