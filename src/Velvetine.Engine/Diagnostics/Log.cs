using Velvetine.Engine.Platform;

namespace Velvetine.Engine.Diagnostics;

/// <summary>
/// The one log of the run. Lines go to every attached sink; with none attached they are dropped. Inside a
/// <see cref="RunScope"/> the sinks are the scope's own: lines logged there reach only the sinks attached there.
/// </summary>
public static class Log
{
    private static readonly Lock SinkLock = new();
    private static readonly ScopedStatic<ILogSink[]> Sinks = new([]);

    /// <summary>Adds a sink for the calling flow's scope (or the process); safe from any thread.</summary>
    public static void Attach(ILogSink sink)
    {
        lock (SinkLock)
        {
            Sinks.Value = [.. Sinks.Value, sink];
        }
    }

    /// <summary>Removes a sink added with <see cref="Attach"/>; lines logged afterwards no longer reach it.</summary>
    public static void Detach(ILogSink sink)
    {
        lock (SinkLock)
        {
            Sinks.Value = Sinks.Value.Where(s => s != sink).ToArray();
        }
    }

    /// <summary>Logs a line at <see cref="LogLevel.Information"/>; any thread.</summary>
    public static void Info(string message) => Write(LogLevel.Information, message);

    /// <summary>Logs a line at <see cref="LogLevel.Warning"/>; any thread.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs a line at <see cref="LogLevel.Error"/>; any thread.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Hands the line to every sink attached now, on the calling thread; sinks lock for themselves.</summary>
    public static void Write(LogLevel level, string message)
    {
        foreach (var sink in Sinks.Value)
        {
            sink.Write(level, message);
        }
    }
}
