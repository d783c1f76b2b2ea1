namespace Velvetine.Game.Services;

/// <summary>What the analytics dependency check found.</summary>
public enum AnalyticsDependencyStatus
{
    Available,

    /// <summary>The data folder, where the events are written, can be neither found nor made.</summary>
    UnavailableDataFolder,
}
