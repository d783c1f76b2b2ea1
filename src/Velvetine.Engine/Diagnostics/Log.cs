namespace Velvetine.Engine.Diagnostics;

/// <summary>The one log of the run. Lines go to every attached sink; with none attached they are dropped.</summary>
public static class Log
{
    private static readonly Lock SinkLock = new();
    private static ILogSink[] _sinks = [];

    public static void Attach(ILogSink sink)
    {
        lock (SinkLock)
        {
            _sinks = [.. _sinks, sink];
        }
    }

    public static void Detach(ILogSink sink)
    {
        lock (SinkLock)
        {
            _sinks = _sinks.Where(s => s != sink).ToArray();
        }
    }

    public static void Info(string message) => Write(LogLevel.Information, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        foreach (var sink in _sinks)
        {
            sink.Write(level, message);
        }
    }
}
