using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Diagnostics;

/// <summary>
/// The one rule for an exception thrown by game code the engine calls: a component's lifecycle or per-frame step, a
/// trigger notice, a routine (or its wait condition), a tween's writes and callbacks, an interface event handler. The
/// exception is logged at error level with the offender's place in the scene ("Root/Child/Grandchild"), its component
/// and the stack; the offender stops and the frame goes on for everyone else. Stopping means: that one call of a
/// lifecycle step, trigger notice or handler ends, and the lifecycle goes on as if it had returned; that component's
/// per-frame step ends for this frame and runs again the next; that routine is stopped; that tween or sequence is
/// killed, so none of its later writes and callbacks run. A fault is logged once per world: the same site, the same offender's path and the
/// same exception type thrown along the same stack is not logged again, so a step that throws every frame leaves one
/// line, while a second object or a second fault of the same object still gets its own.
/// </summary>
internal sealed class FaultGuard
{
    private readonly HashSet<FaultKey> _logged = [];

    /// <summary>Calls <paramref name="call"/> on <paramref name="component"/>, reporting what it throws.</summary>
    public void Run(Component component, FaultSite site, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            Report(site, component, exception);
        }
    }

    /// <summary>Like <see cref="Run(Component, FaultSite, Action{Component})"/>, with an argument, so callers need no closure.</summary>
    public void Run<TArgument>(Component component, FaultSite site, Action<Component, TArgument> call, TArgument argument)
    {
        try
        {
            call(component, argument);
        }
        catch (Exception exception)
        {
            Report(site, component, exception);
        }
    }

    /// <summary>Logs a fault of <paramref name="component"/>; the caller has already stopped the offender.</summary>
    public void Report(FaultSite site, Component component, Exception exception) =>
        Report(site, component.IsAttached ? component.SceneObject : null, component.GetType().Name, exception);

    /// <summary>Logs a fault of something that belongs to <paramref name="sceneObject"/>, or to no object when null.</summary>
    public void Report(FaultSite site, SceneObject? sceneObject, string? offenderType, Exception exception)
    {
        var path = sceneObject is null ? null : PathOf(sceneObject);
        if (!_logged.Add(new FaultKey(site, path, exception.GetType(), exception.StackTrace)))
        {
            return;
        }

        var offender = path is null ? "no scene object" : $"'{path}'";
        if (offenderType is not null)
        {
            offender += $" ({offenderType})";
        }

        Log.Error($"{What(site)} of {offender} threw; {Outcome(site)}; repeats of this fault are not logged.\n{exception}");
    }

    /// <summary>The names from the root down to <paramref name="sceneObject"/>, joined by '/'.</summary>
    public static string PathOf(SceneObject sceneObject) =>
        sceneObject.Parent is { } parent ? $"{PathOf(parent)}/{sceneObject.Name}" : sceneObject.Name;

    private static string What(FaultSite site) => site switch
    {
        FaultSite.Created => "The created step",
        FaultSite.Enabled => "The enabled step",
        FaultSite.FirstActive => "The first-active step",
        FaultSite.FrameStep => "The per-frame step",
        FaultSite.Disabled => "The disabled step",
        FaultSite.Destroyed => "The destroyed step",
        FaultSite.TriggerNotice => "A trigger notice",
        FaultSite.Routine => "A routine",
        FaultSite.TweenCallback => "A tween",
        FaultSite.FocusNotice => "A focus notice",
        _ => "An interface event handler",
    };

    private static string Outcome(FaultSite site) => site switch
    {
        FaultSite.FrameStep => "it is skipped for the rest of this frame and runs again the next",
        FaultSite.Routine => "the routine is stopped",
        FaultSite.TweenCallback => "the tween, or the whole sequence it runs in, is killed",
        _ => "the call ends there and the game goes on",
    };

    private readonly record struct FaultKey(FaultSite Site, string? Path, Type ExceptionType, string? StackTrace);
}
