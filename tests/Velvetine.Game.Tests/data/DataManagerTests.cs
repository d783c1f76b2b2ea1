/*
 * Checks that DataManager's properties are a thin layer over a PreferenceStore, each tied to a
 * fixed key. The flag tests run from a table of getters and setters, and values are read back
 * through a second store on the same temporary folder to prove that they reached the disk.
 */
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Data;

public sealed class DataManagerTests : IDisposable
{
    /// <summary>
    /// Keys are spelled out because they can differ from the property: IsDoneItemTut is stored as
    /// IsDoneTutItem. Changing a key would orphan values that players have already saved.
    /// </summary>
    private static readonly Dictionary<string, (string Key, Func<DataManager, int> Get, Action<DataManager, int> Set)> Flags = new()
    {
        ["IsDoneItemTut"] = ("IsDoneTutItem", d => d.IsDoneItemTut, (d, v) => d.IsDoneItemTut = v),
        ["IsDoneAccessoryTut"] = ("IsDoneAccessoryTut", d => d.IsDoneAccessoryTut, (d, v) => d.IsDoneAccessoryTut = v),
        ["TotalLevelPassed"] = ("TotalLevelPassed", d => d.TotalLevelPassed, (d, v) => d.TotalLevelPassed = v),
        ["IsDoneShowRating"] = ("IsDoneShowRating", d => d.IsDoneShowRating, (d, v) => d.IsDoneShowRating = v),
        ["CheckFirstTimeUpdate116"] = ("CheckUpdate116", d => d.CheckFirstTimeUpdate116, (d, v) => d.CheckFirstTimeUpdate116 = v),
        ["IsTurnOnDaily"] = ("IsTurnOnDaily", d => d.IsTurnOnDaily, (d, v) => d.IsTurnOnDaily = v),
    };

    private readonly TempDataFolder _folder = new();

    public static TheoryData<string> FlagNames => [.. Flags.Keys];

    [Theory]
    [MemberData(nameof(FlagNames))]
    public void Each_flag_reads_0_until_set_and_is_stored_under_its_key(string property)
    {
        var (key, get, set) = Flags[property];
        var store = new PreferenceStore(_folder.Root);
        var flags = new DataManager(store);
        Assert.Equal(0, get(flags));

        set(flags, 4);

        Assert.Equal(4, new PreferenceStore(_folder.Root).GetInt(key, 0));
        store.SetInt(key, 1);
        // The value was changed behind the DataManager's back, so a property that cached the 4
        // would fail here.
        Assert.Equal(1, get(flags));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void IsNewUserXMas_is_true_exactly_when_the_stored_value_is_1(int? stored, bool expected)
    {
        var store = new PreferenceStore(_folder.Root);
        if (stored is int value)
        {
            store.SetInt("IsNewUserXMas", value);
        }

        Assert.Equal(expected, new DataManager(store).IsNewUserXMas);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void IsNewUserXMas_is_stored_as_0_or_1(bool assigned, int stored)
    {
        var store = new PreferenceStore(_folder.Root);

        new DataManager(store).IsNewUserXMas = assigned;

        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(stored, new PreferenceStore(_folder.Root).GetInt("IsNewUserXMas", -1));
    }

    public void Dispose() => _folder.Dispose();
}
