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
    Space,
    F11,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    B,
    C,
    N,
    Q,
    W,
    Y,
    Z,
}
