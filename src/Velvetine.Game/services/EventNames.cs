using System.Globalization;
using Velvetine.Game.Data;

namespace Velvetine.Game.Services;

/// <summary>
/// The names of the analytics and attribution events, and the rules that build the numbered ones. A number is the
/// plain decimal text of its value; zeros that belong to a prefix stay part of it ("start_level_00" + 12).
/// </summary>
public static class EventNames
{
    public const string UserFirstOpen = "ev_user_first_open";
    public const string StartSession = "ev_start_session";
    public const string GalleryClick = "ev_gallery_click";
    public const string SelfieClick = "ev_selfie_click";
    public const string ChooseCharacterPrefix = "ev_choose_character_";
    public const string StartLevelPrefix = "start_level_00";
    public const string StartLevelSelfie = "start_level_100";

    public const string ToolShampoo = "ev_tool_shampoo";
    public const string ToolShower = "ev_tool_shower";
    public const string ToolTowel = "ev_tool_towel";
    public const string ToolHairDryer = "ev_tool_hairdryer";
    public const string ToolBrush = "ev_tool_brush";
    public const string ToolScissors = "ev_tool_scissors";
    public const string ToolHairGrowth = "ev_tool_hairgrowth";
    public const string ToolCurl1 = "ev_tool_curl_1";
    public const string ToolCurl2 = "ev_tool_curl_2";
    public const string ToolHairStraightener = "ev_tool_hairstraightener";
    public const string ToolBraid1 = "ev_tool_braid_1";
    public const string ToolBraid2 = "ev_tool_braid_2";
    public const string ToolHairSprayPrefix = "ev_tool_hairspray_";

    public const string ToolGlassesPrefix = "ev_tool_glasses_";
    public const string ToolNecklacePrefix = "ev_tool_necklace_";
    public const string ToolHatPrefix = "ev_tool_hat_";
    public const string ToolEarringPrefix = "ev_tool_earring_";
    public const string ToolClothingPrefix = "ev_tool_clothing_";
    public const string ToolBackgroundPrefix = "ev_tool_background_";

    public const string AdsUnlockNecklace1 = "ev_ads_unlock_necklace_1";
    public const string AdsUnlockNecklace2 = "ev_ads_unlock_necklace_2";
    public const string AdsUnlockGlasses1 = "ev_ads_unlock_glasses_1";
    public const string AdsUnlockGlasses2 = "ev_ads_unlock_glasses_2";
    public const string AdsUnlockHat1 = "ev_ads_unlock_hat_1";
    public const string AdsUnlockHat2 = "ev_ads_unlock_hat_2";

    public const string DoneClick = "ev_done_click";
    public const string ToolCamera = "ev_tool_camera";
    public const string CameraClick = "ev_camera_click";
    public const string SelfieCameraClick = "ev_selfie_camera_click";
    public const string GalleryFull = "ev_gallery_full";
    public const string Camera50 = "ev_camera_50";
    public const string Camera80 = "ev_camera_80";
    public const string Camera80Higher = "ev_camera_80_higher";
    public const string RestartClick = "ev_restart_click";
    public const string NextClick = "ev_next_click";
    public const string DownloadClick = "ev_download_click";
    public const string BgmOff = "ev_bgm_off";
    public const string SfxOff = "ev_sfx_off";
    public const string LoginRewardClaim = "ev_login_reward_claim";
    public const string SessionPrefix = "session_";
    public const string SessionSuffix = "m";
    public const string AdImpression = "ad_impression";

    public const string AfRewardedAdEligible = "af_rewarded_ad_eligible";
    public const string AfRewardedApiCalled = "af_rewarded_api_called";
    public const string AfRewardedAdDisplayed = "af_rewarded_ad_displayed";
    public const string CompletedLevelPrefix = "completed_level_";

    /// <summary>The home card of the selfie character, which is no regular character.</summary>
    public const int SelfieCharacterId = 100;

    public const int FirstCompletedLevel = 3;
    public const int LastCompletedLevel = 10;

