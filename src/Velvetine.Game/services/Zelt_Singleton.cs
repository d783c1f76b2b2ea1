using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;

namespace Velvetine.Game.Services;

/// <summary>
/// Base of the service components that live for the whole run: one instance per service class and world, kept in the
/// world's services, found among its active objects or created there on first use (<see cref="In"/>; <see cref="Instance"/>
/// is the one of the bound world, <see cref="Zelt_Services"/>), on an object of the class's
/// name. A root object carrying a service survives scene loads. Once any object carrying the service is destroyed (the
/// run is ending) <see cref="Instance"/> gives none for the rest of the run. Subclasses that override
/// <see cref="OnCreate"/> or <see cref="OnDestroy"/> call the base first.
/// </summary>
public abstract class Zelt_Singleton<T> : Component
    where T : Zelt_Singleton<T>, new()
{
    private static readonly ScopedStatic<T?> Held = new(null);
    private static readonly ScopedStatic<bool> Quit = new(false);

    static Zelt_Singleton() => Zelt_Services.OnBind(ForgetForNewWorld);

    /// <summary>The service, found or created on first use; none once the run is ending, or while no world is bound.</summary>
    public static T? Instance
    {
        get
        {
            if (Quit.Value)
            {
                return null;
            }

            if (Held.Value is { } held)
            {
                return held;
            }

            if (Zelt_Services.World is not { } world)
            {
                Zelt_Utils.Log(typeof(T).Name + " is asked for before the services have a world", Zelt_LogType.Error);
                return null;
            }

            return In(world);
        }
    }

    /// <summary>The world's service, found or created on first use; none once its run is ending.</summary>
    public static T? In(World world)
    {
        var services = world.Services;
        if (services.Get(Quit))
        {
            return null;
        }

        if (services.Get(Held) is not { } found)
        {
            found = FindIn(world) ?? world.CreateObject(typeof(T).Name).AddComponent<T>();
            services.Set(Held, found);
        }

        return found;
    }

    /// <summary>The world's service when it has been made and its run is not ending; never makes one.</summary>
    public static T? Existing(WorldServices services) => services.Get(Quit) ? null : services.Get(Held);

    public static bool Exists() => Held.Value is not null;

    /// <summary>Forgets the held instance; the next <see cref="Instance"/> looks again.</summary>
    public static void Reset() => Held.Value = null;

    protected override void OnCreate()
    {
        if (SceneObject.Parent is null)
        {
            SceneObject.SurvivesSceneLoads = true;
        }
    }

    protected override void OnDestroy() => Services.Set(Quit, true);

    private static T? FindIn(World world)
    {
        foreach (var root in world.Roots)
        {
            if (root.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void ForgetForNewWorld()
    {
        Held.Value = null;
        Quit.Value = false;
    }
}
