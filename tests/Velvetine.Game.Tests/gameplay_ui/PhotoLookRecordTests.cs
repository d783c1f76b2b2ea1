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

    private static readonly int SegmentStart = 2 + 2 + JfifHeaderLength(TestPhotos.Jpeg(SKColors.Teal));

    public static TheoryData<string> DamagedPhotos => [.. Damage.Keys];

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
        Assert.Equal(before.Bytes, after.Bytes);
        Assert.Equal(Encoding.ASCII.GetBytes(PhotoLookRecord.Signature), kept.AsSpan(SegmentStart + 4, PhotoLookRecord.Signature.Length).ToArray());
        Assert.Equal([0xFF, 0xEB], kept[SegmentStart..(SegmentStart + 2)]);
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
        var huge = Look with { Used = [.. Enumerable.Repeat(true, PhotoLookRecord.MaxPayloadBytes / 4)] };

        Assert.Equal(plain, PhotoLookRecord.Write(plain, huge));
    }

    private static int JfifHeaderLength(byte[] jpeg) =>
        jpeg[2] == 0xFF && jpeg[3] == 0xE0 ? BinaryPrimitives.ReadUInt16BigEndian(jpeg.AsSpan(4)) : -2;

    private static byte[] WithLength(byte[] jpeg, ushort length)
    {
        var copy = (byte[])jpeg.Clone();
        BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(SegmentStart + 2), length);
        return copy;
    }

    private static byte[] Garble(byte[] jpeg, int at)
    {
        var copy = (byte[])jpeg.Clone();
        copy[at] = (byte)'#';
        return copy;
    }
}
