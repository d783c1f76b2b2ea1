namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>
/// Any property reached through a getter and a setter. <paramref name="target"/>, when given, is the object the setter
/// writes to: the tween stops writing once it is destroyed, and killing by target finds it.
/// </summary>
public readonly struct DelegateAdapter<T>(Func<T> getter, Action<T> setter, object? target = null) : ITweenAdapter<T>
    where T : struct
{
    public object? Target => target;

    public T Read() => getter();

    public void Write(T value) => setter(value);
}
