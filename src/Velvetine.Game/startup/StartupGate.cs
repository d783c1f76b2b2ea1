using System.Collections;
using Velvetine.Engine.Routines;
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
    /// <summary>Starts the consent step with its three actions, and the start-up wait as a routine of <paramref name="host"/>.</summary>
    public static void Start(Component host)
    {
        ArgumentNullException.ThrowIfNull(host);
        UMPManager.Instance?.InitUMP(OnConsentDone, PauseLoading, ResumeLoading);
        host.StartRoutine(WaitForRemoteAndUMP());
    }

    private static void OnConsentDone()
    {
        MediationManager.Instance?.Init();
        UMPManager.IsDoneUMP = true;
    }

    private static void PauseLoading()
    {
        if (LoadingUI.Instance is { } loading)
        {
            loading._isStart = false;
        }
    }

    private static void ResumeLoading() => LoadingUI.Instance?.DecreaseTimeLoading(GameManager.LoadingAfterConsentSeconds, true);

    private static IEnumerator WaitForRemoteAndUMP()
    {
        while (!UMPManager.IsDoneUMP || !FirebaseManager.IsDoneRemote)
        {
            yield return Wait.NextFrame;
        }

        if (LoadingUI.Instance is { } loading
            && (!Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_SHOW_OPEN_ADS)
                || (MediationManager.IsNewUserAOA && !Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_SHOW_OPEN_ADS_FIRST_OPEN))))
        {
            loading.DecreaseTimeLoading(GameManager.LoadingAfterStartUpSeconds, false);
        }
    }
}
