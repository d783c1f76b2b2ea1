using System.Collections;
using Velvetine.Engine.Routines;
using Velvetine.Engine.Scene;
using Velvetine.Game.Salon;
using Velvetine.Game.ZeltSDK;

namespace Velvetine.Game.Scene;

/// <summary>
/// The bootstrap's start-up steps in the showcase scene, until the salon's own bootstrap runs the game scene. When it
/// first becomes active it starts the consent flow with its three actions (done: initialise the adverts and mark
/// consent done; pause: hold the loading bar; resume: let the bar run 10 s more) and the start-up wait: once consent and
/// the remote values are both done, the loading screen ends 3 s later when the remote flags say no app-open advert is
/// due.
/// </summary>
public sealed class ShowcaseBootstrap : Component
{
    public const float ConsentResumeSeconds = 10f;
    public const float EarlyFinishSeconds = 3f;

    protected override void OnFirstActive()
    {
        UMPManager.Instance?.InitUMP(
            () =>
            {
                MediationManager.Instance?.Init();
                UMPManager.IsDoneUMP = true;
            },
            () =>
            {
                if (LoadingUI.Instance is { } loading)
                {
                    loading._isStart = false;
                }
            },
            () => LoadingUI.Instance?.DecreaseTimeLoading(ConsentResumeSeconds, true));
        StartRoutine(WaitForRemoteAndUMP());
    }

    private static IEnumerator WaitForRemoteAndUMP()
    {
        yield return Wait.Until(() => UMPManager.IsDoneUMP && FirebaseManager.IsDoneRemote);
        var noOpenAdvert = !Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_SHOW_OPEN_ADS)
            || (MediationManager.IsNewUserAOA && !Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_SHOW_OPEN_ADS_FIRST_OPEN));
        if (LoadingUI.Instance is { } loading && noOpenAdvert)
        {
            loading.DecreaseTimeLoading(EarlyFinishSeconds, false);
        }
    }
}
