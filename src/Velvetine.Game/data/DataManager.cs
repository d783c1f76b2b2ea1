using Velvetine.Engine.Platform;

namespace Velvetine.Game.Data;

/// <summary>
/// The preference flags, one key each, so no caller spells a key. Reads return the stored integer or the default;
/// every assignment is stored at once.
/// </summary>
public sealed class DataManager(PreferenceStore store)
{
    private const string ItemTutorialKey = "IsDoneTutItem";
    private const string AccessoryTutorialKey = "IsDoneAccessoryTut";
    private const string TotalLevelPassedKey = "TotalLevelPassed";
    private const string ShowRatingKey = "IsDoneShowRating";
    private const string FirstTimeUpdate116Key = "CheckUpdate116";
    private const string TurnOnDailyKey = "IsTurnOnDaily";
    private const string NewUserXMasKey = "IsNewUserXMas";

    /// <summary>The flags of the world's preference store.</summary>
    public static DataManager Of(WorldServices services) => new(PreferenceStore.Of(services));

    public int IsDoneItemTut
    {
        get => store.GetInt(ItemTutorialKey, 0);
        set => store.SetInt(ItemTutorialKey, value);
    }

    public int IsDoneAccessoryTut
    {
        get => store.GetInt(AccessoryTutorialKey, 0);
        set => store.SetInt(AccessoryTutorialKey, value);
    }

    /// <summary>Photos taken so far.</summary>
    public int TotalLevelPassed
    {
        get => store.GetInt(TotalLevelPassedKey, 0);
        set => store.SetInt(TotalLevelPassedKey, value);
    }

    public int IsDoneShowRating
    {
        get => store.GetInt(ShowRatingKey, 0);
        set => store.SetInt(ShowRatingKey, value);
    }

    /// <summary>1 once the one-time decision about the daily reward has been made for this install.</summary>
    public int CheckFirstTimeUpdate116
    {
        get => store.GetInt(FirstTimeUpdate116Key, 0);
        set => store.SetInt(FirstTimeUpdate116Key, value);
    }

    public int IsTurnOnDaily
    {
        get => store.GetInt(TurnOnDailyKey, 0);
        set => store.SetInt(TurnOnDailyKey, value);
    }

    /// <summary>True exactly when the stored value is 1 (absent counts as 1); stored as 1 or 0.</summary>
    public bool IsNewUserXMas
    {
        get => store.GetInt(NewUserXMasKey, 1) == 1;
        set => store.SetInt(NewUserXMasKey, value ? 1 : 0);
    }
}
