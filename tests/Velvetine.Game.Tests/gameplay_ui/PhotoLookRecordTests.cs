/*
 * Tests the record that PhotoLookRecord puts into a photo: an application segment after the JFIF
 * header, made of marker, two-byte length, signature and JSON. Some tests write and read back
 * through the class itself; others damage a good photo at offsets counted from SegmentStart or
 * build a segment by hand with WithRecord. Looks are compared by their JSON text, which covers the
 * contents of their lists and dictionaries. A record counts as a whole or not at all, except that
 * an arrival look too large to fit is dropped when writing.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Velvetine.Game.Data;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>The look written into a photo's JPEG file: read back as it was, and anything damaged or foreign is no record.</summary>
public sealed class PhotoLookRecordTests
{
    private static readonly VisitLook Look = new()
    {
        CharacterId = 2,
        Strands = [new StrandLook(3, 5, 1.5f, 1.25f, 12f, 40), new StrandLook(0, 1, 2f, 2f, -8f, 41)],
        Worn = [new WornLook(ACCESSORIES_TYPE.glasses, 11, 0.5f, -0.25f)],
        Chosen = new Dictionary<ACCESSORIES_TYPE, int> { [ACCESSORIES_TYPE.glasses] = 11 },
        Clothes = 3,
        Backdrop = 4,
        Score = 120,
        Used = [true, false, true],
    };

    /// <summary>
    /// Keeps the character and clothes of Look and changes the rest. The shared character id
    /// matters, since an arrival look of another character makes the record invalid.
    /// </summary>
    private static readonly VisitLook Arrival = Look with
    {
        Strands = [new StrandLook(0, 0, 1f, 1f, 0f, 40), new StrandLook(0, 0, 1f, 1f, 0f, 41)],
        Worn = [],
        Chosen = new Dictionary<ACCESSORIES_TYPE, int>(),
        Backdrop = VisitLook.None,
        Score = 0,
        Used = [],
    };

    /// <summary>
    /// Offset of the record's marker: 2 bytes for the start of the image, 2 for the header's
    /// marker, then the header's length, which counts its own two bytes. A header length of 16
    /// gives 20.
    /// </summary>
    private static readonly int SegmentStart = 2 + 2 + JfifHeaderLength(TestPhotos.Jpeg(SKColors.Teal));

    public static TheoryData<string> DamagedPhotos => [.. Damage.Keys];

    /// <summary>
    /// Each entry turns a good photo into a damaged one. From SegmentStart the marker takes bytes 0
    /// and 1, the length 2 and 3, and the signature begins at 4 with the JSON right behind it.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], byte[]>> Damage = new()
    {
        ["cut off inside the record"] = jpeg => jpeg[..(SegmentStart + 30)],
        ["cut off inside the length"] = jpeg => jpeg[..(SegmentStart + 3)],
        ["a length past the end of the file"] = jpeg => WithLength(jpeg, ushort.MaxValue),
        ["a length shorter than its own field"] = jpeg => WithLength(jpeg, 1),
        ["a length that ends inside the JSON"] = jpeg => WithLength(jpeg, 40),
        ["garbled JSON"] = jpeg => Garble(jpeg, SegmentStart + 4 + PhotoLookRecord.Signature.Length + 1),
        ["another signature"] = jpeg => Garble(jpeg, SegmentStart + 4),
        ["no JPEG at all"] = _ => [0x00, 0x01, 0x02],
        ["nothing"] = _ => [],
    };

    [Fact]
    public void A_look_written_into_a_photo_reads_back_equal_and_the_photo_decodes_as_before()
    {
        var plain = TestPhotos.Jpeg(SKColors.Teal);
        var kept = PhotoLookRecord.Write(plain, Look);

        Assert.Equal(Look.ToJson(), PhotoLookRecord.Read(kept)!.ToJson());
        using var before = SKBitmap.Decode(plain);
        using var after = SKBitmap.Decode(kept);
        Assert.NotNull(after);
        // Equal pixels show that the segment is inserted into the existing bytes and the picture
        // is not encoded again, which would lose quality.
        Assert.Equal(before.Bytes, after.Bytes);
        Assert.Equal(Encoding.ASCII.GetBytes(PhotoLookRecord.Signature), kept.AsSpan(SegmentStart + 4, PhotoLookRecord.Signature.Length).ToArray());
        // 0xFF 0xEB is the APP11 marker; decoders skip application segments they do not know, so
        // the photo still opens elsewhere.
        Assert.Equal([0xFF, 0xEB], kept[SegmentStart..(SegmentStart + 2)]);
    }

    [Fact]
    public void The_look_she_came_in_with_reads_back_beside_the_look_and_a_reader_of_the_look_alone_passes_over_it()
    {
        var kept = PhotoLookRecord.Write(TestPhotos.Jpeg(SKColors.Teal), Look, Arrival);

        var looks = PhotoLookRecord.ReadLooks(kept)!;
        Assert.Equal(Look.ToJson(), looks.After.ToJson());
        Assert.Equal(Arrival.ToJson(), looks.Before!.ToJson());
        Assert.Equal(Look.ToJson(), PhotoLookRecord.Read(kept)!.ToJson());
        // A record written without an arrival look is still valid and simply has no Before.
        Assert.Null(PhotoLookRecord.ReadLooks(PhotoLookRecord.Write(TestPhotos.Jpeg(SKColors.Teal), Look))!.Before);
    }

    /// <summary>
    /// In turn: another character's id, an unknown version, an object with only two fields, and
    /// three JSON values that are not objects.
    /// </summary>
    public static TheoryData<string> DamagedArrivals => new()
    {
        Arrival.ToJson().Replace("\"characterId\":2", "\"characterId\":3", StringComparison.Ordinal),
        Arrival.ToJson().Replace($"\"version\":{VisitLook.CurrentVersion}", "\"version\":9", StringComparison.Ordinal),
        "{\"version\":1,\"characterId\":2}",
        "null",
        "17",
        "[]",
    };

    [Theory]
    [MemberData(nameof(DamagedArrivals))]
    public void A_record_whose_arrival_look_is_damaged_or_someone_elses_is_no_record(string before)
    {
        // Cuts off the closing brace of the look's JSON, adds the arrival as one more field and
        // closes the object again.
        var json = Look.ToJson()[..^1] + ",\"" + PhotoLookRecord.BeforeField + "\":" + before + "}";

        Assert.Null(PhotoLookRecord.ReadLooks(WithRecord(TestPhotos.Jpeg(SKColors.Teal), json)));
        // The same hand-built record with a good arrival is accepted, so the null above comes from
        // the arrival and not from the way the segment was built.
        Assert.NotNull(PhotoLookRecord.ReadLooks(WithRecord(TestPhotos.Jpeg(SKColors.Teal), Look.ToJson()[..^1] + ",\"" + PhotoLookRecord.BeforeField + "\":" + Arrival.ToJson() + "}")));
    }

    [Fact]
    public void An_arrival_look_that_would_not_fit_the_segment_is_left_out_and_the_look_is_kept()
    {
        // Each entry takes about five bytes as "true,", so a ninth of the limit in entries fills
        // some 5/9 of it: one look fits, two do not.
        var large = Look with { Used = [.. Enumerable.Repeat(true, PhotoLookRecord.MaxPayloadBytes / 9)] };

        var looks = PhotoLookRecord.ReadLooks(PhotoLookRecord.Write(TestPhotos.Jpeg(SKColors.Teal), large, large))!;

        Assert.Equal(large.ToJson(), looks.After.ToJson());
        Assert.Null(looks.Before);
    }

    [Fact]
    public void A_photo_without_the_record_has_none()
    {
        Assert.Null(PhotoLookRecord.Read(TestPhotos.Jpeg(SKColors.Teal)));
    }

    [Theory]
    [MemberData(nameof(DamagedPhotos))]
    public void A_damaged_record_is_no_record(string damage)
    {
        var kept = PhotoLookRecord.Write(TestPhotos.Jpeg(SKColors.Teal), Look);

        Assert.Null(PhotoLookRecord.Read(Damage[damage](kept)));
    }

    [Fact]
    public void A_look_too_large_for_one_segment_is_not_written()
    {
        var plain = TestPhotos.Jpeg(SKColors.Teal);
        // A quarter of the limit in entries, at about five bytes each, comes to 5/4 of it, so the
        // look alone is too large and the photo comes back unchanged.
        var huge = Look with { Used = [.. Enumerable.Repeat(true, PhotoLookRecord.MaxPayloadBytes / 4)] };

        Assert.Equal(plain, PhotoLookRecord.Write(plain, huge));
    }

    /// <summary>
    /// Bytes 2 and 3 hold the first marker and 4 and 5 its length. Without a JFIF header, -2
    /// cancels the marker's two bytes in SegmentStart, which then points right behind the start of
    /// the image.
    /// </summary>
    private static int JfifHeaderLength(byte[] jpeg) =>
        jpeg[2] == 0xFF && jpeg[3] == 0xE0 ? BinaryPrimitives.ReadUInt16BigEndian(jpeg.AsSpan(4)) : -2;

    // A record of the game's form around any JSON text, written right after the start of the image.
    private static byte[] WithRecord(byte[] jpeg, string json)
    {
        byte[] payload = [.. Encoding.ASCII.GetBytes(PhotoLookRecord.Signature), .. Encoding.UTF8.GetBytes(json)];
        var length = new byte[2];
        // The length counts its own two bytes but not the marker, so a payload of 50 bytes is
        // written as 52. It must fit in 16 bits.
        BinaryPrimitives.WriteUInt16BigEndian(length, (ushort)(payload.Length + 2));
        return [.. jpeg.AsSpan(0, 2), 0xFF, 0xEB, .. length, .. payload, .. jpeg.AsSpan(2)];
    }

    /// <summary>
    /// Changes only the stated length and leaves the data alone. A length of 1 is impossible
    /// because the field itself takes 2; 40 leaves 38 bytes for signature and JSON.
    /// </summary>
    private static byte[] WithLength(byte[] jpeg, ushort length)
    {
        var copy = (byte[])jpeg.Clone();
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(SegmentStart + 2), length);
        return copy;
    }

    /// <summary>
    /// Overwrites one byte in a copy. At the first signature byte it breaks the match; one past the
    /// opening brace it breaks the JSON, where '#' is not allowed.
    /// </summary>
    private static byte[] Garble(byte[] jpeg, int at)
    {
        var copy = (byte[])jpeg.Clone();
        copy[at] = (byte)'#';
        return copy;
    }
}
