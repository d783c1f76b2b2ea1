/*
 * Pins the binary layout of the save file, so that a change to the writer that alters stored
 * profiles is noticed. The fresh profile is read in three independent ways: by .NET's NrbfDecoder,
 * by the hand-written Walk, and at fixed byte offsets. The first two are compared with the
 * FreshMembers table, whose order is the order in the file. Further tests cover null arrays and
 * the match between the fields of PlayerData and the list of members written.
 */
using System.Formats.Nrbf;
using System.Text;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Data;

public sealed class SaveFileLayoutTests
{
    /// <summary>
    /// These two codes appear both in the class record's list of primitive types and as the element
    /// type byte of an array record.
    /// </summary>
    private const byte BooleanType = 1;
    private const byte Int32Type = 8;

    // The fresh profile, member by member, in file order.
    private static readonly (string Name, object Value)[] FreshMembers =
    [
        ("onSound", true),
        ("onMusic", true),
        ("maxPage", 1),
        ("isUnlockChar0", new[] { true }),
        ("isUnlockChar1", new[] { true }),
        ("isUnlockChar2", new[] { true }),
        ("dailyLoginCount", 0),
        ("lastDayLogin", 0),
        ("dailyGlassesId", 8),
        ("dailyNecklaceId", 8),
        ("dailyHatId", 10),
        ("dailyEarringId", 12),
        ("dailyClothesIds", new[] { 11, 5 }),
        ("dailyBackground", 5),
        ("dailyBackground2", 3),
        ("isShowBackWarning", true),
        ("isShowCameraWarning", true),
        ("isShowReplayWarning", true),
        ("isNewHat", new[] { 0, 1 }),
        ("isNewGlasses", Array.Empty<int>()),
        ("isNewNecklace", Array.Empty<int>()),
        ("isNewBG", new[] { 10 }),
        ("isNewEarring", new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 }),
        ("isNewCharacter", new[] { 14, 15 }),
        ("isNewClothes", new[] { -1, -1, 9, 0, 1 }),
        ("isNewXoan1", new[] { true }),
        ("isNewXoan2", new[] { true }),
        ("isNewBoxEarring", new[] { true }),
        ("isOffHand", new[] { false }),
        ("themeId", 0),
    ];

    [Fact]
    public void A_fresh_profile_decodes_member_by_member()
    {
        using var stream = new MemoryStream(ProfileBytes.Of(new UserData()));

        var root = NrbfDecoder.DecodeClassRecord(stream);

        Assert.Equal("PlayerData", root.TypeName.Name);
        Assert.Equal(FreshMembers.Select(m => m.Name), root.MemberNames);
        foreach (var (name, expected) in FreshMembers)
        {
            // The last arm takes int[], the one remaining kind of value in FreshMembers. A member
            // stored under another type fails in the getter or in the type assertion.
            object actual = expected switch
            {
                bool => root.GetBoolean(name),
                int => root.GetInt32(name),
                bool[] => Assert.IsAssignableFrom<SZArrayRecord<bool>>(root.GetArrayRecord(name)).GetArray(),
                _ => Assert.IsAssignableFrom<SZArrayRecord<int>>(root.GetArrayRecord(name)).GetArray(),
            };
            // Compared as text with the name in front, so a failure says which member differs.
            Assert.Equal($"{name} = {Show(expected)}", $"{name} = {Show(actual)}");
        }
    }

    [Fact]
    public void A_fresh_profile_is_laid_out_record_by_record()
    {
        var layout = Walk(ProfileBytes.Of(new UserData()));

        Assert.Equal(FreshMembers.Select(m => m.Name), layout.Names);
        // 7 marks a primitive array and 0 a plain primitive. For an array, the primitive type
        // checked next is that of its elements.
        Assert.Equal(FreshMembers.Select(m => m.Value is Array ? (byte)7 : (byte)0), layout.BinaryTypes);
        Assert.Equal(FreshMembers.Select(m => m.Value is bool or bool[] ? BooleanType : Int32Type), layout.PrimitiveTypes);

        var references = layout.Inline.OfType<Reference>().Select(r => r.Id).ToArray();
        // Id 1 is the class record and id 2 the library, so the 15 arrays take 3 to 17. The array
        // records must then follow in the order of their references.
        Assert.Equal(Enumerable.Range(3, 15), references);
        Assert.Equal(references, layout.Arrays.Select(a => a.Id));
        Assert.Equal(FreshMembers.Where(m => m.Value is Array).Select(m => Show(m.Value)), layout.Arrays.Select(a => Show(a.Elements)));
        // A null record is not a Reference, so it would stay in this sequence and break the match.
        Assert.Equal(FreshMembers.Where(m => m.Value is not Array).Select(m => m.Value), layout.Inline.Where(v => v is not Reference)!);
    }

    [Fact]
    public void Structural_offsets_match_the_golden_bytes()
    {
        // Each offset follows from the fields before it: the name length is at 22, the name fills
        // 23 to 91, the class record starts at 92, its name at 98, and the member count is at 108.
        // SaveFileFaultTests patches files at these places, so a layout change must be carried
        // over there.
        var bytes = ProfileBytes.Of(new UserData());

        // Header: record 0, root id 1, header id -1, version 1.0; then the library record's type and id 2.
        Assert.Equal("00 01000000 FFFFFFFF 01000000 00000000 0C 02000000", Hex(bytes, 0, 1, 4, 4, 4, 4, 1, 4));
        // A string's length is 7-bit encoded, so 69 fits in one byte; from 128 on it would take
        // two and shift all later offsets.
        Assert.Equal(69, bytes[22]);
        Assert.Equal(PlayerDataWriter.LibraryName, Encoding.UTF8.GetString(bytes, 23, 69));

        // The class record: type 5, object id 1, "PlayerData", 30 members, the first named "onSound".
        Assert.Equal("05 01000000 0A", Hex(bytes, 92, 1, 4, 1));
        Assert.Equal("PlayerData", Encoding.UTF8.GetString(bytes, 98, 10));
        Assert.Equal("1E000000 07", Hex(bytes, 108, 4, 1));
        Assert.Equal("onSound", Encoding.UTF8.GetString(bytes, 113, 7));

        // The last array record (isOffHand: id 17, one false) and the message end.
        Assert.Equal("0F 11000000 01000000 01 00 0B", Hex(bytes, bytes.Length - 12, 1, 4, 4, 1, 1, 1));
    }

    [Fact]
    public void A_null_array_is_a_null_record_and_the_ids_of_the_others_stay_consecutive()
    {
        var record = new PlayerData(new UserData()) { isUnlockChar1 = null, isNewGlasses = null };

        var layout = Walk(ProfileBytes.Of(record));

        // Positions 4 and 19 are isUnlockChar1 and isNewGlasses in the member order.
        Assert.Null(layout.Inline[4]);
        Assert.Null(layout.Inline[19]);
        // Thirteen of the 15 arrays remain, with ids 3 to 15. A null uses up no id, so
        // isUnlockChar2 at position 5 gets 4, right after isUnlockChar0 with 3.
        Assert.Equal(Enumerable.Range(3, 13), layout.Arrays.Select(a => a.Id));
        Assert.Equal(new Reference(4), layout.Inline[5]);
    }

    [Fact]
    public void Every_field_of_the_record_is_written_once_in_declared_order()
    {
        // The comparison is ordered, so a missing, repeated or swapped member fails. GetFields
        // without arguments returns public fields only.
        Assert.Equal(typeof(PlayerData).GetFields().Select(f => f.Name), ProfileMembers.All.Select(m => m.Name));
    }

    /// <summary>
    /// Gives arrays a readable form such as "[11, 5]", which lets values held as object be compared
    /// by content.
    /// </summary>
    private static string Show(object value) => value is Array array ? $"[{string.Join(", ", array.Cast<object>())}]" : $"{value}";

    /// <summary>
    /// Cuts consecutive fields starting at offset: Hex(bytes, 108, 4, 1) takes bytes 108 to 111 and
    /// then 112, giving "1E000000 07". Integers appear in file order, lowest byte first.
    /// </summary>
    private static string Hex(byte[] bytes, int offset, params int[] fieldLengths)
    {
        var fields = new List<string>();
        foreach (var length in fieldLengths)
        {
            fields.Add(Convert.ToHexString(bytes, offset, length));
            offset += length;
        }

        return string.Join(" ", fields);
    }

    /// <summary>Reads a save file by the record layout, checking the fixed parts on the way.</summary>
    private static Layout Walk(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        Assert.Equal(0, reader.ReadByte());
        Assert.Equal(1, reader.ReadInt32());
        Assert.Equal(-1, reader.ReadInt32());
        Assert.Equal(1, reader.ReadInt32());
        Assert.Equal(0, reader.ReadInt32());

        Assert.Equal(12, reader.ReadByte());
        Assert.Equal(2, reader.ReadInt32());
        Assert.Equal(PlayerDataWriter.LibraryName, reader.ReadString());

        Assert.Equal(5, reader.ReadByte());
        Assert.Equal(1, reader.ReadInt32());
        Assert.Equal("PlayerData", reader.ReadString());
        var count = reader.ReadInt32();
        // ToArray makes the reads happen here. Left lazy, the names would be read later, from the
        // wrong place in the stream.
        var names = Enumerable.Range(0, count).Select(_ => reader.ReadString()).ToArray();
        var binaryTypes = reader.ReadBytes(count);
        // As each member is a primitive or an array of primitives, each has exactly one byte of
        // extra type information, so this run is as long as the one before.
        var primitiveTypes = reader.ReadBytes(count);
        Assert.Equal(2, reader.ReadInt32());

        var inline = new List<object?>();
        for (var i = 0; i < count; i++)
        {
            // A primitive stands here as its bare value, with no record type in front. An array
            // member has a record instead: 9 with the id of an array that comes later, or 10 for
            // null.
            inline.Add(binaryTypes[i] switch
            {
                0 when primitiveTypes[i] == BooleanType => reader.ReadBoolean(),
                0 => reader.ReadInt32(),
                _ => reader.ReadByte() switch
                {
                    9 => new Reference(reader.ReadInt32()),
                    10 => null,
                    var other => throw new InvalidDataException($"record type {other} for member {names[i]}"),
                },
            });
        }

        var arrays = new List<(int Id, object Elements)>();
        // Type 11 is the message end; until then each record must be a primitive array, type 15.
        for (var type = reader.ReadByte(); type != 11; type = reader.ReadByte())
        {
            Assert.Equal(15, type);
            var id = reader.ReadInt32();
            var length = reader.ReadInt32();
            object elements = reader.ReadByte() switch
            {
                BooleanType => Enumerable.Range(0, length).Select(_ => reader.ReadBoolean()).ToArray(),
                Int32Type => Enumerable.Range(0, length).Select(_ => reader.ReadInt32()).ToArray(),
                var other => throw new InvalidDataException($"element type {other} in array {id}"),
            };
            arrays.Add((id, elements));
        }

        // Nothing may follow the message end.
        Assert.Equal(bytes.Length, reader.BaseStream.Position);
        return new Layout(names, binaryTypes, primitiveTypes, inline, arrays);
    }

    /// <summary>
    /// A record, so that two references with the same id are equal in the assertions.
    /// </summary>
    private sealed record Reference(int Id);

    /// <summary>
    /// The first four lists run parallel, one entry per member at the same index. Arrays holds the
    /// array records in file order and has no entry for a null member.
    /// </summary>
    private sealed record Layout(
        string[] Names,
        byte[] BinaryTypes,
        byte[] PrimitiveTypes,
        List<object?> Inline,
        List<(int Id, object Elements)> Arrays);
}