    /// <summary>Highest photo score reported as <see cref="Camera50"/>; above it up to <see cref="Camera80Top"/> is <see cref="Camera80"/>.</summary>
    public const int Camera50Top = 60;
    public const int Camera80Top = 80;

    /// <summary>The spray number of a colour is its tool value minus this.</summary>
    private const int SprayNumberOffset = (int)ITEM_TYPE.color_0 - 1;

    public static string ChooseCharacter(int characterId) => ChooseCharacterPrefix + Number(characterId + 1);

    public static string StartLevel(int characterId) =>
        characterId == SelfieCharacterId ? StartLevelSelfie : StartLevelPrefix + Number(characterId + 1);

    /// <summary>The event of a tool in use; none for <see cref="ITEM_TYPE.NULL"/> and <see cref="ITEM_TYPE.pickup_item"/>.</summary>
    public static string? Tool(ITEM_TYPE tool) => tool switch
    {
        ITEM_TYPE.shampoo => ToolShampoo,
        ITEM_TYPE.water => ToolShower,
        ITEM_TYPE.towel => ToolTowel,
        ITEM_TYPE.dryer => ToolHairDryer,
        ITEM_TYPE.comb => ToolBrush,
        ITEM_TYPE.scissors => ToolScissors,
        ITEM_TYPE.hair_growth => ToolHairGrowth,
        ITEM_TYPE.dap_xu_1 => ToolCurl1,
        ITEM_TYPE.dap_xu_2 => ToolCurl2,
        ITEM_TYPE.ep_thang => ToolHairStraightener,
        ITEM_TYPE.xoan_1 => ToolBraid1,
        ITEM_TYPE.xoan_2 => ToolBraid2,
        >= ITEM_TYPE.color_0 and <= ITEM_TYPE.color_11 => ToolHairSprayPrefix + Number((int)tool - SprayNumberOffset),
        _ => null,
    };

    /// <summary>An accessory put on: glasses, necklace, hat and earring by their kind's name, clothes as "clothing".</summary>
    public static string Accessory(ACCESSORIES_TYPE kind, int itemId) => AccessoryPrefix(kind) + Number(itemId + 1);

    public static string AccessoryPrefix(ACCESSORIES_TYPE kind) => kind switch
    {
        ACCESSORIES_TYPE.glasses => ToolGlassesPrefix,
        ACCESSORIES_TYPE.necklace => ToolNecklacePrefix,
        ACCESSORIES_TYPE.hat => ToolHatPrefix,
        ACCESSORIES_TYPE.earring => ToolEarringPrefix,
        ACCESSORIES_TYPE.clothes => ToolClothingPrefix,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such accessory kind."),
    };

    public static string Background(int backgroundId) => ToolBackgroundPrefix + Number(backgroundId + 1);

    /// <summary>The unlock of the palette's advert button named "1" to "6"; none for any other name.</summary>
    public static string? AdsUnlock(string buttonName) => buttonName switch
    {
        "1" => AdsUnlockNecklace1,
        "2" => AdsUnlockNecklace2,
        "3" => AdsUnlockGlasses1,
        "4" => AdsUnlockGlasses2,
        "5" => AdsUnlockHat1,
        "6" => AdsUnlockHat2,
        _ => null,
    };

    /// <summary>The score band of a captured photo; none below the lowest score.</summary>
    public static string? CameraScore(int score) => score switch
    {
        < Define.minScore => null,
        <= Camera50Top => Camera50,
        <= Camera80Top => Camera80,
        _ => Camera80Higher,
    };

    public static string Session(int minutes) => SessionPrefix + Number(minutes) + SessionSuffix;

    /// <summary>The attribution event for the new count of photos taken; none outside its range.</summary>
    public static string? CompletedLevel(int totalLevelPassed) =>
        totalLevelPassed is >= FirstCompletedLevel and <= LastCompletedLevel ? CompletedLevelPrefix + Number(totalLevelPassed) : null;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
