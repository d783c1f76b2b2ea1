using Velvetine.Game.Data;

namespace Velvetine.Game.Home;

/// <summary>
/// The seven held-back items of the daily reward, by claim index (the profile's <c>dailyLoginCount</c> at the claim,
/// day = index + 1). Each day names the profile field that holds the item's id and the bag that shows it: an accessory
/// kind, or the background bag. A field at -1 means the item has been claimed.
/// </summary>
public static class DailySchedule
{
    public const int DayCount = 7;

    /// <summary>The id a profile field holds once its item has been claimed.</summary>
    public const int Claimed = -1;

    private static readonly Day[] Days =
    [
        new(ACCESSORIES_TYPE.necklace, p => ref p.dailyNecklaceId),
        new(ACCESSORIES_TYPE.glasses, p => ref p.dailyGlassesId),
        new(ACCESSORIES_TYPE.clothes, p => ref p.dailyClothesIds[0]),
        new(ACCESSORIES_TYPE.hat, p => ref p.dailyHatId),
        new(null, p => ref p.dailyBackground),
        new(ACCESSORIES_TYPE.clothes, p => ref p.dailyClothesIds[1]),
        new(null, p => ref p.dailyBackground2),
    ];

    private delegate ref int FieldOf(UserData profile);

    /// <summary>True for a claim index of the schedule, 0 to 6.</summary>
    public static bool IsDay(int day) => day is >= 0 and < DayCount;

    /// <summary>The accessory kind of the day's item, or null for a background day.</summary>
    public static ACCESSORIES_TYPE? KindOf(int day) => Days[day].Kind;

    /// <summary>The id of the day's item in <paramref name="profile"/>: what the field holds, -1 once claimed.</summary>
    public static int ItemId(UserData profile, int day) => Days[day].Field(profile);

    /// <summary>Marks the day's item claimed in <paramref name="profile"/>; the caller saves.</summary>
    public static void Clear(UserData profile, int day) => Days[day].Field(profile) = Claimed;

    private sealed record Day(ACCESSORIES_TYPE? Kind, FieldOf Field);
}
