namespace Velvetine.Game.ZeltSDK;

/// <summary>The advert facade. No mediation is built yet, so no rewarded advert is ever ready and none is shown.</summary>
public sealed class MediationManager : Zelt_Singleton<MediationManager>
{
    /// <summary>Whether a rewarded video can be shown now: never, as no mediation exists.</summary>
    public bool IsRewardReady() => false;

    /// <summary>Shows a rewarded video; with no mediation there is none, so <paramref name="callBack"/> hears false at once.</summary>
    public void ShowRewarded(Action<bool> callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        callBack(false);
    }
}
