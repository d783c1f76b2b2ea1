/*
 * Ties each saved value to two places, a field of the PlayerData record and a field of the
 * UserData profile, so that one table drives saving and loading. On a save, the PlayerData
 * constructor runs CopyToRecord over the table, then PlayerDataWriter turns each entry into an
 * NRBF member with ToNrbf. On a load, PlayerDataReader runs Read over the same entries to fill a
 * record, and each entry's Load carries its value into a profile. The factory methods below the
 * table pair each value type with its NRBF type tag.
 */
namespace Velvetine.Game.Data;

/// <summary>
/// The saved profile's 30 members in file order: the file name and type of each, its field in the record and in the
/// profile, and the fresh profile's value. The last three badge flags drop the profile's "New" ending in the file.
/// </summary>
internal static class ProfileMembers
{
    /// <summary>
    /// Position decides only how the file is written; reading looks members up by name. Renaming a
    /// PlayerData field therefore also renames the member in the file, and older files then count
    /// as lacking it. Each lambda returns a ref, so one delegate serves both to read and to assign
    /// the field. With zeroReadsAsFresh, a stored dailyHatId of 0 loads as 10 while 4 stays 4;
    /// dailyLoginCount lacks it, so its 0 stays 0.
    /// </summary>
    public static IReadOnlyList<ProfileMember> All { get; } =
    [
        Boolean(nameof(PlayerData.onSound), r => ref r.onSound, p => ref p.onSound, fresh: true),
        Boolean(nameof(PlayerData.onMusic), r => ref r.onMusic, p => ref p.onMusic, fresh: true),
        Int32(nameof(PlayerData.maxPage), r => ref r.maxPage, p => ref p.maxPage, fresh: 1, zeroReadsAsFresh: true),
        Booleans(nameof(PlayerData.isUnlockChar0), r => ref r.isUnlockChar0, p => ref p.isUnlockChar0, fresh: [true]),
        Booleans(nameof(PlayerData.isUnlockChar1), r => ref r.isUnlockChar1, p => ref p.isUnlockChar1, fresh: [true]),
        Booleans(nameof(PlayerData.isUnlockChar2), r => ref r.isUnlockChar2, p => ref p.isUnlockChar2, fresh: [true]),
        Int32(nameof(PlayerData.dailyLoginCount), r => ref r.dailyLoginCount, p => ref p.dailyLoginCount, fresh: 0),
        Int32(nameof(PlayerData.lastDayLogin), r => ref r.lastDayLogin, p => ref p.lastDayLogin, fresh: 0),
        Int32(nameof(PlayerData.dailyGlassesId), r => ref r.dailyGlassesId, p => ref p.dailyGlassesId, fresh: 8, zeroReadsAsFresh: true),
        Int32(nameof(PlayerData.dailyNecklaceId), r => ref r.dailyNecklaceId, p => ref p.dailyNecklaceId, fresh: 8, zeroReadsAsFresh: true),
        Int32(nameof(PlayerData.dailyHatId), r => ref r.dailyHatId, p => ref p.dailyHatId, fresh: 10, zeroReadsAsFresh: true),
        Int32(nameof(PlayerData.dailyEarringId), r => ref r.dailyEarringId, p => ref p.dailyEarringId, fresh: 12, zeroReadsAsFresh: true),
        Int32s(nameof(PlayerData.dailyClothesIds), r => ref r.dailyClothesIds, p => ref p.dailyClothesIds, fresh: [11, 5]),
        Int32(nameof(PlayerData.dailyBackground), r => ref r.dailyBackground, p => ref p.dailyBackground, fresh: 5, zeroReadsAsFresh: true),
        Int32(nameof(PlayerData.dailyBackground2), r => ref r.dailyBackground2, p => ref p.dailyBackground2, fresh: 3, zeroReadsAsFresh: true),
        Boolean(nameof(PlayerData.isShowBackWarning), r => ref r.isShowBackWarning, p => ref p.isShowBackWarning, fresh: true),
        Boolean(nameof(PlayerData.isShowCameraWarning), r => ref r.isShowCameraWarning, p => ref p.isShowCameraWarning, fresh: true),
        Boolean(nameof(PlayerData.isShowReplayWarning), r => ref r.isShowReplayWarning, p => ref p.isShowReplayWarning, fresh: true),
        Int32s(nameof(PlayerData.isNewHat), r => ref r.isNewHat, p => ref p.isNewHat, fresh: Configs.DEFAULT_NEW_HAT),
        Int32s(nameof(PlayerData.isNewGlasses), r => ref r.isNewGlasses, p => ref p.isNewGlasses, fresh: Configs.DEFAULT_NEW_GLASSES),
        Int32s(nameof(PlayerData.isNewNecklace), r => ref r.isNewNecklace, p => ref p.isNewNecklace, fresh: Configs.DEFAULT_NEW_NECK),
        Int32s(nameof(PlayerData.isNewBG), r => ref r.isNewBG, p => ref p.isNewBG, fresh: Configs.DEFAULT_NEW_BG),
        Int32s(nameof(PlayerData.isNewEarring), r => ref r.isNewEarring, p => ref p.isNewEarring, fresh: Configs.DEFAULT_NEW_EARRING),
        Int32s(nameof(PlayerData.isNewCharacter), r => ref r.isNewCharacter, p => ref p.isNewCharacter, fresh: Configs.DEFAULT_NEW_CHAR),
        Int32s(nameof(PlayerData.isNewClothes), r => ref r.isNewClothes, p => ref p.isNewClothes, fresh: Configs.DEFAULT_NEW_CLOTHES),
        Booleans(nameof(PlayerData.isNewXoan1), r => ref r.isNewXoan1, p => ref p.isNewXoan1New, fresh: [true]),
        Booleans(nameof(PlayerData.isNewXoan2), r => ref r.isNewXoan2, p => ref p.isNewXoan2New, fresh: [true]),
        Booleans(nameof(PlayerData.isNewBoxEarring), r => ref r.isNewBoxEarring, p => ref p.isNewBoxEarringNew, fresh: [true]),
        Booleans(nameof(PlayerData.isOffHand), r => ref r.isOffHand, p => ref p.isOffHand, fresh: [false]),
        Int32(nameof(PlayerData.themeId), r => ref r.themeId, p => ref p.themeId, fresh: 0),
    ];

