namespace Velvetine.Game.Services;

/// <summary>The names of the remote keys and of the advert attribution events, so no caller spells them.</summary>
public static class Zelt_Config
{
    public const string FIREBASE_RATING_POPUP = "rating_popup";
    public const string FIREBASE_RATING_LOCATION = "rating_location";
    public const string FIREBASE_LOCK_BARBIE = "lock_barbie";
    public const string FIREBASE_ADD_DECOR_XMAS = "add_decor_xmas";
    public const string FIREBASE_SHOW_OPEN_ADS = "show_open_ads";
    public const string FIREBASE_SHOW_OPEN_ADS_FIRST_OPEN = "show_open_ads_first_open";

    /// <summary>The one in-app default the remote configuration gets, with <see cref="DRAW_THEME_DEFAULT"/>.</summary>
    public const string FIREBASE_DRAW_THEME = "draw_theme";
    public const int DRAW_THEME_DEFAULT = 1;

    public const string AF_REWARD_ELIGIBLE = EventNames.AfRewardedAdEligible;
    public const string AF_REWARD_API_CALLED = EventNames.AfRewardedApiCalled;
    public const string AF_REWARD_DISPLAYED = EventNames.AfRewardedAdDisplayed;
}
