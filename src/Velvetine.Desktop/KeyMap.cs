using Microsoft.Xna.Framework.Input;
using Velvetine.Engine.Input;

namespace Velvetine.Desktop;

/// <summary>The MonoGame keys the game reacts to, and the engine key each stands for.</summary>
internal static class KeyMap
{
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
        (Keys.F11, Key.F11),
    ];

    /// <summary>Adds the game keys that are down now and were up in <paramref name="previous"/>.</summary>
    public static void CollectPressed(in KeyboardState current, in KeyboardState previous, List<Key> pressed)
    {
        foreach (var (device, game) in Pairs)
        {
            if (current.IsKeyDown(device) && !previous.IsKeyDown(device))
            {
                pressed.Add(game);
            }
        }
    }
}
