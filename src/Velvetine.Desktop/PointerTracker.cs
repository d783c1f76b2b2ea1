using System.Numerics;

namespace Velvetine.Desktop;

/// <summary>
/// The pointer as the window's own events tell it, in window pixels: every motion, press and release the window
/// receives, sampled once a frame. Under X11 the desktop-wide position stops moving while a button is held, so the
/// host reads this one instead. A press and release that both arrive within one frame still show as a press in that
/// frame and a release in the next, so a quick click is never lost.
/// </summary>
internal sealed class PointerTracker
{
    private Vector2 _position;
    private bool _held;
    private bool _pressedSinceSample;

    /// <summary>The pointer moved to (<paramref name="x"/>, <paramref name="y"/>) in window pixels.</summary>
    public void OnMotion(int x, int y) => _position = new Vector2(x, y);

    /// <summary>The primary button went down or up at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void OnPrimaryButton(bool down, int x, int y)
    {
        _position = new Vector2(x, y);
        _held = down;
        _pressedSinceSample |= down;
    }

    /// <summary>Where the pointer is and whether the button counts as down for the frame about to run.</summary>
    public (Vector2 Position, bool Pressed) Sample()
    {
        var pressed = _held || _pressedSinceSample;
        _pressedSinceSample = false;
        return (_position, pressed);
    }
}
