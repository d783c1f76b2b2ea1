/*
 * Lets a tween drive both anchored coordinates as one Vector2, so each write also replaces
 * whatever other code set on either coordinate meanwhile.
 */
using System.Numerics;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tweening.Adapters;

/// <summary>A rect transform's anchored position, in canvas units.</summary>
public readonly struct AnchoredPositionAdapter(RectTransform rect) : ITweenAdapter<Vector2>
{
    public static bool MovesOnScreen => true;

    public object? Target => rect;

    public Vector2 Read() => rect.AnchoredPosition;

    public void Write(Vector2 value) => rect.AnchoredPosition = value;
}
