/*
 * Feeds the profile loader damaged, odd and locked save files, and makes saves fail, to pin down
 * what survives on disk. Two tables drive the theories: one of files that must be moved aside, one
 * of files that must be accepted with a stated result. Profiles are compared through ProfileBytes,
 * so equality covers what a save file would hold. Load opens the profile with fixed clocks and a
 * delay that does not sleep, while the saves go to the folder of the run scope that TempDataFolder
 * began.
 */
using System.Buffers.Binary;
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Data;

public sealed class SaveFileFaultTests : IDisposable
{
    private static readonly DateTime Now = new(2025, 3, 5, 9, 30, 0);
    /// <summary>
    /// Now written as yyyyMMddHHmmss after ".corrupt-": 9:30:00 on 5 March 2025 gives
    /// 20250305093000.
    /// </summary>
    private const string AsideName = "player.data.corrupt-20250305093000";

    /// <summary>
    /// The offsets 22, 108 and Length - 7 are positions in the bytes Fresh() yields, so a change to
    /// the save layout calls for new ones. The library name's one length byte becomes five of seven
    /// bits each, low bits first: four times seven set bits and three more from 0x07 make 2^31-1.
    /// Trailing bytes alone are tolerated in the other table; here it is the added mebibyte that
    /// makes the file damaged.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> DamagedFiles = new()
    {
        ["random bytes"] = () => RandomBytes(seed: 7, count: 200),
        ["an empty file"] = () => [],
        ["cut off halfway"] = () => Fresh()[..(Fresh().Length / 2)],
        ["a class other than PlayerData at the root"] = () => ProfileBytes.Record("ShopData", NrbfMember.Int32("themeId", 1)),
        ["a string at the root"] = () => Convert.FromHexString("0001000000FFFFFFFF0100000000000000060100000003616263" + "0B"),
        ["larger than any profile"] = () => [.. Fresh(), .. new byte[1 << 20]],
        ["an array claiming 2^31-1 elements"] = () => WithInt32(Fresh(), Fresh().Length - 7, int.MaxValue),
        ["a class claiming 2^31-1 members"] = () => WithInt32(Fresh(), 108, int.MaxValue),
        ["a library name claiming 2^31-1 bytes"] = () => [.. Fresh()[..22], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. Fresh()[23..]],
    };

    // Records the loader accepts, each with the profile it must come to.
    private static readonly Dictionary<string, (Func<byte[]> File, Action<UserData> Expected)> ToleratedFiles = new()
    {
        ["only some members"] = (
            () => ProfileBytes.Record("PlayerData", NrbfMember.Boolean("onSound", false), NrbfMember.Int32("themeId", 1)),
            p => (p.onSound, p.themeId) = (false, 1)),
        ["members of other types than a profile's"] = (
            () => ProfileBytes.Record(
                "PlayerData",
                NrbfMember.Int32("onSound", 0),
                NrbfMember.Boolean("maxPage", false),
                NrbfMember.Booleans("isNewHat", [false, false]),
                NrbfMember.Int32("dailyClothesIds", 7),
                NrbfMember.Int32s("isOffHand", [1])),
            _ => { }),
        ["bytes after the message end"] = (
            () => [.. ProfileBytes.Of(new UserData { themeId = 1 }), 0x0B, 0xFF, 0x00, 0x05],
            p => p.themeId = 1),
        ["flags and daily clothes of the wrong length"] = (
            () => ProfileBytes.Of(new PlayerData(new UserData()) { isUnlockChar0 = [], isOffHand = [true, true], dailyClothesIds = [-1] }),
            p => (p.isOffHand, p.dailyClothesIds) = ([true], [-1, 5])),
    };

    private readonly TempDataFolder _folder = new();

    public static TheoryData<string> DamagedFileNames => [.. DamagedFiles.Keys];

    public static TheoryData<string> ToleratedFileNames => [.. ToleratedFiles.Keys];

