using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.GameplayUI;

/// <summary>
/// Free storage in megabytes on the drive that holds a folder. <see cref="Probe"/> replaces the query (tests set the
/// free space with it); it is kept in the world's services (<see cref="Probe"/> is the current world's), so a test's own
/// setting reaches no other test.
/// </summary>
public static class StorageSpace
{
    private const long BytesPerMegabyte = 1024 * 1024;

    private static readonly ScopedStatic<Func<string, long?>?> ProbeSlot = new(null);

    /// <summary>Answers in place of the drive when set: the free megabytes for a folder, or null when unknown.</summary>
    public static Func<string, long?>? Probe
    {
        get => ProbeSlot.Value;
        set => ProbeSlot.Value = value;
    }

    /// <summary>The free megabytes on the drive of <paramref name="folder"/>, as the current world's probe says (see <see cref="FreeMegabytes(WorldServices, string)"/>).</summary>
    public static long? FreeMegabytes(string folder) => FreeMegabytes(WorldServices.OfFlow(), folder);

    /// <summary>The free megabytes on the drive of <paramref name="folder"/> (which need not exist yet), as the world's probe says; null, logged, when the drive cannot say.</summary>
    public static long? FreeMegabytes(WorldServices services, string folder)
    {
        if (services.Get(ProbeSlot) is { } probe)
        {
            return probe(folder);
        }

        try
        {
            var drive = new DriveInfo(DrivePath(Path.GetFullPath(folder)));
            return drive.AvailableFreeSpace / BytesPerMegabyte;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"The free space on the drive of {folder} is unknown ({e.Message}).");
            return null;
        }
    }

    // Windows names a drive by its root; elsewhere any existing path on the file system answers for its mount.
    private static string DrivePath(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.GetPathRoot(folder) ?? folder;
        }

        var existing = folder;
        while (!Directory.Exists(existing) && Path.GetDirectoryName(existing) is { } parent)
        {
            existing = parent;
        }

        return existing;
    }
}
