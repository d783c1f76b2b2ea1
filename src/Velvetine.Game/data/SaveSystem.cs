using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.Data;

/// <summary>The save file: one MS-NRBF <see cref="PlayerData"/> record in the persistent data folder.</summary>
public static class SaveSystem
{
    public const string FileName = "player.data";

    // A profile takes well under a kilobyte; anything this large is not one of ours.
    private const long MaxFileBytes = 1 << 20;

    public static string SavePath => Path.Combine(AppFolders.PersistentDataPath, FileName);

    /// <summary>Writes the whole profile, atomically. A failed write is logged and leaves the previous file as it was.</summary>
    public static void savePlayer(UserData data)
    {
        var path = SavePath;
        var record = new PlayerData(data);
        try
        {
            DataFile.WriteAtomically(path, stream => PlayerDataWriter.Write(stream, record));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the profile to {path}: {e.Message}");
        }
    }

    /// <summary>
    /// The stored record, or null when there is none. A file that cannot be read as a profile is moved aside
    /// (see <see cref="DataFile.SetAside"/>) and also gives null; <paramref name="clock"/> names the moved file.
    /// </summary>
    public static PlayerData? loadPlayer(ILocalClock? clock = null)
    {
        var path = SavePath;
        if (!File.Exists(path))
        {
            Log.Info("Save not found!!");
            return null;
        }

        string? problem;
        try
        {
            var bytes = DataFile.ReadAllBytes(path, MaxFileBytes);
            if (PlayerDataReader.TryRead(bytes, out var data, out problem))
            {
                return data;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = e.Message;
        }

        DataFile.SetAside(path, problem, clock ?? new SystemClock());
        return null;
    }
}
