namespace Velvetine.Game.Services;

/// <summary>
/// The table of remote keys the game reads, with our defaults: the value each key has until a remote value has been
/// applied. It is a configuration asset found by its resource path; <see cref="Load"/> gives none for any other path.
/// </summary>
public sealed class Zelt_RemoteConfig
{
    public const string ResourcePath = "RemoteConfig/RemoteConfigData";

    private static readonly Zelt_RemoteConfig Asset = new(
    [
        new(Zelt_Config.FIREBASE_RATING_POPUP, DATA_TYPE.BOOLEAN, "true"),
        new(Zelt_Config.FIREBASE_RATING_LOCATION, DATA_TYPE.NUMBER, "3"),
        new(Zelt_Config.FIREBASE_LOCK_BARBIE, DATA_TYPE.BOOLEAN, "false"),
        new(Zelt_Config.FIREBASE_ADD_DECOR_XMAS, DATA_TYPE.BOOLEAN, "false"),
        new(Zelt_Config.FIREBASE_SHOW_OPEN_ADS, DATA_TYPE.BOOLEAN, "false"),
        new(Zelt_Config.FIREBASE_SHOW_OPEN_ADS_FIRST_OPEN, DATA_TYPE.BOOLEAN, "false"),
    ]);

    private readonly RemoteConfigData[] _data;

    public Zelt_RemoteConfig(IEnumerable<RemoteConfigData> data) => _data = [.. data];

    public IReadOnlyList<RemoteConfigData> Data => _data;

    /// <summary>The asset at <paramref name="resourcePath"/>, or none.</summary>
    public static Zelt_RemoteConfig? Load(string resourcePath) => resourcePath == ResourcePath ? Asset : null;
}
