using System.Net.NetworkInformation;

namespace Velvetine.Engine.Platform;

/// <summary>
/// Whether any network can be reached: true when the operating system reports a network interface up, loopback
/// interfaces left out. It says nothing about whether a given host answers. The probe follows <see cref="RunScope"/>,
/// so a test sets <see cref="Probe"/> for its own scope only.
/// </summary>
public static class NetworkReachability
{
    private static readonly ScopedStatic<Func<bool>> CurrentProbe = new(HasInterfaceUp);

    /// <summary>The test asked by <see cref="IsReachable"/>; the operating system's interfaces unless set.</summary>
    public static Func<bool> Probe
    {
        get => CurrentProbe.Value;
        set => CurrentProbe.Value = value ?? throw new ArgumentNullException(nameof(value));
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
