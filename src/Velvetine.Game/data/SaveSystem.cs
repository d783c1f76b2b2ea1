using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.Data;

/// <summary>The save file: one MS-NRBF <see cref="PlayerData"/> record in the persistent data folder.</summary>
public static class SaveSystem
{
    public const string FileName = "player.data";

    private const string Contents = "the profile";

    // A profile takes well under a kilobyte; anything this large is not one of ours.
    private const long MaxFileBytes = 1 << 20;

    // Set when the save file was there at start-up but could not be read; from then on the run never writes it.
    private static readonly ScopedStatic<HeldBackFile?> HeldBack = new(null);

    /// <summary>The save file in the world's data folder.</summary>
    public static string SavePath(WorldServices services) => Path.Combine(services.DataFolder, FileName);

    /// <summary>
    /// Writes the whole profile to the world's data folder, atomically. A failed write leaves the previous file as it was and is logged (once while saves go on failing). After a
    /// load that could not read the file, nothing is written for the rest of the run (logged once).
    /// </summary>
    public static void savePlayer(UserData data, WorldServices services)
    {
        if (services.Get(HeldBack) is { } heldBack)
        {
            heldBack.DropSave();
            return;
        }

        var path = SavePath(services);
        var record = new PlayerData(data);
        DataFile.TrySave(path, Contents, stream => PlayerDataWriter.Write(stream, record));
    }

    /// <summary>
    /// The stored record, or null when there is none. A file that was read but is not a profile is damaged: it is moved
    /// aside (see <see cref="DataFile.SetAside"/>), stamped by the wall clock <paramref name="wallClock"/>, and also gives null. A file that
    /// cannot be opened or read, even when tried again (pauses on <paramref name="delay"/>), is left exactly as it is
    /// and gives null, and the run's saves are held back so the defaults never replace it.
    /// </summary>
    public static PlayerData? loadPlayer(WorldServices services, ILocalClock? wallClock = null, IDelay? delay = null)
    {
        var path = SavePath(services);
        DataFile.RemoveLeftoverTemp(path);
        byte[]? bytes;
        try
        {
            bytes = DataFile.ReadAllBytes(path, MaxFileBytes, delay ?? new ThreadDelay());
        }
        catch (InvalidDataException e)
        {
            DataFile.SetAside(path, e.Message, wallClock ?? new SystemClock());
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            services.Set(HeldBack, HeldBackFile.AfterFailedRead(path, Contents, e));
            return null;
        }

        if (bytes is null)
        {
            Log.Info("Save not found!!");
            return null;
        }

        if (PlayerDataReader.TryRead(bytes, out var data, out var problem))
        {
            return data;
        }

        DataFile.SetAside(path, problem, wallClock ?? new SystemClock());
        return null;
    }
}
