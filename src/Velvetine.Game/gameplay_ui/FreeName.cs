using System.Globalization;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// Writes a file under a name in a folder without ever replacing a file already there: a name that is taken gets "-2",
/// "-3", … before its extension. The bytes go to a temporary file in the folder first (a name no listing of photos
/// shows), reach the disk, and only then take the first free name, so the folder never holds half a file.
/// </summary>
public static class FreeName
{
    private const string TempPrefix = ".saving-";
    private const string TempSuffix = ".tmp";
    private const int FirstSuffix = 2;

    // Far more than a folder ever holds of one name; a bound keeps a folder that refuses every name from looping.
    private const int MaxTries = 10_000;

    /// <summary>
    /// Writes <paramref name="bytes"/> into <paramref name="folder"/> (created when missing) under <paramref name="fileName"/>
    /// or its first free variant; the full path written. On failure the temporary file is removed and the exception passes on.
    /// </summary>
    public static string Write(string folder, string fileName, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var temp = Path.Combine(folder, TempPrefix + Guid.NewGuid().ToString("N") + TempSuffix);
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            return Claim(temp, folder, Path.GetFileName(fileName));
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
    }

    /// <summary>The name for try <paramref name="index"/>: the name itself first, then "-2", "-3", ….</summary>
    private static string Candidate(string fileName, int index)
    {
        if (index < FirstSuffix)
        {
            return fileName;
        }

        var stem = Path.GetFileNameWithoutExtension(fileName);
        var extension = Path.GetExtension(fileName);
        return stem + "-" + index.ToString(CultureInfo.InvariantCulture) + extension;
    }

    // A move that must not overwrite fails when another file took the name first, even between the check and the move.
    private static string Claim(string temp, string folder, string fileName)
    {
        for (var index = 1; index < MaxTries; index++)
        {
            var target = Path.Combine(folder, Candidate(fileName, index));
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
            // Nothing more can be done; the listings never show a temporary file.
        }
    }
}
