/*
 * Checks how UserData loads a save file and repairs what it finds there. A table of cases stores a
 * profile under one fixed clock, reopens it under another and inspects the outcome; separate tests
 * cover a full round trip and the independence of the default tables. Profiles are compared by
 * serialising them again through ProfileBytes, which compares all saved members at once.
 */
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Data;

public sealed class ProfileLoadTests : IDisposable
{
    private static readonly DateTime FifthOfMarch = new(2025, 3, 5, 9, 30, 0);

    // Each case: what the earlier run stored (null: no save file), when the game opens again, what it must see.
    private static readonly Dictionary<string, LoadCase> Cases = new()
    {
        ["first launch: the log line, the defaults and a new day"] = new(null, FifthOfMarch, (profile, folder) =>
        {
            Assert.Contains("Save not found!!", folder.Messages);
            Assert.Equal(Fresh(), ProfileBytes.Of(profile));
            Assert.True(profile.CheckNewDay());
        }),
        ["a shorter stored list is padded from its table"] = new(p => p.isNewClothes = [-1, -1, 9], FifthOfMarch, (profile, _) =>
            Assert.Equal([-1, -1, 9, 0, 1], profile.isNewClothes)),
        ["a longer stored list is cut to its table"] = new(p => p.isNewCharacter = [-1, 15, 7], FifthOfMarch, (profile, _) =>
            Assert.Equal([-1, 15], profile.isNewCharacter)),
        ["a stored list of the table's length is kept as it is"] = new(p => p.isNewHat = [-1, 7], FifthOfMarch, (profile, _) =>
            Assert.Equal([-1, 7], profile.isNewHat)),
        ["a stored 0 reads as the default"] = new(SetDailyScalars(0), FifthOfMarch, (profile, _) =>
            Assert.Equal([1, 8, 8, 10, 12, 5, 3], DailyScalars(profile))),
        ["a stored -1 stays -1"] = new(SetDailyScalars(-1), FifthOfMarch, (profile, _) =>
            Assert.Equal([-1, -1, -1, -1, -1, -1, -1], DailyScalars(profile))),
        ["null arrays read as absent ones"] = new(NullArrays, FifthOfMarch, (profile, _) =>
        {
            // These are the defaults a profile gets when the array is absent, so a stored null
            // must not reach the game as null.
            Assert.Equal([11, 5], profile.dailyClothesIds);
            Assert.Equal([true], profile.isUnlockChar1);
            Assert.Equal([false], profile.isOffHand);
            Assert.Equal([10], profile.isNewBG);
        }),
        ["claimed on 5 March, back on 5 April: same day"] = new(Claim, new(2025, 4, 5, 20, 0, 0), (profile, _) =>
            Assert.False(profile.CheckNewDay())),
        ["claimed on 5 March, back on 4 April: new day"] = new(Claim, new(2025, 4, 4, 8, 0, 0), (profile, _) =>
            Assert.True(profile.CheckNewDay())),
        ["claimed on 5 March, back on 6 April: new day"] = new(Claim, new(2025, 4, 6, 8, 0, 0), (profile, _) =>
            Assert.True(profile.CheckNewDay())),
    };

    private readonly TempDataFolder _folder = new();

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Loading_a_stored_profile(string name)
    {
        // The earlier run and the reopened one use separate UserData objects, so state can pass
        // between them only through the save file.
        var (store, reopen, check) = Cases[name];
        if (store is not null)
        {
            var earlier = new UserData(new FixedClock(FifthOfMarch));
            store(earlier);
            earlier.saveData();
        }

        var profile = new UserData(new FixedClock(reopen));
        // Loading also fits stored lists to their tables: [-1, -1, 9] gains 0, 1 from the end of
        // the clothes table, and [-1, 15, 7] loses its 7 because the character table has two
        // slots.
        profile.initDataStart();

        Assert.Same(profile, UserData.Instance);
        // Even a missing file or a repaired list counts as normal, so none of the cases may log an
        // error.
        Assert.Empty(_folder.Errors);
        check(profile, _folder);
    }

