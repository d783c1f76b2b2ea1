using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Game.Gallery;

/// <summary>
/// Reads the gallery's photos from the photo folder, within bounds whatever the folder holds: only a regular file, at
/// most <see cref="MaxFileBytes"/>, decoded to at most <see cref="MaxDecodedPixels"/>. Anything else is unreadable,
/// with one warning that says why. Safe to call off the main loop.
/// </summary>
public static class PhotoReader
{
    /// <summary>A photo of the game is a few hundred kilobytes; far larger is not one of ours.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>At most a full photo's pixels, 1080 × 1920, are decoded for the gallery.</summary>
    public const long MaxDecodedPixels = (long)ScreenInfo.ReferenceWidth * ScreenInfo.ReferenceHeight;

    /// <summary>The photo <paramref name="fileName"/> decoded at the decoder's scale nearest <paramref name="minWidth"/> (the caller's to dispose); null when unreadable.</summary>
    public static Texture? ReadPicture(string fileName, int minWidth) => ReadPicture(WorldServices.OfFlow(), fileName, minWidth);

    /// <summary>The photo <paramref name="fileName"/> of the world's photo folder, decoded as <see cref="ReadPicture(string, int)"/> decodes it.</summary>
    public static Texture? ReadPicture(WorldServices services, string fileName, int minWidth) =>
        ReadBytes(services, fileName) is { } bytes ? Decode(bytes, fileName, minWidth) : null;

    /// <summary>The photo <paramref name="fileName"/> decoded as <see cref="ReadPicture(string, int)"/> decodes it, with the look its file keeps.</summary>
    public static GalleryPhoto ReadPhoto(string fileName, int minWidth) => ReadPhoto(WorldServices.OfFlow(), fileName, minWidth);

    /// <summary>The photo <paramref name="fileName"/> of the world's photo folder with the looks its file keeps; they are null when the picture is unreadable.</summary>
    public static GalleryPhoto ReadPhoto(WorldServices services, string fileName, int minWidth)
    {
        if (ReadBytes(services, fileName) is not { } bytes || Decode(bytes, fileName, minWidth) is not { } picture)
        {
            return new GalleryPhoto(null, null);
        }

        var looks = PhotoLookRecord.ReadLooks(bytes);
        return new GalleryPhoto(picture, looks?.After, looks?.Before);
    }

    private static Texture? Decode(byte[] bytes, string fileName, int minWidth)
    {
        var picture = PhotoJpeg.TryDecode(bytes, fileName, minWidth, MaxDecodedPixels);
        if (picture is null)
        {
            Log.Warning($"The photo {fileName} is no picture of at most {MaxDecodedPixels} pixels at the gallery's size.");
            return null;
        }

        // Nothing draws into a photo read for the gallery, so a window may keep its copy on the GPU alone.
        picture.Bitmap.SetImmutable();
        return picture;
    }

    /// <summary>The bytes of the photo file <paramref name="fileName"/>; null, with a warning, when it is not a regular file of at most <see cref="MaxFileBytes"/>.</summary>
    public static byte[]? ReadBytes(string fileName) => ReadBytes(WorldServices.OfFlow(), fileName);

    /// <summary>The bytes of the photo file <paramref name="fileName"/> of the world's photo folder, read as <see cref="ReadBytes(string)"/> reads them.</summary>
    public static byte[]? ReadBytes(WorldServices services, string fileName)
    {
        var path = PhotoFolder.PathOf(services, fileName);
        try
        {
            using var stream = RegularFile.OpenRead(path);
            if (stream.Length > MaxFileBytes)
            {
                Log.Warning($"The photo {fileName} is {stream.Length} bytes, more than the {MaxFileBytes} a photo may be; it is not read.");
                return null;
            }

            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (NotRegularFileException)
        {
            Log.Warning($"The photo {fileName} is not a regular file; it is not read.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The photo {fileName} cannot be read ({e.Message}).");
            return null;
        }
    }
}
