using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Velvetine.Game.Data;

/// <summary>
/// Reads a saved profile with the safe MS-NRBF decoder. Only a stream that does not decode, or whose root is not a
/// PlayerData, is refused. A member that is missing or of another type keeps the fresh profile's value, which for an
/// array is the same as what loading makes of an absent one. Bytes after the message end are ignored: the record
/// before them is complete.
/// </summary>
internal static class PlayerDataReader
{
    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out PlayerData? data, [NotNullWhen(false)] out string? problem)
    {
        data = null;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream);
            if (root is not ClassRecord record || record.TypeName.Name != PlayerDataWriter.ClassName)
            {
                problem = $"its root object is a {root.TypeName.FullName}, not a {PlayerDataWriter.ClassName}";
                return false;
            }

            // References are resolved as members are read, so a dangling one only shows up here.
            data = Read(record, new PlayerData(new UserData()));
            problem = null;
            return true;
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or IOException
                                      or DecoderFallbackException or ArgumentException or FormatException
                                      or OverflowException)
        {
            problem = $"not a readable MS-NRBF stream: {e.Message}";
            return false;
        }
    }

    private static PlayerData Read(ClassRecord r, PlayerData fresh) => new()
    {
        onSound = Boolean(r, nameof(fresh.onSound), fresh.onSound),
        onMusic = Boolean(r, nameof(fresh.onMusic), fresh.onMusic),
        maxPage = Int32(r, nameof(fresh.maxPage), fresh.maxPage),
        isUnlockChar0 = Array(r, nameof(fresh.isUnlockChar0), fresh.isUnlockChar0),
        isUnlockChar1 = Array(r, nameof(fresh.isUnlockChar1), fresh.isUnlockChar1),
        isUnlockChar2 = Array(r, nameof(fresh.isUnlockChar2), fresh.isUnlockChar2),
        dailyLoginCount = Int32(r, nameof(fresh.dailyLoginCount), fresh.dailyLoginCount),
        lastDayLogin = Int32(r, nameof(fresh.lastDayLogin), fresh.lastDayLogin),
        dailyGlassesId = Int32(r, nameof(fresh.dailyGlassesId), fresh.dailyGlassesId),
        dailyNecklaceId = Int32(r, nameof(fresh.dailyNecklaceId), fresh.dailyNecklaceId),
        dailyHatId = Int32(r, nameof(fresh.dailyHatId), fresh.dailyHatId),
        dailyEarringId = Int32(r, nameof(fresh.dailyEarringId), fresh.dailyEarringId),
        dailyClothesIds = Array(r, nameof(fresh.dailyClothesIds), fresh.dailyClothesIds),
        dailyBackground = Int32(r, nameof(fresh.dailyBackground), fresh.dailyBackground),
        dailyBackground2 = Int32(r, nameof(fresh.dailyBackground2), fresh.dailyBackground2),
        isShowBackWarning = Boolean(r, nameof(fresh.isShowBackWarning), fresh.isShowBackWarning),
        isShowCameraWarning = Boolean(r, nameof(fresh.isShowCameraWarning), fresh.isShowCameraWarning),
        isShowReplayWarning = Boolean(r, nameof(fresh.isShowReplayWarning), fresh.isShowReplayWarning),
        isNewHat = Array(r, nameof(fresh.isNewHat), fresh.isNewHat),
        isNewGlasses = Array(r, nameof(fresh.isNewGlasses), fresh.isNewGlasses),
        isNewNecklace = Array(r, nameof(fresh.isNewNecklace), fresh.isNewNecklace),
        isNewBG = Array(r, nameof(fresh.isNewBG), fresh.isNewBG),
        isNewEarring = Array(r, nameof(fresh.isNewEarring), fresh.isNewEarring),
        isNewCharacter = Array(r, nameof(fresh.isNewCharacter), fresh.isNewCharacter),
        isNewClothes = Array(r, nameof(fresh.isNewClothes), fresh.isNewClothes),
        isNewXoan1 = Array(r, nameof(fresh.isNewXoan1), fresh.isNewXoan1),
        isNewXoan2 = Array(r, nameof(fresh.isNewXoan2), fresh.isNewXoan2),
        isNewBoxEarring = Array(r, nameof(fresh.isNewBoxEarring), fresh.isNewBoxEarring),
        isOffHand = Array(r, nameof(fresh.isOffHand), fresh.isOffHand),
        themeId = Int32(r, nameof(fresh.themeId), fresh.themeId),
    };

    private static bool Boolean(ClassRecord record, string name, bool fallback) =>
        record.HasMember(name) && record.GetRawValue(name) is bool value ? value : fallback;

    private static int Int32(ClassRecord record, string name, int fallback) =>
        record.HasMember(name) && record.GetRawValue(name) is int value ? value : fallback;

    private static T[]? Array<T>(ClassRecord record, string name, T[]? fallback)
        where T : struct
    {
        if (!record.HasMember(name))
        {
            return fallback;
        }

        return record.GetRawValue(name) switch
        {
            null => null,
            SZArrayRecord<T> array => array.GetArray(),
            _ => fallback,
        };
    }
}
