namespace Velvetine.Engine.Automation;

/// <summary>The commands of an automation script, one per line.</summary>
public enum ScriptCommandKind
{
    Wait,
    Until,
    Click,
    Press,
    Move,
    Release,
    Drag,
    Key,
    KeyDown,
    KeyUp,
    Type,
    Shot,
    Dump,
    Live,
    Quit,
}
