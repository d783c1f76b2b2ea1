using System.Globalization;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The photo folder "SaveImages" in the data folder: one JPEG file per photo, named "Photo" + local "ddMMyyyyHHmmss" +
/// ".jpg", and nothing else. The gallery treats any "*.jpg" there alike; its file name is a photo's identity.
/// </summary>
public static class PhotoFolder
{
    public const string FolderName = "SaveImages";
    public const string NamePrefix = "Photo";
    public const string Extension = ".jpg";
    public const string SearchPattern = "*" + Extension;
    public const string DateTimeFormat = "ddMMyyyyHHmmss";

    /// <summary>A capture is refused once the folder holds this many photos.</summary>
    public const int MaxPhotos = 30;

    // Exact, case-sensitive matching everywhere: on Windows a bare "*.jpg" would also match "x.jpgx".
    private static readonly EnumerationOptions Listing = new()
    {
        MatchType = MatchType.Simple,
        MatchCasing = MatchCasing.CaseSensitive,
        IgnoreInaccessible = true,
        RecurseSubdirectories = false,
    };

    /// <summary>The current world's photo folder (see <see cref="FolderIn"/>).</summary>
    public static string FolderPath => FolderIn(WorldServices.OfFlow());

    /// <summary>The photo folder in the world's data folder.</summary>
    public static string FolderIn(WorldServices services) => Path.Combine(services.DataFolder, FolderName);

    /// <summary>The local time of <paramref name="clock"/> as "ddMMyyyyHHmmss".</summary>
    public static string GetDateTime(ILocalClock clock) => clock.Now.ToString(DateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>The file name of a photo taken now: Photo25122024153012.jpg for 25 December 2024 at 15:30:12.</summary>
    public static string NewPhotoName(ILocalClock clock) => NamePrefix + GetDateTime(clock) + Extension;

    /// <summary>The full path of the photo file <paramref name="fileName"/>.</summary>
    public static string PathOf(string fileName) => PathOf(WorldServices.OfFlow(), fileName);

    /// <summary>The full path of the photo file <paramref name="fileName"/> in the world's photo folder.</summary>
    public static string PathOf(WorldServices services, string fileName) => Path.Combine(FolderIn(services), fileName);

    /// <summary>
    /// The file names (with extension) of the photos in ordinal order, the same on every machine (the gallery puts them
    /// newest first). A missing folder is created and lists nothing; one that cannot be read or made is logged and lists
    /// nothing.
    /// </summary>
    public static List<string> ListNames() => ListNames(WorldServices.OfFlow());

    /// <inheritdoc cref="ListNames()"/>
    public static List<string> ListNames(WorldServices services)
    {
        var folder = FolderIn(services);
        try
        {
            if (!Directory.Exists(folder))
            {
                Directory.CreateDirectory(folder);
                return [];
            }

            var names = Directory.EnumerateFiles(folder, SearchPattern, Listing).Select(path => Path.GetFileName(path)).ToList();
            names.Sort(StringComparer.Ordinal);
            return names;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The photo folder {folder} cannot be listed ({e.Message}); no photos are shown.");
            return [];
        }
    }

    /// <summary>
    /// Writes a photo under <paramref name="fileName"/>, never over another file: a name that is taken (the hour that
    /// repeats when the clocks go back, a photo renamed to a time) gets "-2", "-3", … (see <see cref="FreeName"/>). A full
    /// disk or a crash never leaves half a JPEG in the folder. Creates the folder when missing. The file name written, or
    /// null, logged, on failure.
    /// </summary>
    public static string? TryWrite(string fileName, byte[] jpeg) => TryWrite(WorldServices.OfFlow(), fileName, jpeg);

    /// <inheritdoc cref="TryWrite(string, byte[])"/>
    public static string? TryWrite(WorldServices services, string fileName, byte[] jpeg)
    {
        var folder = FolderIn(services);
        try
        {
            return Path.GetFileName(FreeName.Write(folder, fileName, jpeg));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The photo {Path.Combine(folder, fileName)} could not be written ({e.Message}).");
            return null;
        }
    }

    /// <summary>The name a photo shows under: its file name without the extension's four characters.</summary>
    public static string DisplayName(string fileName) => fileName.Length >= Extension.Length ? fileName[..^Extension.Length] : fileName;
}
