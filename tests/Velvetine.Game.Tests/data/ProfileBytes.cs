using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Data;

/// <summary>Save files made in memory: real ones, and hand-made records for the loader to cope with.</summary>
internal static class ProfileBytes
{
    public static byte[] Of(UserData profile) => Of(new PlayerData(profile));

    public static byte[] Of(PlayerData record)
    {
        using var stream = new MemoryStream();
        PlayerDataWriter.Write(stream, record);
        return stream.ToArray();
    }

    /// <summary>A stream laid out like a save file, with any class name and members.</summary>
    public static byte[] Record(string className, params NrbfMember[] members)
    {
        using var stream = new MemoryStream();
        using (var writer = new NrbfWriter(stream))
        {
            writer.WriteHeader(1);
            writer.WriteLibrary(2, PlayerDataWriter.LibraryName);
            writer.WriteObject(1, className, members, 2, 3);
            writer.WriteMessageEnd();
        }

        return stream.ToArray();
    }
}
