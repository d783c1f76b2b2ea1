using SkiaSharp;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Game.Tests.GameplayUI;

/// <summary>Real JPEG files for the photo folder: plain pictures of one colour each, and a file that is no picture.</summary>
internal static class TestPhotos
{
    public const int Width = 108;
    public const int Height = 192;

    public static byte[] Jpeg(SKColor color, int width = Width, int height = Height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        return PhotoJpeg.Encode(bitmap);
    }

    /// <summary>Writes one photo per name into the photo folder, each its own shade, in the order given.</summary>
    public static void Put(params string[] fileNames)
    {
        Directory.CreateDirectory(PhotoFolder.FolderPath);
        for (var i = 0; i < fileNames.Length; i++)
        {
            File.WriteAllBytes(PhotoFolder.PathOf(fileNames[i]), Jpeg(new SKColor((byte)(40 + (i * 7)), 120, 200)));
        }
    }

    /// <summary>A file with a photo's name whose bytes are no picture.</summary>
    public static void PutUnreadable(string fileName)
    {
        Directory.CreateDirectory(PhotoFolder.FolderPath);
        File.WriteAllBytes(PhotoFolder.PathOf(fileName), "not a picture"u8.ToArray());
    }

    public static string[] FilesInFolder() =>
        [.. Directory.EnumerateFileSystemEntries(PhotoFolder.FolderPath).Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal)];
}
