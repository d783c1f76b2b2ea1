using System.Net.NetworkInformation;

namespace Velvetine.Engine.Platform;

/// <summary>
/// Whether any network can be reached, as the run's host's probe says (<see cref="HostServices.NetworkProbe"/>; the
/// desktop's is <see cref="HasInterfaceUp"/>). It says nothing about whether a given host answers. The probe follows
/// <see cref="RunScope"/>, so a test sets <see cref="Probe"/> for its own scope only.
/// </summary>
public static class NetworkReachability
{
    internal static readonly ScopedStatic<Func<bool>?> CurrentProbe = new(null, scope => scope.Services.NetworkProbe);

    /// <summary>The test asked by <see cref="IsReachable"/>: the host's unless set, and set only inside a <see cref="RunScope"/>.</summary>
    public static Func<bool> Probe
    {
        get => CurrentProbe.Value ?? HostServices.Current.NetworkProbe;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            CurrentProbe.Value = RunScope.Current is not null
                ? value
                : throw new InvalidOperationException("The network probe is the host's: set it only inside a RunScope.");
        }
    }

    /// <summary>Asks <see cref="Probe"/> now, on the calling thread; the default probe lists the interfaces, which allocates a good deal.</summary>
    public static bool IsReachable => Probe();

    /// <summary>True when an interface other than loopback is up; false also when the interfaces cannot be listed.</summary>
    public static bool HasInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(network =>
                network.NetworkInterfaceType != NetworkInterfaceType.Loopback && network.OperationalStatus == OperationalStatus.Up);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
