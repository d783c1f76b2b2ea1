namespace Velvetine.Engine.Platform;

/// <summary>
/// An append-only file of whole lines, kept small: the log and the event files. Opening it cuts a tail torn by an
/// earlier write that failed midway (a full disk, a kill) back to the last whole line, so a run's first line starts
/// on a line of its own. Once a line would take the file past <c>maxBytes</c>, the file becomes
/// <see cref="RotatedPath"/>, replacing the older one, and a new file starts. A line is written in one write; one
/// that fails is cut off again, the file is closed and the exception passes on, and the next append opens it anew.
/// Not thread-safe: the owner serialises appends.
/// </summary>
public sealed class LineFile(string path, long maxBytes = LineFile.DefaultMaxBytes) : IDisposable
{
    /// <summary>1 MiB a file before it rotates.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    private const byte NewLine = (byte)'\n';
    private const int TailChunkBytes = 4096;

    private FileStream? _stream;

    /// <summary>The file lines are appended to.</summary>
    public string FilePath { get; } = path;

    /// <summary>Where a full file goes (<see cref="RotatedPathOf"/>).</summary>
    public string RotatedPath => RotatedPathOf(FilePath);

    /// <summary>The name a full file of <paramref name="path"/> moves to.</summary>
    public static string RotatedPathOf(string path) => path + ".1";

    /// <summary>Appends <paramref name="line"/>, which ends in a line break, and flushes it to the file.</summary>
    public void Append(ReadOnlySpan<byte> line)
    {
        _stream ??= Open();
        if (_stream.Length > 0 && _stream.Length + line.Length > maxBytes)
        {
            Close();
            File.Move(FilePath, RotatedPath, overwrite: true);
            _stream = Open();
        }

        var before = _stream.Length;
        try
        {
            _stream.Write(line);
            _stream.Flush();
        }
        catch
        {
            CutBackTo(before);
            throw;
        }
    }

    /// <summary>Closes the file if open; a later append opens it again.</summary>
    public void Dispose() => Close();

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
        RegularFile.ThrowUnlessRegularOrMissing(FilePath);
        var stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        try
        {
            CutTornTail(stream);
            stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private static void CutTornTail(FileStream stream)
    {
        var end = stream.Length;
        if (end == 0)
        {
            return;
        }

        Span<byte> chunk = stackalloc byte[TailChunkBytes];
        var chunkEnd = end;
        while (chunkEnd > 0)
        {
            var chunkStart = Math.Max(0, chunkEnd - TailChunkBytes);
            var read = chunk[..(int)(chunkEnd - chunkStart)];
            stream.Position = chunkStart;
            stream.ReadExactly(read);
            var lastBreak = read.LastIndexOf(NewLine);
            if (lastBreak >= 0)
            {
                var whole = chunkStart + lastBreak + 1;
                if (whole < end)
                {
                    stream.SetLength(whole);
                }

                return;
            }

            chunkEnd = chunkStart;
        }

        stream.SetLength(0);
    }

    private void CutBackTo(long length)
    {
        try
        {
            _stream?.SetLength(length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // The torn line is cut when the file is next opened.
        }

        Close();
    }

    private void Close()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing was buffered, so nothing is lost by a close that fails.
        }

        _stream = null;
    }
}
