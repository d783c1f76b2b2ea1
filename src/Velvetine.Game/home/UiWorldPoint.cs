using System.Numerics;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Home;

/// <summary>
/// Interface rectangles measured in world units through the main camera, so a hand on the interface can point at
/// world objects (the character's head) and at buttons alike.
/// </summary>
public static class UiWorldPoint
{
    /// <summary>The world point under the centre of <paramref name="rect"/> as laid out now; false without a main camera.</summary>
    public static bool TryGetWorld(RectTransform rect, out Vector2 world)
    {
        world = default;
        if (rect.World.Rendering.MainCamera is not { } camera)
        {
            return false;
        }

        var screen = rect.GetScreenRect();
        var point = camera.ScreenToWorldPoint(new Vector3(screen.X + (screen.Width * 0.5f), screen.Y + (screen.Height * 0.5f), 0f));
        world = new Vector2(point.X, point.Y);
        return true;
    }

    /// <summary>
    /// The anchored position that puts the centre of <paramref name="rect"/> over <paramref name="world"/>, for a rectangle
    /// anchored and pivoted on the centre of its parent; false without a main camera or a parent rectangle.
    /// </summary>
    public static bool TryGetAnchored(RectTransform rect, Vector2 world, out Vector2 anchored)
    {
        anchored = default;
        if (rect.World.Rendering.MainCamera is not { } camera || rect.SceneObject.Parent?.GetComponent<RectTransform>() is not { } parent)
        {
            return false;
        }

        var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
        if (!parent.ScreenPointToLocal(new Vector2(screen.X, screen.Y), out var local))
        {
            return false;
        }

        var parentRect = parent.Rect;
        anchored = local - new Vector2(parentRect.X + (parentRect.Width * 0.5f), parentRect.Y + (parentRect.Height * 0.5f));
        return true;
    }
}
