using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.ZeltSDK;

/// <summary>
/// The current world, whose scene holds the service objects that <c>Instance</c> finds. The app binds it at start-up;
/// binding another world (a new run, a test) forgets the service instances the flow held for the previous one. Each
/// world keeps its own service objects in its services (<see cref="Zelt_Singleton{T}.In"/>); the binding follows
/// <see cref="RunScope"/>, so tests that run in parallel each see their own current world.
/// </summary>
public static class Zelt_Services
{
    private static readonly Lock ForgetLock = new();
    private static Action[] _forgetters = [];

    private static readonly ScopedStatic<World?> BoundWorld = new(null);

    public static World? World => BoundWorld.Value;

    public static void Bind(World world)
    {
        BoundWorld.Value = world;
        foreach (var forget in _forgetters)
        {
            forget();
        }
    }

    /// <summary>
    /// Binds the world and starts the run-long services in start-up order: analytics and the remote values first, then
    /// attribution, the adverts and the consent manager (found in the world when it already holds one).
    /// </summary>
    public static void Start(World world)
    {
        Bind(world);
        _ = FirebaseManager.In(world);
        _ = SDKManager.In(world);
        _ = MediationManager.In(world);
        if (!world.Roots.Any(root => root.GetComponentInChildren<UMPManager>() is not null))
        {
            world.CreateObject(nameof(UMPManager)).AddComponent<UMPManager>();
        }
    }

    internal static void OnBind(Action forget)
    {
        lock (ForgetLock)
        {
            _forgetters = [.. _forgetters, forget];
        }
    }
}
