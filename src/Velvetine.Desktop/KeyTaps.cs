using Microsoft.Xna.Framework.Input;
using Velvetine.Engine.Input;

namespace Velvetine.Desktop;

/// <summary>
/// The game keys pressed since the last frame, from the window's key-down and key-up events rather than from a
/// once-a-frame look at the keyboard, so a tap shorter than a frame still counts once. A key held down counts once,
/// however often the desktop repeats it, until it is released.
/// </summary>
internal sealed class KeyTaps
{
    private readonly HashSet<Keys> _down = [];
    private readonly List<Key> _pressed = [];

    /// <summary>The modifier keys held down now.</summary>
    public KeyModifiers Modifiers
    {
        get
        {
            var held = KeyModifiers.None;
            foreach (var (device, modifier) in KeyMap.Modifiers)
            {
                if (_down.Contains(device))
                {
                    held |= modifier;
                }
            }

            return held;
        }
    }

    public void OnKeyDown(Keys key)
    {
        if (_down.Add(key) && KeyMap.TryGetGameKey(key, out var game))
        {
            _pressed.Add(game);
        }
    }

    public void OnKeyUp(Keys key) => _down.Remove(key);

    /// <summary>The window lost the keyboard: keys it never saw released are up from now on.</summary>
    public void ReleaseAll() => _down.Clear();

    /// <summary>Moves the keys pressed since the last call into <paramref name="pressed"/>, in the order they went down.</summary>
    public void TakePressed(List<Key> pressed)
    {
        pressed.AddRange(_pressed);
        _pressed.Clear();
    }
}
