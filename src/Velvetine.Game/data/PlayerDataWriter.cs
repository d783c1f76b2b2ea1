namespace Velvetine.Game.Data;

/// <summary>
/// Lays a <see cref="PlayerData"/> out as one MS-NRBF stream: header, library, the PlayerData object with its 30
/// members in file order (<see cref="ProfileMembers"/>) and its arrays (ids from 3), message end.
/// </summary>
internal static class PlayerDataWriter
{
    public const string ClassName = "PlayerData";
    public const string LibraryName = "Velvetine.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int FirstArrayId = 3;

    public static void Write(Stream output, PlayerData data)
    {
        using var writer = new NrbfWriter(output);
        writer.WriteHeader(RootId);
        writer.WriteLibrary(LibraryId, LibraryName);
        writer.WriteObject(RootId, ClassName, Members(data), LibraryId, FirstArrayId);
        writer.WriteMessageEnd();
    }

    private static NrbfMember[] Members(PlayerData data)
    {
        var members = new NrbfMember[ProfileMembers.All.Count];
        for (var i = 0; i < members.Length; i++)
        {
            members[i] = ProfileMembers.All[i].ToNrbf(data);
        }

        return members;
    }
}
