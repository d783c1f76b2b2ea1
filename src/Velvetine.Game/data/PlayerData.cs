namespace Velvetine.Game.Data;

/// <summary>
/// The saved snapshot of a <see cref="UserData"/>. The fields are the record's members, in file order (listed with
/// their types and profile fields in <see cref="ProfileMembers"/>); an array is null when the file held none.
/// </summary>
public sealed class PlayerData
{
    public bool onSound;
    public bool onMusic;
    public int maxPage;
    public bool[]? isUnlockChar0;
    public bool[]? isUnlockChar1;
    public bool[]? isUnlockChar2;
    public int dailyLoginCount;
    public int lastDayLogin;
    public int dailyGlassesId;
    public int dailyNecklaceId;
    public int dailyHatId;
    public int dailyEarringId;
    public int[]? dailyClothesIds;
    public int dailyBackground;
    public int dailyBackground2;
    public bool isShowBackWarning;
    public bool isShowCameraWarning;
    public bool isShowReplayWarning;
    public int[]? isNewHat;
    public int[]? isNewGlasses;
    public int[]? isNewNecklace;
    public int[]? isNewBG;
    public int[]? isNewEarring;
    public int[]? isNewCharacter;
    public int[]? isNewClothes;
    public bool[]? isNewXoan1;
    public bool[]? isNewXoan2;
    public bool[]? isNewBoxEarring;
    public bool[]? isOffHand;
    public int themeId;

    public PlayerData()
    {
    }

    /// <summary>The profile's saved members, for writing at once: the arrays are the profile's own, not copies.</summary>
    public PlayerData(UserData data)
    {
        foreach (var member in ProfileMembers.All)
        {
            member.CopyToRecord(data, this);
        }
    }
}
