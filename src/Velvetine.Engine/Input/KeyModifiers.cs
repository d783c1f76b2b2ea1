namespace Velvetine.Engine.Input;

/// <summary>The modifier keys held down with a key press.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Control = 1,
    Shift = 2,
    Alt = 4,
}
