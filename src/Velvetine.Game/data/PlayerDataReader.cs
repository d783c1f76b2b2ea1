using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Velvetine.Game.Data;

/// <summary>
/// Reads a saved profile with the safe MS-NRBF decoder. Only a stream that does not decode, or whose root is not a
/// PlayerData, is refused. A member that is missing or of another type keeps the fresh profile's value, which for an
/// array is the same as what loading makes of an absent one. Bytes after the message end are ignored: the record
/// before them is complete.
/// </summary>
internal static class PlayerDataReader
{
    public static bool TryRead(byte[] bytes, [NotNullWhen(true)] out PlayerData? data, [NotNullWhen(false)] out string? problem)
    {
        data = null;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream);
            if (root is not ClassRecord record || record.TypeName.Name != PlayerDataWriter.ClassName)
            {
                problem = $"its root object is a {root.TypeName.FullName}, not a {PlayerDataWriter.ClassName}";
                return false;
            }

            // References are resolved as members are read, so a dangling one only shows up here.
            data = Read(record);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or IOException
                                      or DecoderFallbackException or ArgumentException or FormatException
                                      or OverflowException)
        {
            problem = $"not a readable MS-NRBF stream: {e.Message}";
            return false;
        }
    }

    private static PlayerData Read(ClassRecord record)
    {
        var data = new PlayerData(new UserData());
        foreach (var member in ProfileMembers.All)
        {
            member.Read(record, data);
        }

        return data;
    }
}
