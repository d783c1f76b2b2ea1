using System.Runtime.InteropServices;

namespace Velvetine.Engine.Platform;

/// <summary>
/// Tells, before anything opens it, whether a path names a regular file. Opening a FIFO waits for a writer and a
/// device such as /dev/zero never ends, so readers that must not hang ask here first. On Linux the file's type comes
/// from statx, whose layout is the same on every architecture; elsewhere from the attributes .NET reports.
/// </summary>
public static partial class RegularFile
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 0x0001;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>True when <paramref name="path"/>, followed through links, is a regular file; false for anything else or nothing.</summary>
    public static bool Is(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux())
        {
            Span<byte> status = stackalloc byte[StatxSize];
            try
            {
                return Statx(AtCurrentDirectory, path, 0, StatxType, ref MemoryMarshal.GetReference(status)) == 0
                    && (BitConverter.ToUInt16(status[ModeOffset..]) & TypeMask) == RegularType;
            }
            catch (EntryPointNotFoundException)
            {
                // A C library older than statx: the attributes below are the best left.
            }
        }

        var info = new FileInfo(path);
        return info.Exists && (info.Attributes & (FileAttributes.Directory | FileAttributes.Device)) == 0;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, ref byte status);
}
