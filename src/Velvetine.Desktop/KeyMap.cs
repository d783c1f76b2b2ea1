/*
 * Translates MonoGame keys into the engine's keys and modifiers through fixed tables.
 * TryGetGameKey looks a device key up in a dictionary built once from Pairs, so a new pair there
 * is enough to make it known to the lookup. Modifiers are a separate table, which KeyTaps checks
 * against the keys held down; Ctrl, Shift and Alt therefore have no game key of their own.
 */
using Microsoft.Xna.Framework.Input;
using Velvetine.Engine.Input;

namespace Velvetine.Desktop;

/// <summary>The MonoGame keys the game reacts to, and the engine key each stands for.</summary>
internal static class KeyMap
{
    /// <summary>
    /// A device key may appear only once, since building the dictionary throws on a duplicate. A
    /// game key may repeat: D1 and NumPad1 both give Digit1.
    /// </summary>
    public static readonly (Keys Device, Key Game)[] Pairs =
    [
        (Keys.Enter, Key.Enter),
        (Keys.Back, Key.Backspace),
        (Keys.Delete, Key.Delete),
        (Keys.Left, Key.Left),
        (Keys.Right, Key.Right),
        (Keys.Home, Key.Home),
        (Keys.End, Key.End),
        (Keys.Escape, Key.Escape),
        (Keys.Tab, Key.Tab),
        (Keys.Space, Key.Space),
        (Keys.F11, Key.F11),
        (Keys.D0, Key.Digit0),
        (Keys.D1, Key.Digit1),
        (Keys.D2, Key.Digit2),
        (Keys.D3, Key.Digit3),
        (Keys.D4, Key.Digit4),
        (Keys.D5, Key.Digit5),
        (Keys.D6, Key.Digit6),
        (Keys.D7, Key.Digit7),
        (Keys.D8, Key.Digit8),
        (Keys.D9, Key.Digit9),
        (Keys.NumPad0, Key.Digit0),
        (Keys.NumPad1, Key.Digit1),
        (Keys.NumPad2, Key.Digit2),
        (Keys.NumPad3, Key.Digit3),
        (Keys.NumPad4, Key.Digit4),
        (Keys.NumPad5, Key.Digit5),
        (Keys.NumPad6, Key.Digit6),
        (Keys.NumPad7, Key.Digit7),
        (Keys.NumPad8, Key.Digit8),
        (Keys.NumPad9, Key.Digit9),
        (Keys.B, Key.B),
        (Keys.C, Key.C),
        (Keys.N, Key.N),
        (Keys.Q, Key.Q),
        (Keys.W, Key.W),
        (Keys.Y, Key.Y),
        (Keys.Z, Key.Z),
    ];

    /// <summary>The modifier keys, left and right alike.</summary>
    public static readonly (Keys Device, KeyModifiers Modifier)[] Modifiers =
    [
        (Keys.LeftControl, KeyModifiers.Control),
        (Keys.RightControl, KeyModifiers.Control),
        (Keys.LeftShift, KeyModifiers.Shift),
        (Keys.RightShift, KeyModifiers.Shift),
        (Keys.LeftAlt, KeyModifiers.Alt),
        (Keys.RightAlt, KeyModifiers.Alt),
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Pairs,
    /// which would still be null otherwise.
    /// </summary>
    private static readonly Dictionary<Keys, Key> ByDevice = Pairs.ToDictionary(pair => pair.Device, pair => pair.Game);

    /// <summary>The game key <paramref name="device"/> stands for; false for a key the game does not react to.</summary>
    public static bool TryGetGameKey(Keys device, out Key game) => ByDevice.TryGetValue(device, out game);
}
