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

    public static void Attach(ILogSink sink)
    {
        lock (SinkLock)
        {
            Sinks.Value = [.. Sinks.Value, sink];
        }
    }

    public static void Detach(ILogSink sink)
    {
        lock (SinkLock)
        {
            Sinks.Value = Sinks.Value.Where(s => s != sink).ToArray();
        }
    }

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        foreach (var sink in Sinks.Value)
        {
            sink.Write(level, message);
        }
    }
}
