using System.Numerics;

namespace Velvetine.Engine.UI;

/// <summary>
/// A rect transform's own layout values as they stand, with what it knows of its transform (the local x, y the layout
/// last wrote), so that putting them back with the transform's local position leaves it as it was: a pooled copy then
/// lays out as its clone did, not as if its transform had been moved.
/// </summary>
internal readonly record struct RectLayoutState(
    Vector2 AnchorMin,
    Vector2 AnchorMax,
    Vector2 Pivot,
    Vector2 SizeDelta,
    Vector2 AnchoredPosition,
    Vector2 DrivenLocal,
    bool Driven,
    bool AnchoredPending);
