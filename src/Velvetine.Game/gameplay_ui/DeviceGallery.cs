using System.Globalization;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The device's photo gallery, album "Velvetine": on the desktop the world's gallery folder (<see cref="WorldServices.GalleryFolder"/>). A saved
/// photo never replaces a file already there: a name that is taken gets "-2", "-3", … before its extension. The bytes
/// are written to a temporary file in the album and then given their name, so the album never holds half a photo.
/// </summary>
public static class DeviceGallery
{
    public const string AlbumName = "Velvetine";

    private const string TempPrefix = ".saving-";
    private const string TempSuffix = ".tmp";
    private const int FirstSuffix = 2;

    // Far more than an album ever holds of one name; a bound keeps a folder that refuses every name from looping.
    private const int MaxTries = 10_000;

    /// <summary>Saves <paramref name="jpeg"/> under <paramref name="fileName"/> (or a free variant of it); the path written, or null, logged, on failure.</summary>
    public static string? Save(byte[] jpeg, string fileName) => Save(WorldServices.OfFlow(), jpeg, fileName);

    /// <inheritdoc cref="Save(byte[], string)"/>
    public static string? Save(WorldServices services, byte[] jpeg, string fileName)
    {
        ArgumentNullException.ThrowIfNull(jpeg);
        var album = services.GalleryFolder;
        var name = Path.GetFileName(fileName);
        var temp = Path.Combine(album, TempPrefix + Guid.NewGuid().ToString("N") + TempSuffix);
        try
        {
            Directory.CreateDirectory(album);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(jpeg);
                stream.Flush(flushToDisk: true);
            }

            var saved = Claim(temp, album, name);
            Log.Info($"Copied the photo {name} to the gallery as {saved}.");
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temp);
            Log.Error($"The photo {name} could not be copied to the gallery {album} ({e.Message}).");
            return null;
        }
    }

    /// <summary>The name under <paramref name="album"/> for try <paramref name="index"/>: the name itself first, then "-2", "-3", ….</summary>
    private static string Candidate(string album, string fileName, int index)
    {
        if (index < FirstSuffix)
        {
            return Path.Combine(album, fileName);
        }

        var stem = Path.GetFileNameWithoutExtension(fileName);
        var extension = Path.GetExtension(fileName);
        return Path.Combine(album, stem + "-" + index.ToString(CultureInfo.InvariantCulture) + extension);
    }

    // A move that must not overwrite fails when another file took the name first, even between the check and the move.
    private static string Claim(string temp, string album, string fileName)
    {
        for (var index = 1; index < MaxTries; index++)
        {
            var target = Candidate(album, fileName, index);
            if (File.Exists(target) || Directory.Exists(target))
            {
                continue;
            }

            try
            {
                File.Move(temp, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target))
            {
                // Taken between the check and the move: try the next name.
            }
        }

        throw new IOException($"every name from {fileName} on is taken");
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The temporary file {path} could not be removed ({e.Message}).");
        }
    }
}
