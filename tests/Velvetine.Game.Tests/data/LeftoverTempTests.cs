/*
 * Plants a stray .tmp file next to each kind of saved file, opens the owner of that file as a
 * start of the game would, and checks what is left in the folder. Each kind is tried with and
 * without the real file. Whole and Open choose by the same file name, and both send the remote
 * config to their default arm, so a new kind needs a case in each.
 */
using Velvetine.Engine.Platform;
using Velvetine.Game.Data;
using Velvetine.Game.Services;

namespace Velvetine.Game.Tests.Data;

/// <summary>A temporary file left by a save the game was killed in is cleared at the next start; the file it was to replace is kept.</summary>
public sealed class LeftoverTempTests : IDisposable
{
    private static readonly FixedClock Clock = new(new DateTime(2026, 6, 1, 12, 0, 0));

    private readonly TempDataFolder _folder = new();

    public static TheoryData<string, bool> Cases => new()
    {
        { SaveSystem.FileName, true },
        { SaveSystem.FileName, false },
        { PreferenceStore.FileName, true },
        { PreferenceStore.FileName, false },
        { LocalRemoteConfig.ActiveFileName, true },
        { LocalRemoteConfig.ActiveFileName, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_temporary_file_of_a_save_that_never_finished_is_removed_at_the_next_start(string fileName, bool fileThere)
    {
        var path = Path.Combine(_folder.Root, fileName);
        byte[] whole = fileThere ? Whole(fileName) : [];
        if (fileThere)
        {
            File.WriteAllBytes(path, whole);
        }

        // The leftover must be in place before Open, because opening is what clears it.
        File.WriteAllBytes(path + ".tmp", [0x00, 0x01, 0x00]);

        Open(fileName);

        // The full listing is compared, so the start may not create files of its own either.
        Assert.Equal(fileThere ? [fileName] : [], _folder.FileNames);
        if (fileThere)
        {
            Assert.Equal(whole, File.ReadAllBytes(path));
        }

        // Clearing a leftover is normal work and must not be logged as an error.
        Assert.Empty(_folder.Errors);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The contents have to be readable by their owner, or opening them could log an error or
    /// change the file.
    /// </summary>
    private static byte[] Whole(string fileName) => fileName switch
    {
        SaveSystem.FileName => ProfileBytes.Of(new UserData { themeId = 1 }),
        PreferenceStore.FileName => "{\"IsDoneTutItem\": 1}"u8.ToArray(),
        _ => "{\"rating_location\": \"5\"}"u8.ToArray(),
    };

    private void Open(string fileName)
    {
        switch (fileName)
        {
            case SaveSystem.FileName:
                new UserData(Clock, new RecordingDelay()).initDataStart();
                break;
            case PreferenceStore.FileName:
                // Only this store is handed the folder; the other two have to reach the same one
                // by themselves.
                _ = new PreferenceStore(_folder.Root, Clock, new RecordingDelay());
                break;
            default:
                _ = new LocalRemoteConfig(new MainLoopQueue(), new ServiceSettings(), new WorldServices(Clock));
                break;
        }
    }
}
