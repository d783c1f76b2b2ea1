namespace Velvetine.Game.Tests.Data;

/// <summary>
/// Tests that point the static data folder somewhere or count log lines. They run one at a time, after the parallel
/// tests, so neither the folder nor the log is shared with another test while they run.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DataFolderCollection
{
    public const string Name = "Persistent data folder";
}
