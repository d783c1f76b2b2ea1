using Velvetine.Engine.Platform;
using Velvetine.Game.Data;
using Velvetine.Game.Services;

namespace Velvetine.Game.Screens;

/// <summary>The rating popup, offered once when the player goes home: when the remote values ask for it and enough photos were taken.</summary>
public static class RatingOffer
{
    /// <summary>Seconds after going home at which the rating popup is offered.</summary>
    public const float DelaySeconds = 1f;

    /// <summary>Offers the popup in the world of <paramref name="services"/>, reading its remote values and flags.</summary>
    public static void OfferOnce(WorldServices services)
    {
        var flags = DataManager.Of(services);
        if (!Zelt_Data.GetBoolData(services, Zelt_Config.FIREBASE_RATING_POPUP)
            || flags.TotalLevelPassed < Zelt_Data.GetIntData(services, Zelt_Config.FIREBASE_RATING_LOCATION)
            || flags.IsDoneShowRating != 0)
        {
            return;
        }

        flags.IsDoneShowRating = 1;
        if (IScreensBootstrap.Of(services) is { } game)
        {
            game.StartDelay(DelaySeconds, game.ShowPopupRating);
        }
    }
}
