using System.Reflection;

namespace Velvetine.Engine.UI;

/// <summary>Carries widget listeners over to copies of a subtree.</summary>
internal static class UiDelegates
{
    /// <summary>
    /// Points every listener whose target is an original of <paramref name="map"/> at the copy; lambdas and listeners
    /// on outside objects stay as they are.
    /// </summary>
    public static T? Remap<T>(T? listeners, IReadOnlyDictionary<object, object> map)
        where T : Delegate
    {
        if (listeners is null)
        {
            return null;
        }

        Delegate? result = null;
        foreach (var listener in listeners.GetInvocationList())
        {
            var remapped = listener.Target is { } target && map.TryGetValue(target, out var copy)
                ? listener.Method.CreateDelegate(typeof(T), copy)
                : listener;
            result = Delegate.Combine(result, remapped);
        }

        return (T?)result;
    }
}
