using System.Formats.Nrbf;
using System.Text;

namespace Velvetine.Game.Data;

/// <summary>
/// Writes MS-NRBF records, little-endian, strings with a 7-bit encoded UTF-8 length. The caller lays out the stream:
/// the header, the libraries, the objects, the message end. Objects are classes of Boolean and Int32 members and
/// arrays, which is all the save file needs.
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

    /// <summary>
    /// A class-with-members-and-types record followed by its member values: scalars inline, each array as a reference,
    /// a null array as a null record. Then one array record per non-null array, in member order, with ids counting up
    /// from <paramref name="firstArrayId"/>.
    /// </summary>
    public void WriteObject(int objectId, string className, IReadOnlyList<NrbfMember> members, int libraryId, int firstArrayId)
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

        var arrays = new List<Array>();
        foreach (var member in members)
        {
            switch (member.Value)
            {
                case bool value:
                    _writer.Write(value);
                    break;
                case int value:
                    _writer.Write(value);
                    break;
                case Array array:
                    WriteRecordType(SerializationRecordType.MemberReference);
                    _writer.Write(firstArrayId + arrays.Count);
                    arrays.Add(array);
                    break;
                default:
                    WriteRecordType(SerializationRecordType.ObjectNull);
                    break;
            }
        }

        for (var i = 0; i < arrays.Count; i++)
        {
            WriteArray(firstArrayId + i, arrays[i]);
        }
    }

    public void WriteMessageEnd() => WriteRecordType(SerializationRecordType.MessageEnd);

    public void Dispose() => _writer.Dispose();

    private void WriteArray(int objectId, Array values)
    {
        WriteRecordType(SerializationRecordType.ArraySinglePrimitive);
        _writer.Write(objectId);
        _writer.Write(values.Length);
        switch (values)
        {
            case bool[] flags:
                _writer.Write(BooleanPrimitiveType);
                foreach (var flag in flags)
                {
                    _writer.Write(flag);
                }

                break;
            case int[] numbers:
                _writer.Write(Int32PrimitiveType);
                foreach (var number in numbers)
                {
                    _writer.Write(number);
                }

                break;
            default:
                throw new ArgumentException($"Only Boolean and Int32 arrays can be written, not {values.GetType()}.", nameof(values));
        }
    }

    private void WriteRecordType(SerializationRecordType type) => _writer.Write((byte)type);
}