    [Theory]
    [MemberData(nameof(DamagedFileNames))]
    public void A_damaged_save_is_moved_aside_once_logged_and_the_profile_starts_fresh(string name)
    {
        var damaged = DamagedFiles[name]();
        File.WriteAllBytes(_folder.SaveFile, damaged);
        // Counts this thread's allocations only, so tests running beside it do not disturb the
        // figure. The limit is 4 MiB: room for the largest file here, about 1 MiB, but far below
        // an array sized from a claimed 2^31-1.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

        var profile = Load();

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore < 4 << 20, "loading allocated far more than the file holds");
        Assert.Equal(Fresh(), ProfileBytes.Of(profile));
        Assert.Equal([AsideName], _folder.FileNames);
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(_folder.Root, AsideName)));
        Assert.Contains(_folder.SaveFile, Assert.Single(_folder.Errors));
        // Damage must not be reported as if there had been no save.
        Assert.DoesNotContain("Save not found!!", _folder.Messages);
    }

    [Theory]
    [MemberData(nameof(ToleratedFileNames))]
    public void A_readable_profile_record_is_taken_member_by_member(string name)
    {
        // The expectation is applied to a default profile, so whatever it leaves alone must come
        // out as the default. In the wrong-length case isOffHand [true, true] comes to [true] and
        // dailyClothesIds [-1] comes to [-1, 5].
        var (file, expected) = ToleratedFiles[name];
        File.WriteAllBytes(_folder.SaveFile, file());
        var wanted = new UserData();
        expected(wanted);

        var profile = Load();

        Assert.Equal(ProfileBytes.Of(wanted), ProfileBytes.Of(profile));
        Assert.Equal(["player.data"], _folder.FileNames);
        Assert.Empty(_folder.Errors);
    }

    [Fact]
    public void A_second_damaged_save_in_the_same_second_is_kept_beside_the_first()
    {
        // Both loads see the same fixed second and so want the same aside name; the differing
        // bytes tell which file ended up under which.
        File.WriteAllBytes(_folder.SaveFile, [1]);
        Load();
        File.WriteAllBytes(_folder.SaveFile, [2]);
        Load();

        Assert.Equal([AsideName, AsideName + "-1"], _folder.FileNames);
        Assert.Equal([2], File.ReadAllBytes(Path.Combine(_folder.Root, AsideName + "-1")));
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_previous_file_whole()
    {
        new UserData { themeId = 1 }.saveData();
        var previous = File.ReadAllBytes(_folder.SaveFile);

        // Forty bytes are written before the failure. The exception must reach the caller, and
        // neither the partial data nor a temporary file may remain.
        Assert.Throws<IOException>(() => DataFile.WriteAtomically(_folder.SaveFile, stream =>
        {
            stream.Write(Fresh().AsSpan(0, 40));
            throw new IOException("No space left on device");
        }));

        Assert.Equal(previous, File.ReadAllBytes(_folder.SaveFile));
        Assert.Equal(["player.data"], _folder.FileNames);
    }

    public static TheoryData<string> BlockedSaves => ["the temporary name is taken by a folder", "the data folder cannot be made"];

    [Theory]
    [MemberData(nameof(BlockedSaves))]
    public void A_blocked_save_is_logged_and_keeps_the_previous_file(string blocked)
    {
        new UserData { themeId = 1 }.saveData();
        var previous = File.ReadAllBytes(_folder.SaveFile);
        if (blocked == "the data folder cannot be made")
        {
            // This path runs through player.data, a regular file, so no folder can be made there.
            AppFolders.PersistentDataPath = Path.Combine(_folder.SaveFile, "profile");
        }
        else
        {
            Directory.CreateDirectory(_folder.SaveFile + ".tmp");
        }

        // Differs from the stored themeId of 1, so a save that got through would change the bytes
        // compared below.
        new UserData { themeId = 0 }.saveData();

        Assert.Single(_folder.Errors);
        Assert.Equal(previous, File.ReadAllBytes(_folder.SaveFile));
    }

    [Fact]
    public void A_locked_profile_is_kept_and_never_overwritten()
    {
        var played = ProfileBytes.Of(new UserData { dailyLoginCount = 3, isNewHat = [-1, 1], themeId = 1 });
        File.WriteAllBytes(_folder.SaveFile, played);
        var delay = new RecordingDelay();
        UserData profile;
        using (TempDataFolder.HoldOpen(_folder.SaveFile))
        {
            // Loaded under the lock but saved after its release, so nothing outside the profile
            // prevents the two saves below from replacing the file.
            profile = Load(delay);
        }

        Assert.Equal(Fresh(), ProfileBytes.Of(profile));
        profile.onMusic = false;
        profile.saveData();
        profile.themeId = 1;
        profile.saveData();

        Assert.Equal(played, File.ReadAllBytes(_folder.SaveFile));
        Assert.Equal(["player.data"], _folder.FileNames);
        Assert.Contains(_folder.SaveFile, Assert.Single(_folder.Errors));
        Assert.Single(_folder.Warnings);
        Assert.DoesNotContain("Save not found!!", _folder.Messages);
        Assert.True(delay.Waits.Count >= 2, "the file was not tried again");
        // Adds up the waits that were asked for; no real time passes. At least two tries must fit
        // in one second in total.
        Assert.True(delay.Waits.Sum(w => w.TotalSeconds) <= 1, "the tries took longer than about a second");
    }

    [Fact]
    public void A_profile_let_go_while_it_is_tried_again_loads_as_stored_and_saves_as_usual()
    {
        var played = new UserData { dailyLoginCount = 3, isNewHat = [-1, 1], themeId = 1 };
        File.WriteAllBytes(_folder.SaveFile, ProfileBytes.Of(played));
        var held = TempDataFolder.HoldOpen(_folder.SaveFile);

        // The first wait disposes the lock, so the next try succeeds and the profile may save.
        var profile = Load(new RecordingDelay(atWait: held.Dispose));
        profile.themeId = 0;
        profile.saveData();

        played.themeId = 0;
        // Only themeId may differ from what was stored: the login count and hats must have been
        // loaded, not defaulted.
        Assert.Equal(ProfileBytes.Of(played), File.ReadAllBytes(_folder.SaveFile));
        Assert.Empty(_folder.Errors);
        Assert.Empty(_folder.Warnings);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// initDataStart does the actual loading. The wall clock is fixed as well because it stamps
    /// files set aside, and the default recorder keeps a retry from really sleeping.
    /// </summary>
    private static UserData Load(RecordingDelay? delay = null)
    {
        var profile = new UserData(new FixedClock(Now), delay ?? new RecordingDelay(), wallClock: new FixedClock(Now));
        profile.initDataStart();
        return profile;
    }

    /// <summary>
    /// Builds a new array at each call, which lets WithInt32 alter it without affecting another
    /// case.
    /// </summary>
    private static byte[] Fresh() => ProfileBytes.Of(new UserData());

    /// <summary>
    /// A fixed seed gives the same bytes at each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int seed, int count)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Overwrites four bytes in place, low byte first, and returns the same array; the length does
    /// not change.
    /// </summary>
    private static byte[] WithInt32(byte[] bytes, int offset, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);
        return bytes;
    }
}
