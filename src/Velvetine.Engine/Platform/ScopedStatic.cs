namespace Velvetine.Engine.Platform;

/// <summary>
/// A slot for one of a world's service values (see <see cref="WorldServices.Get{T}"/>). Read through <see cref="Value"/>,
/// it follows <see cref="RunScope"/>: one process-wide value while no scope is begun, and one value per scope inside one,
/// starting at what the scope start gives; that is where the names kept for the game's design read the current world's.
/// Keep one in a static read-only field.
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
        get => ValueIn(RunScope.Current);
        set => SetIn(RunScope.Current, value);
    }

    /// <summary>The value held by <paramref name="scope"/>, or the process-wide one when it is null.</summary>
    internal T ValueIn(RunScope? scope) => scope is not null ? scope.Get(this) : _processValue;

    internal void SetIn(RunScope? scope, T value)
    {
        if (scope is not null)
        {
            scope.Set(this, value);
        }
        else
        {
            _processValue = value;
        }
    }

    internal T StartIn(RunScope scope) => _startInScope(scope);
}
