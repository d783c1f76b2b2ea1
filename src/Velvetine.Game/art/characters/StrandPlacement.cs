using System.Numerics;

namespace Velvetine.Game.Art.Characters;

/// <summary>
/// One hair strand of a character template: its root on the scalp (character units), the style index and colour
/// number it starts with, the root's z rotation in degrees (positive turns the tip to the right), its starting
/// length (the sprite's vertical scale) and its sorting order.
/// </summary>
public sealed record StrandPlacement(Vector2 Root, int Style, int Color, float Rotation, float Length, int SortingOrder);
