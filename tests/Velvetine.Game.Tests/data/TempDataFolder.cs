using Velvetine.Engine.Automation;
using Velvetine.Engine.Diagnostics;
using Velvetine.Engine.Platform;

namespace Velvetine.Game.Tests.Data;

/// <summary>A fresh data folder for one test, set as the persistent data folder, with the log captured.</summary>
internal sealed class TempDataFolder : IDisposable
{
    private readonly string _previous = AppFolders.PersistentDataPath;

    public TempDataFolder()
    {
        Root = Directory.CreateTempSubdirectory("velvetine-data-").FullName;
        AppFolders.PersistentDataPath = Root;
        Log.Attach(Lines);
    }

    public string Root { get; }

    public RecentLogSink Lines { get; } = new();

    public string SaveFile => Path.Combine(Root, "player.data");

    public string[] Errors => [.. Lines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)];

    public string[] Messages => [.. Lines.Lines.Select(l => l.Message)];

    public string[] FileNames => [.. Directory.EnumerateFileSystemEntries(Root).Select(p => Path.GetFileName(p)).Order()];

    public void Dispose()
    {
        Log.Detach(Lines);
        AppFolders.PersistentDataPath = _previous;
        Directory.Delete(Root, recursive: true);
    }
}
