using System.Globalization;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.Data;

/// <summary>Reading, replacing and setting aside the game's own data files.</summary>
internal static class DataFile
{
    private const string TempSuffix = ".tmp";

    // A file another program holds open (a backup, a virus scan, a second copy of the game) is usually let go within
    // a moment, so a read is tried a few times over a little under a second before the file counts as unreadable.
    private const int ReadTries = 5;
    private static readonly TimeSpan PauseBetweenTries = TimeSpan.FromMilliseconds(200);

    // The files whose last save failed; their next failures are not logged again.
    private static readonly ScopedStatic<HashSet<string>> FailingSaves = new([], _ => []);

    /// <summary>
    /// The whole file, or null when there is none. A file longer than <paramref name="maxBytes"/> is refused with
    /// <see cref="InvalidDataException"/>. One that is there but cannot be opened or read is tried again after a pause
    /// on <paramref name="delay"/>, a few times in all; then the last <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> passes on. Such a file is not damaged and must be left as it is. Nor is
    /// anything that is not a regular file (a FIFO would block the reader, a device read without end): it is refused at
    /// once with <see cref="NotRegularFileException"/>, without being opened.
    /// </summary>
    public static byte[]? ReadAllBytes(string path, long maxBytes, IDelay delay)
    {
        for (var tried = 1; ; tried++)
        {
            try
            {
                return ReadOnce(path, maxBytes);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                return null;
            }
            catch (Exception e) when (tried < ReadTries && e is (IOException or UnauthorizedAccessException) and not NotRegularFileException)
            {
                delay.Wait(PauseBetweenTries);
            }
        }
    }

    /// <summary>
    /// Replaces the file in one step: the contents go to a temporary file beside it, reach the disk, and only then take
    /// its place, so a crash or a full disk leaves the old file whole. Creates the folder if needed. On failure the
    /// temporary file is removed and the exception passes on.
    /// </summary>
    public static void WriteAtomically(string path, Action<Stream> write)
    {
        var fullPath = Path.GetFullPath(path);
        var temp = fullPath + TempSuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, fullPath, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary file a save of <paramref name="path"/> left behind when it never finished (the game was
    /// killed, the machine went down): the file itself is whole, so the half-written copy is of no use. Called as the
    /// file is first read in a run. Anything else of that name (a folder) is left alone.
    /// </summary>
    public static void RemoveLeftoverTemp(string path)
    {
        var temp = Path.GetFullPath(path) + TempSuffix;
        if (!File.Exists(temp))
        {
            return;
        }

        try
        {
            File.Delete(temp);
            Log.Info($"Removed {temp}, left by a save that did not finish.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove {temp}, left by a save that did not finish: {e.Message}");
        }
    }

    /// <summary>
    /// Saves <paramref name="contents"/> (named so for the log) through <see cref="WriteAtomically"/> and tells whether
    /// it was written. A save that fails (a full disk, a folder that cannot be written) is logged as one error; the saves
    /// after it that fail too are not logged again, so a run on a full disk says once that it cannot save, and the first
    /// one that works again says so.
    /// </summary>
    public static bool TrySave(string path, string contents, Action<Stream> write)
    {
        var failing = FailingSaves.Value;
        try
        {
            WriteAtomically(path, write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failing.Add(path))
            {
                Log.Error($"Could not save {contents} to {path}: {e.Message}. The game plays on; it saves again once the disk takes it.");
            }

            return false;
        }

        if (failing.Remove(path))
        {
            Log.Info($"Saved {contents} to {path} again.");
        }

        return true;
    }

    /// <summary>
    /// Moves a damaged file out of the way as "name.corrupt-yyyyMMddHHmmss" (with a counter if that exists), so the
    /// game can start afresh without losing it, and logs one error line. The stamp is the wall clock's, never the game's,
    /// so every set-aside file tells when on the machine it was found.
    /// </summary>
    public static void SetAside(string path, string problem, ILocalClock wallClock)
    {
        var stamp = wallClock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var counter = 1; File.Exists(aside) || Directory.Exists(aside); counter++)
        {
            aside = $"{path}.corrupt-{stamp}-{counter}";
        }

        try
        {
            File.Move(path, aside);
            Log.Error($"{path} is damaged ({problem}); moved it to {aside} and started afresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} is damaged ({problem}) and could not be moved aside ({e.Message}); started afresh.");
        }
    }

    private static byte[] ReadOnce(string path, long maxBytes)
    {
        using var stream = RegularFile.OpenRead(path);
        if (stream.Length > maxBytes)
        {
            throw new InvalidDataException($"{stream.Length} bytes, more than the {maxBytes} such a file can hold");
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done; the next save overwrites it.
        }
    }
}
