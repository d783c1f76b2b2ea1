using System.Text;
using Velvetine.Engine.Diagnostics;

namespace Velvetine.Engine.Hosting;

/// <summary>
/// Writes each log line with its time and level to <see cref="FileName"/> in a folder (usually the persistent data
/// folder) and, when given one, to an echo writer such as standard error. The file is kept small: once it would pass
/// <c>maxBytes</c> it becomes <c>velvetine.log.1</c>, replacing the older one, and a new file starts. If the file
/// cannot be written, lines still go to the echo. Safe to log from any thread.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "velvetine.log";
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly TextWriter? _echo;
    private readonly TimeProvider _time;
    private readonly long _maxBytes;
    private readonly Lock _lock = new();
    private FileStream? _file;
    private bool _fileFailed;

    public FileLogSink(string folder, TextWriter? echo = null, TimeProvider? time = null, long maxBytes = DefaultMaxBytes)
    {
        FilePath = Path.Combine(folder, FileName);
        _echo = echo;
        _time = time ?? TimeProvider.System;
        _maxBytes = maxBytes;
    }

    public string FilePath { get; }

    public string RotatedFilePath => FilePath + ".1";

    public void Write(LogLevel level, string message)
    {
        var line = $"{_time.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {LevelName(level)} {message}";
        lock (_lock)
        {
            _echo?.WriteLine(line);
            if (!_fileFailed)
            {
                WriteToFile(line);
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
            _fileFailed = true;
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };

    private void WriteToFile(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            _file ??= Open();
            if (_file.Length > 0 && _file.Length + bytes.Length > _maxBytes)
            {
                _file.Dispose();
                File.Move(FilePath, RotatedFilePath, overwrite: true);
                _file = Open();
            }

            _file.Write(bytes);
            _file.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _fileFailed = true;
            _file?.Dispose();
            _file = null;
            _echo?.WriteLine($"The log file {FilePath} cannot be written ({e.Message}); logging to it stops.");
        }
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }
}
