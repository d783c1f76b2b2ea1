namespace Velvetine.Game.ZeltSDK;

/// <summary>The remote-configuration side of the analytics service, as far as the start-up relies on it.</summary>
public sealed partial class FirebaseManager
{
    /// <summary>
    /// The remote values have been applied, or the attempt is over. Remote configuration is not built yet, so the fetch
    /// counts as failed, and so over, as soon as analytics is up; while analytics never comes up it stays false.
    /// </summary>
    public static bool IsDoneRemote => IsReady;
}
