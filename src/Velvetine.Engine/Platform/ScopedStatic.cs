namespace Velvetine.Engine.Platform;

/// <summary>
/// A static value that follows <see cref="RunScope"/>: one process-wide value while no scope is begun, and one value per
/// scope inside one, starting at what the scope start gives. Keep one in a static read-only field in place of a plain
/// static field.
/// </summary>
public sealed class ScopedStatic<T>
{
    private readonly Func<RunScope, T> _startInScope;
    private T _processValue;

    /// <summary>Starts at <paramref name="start"/>, process-wide and in every scope.</summary>
    public ScopedStatic(T start)
        : this(start, _ => start)
    {
    }

    /// <summary>Starts at <paramref name="processValue"/> process-wide, and at what <paramref name="startInScope"/> gives for a scope.</summary>
    public ScopedStatic(T processValue, Func<RunScope, T> startInScope)
    {
        _processValue = processValue;
        _startInScope = startInScope;
    }

    /// <summary>The calling flow's scope's value, or the process-wide one outside any scope.</summary>
    public T Value
    {
        get => RunScope.Current is { } scope ? scope.Get(this) : _processValue;
        set
        {
            if (RunScope.Current is { } scope)
            {
                scope.Set(this, value);
            }
            else
            {
                _processValue = value;
            }
        }
    }

    internal T StartIn(RunScope scope) => _startInScope(scope);
}
