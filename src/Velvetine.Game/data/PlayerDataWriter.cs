namespace Velvetine.Game.Data;

/// <summary>
/// Lays a <see cref="PlayerData"/> out as one MS-NRBF stream: header, library, the PlayerData object with its 30
/// members in declared order and its arrays (ids from 3), message end.
/// </summary>
internal static class PlayerDataWriter
{
    public const string ClassName = "PlayerData";
    public const string LibraryName = "Velvetine.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int FirstArrayId = 3;

    public static void Write(Stream output, PlayerData data)
    {
        using var writer = new NrbfWriter(output);
        writer.WriteHeader(RootId);
        writer.WriteLibrary(LibraryId, LibraryName);
        writer.WriteObject(RootId, ClassName, Members(data), LibraryId, FirstArrayId);
        writer.WriteMessageEnd();
    }

    private static NrbfMember[] Members(PlayerData d) =>
    [
        NrbfMember.Boolean(nameof(d.onSound), d.onSound),
        NrbfMember.Boolean(nameof(d.onMusic), d.onMusic),
        NrbfMember.Int32(nameof(d.maxPage), d.maxPage),
        NrbfMember.Booleans(nameof(d.isUnlockChar0), d.isUnlockChar0),
        NrbfMember.Booleans(nameof(d.isUnlockChar1), d.isUnlockChar1),
        NrbfMember.Booleans(nameof(d.isUnlockChar2), d.isUnlockChar2),
        NrbfMember.Int32(nameof(d.dailyLoginCount), d.dailyLoginCount),
        NrbfMember.Int32(nameof(d.lastDayLogin), d.lastDayLogin),
        NrbfMember.Int32(nameof(d.dailyGlassesId), d.dailyGlassesId),
        NrbfMember.Int32(nameof(d.dailyNecklaceId), d.dailyNecklaceId),
        NrbfMember.Int32(nameof(d.dailyHatId), d.dailyHatId),
        NrbfMember.Int32(nameof(d.dailyEarringId), d.dailyEarringId),
        NrbfMember.Int32s(nameof(d.dailyClothesIds), d.dailyClothesIds),
        NrbfMember.Int32(nameof(d.dailyBackground), d.dailyBackground),
        NrbfMember.Int32(nameof(d.dailyBackground2), d.dailyBackground2),
        NrbfMember.Boolean(nameof(d.isShowBackWarning), d.isShowBackWarning),
        NrbfMember.Boolean(nameof(d.isShowCameraWarning), d.isShowCameraWarning),
        NrbfMember.Boolean(nameof(d.isShowReplayWarning), d.isShowReplayWarning),
        NrbfMember.Int32s(nameof(d.isNewHat), d.isNewHat),
        NrbfMember.Int32s(nameof(d.isNewGlasses), d.isNewGlasses),
        NrbfMember.Int32s(nameof(d.isNewNecklace), d.isNewNecklace),
        NrbfMember.Int32s(nameof(d.isNewBG), d.isNewBG),
        NrbfMember.Int32s(nameof(d.isNewEarring), d.isNewEarring),
        NrbfMember.Int32s(nameof(d.isNewCharacter), d.isNewCharacter),
        NrbfMember.Int32s(nameof(d.isNewClothes), d.isNewClothes),
        NrbfMember.Booleans(nameof(d.isNewXoan1), d.isNewXoan1),
        NrbfMember.Booleans(nameof(d.isNewXoan2), d.isNewXoan2),
        NrbfMember.Booleans(nameof(d.isNewBoxEarring), d.isNewBoxEarring),
        NrbfMember.Booleans(nameof(d.isOffHand), d.isOffHand),
        NrbfMember.Int32(nameof(d.themeId), d.themeId),
    ];
}
