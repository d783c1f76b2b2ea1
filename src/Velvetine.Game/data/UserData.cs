using System.Diagnostics.CodeAnalysis;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.Data;

/// <summary>
/// The player profile: everything the game remembers between launches. Screens edit the fields in place and then
/// call <see cref="saveData"/>; the whole record is written every time.
/// </summary>
public sealed class UserData
{
    private const int DefaultMaxPage = 1;
    private const int DefaultDailyGlassesId = 8;
    private const int DefaultDailyNecklaceId = 8;
    private const int DefaultDailyHatId = 10;
    private const int DefaultDailyEarringId = 12;
    private const int DefaultDailyBackground = 5;
    private const int DefaultDailyBackground2 = 3;
    private static readonly int[] DefaultDailyClothesIds = [11, 5];

    private readonly ILocalClock _clock;

    public bool onSound;
    public bool onMusic;
    public int maxPage;
    public bool[] isUnlockChar0;
    public bool[] isUnlockChar1;
    public bool[] isUnlockChar2;
    public int dailyLoginCount;

    /// <summary>Day of the month (1..31) of the last claimed daily reward; 0 before the first.</summary>
    public int lastDayLogin;

    public int dailyGlassesId;
    public int dailyNecklaceId;
    public int dailyHatId;
    public int dailyEarringId;
    public int[] dailyClothesIds;
    public int dailyBackground;
    public int dailyBackground2;
    public bool isShowBackWarning;
    public bool isShowCameraWarning;
    public bool isShowReplayWarning;
    public int[] isNewHat;
    public int[] isNewGlasses;
    public int[] isNewNecklace;
    public int[] isNewBG;
    public int[] isNewEarring;
    public int[] isNewCharacter;
    public int[] isNewClothes;
    public bool[] isNewXoan1New;
    public bool[] isNewXoan2New;
    public bool[] isNewBoxEarringNew;
    public bool[] isOffHand;
    public int themeId;

    /// <summary>Whether the Christmas decor is offered; comes from the remote configuration and is never saved.</summary>
    public bool isShowThemeXmas;

    public UserData(ILocalClock? clock = null)
    {
        _clock = clock ?? new SystemClock();
        SetDefaultData();
    }

    public static UserData? Instance { get; private set; }

    public void initDataStart()
    {
        Instance = this;
        loadDataStart();
    }

    public void loadDataStart()
    {
        var stored = SaveSystem.loadPlayer(_clock);
        if (stored is null)
        {
            SetDefaultData();
            return;
        }

        onSound = stored.onSound;
        onMusic = stored.onMusic;
        dailyLoginCount = stored.dailyLoginCount;
        lastDayLogin = stored.lastDayLogin;
        isShowBackWarning = stored.isShowBackWarning;
        isShowCameraWarning = stored.isShowCameraWarning;
        isShowReplayWarning = stored.isShowReplayWarning;
        themeId = stored.themeId;

        maxPage = ZeroReadsAs(stored.maxPage, DefaultMaxPage);
        dailyGlassesId = ZeroReadsAs(stored.dailyGlassesId, DefaultDailyGlassesId);
        dailyNecklaceId = ZeroReadsAs(stored.dailyNecklaceId, DefaultDailyNecklaceId);
        dailyHatId = ZeroReadsAs(stored.dailyHatId, DefaultDailyHatId);
        dailyEarringId = ZeroReadsAs(stored.dailyEarringId, DefaultDailyEarringId);
        dailyBackground = ZeroReadsAs(stored.dailyBackground, DefaultDailyBackground);
        dailyBackground2 = ZeroReadsAs(stored.dailyBackground2, DefaultDailyBackground2);

        // Arrays of the wrong length only come from a damaged file; fitting them keeps every later index valid.
        dailyClothesIds = Fit(stored.dailyClothesIds, DefaultDailyClothesIds);
        isUnlockChar0 = Fit(stored.isUnlockChar0, [true]);
        isUnlockChar1 = Fit(stored.isUnlockChar1, [true]);
        isUnlockChar2 = Fit(stored.isUnlockChar2, [true]);
        isNewXoan1New = Fit(stored.isNewXoan1, [true]);
        isNewXoan2New = Fit(stored.isNewXoan2, [true]);
        isNewBoxEarringNew = Fit(stored.isNewBoxEarring, [true]);
        isOffHand = Fit(stored.isOffHand, [false]);

        SetDataNew(ref isNewHat, stored.isNewHat, Configs.DEFAULT_NEW_HAT);
        SetDataNew(ref isNewGlasses, stored.isNewGlasses, Configs.DEFAULT_NEW_GLASSES);
        SetDataNew(ref isNewNecklace, stored.isNewNecklace, Configs.DEFAULT_NEW_NECK);
        SetDataNew(ref isNewBG, stored.isNewBG, Configs.DEFAULT_NEW_BG);
        SetDataNew(ref isNewEarring, stored.isNewEarring, Configs.DEFAULT_NEW_EARRING);
        SetDataNew(ref isNewCharacter, stored.isNewCharacter, Configs.DEFAULT_NEW_CHAR);
        SetDataNew(ref isNewClothes, stored.isNewClothes, Configs.DEFAULT_NEW_CLOTHES);
    }

