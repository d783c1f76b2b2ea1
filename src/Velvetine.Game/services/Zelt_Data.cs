using Velvetine.Game.Data;

namespace Velvetine.Game.ZeltSDK;

/// <summary>
/// Typed readers of the remote values, which live in the preference store under their own keys. The table of remote
/// keys is not built yet; until it is, the keys the game reads so far and their defaults are listed here, and a key
/// that is not listed reads as false with a warning.
/// </summary>
public static class Zelt_Data
{
    /// <summary>The remote booleans read so far and the value each has while the preference store holds none.</summary>
    public static readonly IReadOnlyDictionary<string, bool> BoolDefaults = new Dictionary<string, bool>(StringComparer.Ordinal)
    {
        ["show_open_ads"] = false,
        ["show_open_ads_first_open"] = false,
    };

    /// <summary>True exactly when the stored integer under <paramref name="key"/>, or the key's default, is 1.</summary>
    public static bool GetBoolData(string key)
    {
        if (!BoolDefaults.TryGetValue(key, out var defaultValue))
        {
            Zelt_Utils.Log("Fetching Remote Config Data Key " + key + " not found!", Zelt_LogType.Warning);
            return false;
        }

        return PreferenceStore.Default.GetInt(key, defaultValue ? 1 : 0) == 1;
    }
}
