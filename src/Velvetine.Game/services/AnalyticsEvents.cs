using System.Collections.Frozen;
using Velvetine.Game.Data;

namespace Velvetine.Game.Services;

/// <summary>
/// The event table: every name the game may send, on the analytics channel and on the attribution channel. A name
/// outside it is a fault of its sender; the data tests hold every sender to it.
/// </summary>
public static class AnalyticsEvents
{
    /// <summary>Regular characters have ids 0 to 15.</summary>
    public const int CharacterCount = 16;

    public const int SprayCount = ITEM_TYPE.color_11 - ITEM_TYPE.color_0 + 1;

    private static readonly FrozenSet<string> AnalyticsNames = FrozenSet.Create(
        StringComparer.Ordinal,
        [
            EventNames.UserFirstOpen, EventNames.StartSession, EventNames.GalleryClick, EventNames.SelfieClick,
            EventNames.StartLevelSelfie,
            EventNames.ToolShampoo, EventNames.ToolShower, EventNames.ToolTowel, EventNames.ToolHairDryer, EventNames.ToolBrush,
            EventNames.ToolScissors, EventNames.ToolHairGrowth, EventNames.ToolCurl1, EventNames.ToolCurl2,
            EventNames.ToolHairStraightener, EventNames.ToolBraid1, EventNames.ToolBraid2,
            EventNames.AdsUnlockNecklace1, EventNames.AdsUnlockNecklace2, EventNames.AdsUnlockGlasses1,
            EventNames.AdsUnlockGlasses2, EventNames.AdsUnlockHat1, EventNames.AdsUnlockHat2,
            EventNames.DoneClick, EventNames.ToolCamera, EventNames.CameraClick, EventNames.SelfieCameraClick,
            EventNames.GalleryFull, EventNames.Camera50, EventNames.Camera80, EventNames.Camera80Higher,
            EventNames.RestartClick, EventNames.NextClick, EventNames.DownloadClick, EventNames.BgmOff, EventNames.SfxOff,
            EventNames.LoginRewardClaim, EventNames.AdImpression,
            .. FirebaseManager.SessionMilestoneMinutes.Select(EventNames.Session),
        ]);

    private static readonly NumberedEventName[] AnalyticsFamilies =
    [
        new(EventNames.ChooseCharacterPrefix, 1, CharacterCount),
        new(EventNames.StartLevelPrefix, 1, CharacterCount),
        new(EventNames.ToolHairSprayPrefix, 1, SprayCount),
        new(EventNames.ToolGlassesPrefix, 1, Configs.SORT_LIST_GLASSESS.Length),
        new(EventNames.ToolNecklacePrefix, 1, Configs.SORT_LIST_NECK.Length),
        new(EventNames.ToolHatPrefix, 1, Configs.SORT_LIST_HAT.Length),
        new(EventNames.ToolEarringPrefix, 1, Configs.SORT_LIST_EARRING.Length),
        new(EventNames.ToolClothingPrefix, 1, Configs.SORT_LIST_CLOTHES.Length),
        new(EventNames.ToolBackgroundPrefix, 1, int.MaxValue),
    ];

    private static readonly FrozenSet<string> AttributionNames = FrozenSet.Create(
        StringComparer.Ordinal,
        [EventNames.AfRewardedAdEligible, EventNames.AfRewardedApiCalled, EventNames.AfRewardedAdDisplayed]);

    private static readonly NumberedEventName[] AttributionFamilies =
    [
        new(EventNames.CompletedLevelPrefix, EventNames.FirstCompletedLevel, EventNames.LastCompletedLevel),
    ];

    /// <summary>True when the name is an analytics event of the table.</summary>
    public static bool IsKnown(string name) => AnalyticsNames.Contains(name) || AnalyticsFamilies.Any(family => family.Matches(name));

    /// <summary>True when the name is an attribution event of the table.</summary>
    public static bool IsKnownAttribution(string name) => AttributionNames.Contains(name) || AttributionFamilies.Any(family => family.Matches(name));
}
