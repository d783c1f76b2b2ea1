namespace Velvetine.Game.Services;

/// <summary>How the last remote fetch went.</summary>
public enum RemoteFetchStatus
{
    /// <summary>No fetch has ended yet, or one is running.</summary>
    Pending,
    Success,
    Failure,
}