    [MemberNotNull(
        nameof(isUnlockChar0), nameof(isUnlockChar1), nameof(isUnlockChar2), nameof(dailyClothesIds),
        nameof(isNewHat), nameof(isNewGlasses), nameof(isNewNecklace), nameof(isNewBG), nameof(isNewEarring),
        nameof(isNewCharacter), nameof(isNewClothes), nameof(isNewXoan1New), nameof(isNewXoan2New),
        nameof(isNewBoxEarringNew), nameof(isOffHand))]
    public void SetDefaultData()
    {
        onSound = true;
        onMusic = true;
        maxPage = DefaultMaxPage;
        isUnlockChar0 = [true];
        isUnlockChar1 = [true];
        isUnlockChar2 = [true];
        dailyLoginCount = 0;
        lastDayLogin = 0;
        dailyGlassesId = DefaultDailyGlassesId;
        dailyNecklaceId = DefaultDailyNecklaceId;
        dailyHatId = DefaultDailyHatId;
        dailyEarringId = DefaultDailyEarringId;
        dailyClothesIds = [.. DefaultDailyClothesIds];
        dailyBackground = DefaultDailyBackground;
        dailyBackground2 = DefaultDailyBackground2;
        isShowBackWarning = true;
        isShowCameraWarning = true;
        isShowReplayWarning = true;
        isNewHat = [.. Configs.DEFAULT_NEW_HAT];
        isNewGlasses = [.. Configs.DEFAULT_NEW_GLASSES];
        isNewNecklace = [.. Configs.DEFAULT_NEW_NECK];
        isNewBG = [.. Configs.DEFAULT_NEW_BG];
        isNewEarring = [.. Configs.DEFAULT_NEW_EARRING];
        isNewCharacter = [.. Configs.DEFAULT_NEW_CHAR];
        isNewClothes = [.. Configs.DEFAULT_NEW_CLOTHES];
        isNewXoan1New = [true];
        isNewXoan2New = [true];
        isNewBoxEarringNew = [true];
        isOffHand = [false];
        themeId = 0;
        isShowThemeXmas = false;
    }

    /// <summary>
    /// Merges a stored id list with its table, so a newer table can grow without losing the slots the player used up:
    /// no stored list gives a copy of the table, one of the table's length is kept as it is, any other is cut or padded
    /// with the table's values to the table's length.
    /// </summary>
    public void SetDataNew(ref int[] currentData, int[]? loadData, int[] defaultData) =>
        currentData = Fit(loadData, defaultData);

    public void saveData() => SaveSystem.savePlayer(this);

    /// <summary>True when today's day of the month differs from <see cref="lastDayLogin"/>; only the day is compared.</summary>
    public bool CheckNewDay() => _clock.Now.Day != lastDayLogin;

    /// <summary>Records today as the day of the last claim; the caller saves.</summary>
    public void SaveNewDayToLastDay() => lastDayLogin = _clock.Now.Day;

    private static int ZeroReadsAs(int stored, int fallback) => stored == 0 ? fallback : stored;

    private static T[] Fit<T>(T[]? stored, T[] fallback)
    {
        if (stored is null)
        {
            return [.. fallback];
        }

        if (stored.Length == fallback.Length)
        {
            return stored;
        }

        var fitted = new T[fallback.Length];
        for (var i = 0; i < fitted.Length; i++)
        {
            fitted[i] = i < stored.Length ? stored[i] : fallback[i];
        }

        return fitted;
    }
}
