namespace Velvetine.Engine.Input;

/// <summary>The keys the game reacts to; hosts map their own key codes onto these.</summary>
public enum Key
{
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Escape,
    Tab,
    F11,
}
