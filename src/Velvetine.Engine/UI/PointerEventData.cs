using System.Numerics;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// The pointer as one interface event sees it. Canvas positions are in the pixels of the canvas that holds the
/// receiving object (origin top left, y down). The event system reuses one instance: read it during the call, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData()
    {
    }

    /// <summary>Where the pointer is, in screen pixels (origin top left).</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame, in screen pixels.</summary>
    public Vector2 ScreenDelta { get; internal set; }

    /// <summary>Where the primary button went down, in screen pixels.</summary>
    public Vector2 PressScreenPosition { get; internal set; }

    /// <summary>The canvas of the object receiving the event; null outside any canvas.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The topmost object under the pointer that takes input, or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>A drag has begun and not yet ended.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The object whose drag handler took the current drag, from its begin to its end (so also at a drop); null otherwise.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>Where the pointer is, in the receiving canvas's pixels.</summary>
    public Vector2 Position => ScreenPosition / Scale;

    /// <summary>How far the pointer moved since the previous frame, in the receiving canvas's pixels.</summary>
    public Vector2 Delta => ScreenDelta / Scale;

    /// <summary>Where the primary button went down, in the receiving canvas's pixels.</summary>
    public Vector2 PressPosition => PressScreenPosition / Scale;

    private float Scale => Canvas?.ScaleFactor ?? 1f;
}
