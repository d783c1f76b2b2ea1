using System.Text;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Engine.Hosting;

/// <summary>
/// Writes each log line with its time and level to <see cref="FileName"/> in a folder (usually the persistent data
/// folder) and, when given one, to an echo writer such as standard error. The file is a <see cref="LineFile"/>: kept
/// small (once it would pass <c>maxBytes</c> it becomes <c>velvetine.log.1</c>) and free of torn lines. The log is
/// best effort: a line the file cannot take (a full disk, a folder that cannot be made) is dropped and counted in
/// <see cref="DroppedLines"/>, the echo says so once, and the next line tries the file again; the first line the file
/// takes after a gap is preceded by a warning that counts the lines lost. Neither the file nor the echo ever throws into
/// the caller. Safe to log from any thread.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The log file's name inside the folder given.</summary>
    public const string FileName = "velvetine.log";
    public const long DefaultMaxBytes = LineFile.DefaultMaxBytes;

    private readonly TextWriter? _echo;
    private readonly TimeProvider _time;
    private readonly Lock _lock = new();
    private readonly LineFile _file;
    private bool _isDisposed;
    private long _droppedSinceLastWrite;

    /// <summary>Logs into <see cref="FileName"/> in <paramref name="folder"/> (made on the first line); <paramref name="maxBytes"/> per file before it rotates; <paramref name="time"/> stamps the lines, the system's if null. The sink owns the file; the caller keeps the echo.</summary>
    public FileLogSink(string folder, TextWriter? echo = null, TimeProvider? time = null, long maxBytes = DefaultMaxBytes)
    {
        _file = new LineFile(Path.Combine(folder, FileName), maxBytes);
        _echo = echo;
        _time = time ?? TimeProvider.System;
    }

    /// <summary>The full path of the current log file.</summary>
    public string FilePath => _file.FilePath;

    /// <summary>Where the previous, full log file went (<c>velvetine.log.1</c>).</summary>
    public string RotatedFilePath => _file.RotatedPath;

    /// <summary>How many lines the file could not take.</summary>
    public long DroppedLines { get; private set; }

    /// <summary>Echoes the line and appends it to the file; never throws, any thread. After <see cref="Dispose"/> only the echo is written.</summary>
    public void Write(LogLevel level, string message)
    {
        var line = Format(level, message);
        lock (_lock)
        {
            Echo(line);
            if (!_isDisposed)
            {
                WriteToFile(line);
            }
        }
    }

    /// <summary>Closes the file; the echo writer stays the caller's.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            _file.Dispose();
            _isDisposed = true;
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };

    private string Format(LogLevel level, string message) => $"{_time.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {LevelName(level)} {message}";

    private void WriteToFile(string line)
    {
        try
        {
            if (_droppedSinceLastWrite > 0)
            {
                _file.Append(Encoding.UTF8.GetBytes(Format(LogLevel.Warning, $"{_droppedSinceLastWrite} log lines before this one were dropped: the file could not take them.") + "\n"));
                _droppedSinceLastWrite = 0;
            }

            _file.Append(Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            DroppedLines++;
            _droppedSinceLastWrite++;
            if (DroppedLines == 1)
            {
                Echo($"The log file {FilePath} cannot be written ({e.Message}); its lines are dropped while that lasts.");
            }
        }
    }

    private void Echo(string line)
    {
        try
        {
            _echo?.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Standard error itself is gone (a closed pipe, a full disk behind a redirection); the line has nowhere to go.
        }
    }
}
