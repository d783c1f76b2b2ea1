using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Velvetine.Engine.Platform;

/// <summary>
/// Opens a file for reading only when it is a regular file with something in it. A pipe (FIFO), a device or a socket
/// under a file's name would block the reader or never end; such a name opens as nothing. On Linux the file is opened
/// without waiting (a pipe with no writer answers at once) and then tested; elsewhere only a file with a size is opened.
/// </summary>
public static partial class RegularFile
{
    // Linux's open flags for a read that never waits on a pipe and is not inherited by child processes.
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    /// <summary>
    /// A stream over the file at <paramref name="path"/>, the caller's to dispose; null when it is no regular file or is
    /// empty. A file that is missing or refused throws as <see cref="FileStream"/> does.
    /// </summary>
    public static FileStream? OpenRead(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            throw new FileNotFoundException($"{path} does not exist", path);
        }

        // A pipe, a device and a socket report no size.
        if (info.Length == 0)
        {
            return null;
        }

        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        var descriptor = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException($"{path} cannot be opened ({Marshal.GetPInvokeErrorMessage(error)})", error);
        }

        var stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 0);
        if (stream.CanSeek && stream.Length > 0)
        {
            return stream;
        }

        stream.Dispose();
        return null;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);
}
