using System.Numerics;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Builders;

/// <summary>
/// Where a piece of interface sits in its parent: the values of its <see cref="RectTransform"/>, in canvas pixels with
/// y up. The factories cover the usual cases; <c>with</c> adjusts any one value.
/// </summary>
public readonly record struct UiPlace(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 AnchoredPosition, Vector2 SizeDelta)
{
    /// <summary>A rectangle of <paramref name="size"/> whose centre sits <paramref name="position"/> from the parent's centre.</summary>
    public static UiPlace Center(Vector2 position, Vector2 size) => At(UiAnchor.Center, position, size);

    /// <summary>
    /// A rectangle of <paramref name="size"/> pinned to one point of the parent (see <see cref="UiAnchor"/>): the same point
    /// of the rectangle sits <paramref name="position"/> from it, so a top-right button keeps its corner as the parent resizes.
    /// </summary>
    public static UiPlace At(Vector2 anchor, Vector2 position, Vector2 size) => new(anchor, anchor, anchor, position, size);

    /// <summary>The parent's whole rectangle, less <paramref name="inset"/> canvas pixels on every side.</summary>
    public static UiPlace Fill(float inset = 0f) => new(Vector2.Zero, Vector2.One, UiAnchor.Center, Vector2.Zero, new Vector2(-2f * inset));

    /// <summary>Writes the place into <paramref name="rect"/>: anchors, pivot and size first, the position last.</summary>
    public void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.SizeDelta = SizeDelta;
        rect.AnchoredPosition = AnchoredPosition;
    }
}
