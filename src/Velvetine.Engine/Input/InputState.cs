using System.Numerics;

namespace Velvetine.Engine.Input;

/// <summary>The pointer and keys as seen by this frame. The primary button is the left mouse button; a desktop has no touches.</summary>
public sealed class InputState
{
    private readonly List<Key> _keysPressed = [];
    private readonly HashSet<Key> _keysHeld = [];
    private readonly HashSet<Key> _keysHeldBefore = [];
    private bool _wasPressed;

    /// <summary>Where the pointer is this frame, in screen pixels from the top left of the game's picture.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The primary button went down in this frame.</summary>
    public bool PrimaryDown { get; private set; }

    /// <summary>The primary button is down in this frame (also in the frame it went down).</summary>
    public bool PrimaryHeld { get; private set; }

    /// <summary>The primary button went up in this frame.</summary>
    public bool PrimaryUp { get; private set; }

    /// <summary>Always 0: the desktop reports the mouse as the primary button, never as touches.</summary>
    public int TouchCount => 0;

    /// <summary>Text typed since the last frame, in order; empty when none.</summary>
    public string TypedText { get; private set; } = string.Empty;

    /// <summary>Keys that went down since the last frame, in order; reused each frame, so copy it to keep it.</summary>
    public IReadOnlyList<Key> KeysPressed => _keysPressed;

    /// <summary>The modifier keys held in this frame.</summary>
    public KeyModifiers Modifiers { get; private set; }

    /// <summary>The key went down in this frame, whatever modifiers were held.</summary>
    public bool WasPressed(Key key) => _keysPressed.Contains(key);

    /// <summary>The key went down in this frame with exactly these modifiers held.</summary>
    public bool WasPressed(Key key, KeyModifiers modifiers) => Modifiers == modifiers && _keysPressed.Contains(key);

    /// <summary>
    /// The key is down in this frame: held as the frame was sampled, or gone down since the last one (so a tap shorter
    /// than a frame is held for the frame it went down in, and let go in the next).
    /// </summary>
    public bool IsHeld(Key key) => _keysHeld.Contains(key);

    /// <summary>The key was held in the last frame and is not in this one.</summary>
    public bool WasReleased(Key key) => _keysHeldBefore.Contains(key) && !_keysHeld.Contains(key);

    internal void Apply(in InputSnapshot snapshot)
    {
        PointerPosition = snapshot.Pointer;
        PrimaryDown = snapshot.PrimaryPressed && !_wasPressed;
        PrimaryUp = !snapshot.PrimaryPressed && _wasPressed;
        PrimaryHeld = snapshot.PrimaryPressed;
        _wasPressed = snapshot.PrimaryPressed;
        _keysPressed.Clear();
        if (snapshot.KeysPressed is { Count: > 0 } keys)
        {
            _keysPressed.AddRange(keys);
        }

        // Loops over the concrete collections, so sampling allocates nothing.
        _keysHeldBefore.Clear();
        foreach (var key in _keysHeld)
        {
            _keysHeldBefore.Add(key);
        }

        _keysHeld.Clear();
        foreach (var key in _keysPressed)
        {
            _keysHeld.Add(key);
        }

        if (snapshot.KeysHeld is { Count: > 0 } held)
        {
            for (var i = 0; i < held.Count; i++)
            {
                _keysHeld.Add(held[i]);
            }
        }

        TypedText = snapshot.TypedText ?? string.Empty;
        Modifiers = snapshot.Modifiers;
    }
}
