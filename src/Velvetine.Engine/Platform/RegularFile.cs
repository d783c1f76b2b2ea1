using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Velvetine.Engine.Platform;

/// <summary>
/// Opens the game's own files only when they are regular files. A FIFO in a data file's place blocks whoever opens it
/// until a writer comes, and a device such as /dev/zero reads without end, so the file's type is looked at before it is
/// opened (following links), and a read opens it without blocking and looks at the type of what it opened once more;
/// anything but a regular file is refused with <see cref="NotRegularFileException"/>, an <see cref="IOException"/>: the
/// callers treat it as a file that cannot be read and leave it as it is. The type is known on Linux (a C library with
/// statx); elsewhere every existing path counts as regular and opens as usual.
/// </summary>
public static partial class RegularFile
{
    private const int AtCurrentFolder = -100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const int StatxBufferBytes = 256;
    private const int StatxModeOffset = 28;
    private const ushort TypeMask = 0xF000;
    private const ushort RegularType = 0x8000;
    private const int ReadOnlyNonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int SharedLockNonBlocking = 1 | 4;
    private const int NoSuchEntry = 2;
    private const int NotPermitted = 1;
    private const int AccessDenied = 13;
    private const int WouldBlock = 11;
    private const int NotAFolder = 20;

    private static readonly bool KnowsTypes = OperatingSystem.IsLinux() && CanLookAtTypes();

    /// <summary>
    /// Opens <paramref name="path"/> for reading, sharing it with other readers (a writer that holds it alone keeps it
    /// locked, as <see cref="FileShare.Read"/> would); the usual exceptions for a file that is missing, forbidden or in use.
    /// </summary>
    public static FileStream OpenRead(string path, int bufferSize = 4096)
    {
        ThrowUnlessRegularOrMissing(path);
        if (!KnowsTypes)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize);
        }

        var handle = OpenNonBlocking(path);
        try
        {
            if (TypeOf(handle) != RegularType)
            {
                throw new NotRegularFileException(path);
            }

            if (Flock(handle, SharedLockNonBlocking) != 0)
            {
                throw Failure(path, Marshal.GetLastPInvokeError());
            }

            return new FileStream(handle, FileAccess.Read, bufferSize);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>True when <paramref name="path"/>, followed through links, is a regular file; false for anything else or nothing.</summary>
    public static bool Is(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (KnowsTypes)
        {
            return TypeOf(path) == RegularType;
        }

        var info = new FileInfo(path);
        return info.Exists && (info.Attributes & (FileAttributes.Directory | FileAttributes.Device)) == 0;
    }

    /// <summary>Refuses a path that names something other than a regular file; a missing one passes, for the opener to report.</summary>
    public static void ThrowUnlessRegularOrMissing(string path)
    {
        if (KnowsTypes && TypeOf(path) is { } type && type != RegularType)
        {
            throw new NotRegularFileException(path);
        }
    }

    private static bool CanLookAtTypes()
    {
        try
        {
            return TypeOf("/") is not null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    private static SafeFileHandle OpenNonBlocking(string path)
    {
        var descriptor = Open(path, ReadOnlyNonBlocking | CloseOnExec);
        if (descriptor < 0)
        {
            throw Failure(path, Marshal.GetLastPInvokeError());
        }

        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    private static Exception Failure(string path, int error) => error switch
    {
        NoSuchEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
        NotAFolder => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
        NotPermitted or AccessDenied => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        WouldBlock => new IOException($"The process cannot access the file '{path}' because it is being used by another process."),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}"),
    };

    /// <summary>The type bits of the file <paramref name="path"/> leads to; none when it cannot be looked at (missing, not permitted), which is the opener's to report.</summary>
    private static ushort? TypeOf(string path)
    {
        Span<byte> buffer = stackalloc byte[StatxBufferBytes];
        return Statx(AtCurrentFolder, path, 0, StatxType, ref MemoryMarshal.GetReference(buffer)) == 0 ? TypeBits(buffer) : null;
    }

    private static ushort? TypeOf(SafeFileHandle handle)
    {
        Span<byte> buffer = stackalloc byte[StatxBufferBytes];
        return StatxOfHandle(handle, string.Empty, AtEmptyPath, StatxType, ref MemoryMarshal.GetReference(buffer)) == 0 ? TypeBits(buffer) : null;
    }

    private static ushort TypeBits(ReadOnlySpan<byte> statx) => (ushort)(BitConverter.ToUInt16(statx[StatxModeOffset..]) & TypeMask);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, ref byte buffer);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatxOfHandle(SafeFileHandle handle, string path, int flags, uint mask, ref byte buffer);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle handle, int operation);
}
