using System.Globalization;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.Services;

/// <summary>
/// Typed readers of the remote values, by key, at the moment of use. A key is found in the remote-key table of
/// <see cref="FirebaseManager"/> on every read; its value is the copy in the preference store, or the table's default
/// while there is none. A key the table does not hold (or a read before the service exists) logs a warning and reads
/// false, 0 or none. The readers without services read the current world's.
/// </summary>
public static class Zelt_Data
{
    public static bool GetBoolData(string key) => GetBoolData(WorldServices.OfFlow(), key);

    public static int GetIntData(string key) => GetIntData(WorldServices.OfFlow(), key);

    public static string? GetStringData(string key) => GetStringData(WorldServices.OfFlow(), key);

    public static bool GetBoolData(WorldServices services, string key)
    {
        if (Find(services, key) is not { } entry)
        {
            return false;
        }

        var fallback = Zelt_Utils.BoolToInt(Zelt_Utils.StringToBool(entry.DefaultValue));
        return Zelt_Utils.IntToBool(PreferenceStore.Of(services).GetInt(entry.VariableName, fallback));
    }

    public static int GetIntData(WorldServices services, string key)
    {
        if (Find(services, key) is not { } entry)
        {
            return 0;
        }

        var fallback = int.TryParse(entry.DefaultValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
        return PreferenceStore.Of(services).GetInt(entry.VariableName, fallback);
    }

    public static string? GetStringData(WorldServices services, string key) =>
        Find(services, key) is { } entry ? PreferenceStore.Of(services).GetString(entry.VariableName, entry.DefaultValue) : null;

    private static RemoteConfigData? Find(WorldServices services, string key)
    {
        var entry = FirebaseManager.Existing(services)?.GetRemoteConfigData(key);
        if (entry is null)
        {
            Zelt_Utils.Log("Fetching Remote Config Data Key " + key + " not found!", Zelt_LogType.Warning);
        }

        return entry;
    }
}