    [Fact]
    public void Every_saved_member_comes_back_and_the_folder_is_made_on_the_way()
    {
        // None of these three nested folders exists yet, so saveData has to create them.
        AppFolders.PersistentDataPath = Path.Combine(_folder.Root, "not", "there", "yet");
        // The values avoid what loading would alter: no daily id or page is 0, which reads as the
        // default, and the lists match their tables' lengths, so nothing is padded or cut.
        var profile = new UserData
        {
            onSound = false, onMusic = false, maxPage = 3, isUnlockChar0 = [false], isUnlockChar1 = [false],
            isUnlockChar2 = [false], dailyLoginCount = 7, lastDayLogin = 31, dailyGlassesId = -1, dailyNecklaceId = 2,
            dailyHatId = -1, dailyEarringId = 4, dailyClothesIds = [-1, 6], dailyBackground = -1, dailyBackground2 = 9,
            isShowBackWarning = false, isShowCameraWarning = false, isShowReplayWarning = false, isNewHat = [-1, -1],
            isNewBG = [-1], isNewEarring = [-1, 1, -1, 3, -1, 5, -1, 7, -1, 9, -1, 11, -1, 13], isNewCharacter = [14, -1],
            isNewClothes = [-1, -1, -1, 0, -1], isNewXoan1New = [false], isNewXoan2New = [false],
            isNewBoxEarringNew = [false], isOffHand = [true], themeId = 1, isShowThemeXmas = true,
        };
        profile.saveData();

        var loaded = new UserData();
        loaded.loadDataStart();

        Assert.Equal(ProfileBytes.Of(profile), ProfileBytes.Of(loaded));
        // It was true when saved. Since the two records match byte for byte while this flag
        // differs, it is not part of the saved data.
        Assert.False(loaded.isShowThemeXmas);
    }

    [Fact]
    public void Profile_lists_are_copies_so_editing_them_leaves_the_tables_alone()
    {
        // Null lists force the loader to fall back on the tables, while the fresh profile below
        // takes its lists at construction. Both routes must copy.
        var stored = new PlayerData(new UserData()) { isNewClothes = null, isNewHat = null, isNewEarring = null };
        File.WriteAllBytes(_folder.SaveFile, ProfileBytes.Of(stored));
        var loaded = new UserData();
        loaded.loadDataStart();
        var fresh = new UserData();

        foreach (var profile in new[] { loaded, fresh })
        {
            profile.isNewClothes[2] = -1;
            profile.isNewHat[0] = -1;
            profile.isNewEarring[13] = -1;
        }

        // The expected values are written out because the tables are static: an edit through a
        // shared array would change them for the rest of the run.
        Assert.Equal([-1, -1, 9, 0, 1], Configs.DEFAULT_NEW_CLOTHES);
        Assert.Equal([0, 1], Configs.DEFAULT_NEW_HAT);
        Assert.Equal(13, Configs.DEFAULT_NEW_EARRING[13]);
    }

    public void Dispose() => _folder.Dispose();

    private static byte[] Fresh() => ProfileBytes.Of(new UserData());

    /// <summary>
    /// Must assign in the same order as DailyScalars reads, because the cases compare by position.
    /// The defaults come out as 1, 8, 8, 10, 12, 5, 3; a stored 0 gives way to them, but -1 is a
    /// real value and stays.
    /// </summary>
    private static Action<UserData> SetDailyScalars(int value) => p =>
        (p.maxPage, p.dailyGlassesId, p.dailyNecklaceId, p.dailyHatId, p.dailyEarringId, p.dailyBackground, p.dailyBackground2) =
        (value, value, value, value, value, value, value);

    private static int[] DailyScalars(UserData p) =>
        [p.maxPage, p.dailyGlassesId, p.dailyNecklaceId, p.dailyHatId, p.dailyEarringId, p.dailyBackground, p.dailyBackground2];

    private static void NullArrays(UserData p)
    {
        p.dailyClothesIds = null!;
        p.isUnlockChar1 = null!;
        p.isOffHand = null!;
        p.isNewBG = null!;
    }

    /// <summary>
    /// Records the day from the profile's own clock, the 5th. The cases show that only the day of
    /// the month counts: 5 April passes for the same day, while 4 and 6 April are new.
    /// </summary>
    private static void Claim(UserData p)
    {
        p.dailyLoginCount = 1;
        p.SaveNewDayToLastDay();
    }

    private sealed record LoadCase(Action<UserData>? Store, DateTime Reopen, Action<UserData, TempDataFolder> Check);
}
