using Velvetine.Game.Data;
using Velvetine.Game.Services;

namespace Velvetine.Game.Screens;

/// <summary>The rating popup, offered once when the player goes home: when the remote values ask for it and enough photos were taken.</summary>
public static class RatingOffer
{
    /// <summary>Seconds after going home at which the rating popup is offered.</summary>
    public const float DelaySeconds = 1f;

    public static void OfferOnce()
    {
        var flags = new DataManager(PreferenceStore.Default);
        if (!Zelt_Data.GetBoolData(Zelt_Config.FIREBASE_RATING_POPUP)
            || flags.TotalLevelPassed < Zelt_Data.GetIntData(Zelt_Config.FIREBASE_RATING_LOCATION)
            || flags.IsDoneShowRating != 0)
        {
            return;
        }

        flags.IsDoneShowRating = 1;
        if (IScreensBootstrap.Current is { } game)
        {
            game.StartDelay(DelaySeconds, game.ShowPopupRating);
        }
    }
}
