using Velvetine.Engine.Platform;

namespace Velvetine.Game.Salon;

/// <summary>The game scene's bootstrap of the run, or of a <see cref="RunScope"/> inside one, registered when it is created.</summary>
public static class Bootstrap
{
    private static readonly ScopedStatic<ISalonBootstrap?> Registered = new(null);

    public static ISalonBootstrap? Current => Registered.Value is { IsDestroyed: false } bootstrap ? bootstrap : null;

    public static void Register(ISalonBootstrap bootstrap) => Registered.Value = bootstrap;

    /// <summary>Forgets <paramref name="bootstrap"/> when it is the registered one.</summary>
    public static void Forget(ISalonBootstrap bootstrap)
    {
        if (Registered.Value == bootstrap)
        {
            Registered.Value = null;
        }
    }
}
