using SkiaSharp;

namespace Velvetine.Game.Art.Characters;

/// <summary>The ramp one skin is painted with, from its highlight to its outline, and the flush of its cheeks.</summary>
internal readonly record struct SkinTone(SKColor Light, SKColor Base, SKColor Shade, SKColor Outline, SKColor Blush);
