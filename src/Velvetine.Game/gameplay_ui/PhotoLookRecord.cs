using System.Buffers.Binary;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Velvetine.Game.Salon;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The look a photo shows, kept inside its JPEG file as an application segment (APP11, after the file's header) that
/// opens with <see cref="Signature"/>, so it travels with the file through renames and copies and every viewer passes
/// over it. The record is the look's JSON object; it may hold the look she came in with as one more field,
/// <see cref="BeforeField"/>, which a reader that knows nothing of it passes over. Reading trusts nothing: every segment
/// length is checked against the file, and any fault, in the look or in the one she came in with, is "no record".
/// </summary>
public static class PhotoLookRecord
{
    /// <summary>The bytes that open the record's segment, telling it from another program's.</summary>
    public const string Signature = "Velvetine look\0";

    /// <summary>A segment's length field counts itself, two bytes, and holds at most 65535.</summary>
    public const int MaxPayloadBytes = ushort.MaxValue - LengthBytes;

    /// <summary>The field of the record that holds the look she came in with, in the same JSON form.</summary>
    public const string BeforeField = "before";

    private const byte MarkerPrefix = 0xFF;
    private const byte StartOfImage = 0xD8;
    private const byte StartOfScan = 0xDA;
    private const byte App0 = 0xE0;
    private const byte App11 = 0xEB;
    private const int LengthBytes = 2;
    private const int MarkerBytes = 2;

    private static readonly byte[] SignatureBytes = Encoding.ASCII.GetBytes(Signature);

    /// <summary>
    /// <paramref name="jpeg"/> with <paramref name="look"/> written in, after its header, and <paramref name="before"/>,
    /// the look she came in with, beside it when both fit one segment; the bytes as they were when they are no JPEG file
    /// or the look alone is too large for one segment.
    /// </summary>
    public static byte[] Write(byte[] jpeg, VisitLook look, VisitLook? before = null)
    {
        ArgumentNullException.ThrowIfNull(jpeg);
        ArgumentNullException.ThrowIfNull(look);
        if (!StartsImage(jpeg))
        {
            return jpeg;
        }

        var json = Encoding.UTF8.GetBytes(look.ToJson());
        if (before is not null)
        {
            var both = Encoding.UTF8.GetBytes(WithBefore(look, before));
            if (SignatureBytes.Length + both.Length <= MaxPayloadBytes)
            {
                json = both;
            }
        }

        var payload = SignatureBytes.Length + json.Length;
        if (payload > MaxPayloadBytes)
        {
            return jpeg;
        }

        var at = AfterHeader(jpeg);
        var segment = new byte[MarkerBytes + LengthBytes + payload];
        segment[0] = MarkerPrefix;
        segment[1] = App11;
        BinaryPrimitives.WriteUInt16BigEndian(segment.AsSpan(MarkerBytes), (ushort)(LengthBytes + payload));
        SignatureBytes.CopyTo(segment, MarkerBytes + LengthBytes);
        json.CopyTo(segment, MarkerBytes + LengthBytes + SignatureBytes.Length);
        return [.. jpeg.AsSpan(0, at), .. segment, .. jpeg.AsSpan(at)];
    }

    /// <summary>The look written in <paramref name="jpeg"/>; null when there is none, or it is cut short, garbled or not a whole look.</summary>
    public static VisitLook? Read(ReadOnlySpan<byte> jpeg) => ReadLooks(jpeg)?.After;

    /// <summary>The looks written in <paramref name="jpeg"/>, read as <see cref="Read"/> reads them; the one she came in with is null when the record has none.</summary>
    public static PhotoLooks? ReadLooks(ReadOnlySpan<byte> jpeg)
    {
        if (!StartsImage(jpeg))
        {
            return null;
        }

        var at = MarkerBytes;
        while (at + MarkerBytes + LengthBytes <= jpeg.Length && jpeg[at] == MarkerPrefix && jpeg[at + 1] != StartOfScan)
        {
            var length = BinaryPrimitives.ReadUInt16BigEndian(jpeg[(at + MarkerBytes)..]);
            if (length < LengthBytes || at + MarkerBytes + length > jpeg.Length)
            {
                return null;
            }

            var payload = jpeg.Slice(at + MarkerBytes + LengthBytes, length - LengthBytes);
            if (jpeg[at + 1] == App11 && payload.StartsWith(SignatureBytes))
            {
                return Parse(payload[SignatureBytes.Length..]);
            }

            at += MarkerBytes + length;
        }

        return null;
    }

    private static PhotoLooks? Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(json);
            var after = VisitLook.FromJson(text);
            using var record = JsonDocument.Parse(text);
            if (!record.RootElement.TryGetProperty(BeforeField, out var field))
            {
                return new PhotoLooks(after, null);
            }

            // The look she came in with is hers: one of another character is no part of this photo.
            var before = VisitLook.FromJson(field.GetRawText());
            return before.CharacterId == after.CharacterId ? new PhotoLooks(after, before) : null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string WithBefore(VisitLook look, VisitLook before)
    {
        var record = JsonNode.Parse(look.ToJson())!.AsObject();
        record[BeforeField] = JsonNode.Parse(before.ToJson());
        return record.ToJsonString();
    }

    private static bool StartsImage(ReadOnlySpan<byte> jpeg) => jpeg.Length >= MarkerBytes && jpeg[0] == MarkerPrefix && jpeg[1] == StartOfImage;

    // Right after the start of the image, or after its APP0 (JFIF) header when it has a whole one.
    private static int AfterHeader(ReadOnlySpan<byte> jpeg)
    {
        const int header = MarkerBytes;
        if (jpeg.Length < header + MarkerBytes + LengthBytes || jpeg[header] != MarkerPrefix || jpeg[header + 1] != App0)
        {
            return header;
        }

        var length = BinaryPrimitives.ReadUInt16BigEndian(jpeg[(header + MarkerBytes)..]);
        var end = header + MarkerBytes + length;
        return length >= LengthBytes && end <= jpeg.Length ? end : header;
    }
}
