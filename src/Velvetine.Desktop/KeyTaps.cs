using Microsoft.Xna.Framework.Input;
using Velvetine.Engine.Input;

namespace Velvetine.Desktop;

/// <summary>
/// The game keys pressed since the last frame, from the window's key-down and key-up events rather than from a
/// once-a-frame look at the keyboard, so a tap shorter than a frame still counts once. A key held down counts once,
/// however often the desktop repeats it, until it is released; while it is down it is among the keys held.
/// </summary>
internal sealed class KeyTaps
{
    private readonly HashSet<Keys> _down = [];
    private readonly List<Key> _pressed = [];
    private KeyModifiers _pressedWith;

    /// <summary>
    /// The modifier keys of the keys last taken: those held as the last of them went down, so a quick chord (Ctrl down,
    /// Z down and up, Ctrl up, all within one frame) still counts as Ctrl+Z; with no key taken, those held now.
    /// </summary>
    public KeyModifiers Modifiers { get; private set; }

    private KeyModifiers Held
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
            _pressedWith = Held;
        }
    }

    public void OnKeyUp(Keys key) => _down.Remove(key);

    /// <summary>The window lost the keyboard: keys it never saw released are up from now on.</summary>
    public void ReleaseAll() => _down.Clear();

    /// <summary>Adds the game keys down now to <paramref name="held"/>, once each.</summary>
    public void TakeHeld(List<Key> held)
    {
        foreach (var device in _down)
        {
            if (KeyMap.TryGetGameKey(device, out var game) && !held.Contains(game))
            {
                held.Add(game);
            }
        }
    }

    /// <summary>Moves the keys pressed since the last call into <paramref name="pressed"/>, in the order they went down.</summary>
    public void TakePressed(List<Key> pressed)
    {
        Modifiers = _pressed.Count > 0 ? _pressedWith : Held;
        pressed.AddRange(_pressed);
        _pressed.Clear();
    }
}
