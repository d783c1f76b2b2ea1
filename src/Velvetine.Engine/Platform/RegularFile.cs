using System.Runtime.InteropServices;

namespace Velvetine.Engine.Platform;

/// <summary>
/// Opens the game's own files only when they are regular files. A FIFO in a data file's place blocks whoever opens it
/// until a writer comes, and a device such as /dev/zero reads without end, so the file's type is looked at first
/// (following links) and anything but a regular file is refused with <see cref="NotRegularFileException"/>, an
/// <see cref="IOException"/>: the callers treat it as a file that cannot be read and leave it as it is. The type is
/// known on Linux; elsewhere every existing path counts as regular.
/// </summary>
public static partial class RegularFile
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxBufferBytes = 256;
    private const int StatxModeOffset = 28;
    private const ushort TypeMask = 0xF000;
    private const ushort RegularType = 0x8000;

    /// <summary>Opens <paramref name="path"/> for reading, sharing it with readers; the usual exceptions for a missing or locked file.</summary>
    public static FileStream OpenRead(string path, int bufferSize = 4096)
    {
        ThrowUnlessRegularOrMissing(path);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize);
    }

    /// <summary>Refuses a path that names something other than a regular file; a missing one passes, for the opener to report.</summary>
    public static void ThrowUnlessRegularOrMissing(string path)
    {
        if (TypeOf(path) is { } type && type != RegularType)
        {
            throw new NotRegularFileException(path);
        }
    }

    /// <summary>The type bits of the file <paramref name="path"/> leads to; none when it is missing or the type cannot be told.</summary>
    private static ushort? TypeOf(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        Span<byte> buffer = stackalloc byte[StatxBufferBytes];
        int result;
        try
        {
            result = Statx(AtCurrentFolder, path, 0, StatxType, ref MemoryMarshal.GetReference(buffer));
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }

        // A path that cannot be looked at (missing, not permitted) is the opener's to report.
        return result != 0 ? null : (ushort)(BitConverter.ToUInt16(buffer[StatxModeOffset..]) & TypeMask);
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, ref byte buffer);
}
