using System.Numerics;

namespace Velvetine.Game.Art.Characters;

/// <summary>A character part: the sprite it shows, where its pivot goes (character units) and its sorting order.</summary>
public sealed record PartPlacement(string Sprite, Vector2 Position, int SortingOrder);
