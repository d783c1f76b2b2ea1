using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.ZeltSDK;

/// <summary>
/// The advert facade. No mediation is built yet: <see cref="Init"/> logs that there is none, and no rewarded advert is
/// ever ready. What the start-up already relies on is real: the new-user mark kept in the preference store and the
/// once-only mark of the loading screen's early end.
/// </summary>
public sealed class MediationManager : Zelt_Singleton<MediationManager>
{
    public const string NoMediationMessage = "Mediation: no advert mediation is built yet; no advert will show";
    public const string NewUserAOAKey = "isNewUserAOA";

    private static readonly ScopedStatic<bool> LoadingComplete = new(false);

    private bool _isInitialised;

    /// <summary>True until the first loading screen of the install has ended; stored as 1 or 0, true while nothing is stored.</summary>
    public static bool IsNewUserAOA
    {
        get => PreferenceStore.Default.GetInt(NewUserAOAKey, 1) == 1;
        set => PreferenceStore.Default.SetInt(NewUserAOAKey, value ? 1 : 0);
    }

    /// <summary>The loading screen has ended or been given its final duration.</summary>
    public static bool IsLoadingComplete
    {
        get => LoadingComplete.Value;
        set => LoadingComplete.Value = value;
    }

    /// <summary>Starts the mediation once; with none built, it only says so.</summary>
    public void Init()
    {
        if (_isInitialised)
        {
            return;
        }

        _isInitialised = true;
        Zelt_Utils.Log(NoMediationMessage);
    }

    /// <summary>Whether a rewarded video can be shown now: never, as no mediation exists.</summary>
    public bool IsRewardReady() => false;
}
