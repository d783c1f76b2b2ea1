/*
 * Appends each written line to a list that grows without limit, with one lock shared by writers
 * and readers.
 */
namespace Velvetine.Engine.Diagnostics;

/// <summary>Keeps lines in memory, for tests and the automation dump.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];
    private readonly Lock _lock = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lock)
            {
                // The copy lets a caller enumerate its snapshot while other threads keep adding
                // lines.
                return _lines.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            _lines.Add((level, message));
        }
    }
}
