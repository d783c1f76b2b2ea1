using System.Globalization;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Data;

/// <summary>Damaged files found in one start are stamped by one clock, the machine's, whatever time the game's clock shows.</summary>
public sealed class SetAsideStampTests : IDisposable
{
    private const string StampFormat = "yyyyMMddHHmmss";

    // The game's clock of a run set to another day, as a headless run or VELVETINE_CLOCK sets it.
    private static readonly FixedClock GameClock = new(new DateTime(2025, 3, 5, 9, 30, 0));

    private readonly TempDataFolder _folder = new();

    [Fact]
    public void A_damaged_profile_and_damaged_preferences_are_both_stamped_by_the_wall_clock()
    {
        File.WriteAllBytes(_folder.SaveFile, [1, 2, 3]);
        File.WriteAllText(Path.Combine(_folder.Root, PreferenceStore.FileName), "not JSON");
        var before = DateTime.Now.AddSeconds(-1);

        new UserData(GameClock, new RecordingDelay()).initDataStart();
        _ = new PreferenceStore(_folder.Root, delay: new RecordingDelay());

        var after = DateTime.Now.AddSeconds(1);
        var stamps = _folder.FileNames.Where(name => name.Contains(".corrupt-", StringComparison.Ordinal))
            .Select(name => DateTime.ParseExact(name[(name.IndexOf(".corrupt-", StringComparison.Ordinal) + ".corrupt-".Length)..], StampFormat, CultureInfo.InvariantCulture))
            .ToArray();
        Assert.Equal(2, stamps.Length);
        Assert.All(stamps, stamp => Assert.InRange(stamp, before, after));
    }

    public void Dispose() => _folder.Dispose();
}
