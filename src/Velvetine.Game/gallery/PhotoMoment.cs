using System.Globalization;
using Velvetine.Engine.Platform;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Game.Gallery;

/// <summary>
/// When a photo was taken, for the gallery's newest-first order: the local time in its name ("Photo" +
/// "ddMMyyyyHHmmss", with the "-2", "-3", … of a name that was taken counting as later), or for a photo the player
/// renamed, its file's own local time.
/// </summary>
public readonly record struct PhotoMoment(DateTime Time, int Suffix) : IComparable<PhotoMoment>
{
    private const char SuffixMark = '-';

    /// <summary>The moment of the photo <paramref name="fileName"/> in the world's photo folder; a file that cannot be asked counts as the oldest.</summary>
    public static PhotoMoment Of(WorldServices services, string fileName) => FromName(fileName) ?? new PhotoMoment(FileTime(services, fileName), 0);

    /// <summary>The moment a photo's name holds; none for a name the game did not give.</summary>
    public static PhotoMoment? FromName(string fileName)
    {
        var stampLength = PhotoFolder.DateTimeFormat.Length;
        if (!fileName.StartsWith(PhotoFolder.NamePrefix, StringComparison.Ordinal)
            || !fileName.EndsWith(PhotoFolder.Extension, StringComparison.Ordinal)
            || fileName.Length < PhotoFolder.NamePrefix.Length + stampLength + PhotoFolder.Extension.Length)
        {
            return null;
        }

        var stamp = fileName.AsSpan(PhotoFolder.NamePrefix.Length, stampLength);
        if (!DateTime.TryParseExact(stamp, PhotoFolder.DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
        {
            return null;
        }

        var rest = fileName.AsSpan(PhotoFolder.NamePrefix.Length + stampLength, fileName.Length - PhotoFolder.NamePrefix.Length - stampLength - PhotoFolder.Extension.Length);
        if (rest.IsEmpty)
        {
            return new PhotoMoment(time, 0);
        }

        return rest[0] == SuffixMark && rest.Length > 1 && char.IsAsciiDigit(rest[1])
            && int.TryParse(rest[1..], NumberStyles.None, CultureInfo.InvariantCulture, out var suffix)
            ? new PhotoMoment(time, suffix)
            : null;
    }

    public int CompareTo(PhotoMoment other)
    {
        var byTime = Time.CompareTo(other.Time);
        return byTime != 0 ? byTime : Suffix.CompareTo(other.Suffix);
    }

    private static DateTime FileTime(WorldServices services, string fileName)
    {
        try
        {
            return File.GetLastWriteTime(PhotoFolder.PathOf(services, fileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DateTime.MinValue;
        }
    }
}
