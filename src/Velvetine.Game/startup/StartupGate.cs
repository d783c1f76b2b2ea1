using System.Collections;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Game.Services;

namespace Velvetine.Game.Startup;

/// <summary>
/// The consent step and the start-up wait that may end the loading screen early. The loading screen starts them as it
/// shows, so their seconds run beside the painting of the art (the bar still waits for the game scene); a run without
/// a loading scene has the bootstrap start them.
/// </summary>
public static class StartupGate
{
    /// <summary>Starts the consent step with its three actions, and the start-up wait as a routine of <paramref name="host"/>, in the host's world.</summary>
    public static void Start(Component host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var world = host.World;
        var services = world.Services;
        UMPManager.Of(services)?.InitUMP(
            () =>
            {
                MediationManager.In(world)?.Init();
                UMPManager.FinishUMP(services);
            },
            () =>
            {
                if (LoadingUI.Of(services) is { } loading)
                {
                    loading._isStart = false;
                }
            },
            () => LoadingUI.Of(services)?.DecreaseTimeLoading(GameManager.LoadingAfterConsentSeconds, true));
        host.StartRoutine(WaitForRemoteAndUMP(services));
    }

    private static IEnumerator WaitForRemoteAndUMP(WorldServices services)
    {
        while (!UMPManager.IsDoneUMPOf(services) || !FirebaseManager.IsDoneRemoteOf(services))
        {
            yield return Wait.NextFrame;
        }

        if (LoadingUI.Of(services) is { } loading
            && (!Zelt_Data.GetBoolData(services, Zelt_Config.FIREBASE_SHOW_OPEN_ADS)
                || (MediationManager.IsNewUserAOAOf(services) && !Zelt_Data.GetBoolData(services, Zelt_Config.FIREBASE_SHOW_OPEN_ADS_FIRST_OPEN))))
        {
            loading.DecreaseTimeLoading(GameManager.LoadingAfterStartUpSeconds, false);
        }
    }
}
