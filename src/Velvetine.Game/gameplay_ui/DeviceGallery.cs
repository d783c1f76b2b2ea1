using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// The device's photo gallery, album "Velvetine": on the desktop the world's gallery folder (<see cref="WorldServices.GalleryFolder"/>).
/// A saved photo never replaces a file already there: a name that is taken gets "-2", "-3", … (see <see cref="FreeName"/>).
/// </summary>
public static class DeviceGallery
{
    public const string AlbumName = "Velvetine";

    private const string TempPrefix = ".saving-";
    private const string TempSuffix = ".tmp";
    private const int FirstSuffix = 2;

    // Far more than an album ever holds of one name; a bound keeps a folder that refuses every name from looping.
    private const int MaxTries = 10_000;

    /// <summary>Saves <paramref name="picture"/>, a picture file's bytes, under <paramref name="fileName"/> (or a free variant of it); the path written, or null, logged, on failure.</summary>
    public static string? Save(byte[] picture, string fileName) => Save(WorldServices.OfFlow(), picture, fileName);

    /// <inheritdoc cref="Save(byte[], string)"/>
    public static string? Save(WorldServices services, byte[] picture, string fileName)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var album = services.GalleryFolder;
        var name = Path.GetFileName(fileName);
        try
        {
            var saved = FreeName.Write(album, name, picture);
            Log.Info($"Copied the photo {name} to the gallery as {saved}.");
            return saved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The photo {name} could not be copied to the gallery {album} ({e.Message}).");
            return null;
        }
    }
}
