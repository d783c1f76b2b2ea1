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

    // The file system stamps files written within a few milliseconds alike; each file put here is a second later than
    // the one before, so a listing by file time follows the order they were put in.
    private static readonly DateTime FirstFileTime = new(2026, 5, 1, 9, 0, 0, DateTimeKind.Local);
    private static long _filesPut;

    /// <summary>Writes one photo per name into the photo folder, each its own shade and a second later, in the order given.</summary>
    public static void Put(params string[] fileNames)
    {
        Directory.CreateDirectory(PhotoFolder.FolderPath);
        for (var i = 0; i < fileNames.Length; i++)
        {
            Write(fileNames[i], Jpeg(new SKColor((byte)(40 + (i * 7)), 120, 200)));
        }
    }

    /// <summary>A file with a photo's name whose bytes are no picture.</summary>
    public static void PutUnreadable(string fileName)
    {
        Directory.CreateDirectory(PhotoFolder.FolderPath);
        Write(fileName, "not a picture"u8.ToArray());
    }

    private static void Write(string fileName, byte[] bytes)
    {
        var path = PhotoFolder.PathOf(fileName);
        File.WriteAllBytes(path, bytes);
        File.SetLastWriteTime(path, FirstFileTime.AddSeconds(Interlocked.Increment(ref _filesPut)));
    }

    public static string[] FilesInFolder() =>
        [.. Directory.EnumerateFileSystemEntries(PhotoFolder.FolderPath).Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal)];
}
