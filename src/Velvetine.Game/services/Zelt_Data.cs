using System.Globalization;
using Velvetine.Game.Data;

namespace Velvetine.Game.ZeltSDK;

/// <summary>
/// Typed readers of the remote values, which live in the preference store under their own keys. Until the table of
/// remote keys is built, the keys the game reads so far and their defaults are listed here; a key that is not listed
/// reads as false or 0 with a warning.
/// </summary>
public static class Zelt_Data
{
    public const string RatingPopupKey = "rating_popup";
    public const string RatingLocationKey = "rating_location";
    public const string AddDecorXmasKey = "add_decor_xmas";

    /// <summary>The remote booleans read so far and the value each has while the preference store holds none.</summary>
    public static readonly IReadOnlyDictionary<string, bool> BoolDefaults = new Dictionary<string, bool>(StringComparer.Ordinal)
    {
        ["show_open_ads"] = false,
        ["show_open_ads_first_open"] = false,
        [RatingPopupKey] = true,
        [AddDecorXmasKey] = false,
    };

    /// <summary>The remote numbers read so far and the value each has while the preference store holds none.</summary>
    public static readonly IReadOnlyDictionary<string, string> NumberDefaults = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [RatingLocationKey] = "2",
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

    /// <summary>The stored integer under <paramref name="key"/>, or the key's default read as a decimal integer.</summary>
    public static int GetIntData(string key)
    {
        if (!NumberDefaults.TryGetValue(key, out var defaultText))
        {
            Zelt_Utils.Log("Fetching Remote Config Data Key " + key + " not found!", Zelt_LogType.Warning);
            return 0;
        }

        var defaultValue = int.TryParse(defaultText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return PreferenceStore.Default.GetInt(key, defaultValue);
    }
}
