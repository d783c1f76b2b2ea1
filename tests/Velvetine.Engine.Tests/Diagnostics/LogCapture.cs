using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;

namespace Velvetine.Engine.Tests.Diagnostics;

/// <summary>Catches the log while a test runs. Other tests log meanwhile, so lines are picked by the object path they name.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly RecentLogSink _sink = new(4096);

    public LogCapture() => Log.Attach(_sink);

    /// <summary>The error lines that name the scene object at <paramref name="path"/>.</summary>
    public string[] ErrorsAbout(string path) =>
        [.. _sink.Lines.Where(l => l.Level == LogLevel.Error && l.Message.Contains($"'{path}'", StringComparison.Ordinal)).Select(l => l.Message)];

    public void Dispose() => Log.Detach(_sink);
}
