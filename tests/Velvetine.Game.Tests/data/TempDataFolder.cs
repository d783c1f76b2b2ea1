using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.Tests.Data;

/// <summary>
/// A fresh data folder for one test, in a run scope of its own: the test's data folder, preference store, profile
/// instance and log, whatever other tests run beside it. The log is captured.
/// </summary>
internal sealed class TempDataFolder : IDisposable
{
    private readonly RunScope _scope;

    public TempDataFolder()
    {
        Root = Directory.CreateTempSubdirectory("velvetine-data-").FullName;
        _scope = RunScope.Begin(Root);
        Log.Attach(Lines);
    }

    public string Root { get; }

    public RecentLogSink Lines { get; } = new();

    public string SaveFile => Path.Combine(Root, "player.data");

    public string[] Errors => Of(LogLevel.Error);

    public string[] Warnings => Of(LogLevel.Warning);

    public string[] Messages => [.. Lines.Lines.Select(l => l.Message)];

    public string[] FileNames => [.. Directory.EnumerateFileSystemEntries(Root).Select(p => Path.GetFileName(p)).Order()];

    /// <summary>
    /// Opens a file the way a backup tool or a second copy of the game may hold it: until the handle is disposed, opening
    /// it from .NET fails (on Linux an advisory lock that .NET honours), while renaming or replacing it still works.
    /// </summary>
    public static FileStream HoldOpen(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.None);

    public void Dispose()
    {
        _scope.Dispose();
        Directory.Delete(Root, recursive: true);
    }

    private string[] Of(LogLevel level) => [.. Lines.Lines.Where(l => l.Level == level).Select(l => l.Message)];
}
