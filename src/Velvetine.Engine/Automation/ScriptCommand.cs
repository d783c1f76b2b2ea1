using Velvetine.Engine.Input;

namespace Velvetine.Engine.Automation;

/// <summary>One parsed script line. Which of the optional values it carries depends on <see cref="Kind"/>.</summary>
public sealed record ScriptCommand(int LineNumber, string Text, ScriptCommandKind Kind)
{
    /// <summary>The target of click, press and move; the start of a drag; the object an until waits for.</summary>
    public ScriptTarget From { get; init; }

    /// <summary>The end of a drag.</summary>
    public ScriptTarget To { get; init; }

    /// <summary>Game seconds of a wait or a drag; the longest an until waits.</summary>
    public float Seconds { get; init; }

    /// <summary>An until that waits for its object to be gone (<c>until !@name</c>) rather than there.</summary>
    public bool Negated { get; init; }

    /// <summary>The key a key command presses, a keydown command puts down or a keyup command lets go.</summary>
    public Key Key { get; init; }

    /// <summary>The modifier keys a key command holds with its key (<c>key Ctrl+Shift+Z</c>).</summary>
    public KeyModifiers Modifiers { get; init; }

    /// <summary>The text of a type command, or the file of a shot or a dump (made absolute when parsed).</summary>
    public string Argument { get; init; } = string.Empty;

    /// <summary>True for commands that take no frame of their own: they act on the frame drawn last.</summary>
    public bool IsInstant => Kind is ScriptCommandKind.Shot or ScriptCommandKind.Dump or ScriptCommandKind.Live or ScriptCommandKind.Quit;
}
