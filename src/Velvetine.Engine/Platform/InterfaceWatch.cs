using System.Net.NetworkInformation;

namespace Velvetine.Engine.Platform;

/// <summary>
/// Whether an interface other than loopback is up (<see cref="NetworkReachability.HasInterfaceUp"/>), listed once and
/// again only after the system reports that an address or the network's availability changed, so a probe asked every
/// few seconds allocates nothing while nothing changes. Where the system cannot report changes, every ask lists.
/// </summary>
public static class InterfaceWatch
{
    private static readonly Lock Subscribing = new();
    private static bool _isWatching;
    private static bool _canWatch;
    private static long _changes;
    private static long _listedAt = -1;
    private static bool _lastAnswer;

    /// <summary>The probe a host gives the game: the listed answer while no change was reported since.</summary>
    public static bool IsUp()
    {
        Watch();
        var changes = Interlocked.Read(ref _changes);
        if (_canWatch && Volatile.Read(ref _listedAt) == changes)
        {
            return Volatile.Read(ref _lastAnswer);
        }

        var answer = NetworkReachability.HasInterfaceUp();
        Volatile.Write(ref _lastAnswer, answer);
        Volatile.Write(ref _listedAt, changes);
        return answer;
    }

    private static void Watch()
    {
        if (Volatile.Read(ref _isWatching))
        {
            return;
        }

        lock (Subscribing)
        {
            if (_isWatching)
            {
                return;
            }

            try
            {
                NetworkChange.NetworkAddressChanged += (_, _) => Interlocked.Increment(ref _changes);
                NetworkChange.NetworkAvailabilityChanged += (_, _) => Interlocked.Increment(ref _changes);
                _canWatch = true;
            }
            catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
            {
                _canWatch = false;
            }

            Volatile.Write(ref _isWatching, true);
        }
    }
}
