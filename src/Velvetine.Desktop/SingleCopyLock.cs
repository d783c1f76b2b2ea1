namespace Velvetine.Desktop;

/// <summary>
/// Keeps a second copy of the game off the same data folder: a file in the folder held open without sharing for the
/// life of the process (an flock on Linux and macOS), which the system lets go when the process ends, however it ends.
/// </summary>
internal sealed class SingleCopyLock : IDisposable
{
    public const string FileName = "velvetine.lock";

    private readonly FileStream? _file;

    private SingleCopyLock(FileStream? file) => _file = file;

    /// <summary>
    /// The lock of <paramref name="dataFolder"/>, or null when another running copy holds it. A folder that cannot
    /// take the file (read-only, full) gives a lock that holds nothing: the game still runs, as it would without one.
    /// </summary>
    public static SingleCopyLock? TryTake(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            return new SingleCopyLock(new FileStream(Path.Combine(dataFolder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SingleCopyLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();

    private const int SharingViolation = unchecked((int)0x80070020);

    private static bool IsHeldElsewhere(IOException e) => e.HResult == SharingViolation || e.HResult == 11 /* EWOULDBLOCK */;
}
