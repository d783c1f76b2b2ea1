using SkiaSharp;

namespace Velvetine.Game.Art.Faces;

/// <summary>The mouth's colour, its width (1 is the plain mouth) and whether a glossy lower lip shows under a closed smile.</summary>
internal readonly record struct LipStyle(SKColor Color, float Width = 1f, bool Gloss = false);
