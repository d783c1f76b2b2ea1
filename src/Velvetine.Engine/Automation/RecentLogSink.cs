using Velvetine.Engine.Diagnostics;

namespace Velvetine.Engine.Automation;

/// <summary>Keeps the last <see cref="Capacity"/> log lines for state dumps; older lines fall out. Safe to log from any thread.</summary>
public sealed class RecentLogSink(int capacity = RecentLogSink.DefaultCapacity) : ILogSink
{
    public const int DefaultCapacity = 200;

    private readonly Queue<(LogLevel Level, string Message)> _lines = new();
    private readonly Lock _lock = new();

    /// <summary>How many lines are kept.</summary>
    public int Capacity { get; } = capacity;

    /// <summary>The kept lines, oldest first, as a copy.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lock)
            {
                return _lines.ToArray();
            }
        }
    }

    /// <summary>Keeps the line, dropping the oldest once <see cref="Capacity"/> are held; any thread.</summary>
    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            if (_lines.Count == Capacity)
            {
                _lines.Dequeue();
            }

            _lines.Enqueue((level, message));
        }
    }
}
