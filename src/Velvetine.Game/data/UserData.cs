using Velvetine.Engine.Platform;

namespace Velvetine.Game.Data;

/// <summary>
/// The player profile: everything the game remembers between launches. Screens edit the fields in place and then
/// call <see cref="saveData"/>; the whole record is written every time. The saved fields, their fresh values and how
/// each loads are listed once, in <see cref="ProfileMembers"/>.
/// </summary>
public sealed class UserData
{
    // The profile of a world, kept in its services.
    private static readonly ScopedStatic<UserData?> Registered = new(null);

    private readonly WorldServices _services;
    private readonly ILocalClock _clock;
    private readonly IDelay _delay;
    private readonly ILocalClock _wallClock;

    public bool onSound;
    public bool onMusic;
    public int maxPage;
    public bool[] isUnlockChar0 = [];
    public bool[] isUnlockChar1 = [];
    public bool[] isUnlockChar2 = [];
    public int dailyLoginCount;

    /// <summary>Day of the month (1..31) of the last claimed daily reward; 0 before the first.</summary>
    public int lastDayLogin;

    public int dailyGlassesId;
    public int dailyNecklaceId;
    public int dailyHatId;
    public int dailyEarringId;
    public int[] dailyClothesIds = [];
    public int dailyBackground;
    public int dailyBackground2;
    public bool isShowBackWarning;
    public bool isShowCameraWarning;
    public bool isShowReplayWarning;
    public int[] isNewHat = [];
    public int[] isNewGlasses = [];
    public int[] isNewNecklace = [];
    public int[] isNewBG = [];
    public int[] isNewEarring = [];
    public int[] isNewCharacter = [];
    public int[] isNewClothes = [];
    public bool[] isNewXoan1New = [];
    public bool[] isNewXoan2New = [];
    public bool[] isNewBoxEarringNew = [];
    public bool[] isOffHand = [];
    public int themeId;

    /// <summary>Whether the Christmas decor is offered; comes from the remote configuration and is never saved.</summary>
    public bool isShowThemeXmas;

    /// <summary>
    /// A fresh profile; <paramref name="clock"/> (the game's clock) tells the day, <paramref name="delay"/> paces retries
    /// of an unreadable save file, and <paramref name="wallClock"/> (the machine's, unless a test sets it) stamps a damaged
    /// one that is moved aside, as it stamps damaged preferences.
    /// </summary>
    public UserData(ILocalClock? clock = null, IDelay? delay = null, ILocalClock? wallClock = null)
        : this(new WorldServices(clock), delay, wallClock)
    {
    }

    /// <summary>A fresh profile of the world of <paramref name="services"/>: its clock tells the day, its data folder holds the save.</summary>
    public UserData(WorldServices services, IDelay? delay = null, ILocalClock? wallClock = null)
    {
        _services = services;
        _clock = services.Clock;
        _delay = delay ?? new ThreadDelay();
        _wallClock = wallClock ?? new SystemClock();
        SetDefaultData();
    }

    /// <summary>The current world's profile: <see cref="Of"/> the flow's services.</summary>
    public static UserData? Instance => Registered.Value;

    /// <summary>The profile the world's bootstrap created and loaded, or null before.</summary>
    public static UserData? Of(WorldServices services) => services.Get(Registered);

    public void initDataStart()
    {
        _services.Set(Registered, this);
        loadDataStart();
    }

    public void loadDataStart()
    {
        var stored = SaveSystem.loadPlayer(_services, _wallClock, _delay);
        if (stored is null)
        {
            SetDefaultData();
            return;
        }

        foreach (var member in ProfileMembers.All)
        {
            member.Load(stored, this);
        }
    }

    public void SetDefaultData()
    {
        foreach (var member in ProfileMembers.All)
        {
            member.SetFresh(this);
        }

        isShowThemeXmas = false;
    }

    /// <summary>
    /// Merges a stored id list with its table, so a newer table can grow without losing the slots the player used up:
    /// no stored list gives a copy of the table, one of the table's length is kept as it is, any other is cut or padded
    /// with the table's values to the table's length. Stored flags are fitted to their fresh value the same way.
    /// </summary>
    public void SetDataNew<T>(ref T[] currentData, T[]? loadData, T[] defaultData)
    {
        if (loadData is null)
        {
            currentData = [.. defaultData];
            return;
        }

        if (loadData.Length == defaultData.Length)
        {
            currentData = loadData;
            return;
        }

        var fitted = new T[defaultData.Length];
        for (var i = 0; i < fitted.Length; i++)
        {
            fitted[i] = i < loadData.Length ? loadData[i] : defaultData[i];
        }

        currentData = fitted;
    }

    public void saveData() => SaveSystem.savePlayer(this, _services);

    /// <summary>True when today's day of the month differs from <see cref="lastDayLogin"/>; only the day is compared.</summary>
    public bool CheckNewDay() => _clock.Now.Day != lastDayLogin;

    /// <summary>Records today as the day of the last claim; the caller saves.</summary>
    public void SaveNewDayToLastDay() => lastDayLogin = _clock.Now.Day;
}
