using SkiaSharp;

namespace Velvetine.Game.Art.Faces;

/// <summary>
/// A character's brows: colour, thickness (1 is the plain brow), how far they sit above the plain line, how much they
/// arch (1 is the plain arch) and how far the outer ends drop below the inner ones.
/// </summary>
internal readonly record struct BrowStyle(SKColor Color, float Thickness = 1f, float Lift = 0f, float Arch = 1f, float OuterDrop = 0f);
