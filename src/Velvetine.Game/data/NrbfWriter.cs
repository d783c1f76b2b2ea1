using System.Formats.Nrbf;
using System.Text;

namespace Velvetine.Game.Data;

/// <summary>
/// Writes MS-NRBF records, little-endian, strings with a 7-bit encoded UTF-8 length. The caller lays out the stream:
/// header, libraries, objects with their inline member values, the records they reference, then the message end.
/// Only what a class of Boolean and Int32 members and arrays needs is supported.
/// </summary>
internal sealed class NrbfWriter(Stream output) : IDisposable
{
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const int NoHeaderId = -1;

    // BinaryTypeEnum and PrimitiveTypeEnum values of the format.
    private const byte PrimitiveBinaryType = 0;
    private const byte PrimitiveArrayBinaryType = 7;
    private const byte BooleanPrimitiveType = 1;
    private const byte Int32PrimitiveType = 8;

    private readonly BinaryWriter _writer = new(output, Encoding.UTF8, leaveOpen: true);

    public void WriteHeader(int rootId)
    {
        WriteRecordType(SerializationRecordType.SerializedStreamHeader);
        _writer.Write(rootId);
        _writer.Write(NoHeaderId);
        _writer.Write(MajorVersion);
        _writer.Write(MinorVersion);
    }

    public void WriteLibrary(int libraryId, string libraryName)
    {
        WriteRecordType(SerializationRecordType.BinaryLibrary);
        _writer.Write(libraryId);
        _writer.Write(libraryName);
    }

    /// <summary>The class record alone; the member values follow through <see cref="WriteBoolean"/> and its kin.</summary>
    public void WriteClassWithMembersAndTypes(
        int objectId,
        string className,
        IReadOnlyList<(string Name, NrbfMemberType Type)> members,
        int libraryId)
    {
        WriteRecordType(SerializationRecordType.ClassWithMembersAndTypes);
        _writer.Write(objectId);
        _writer.Write(className);
        _writer.Write(members.Count);
        foreach (var member in members)
        {
            _writer.Write(member.Name);
        }

        foreach (var member in members)
        {
            _writer.Write(member.Type is NrbfMemberType.BooleanArray or NrbfMemberType.Int32Array ? PrimitiveArrayBinaryType : PrimitiveBinaryType);
        }

        foreach (var member in members)
        {
            _writer.Write(member.Type is NrbfMemberType.Boolean or NrbfMemberType.BooleanArray ? BooleanPrimitiveType : Int32PrimitiveType);
        }

        _writer.Write(libraryId);
    }

    public void WriteBoolean(bool value) => _writer.Write(value);

    public void WriteInt32(int value) => _writer.Write(value);

    public void WriteMemberReference(int idRef)
    {
        WriteRecordType(SerializationRecordType.MemberReference);
        _writer.Write(idRef);
    }

    public void WriteObjectNull() => WriteRecordType(SerializationRecordType.ObjectNull);

    public void WriteArray(int objectId, bool[] values)
    {
        WriteArrayInfo(objectId, values.Length, BooleanPrimitiveType);
        foreach (var value in values)
        {
            _writer.Write(value);
        }
    }

    public void WriteArray(int objectId, int[] values)
    {
        WriteArrayInfo(objectId, values.Length, Int32PrimitiveType);
        foreach (var value in values)
        {
            _writer.Write(value);
        }
    }

    public void WriteMessageEnd() => WriteRecordType(SerializationRecordType.MessageEnd);

    public void Dispose() => _writer.Dispose();

    private void WriteArrayInfo(int objectId, int length, byte elementType)
    {
        WriteRecordType(SerializationRecordType.ArraySinglePrimitive);
        _writer.Write(objectId);
        _writer.Write(length);
        _writer.Write(elementType);
    }

    private void WriteRecordType(SerializationRecordType type) => _writer.Write((byte)type);
}
