using Velvetine.Engine.Scene;

namespace Velvetine.Game.ZeltSDK;

/// <summary>
/// Base of the service components that live for the whole run: one instance per service class, found among the active
/// objects of the bound world (<see cref="Zelt_Services"/>) or created there on first use, on an object of the class's
/// name. A root object carrying a service survives scene loads. Once any object carrying the service is destroyed (the
/// run is ending) <see cref="Instance"/> gives none for the rest of the run. Subclasses that override
/// <see cref="OnCreate"/> or <see cref="OnDestroy"/> call the base first.
/// </summary>
public abstract class Zelt_Singleton<T> : Component
    where T : Zelt_Singleton<T>, new()
{
    private static T? instance;
    private static bool _isQuit;

    static Zelt_Singleton() => Zelt_Services.OnBind(ForgetForNewWorld);

    /// <summary>The service, found or created on first use; none once the run is ending, or while no world is bound.</summary>
    public static T? Instance
    {
        get
        {
            if (_isQuit)
            {
                return null;
            }

            if (instance is not null)
            {
                return instance;
            }

            if (Zelt_Services.World is not { } world)
            {
                Zelt_Utils.Log(typeof(T).Name + " is asked for before the services have a world", Zelt_LogType.Error);
                return null;
            }

            instance = FindIn(world) ?? world.CreateObject(typeof(T).Name).AddComponent<T>();
            return instance;
        }
    }

    public static bool Exists() => instance is not null;

    /// <summary>Forgets the held instance; the next <see cref="Instance"/> looks again.</summary>
    public static void Reset() => instance = null;

    protected override void OnCreate()
    {
        if (SceneObject.Parent is null)
        {
            SceneObject.SurvivesSceneLoads = true;
        }
    }

    protected override void OnDestroy() => _isQuit = true;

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
        instance = null;
        _isQuit = false;
    }
}
