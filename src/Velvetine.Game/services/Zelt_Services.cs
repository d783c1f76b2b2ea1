using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Services;

/// <summary>
/// The world whose scene holds the service objects, and the builder of the screens the services put up. The app binds
/// them at start-up; binding another world (a new run, a test) forgets every service instance of the previous one, so
/// each world gets its own, kept in its services (<see cref="Zelt_Singleton{T}.In"/>). The binding follows
/// <see cref="RunScope"/>, so tests that run in parallel each see their own world.
/// </summary>
public static class Zelt_Services
{
    private static readonly Lock ForgetLock = new();
    private static Action[] _forgetters = [];

    private static readonly ScopedStatic<(World World, IServiceScreens Screens)?> Bound = new(null);

    public static World? World => Bound.Value?.World;

    /// <summary>Builds the consent dialog and the advert card; set with the world.</summary>
    public static IServiceScreens? Screens => Bound.Value?.Screens;

    public static void Bind(World world, IServiceScreens screens)
    {
        ArgumentNullException.ThrowIfNull(screens);
        Bound.Value = (world, screens);
        foreach (var forget in _forgetters)
        {
            forget();
        }
    }

    /// <summary>
    /// Binds the world and starts the run-long services in start-up order: analytics and the remote values first, then
    /// attribution, the adverts and the consent manager (found in the world when it already holds one).
    /// </summary>
    public static void Start(World world, IServiceScreens screens)
    {
        Bind(world, screens);
        _ = FirebaseManager.In(world);
        _ = SDKManager.In(world);
        _ = MediationManager.In(world);
        if (!world.Roots.Any(root => root.GetComponentInChildren<UMPManager>() is not null))
        {
            world.CreateObject(nameof(UMPManager)).AddComponent<UMPManager>();
        }
    }

    internal static InvalidOperationException NotStarted() =>
        new("The services were not started, so nothing builds the screens they put up.");

    internal static void OnBind(Action forget)
    {
        lock (ForgetLock)
        {
            _forgetters = [.. _forgetters, forget];
        }
    }
}
