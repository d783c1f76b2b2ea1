using Velvetine.Engine.Platform;

namespace Velvetine.Game.Salon;

/// <summary>The game scene's bootstrap of a world, kept in its services when it is created; <see cref="Current"/> is the current world's.</summary>
public static class Bootstrap
{
    private static readonly ScopedStatic<ISalonBootstrap?> Registered = new(null);

    /// <summary>The current world's bootstrap: <see cref="Of"/> the flow's services.</summary>
    public static ISalonBootstrap? Current => Alive(Registered.Value);

    /// <summary>The world's bootstrap, or null while none is registered or it was destroyed.</summary>
    public static ISalonBootstrap? Of(WorldServices services) => Alive(services.Get(Registered));

    public static void Register(WorldServices services, ISalonBootstrap bootstrap) => services.Set(Registered, bootstrap);

    /// <summary>Forgets <paramref name="bootstrap"/> when it is the world's registered one.</summary>
    public static void Forget(WorldServices services, ISalonBootstrap bootstrap)
    {
        if (services.Get(Registered) == bootstrap)
        {
            services.Set(Registered, null);
        }
    }

    private static ISalonBootstrap? Alive(ISalonBootstrap? bootstrap) => bootstrap is { IsDestroyed: false } ? bootstrap : null;
}
