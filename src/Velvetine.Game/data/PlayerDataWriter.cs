namespace Velvetine.Game.Data;

/// <summary>
/// Lays a <see cref="PlayerData"/> out as one MS-NRBF stream: header, library, the class record with every member
/// value inline (arrays as references, ids counting up from 3), one array record per non-null array, message end.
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
        var members = Members(data);
        using var writer = new NrbfWriter(output);
        writer.WriteHeader(RootId);
        writer.WriteLibrary(LibraryId, LibraryName);
        writer.WriteClassWithMembersAndTypes(RootId, ClassName, [.. members.Select(m => (m.Name, m.Type))], LibraryId);

        var arrays = new List<Array>();
        foreach (var member in members)
        {
            switch (member.Value)
            {
                case bool value:
                    writer.WriteBoolean(value);
                    break;
                case int value:
                    writer.WriteInt32(value);
                    break;
                case Array array:
                    arrays.Add(array);
                    writer.WriteMemberReference(FirstArrayId + arrays.Count - 1);
                    break;
                default:
                    writer.WriteObjectNull();
                    break;
            }
        }

        for (var i = 0; i < arrays.Count; i++)
        {
            if (arrays[i] is bool[] flags)
            {
                writer.WriteArray(FirstArrayId + i, flags);
            }
            else
            {
                writer.WriteArray(FirstArrayId + i, (int[])arrays[i]);
            }
        }

        writer.WriteMessageEnd();
    }

    private static Member[] Members(PlayerData d) =>
    [
        Boolean(nameof(d.onSound), d.onSound),
        Boolean(nameof(d.onMusic), d.onMusic),
        Int32(nameof(d.maxPage), d.maxPage),
        Booleans(nameof(d.isUnlockChar0), d.isUnlockChar0),
        Booleans(nameof(d.isUnlockChar1), d.isUnlockChar1),
        Booleans(nameof(d.isUnlockChar2), d.isUnlockChar2),
        Int32(nameof(d.dailyLoginCount), d.dailyLoginCount),
        Int32(nameof(d.lastDayLogin), d.lastDayLogin),
        Int32(nameof(d.dailyGlassesId), d.dailyGlassesId),
        Int32(nameof(d.dailyNecklaceId), d.dailyNecklaceId),
        Int32(nameof(d.dailyHatId), d.dailyHatId),
        Int32(nameof(d.dailyEarringId), d.dailyEarringId),
        Int32s(nameof(d.dailyClothesIds), d.dailyClothesIds),
        Int32(nameof(d.dailyBackground), d.dailyBackground),
        Int32(nameof(d.dailyBackground2), d.dailyBackground2),
        Boolean(nameof(d.isShowBackWarning), d.isShowBackWarning),
        Boolean(nameof(d.isShowCameraWarning), d.isShowCameraWarning),
        Boolean(nameof(d.isShowReplayWarning), d.isShowReplayWarning),
        Int32s(nameof(d.isNewHat), d.isNewHat),
        Int32s(nameof(d.isNewGlasses), d.isNewGlasses),
        Int32s(nameof(d.isNewNecklace), d.isNewNecklace),
        Int32s(nameof(d.isNewBG), d.isNewBG),
        Int32s(nameof(d.isNewEarring), d.isNewEarring),
        Int32s(nameof(d.isNewCharacter), d.isNewCharacter),
        Int32s(nameof(d.isNewClothes), d.isNewClothes),
        Booleans(nameof(d.isNewXoan1), d.isNewXoan1),
        Booleans(nameof(d.isNewXoan2), d.isNewXoan2),
        Booleans(nameof(d.isNewBoxEarring), d.isNewBoxEarring),
        Booleans(nameof(d.isOffHand), d.isOffHand),
        Int32(nameof(d.themeId), d.themeId),
    ];

    private static Member Boolean(string name, bool value) => new(name, NrbfMemberType.Boolean, value);

    private static Member Int32(string name, int value) => new(name, NrbfMemberType.Int32, value);

    private static Member Booleans(string name, bool[]? value) => new(name, NrbfMemberType.BooleanArray, value);

    private static Member Int32s(string name, int[]? value) => new(name, NrbfMemberType.Int32Array, value);

    private readonly record struct Member(string Name, NrbfMemberType Type, object? Value);
}