    /// <summary>
    /// Zero substitution stays off because the default of bool is false: with it on, a stored
    /// onSound of false would load as its fresh true, and the player's choice would be lost.
    /// </summary>
    private static ProfileScalar<bool> Boolean(string name, FieldRef<PlayerData, bool> inRecord, FieldRef<UserData, bool> inProfile, bool fresh) =>
        new(name, NrbfMemberType.Boolean, inRecord, inProfile, fresh, zeroReadsAsFresh: false);

    /// <param name="zeroReadsAsFresh">A stored 0 stands for the default and loads as <paramref name="fresh"/>.</param>
    private static ProfileScalar<int> Int32(
        string name, FieldRef<PlayerData, int> inRecord, FieldRef<UserData, int> inProfile, int fresh, bool zeroReadsAsFresh = false) =>
        new(name, NrbfMemberType.Int32, inRecord, inProfile, fresh, zeroReadsAsFresh);

    /// <summary>
    /// The tag and the element type must agree: the tag sets the type declared in the class record,
    /// while the array itself sets the type written with its elements, and Read accepts only an
    /// array record of T.
    /// </summary>
    private static ProfileArray<bool> Booleans(string name, FieldRef<PlayerData, bool[]?> inRecord, FieldRef<UserData, bool[]> inProfile, bool[] fresh) =>
        new(name, NrbfMemberType.BooleanArray, inRecord, inProfile, fresh);

    /// <summary>
    /// The fresh array is kept by reference and serves every later load and reset, so it must not
    /// be changed; SetFresh gives the profile a copy.
    /// </summary>
    private static ProfileArray<int> Int32s(string name, FieldRef<PlayerData, int[]?> inRecord, FieldRef<UserData, int[]> inProfile, int[] fresh) =>
        new(name, NrbfMemberType.Int32Array, inRecord, inProfile, fresh);
}
