namespace Velvetine.Game.Services;

/// <summary>Why the last remote fetch failed.</summary>
public enum RemoteFetchFailure
{
    /// <summary>No failure has been recorded.</summary>
    Invalid,

    /// <summary>The source could not be reached or gave no usable answer; the log line says which.</summary>
    Error,
}
