namespace Velvetine.Game.Data;

/// <summary>
/// The saved snapshot of a <see cref="UserData"/>. The fields are the record's members, in file order;
/// an array is null when the file held none.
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

    public PlayerData(UserData data)
    {
        onSound = data.onSound;
        onMusic = data.onMusic;
        maxPage = data.maxPage;
        isUnlockChar0 = data.isUnlockChar0;
        isUnlockChar1 = data.isUnlockChar1;
        isUnlockChar2 = data.isUnlockChar2;
        dailyLoginCount = data.dailyLoginCount;
        lastDayLogin = data.lastDayLogin;
        dailyGlassesId = data.dailyGlassesId;
        dailyNecklaceId = data.dailyNecklaceId;
        dailyHatId = data.dailyHatId;
        dailyEarringId = data.dailyEarringId;
        dailyClothesIds = data.dailyClothesIds;
        dailyBackground = data.dailyBackground;
        dailyBackground2 = data.dailyBackground2;
        isShowBackWarning = data.isShowBackWarning;
        isShowCameraWarning = data.isShowCameraWarning;
        isShowReplayWarning = data.isShowReplayWarning;
        isNewHat = data.isNewHat;
        isNewGlasses = data.isNewGlasses;
        isNewNecklace = data.isNewNecklace;
        isNewBG = data.isNewBG;
        isNewEarring = data.isNewEarring;
        isNewCharacter = data.isNewCharacter;
        isNewClothes = data.isNewClothes;
        isNewXoan1 = data.isNewXoan1New;
        isNewXoan2 = data.isNewXoan2New;
        isNewBoxEarring = data.isNewBoxEarringNew;
        isOffHand = data.isOffHand;
        themeId = data.themeId;
    }
}
