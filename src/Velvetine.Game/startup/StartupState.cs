/*
 * Adds one "startup" object to the JSON object the caller has open, read through the given world's
 * services rather than the current world's. Missing state shows in two ways: "loading" and
 * "personalisedAds" are written as null, while "adCard" is left out.
 */
using System.Text.Json;
using Velvetine.Engine.Platform;
using Velvetine.Game.Services;

namespace Velvetine.Game.Startup;

/// <summary>What the automation dump shows of start-up and the adverts: the loading bar, consent, the remote values and the advert card.</summary>
public static class StartupState
{
    public static void Write(Utf8JsonWriter writer, WorldServices services)
    {
        writer.WriteStartObject("startup");
        if (LoadingUI.Of(services) is { } loading)
        {
            writer.WriteStartObject("loading");
            writer.WriteBoolean("running", loading.IsStart);
            writer.WriteNumber("elapsed", Math.Round(loading._loadingTimeTracking, 3));
            // The end can move: a request for 3 s made at 4 s sets it to 7. Elapsed can also pass
            // it while a full bar waits for the game scene, as with 12 against 10, where progress
            // stays 1.
            writer.WriteNumber("end", Math.Round(loading._loadingTime, 3));
            writer.WriteNumber("progress", Math.Round(loading.Progress, 3));
            writer.WriteEndObject();
        }
        else
        {
            writer.WriteNull("loading");
        }

        writer.WriteBoolean("loadingComplete", MediationManager.IsLoadingCompleteOf(services));
        writer.WriteBoolean("consentDone", UMPManager.IsDoneUMPOf(services));
        writer.WriteBoolean("consentDialog", UMPManager.Of(services)?.Consent?.IsFormShowing ?? false);
        // The pattern matches a stored false too, so a refusal is written as false and null means
        // no answer yet.
        if (LocalConsent.StoredAnswerOf(services) is { } answer)
        {
            writer.WriteBoolean("personalisedAds", answer);
        }
        else
        {
            writer.WriteNull("personalisedAds");
        }

        writer.WriteBoolean("remoteDone", FirebaseManager.IsDoneRemoteOf(services));
        writer.WriteBoolean("analyticsReady", FirebaseManager.IsReadyOf(services));
        // Existing never makes the service, whereas In would create it as a side effect of the
        // dump.
        var mediation = MediationManager.Existing(services);
        writer.WriteBoolean("rewardReady", mediation?.IsRewardReady() ?? false);
        writer.WriteBoolean("showingAds", MediationManager.IsShowingAdsOf(services));
        if (mediation?.Sdk?.Card is { } card)
        {
            writer.WriteStartObject("adCard");
            writer.WriteNumber("timeLeft", Math.Round(card.TimeLeft, 3));
            writer.WriteBoolean("rewarded", card.IsRewarded);
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }
}
