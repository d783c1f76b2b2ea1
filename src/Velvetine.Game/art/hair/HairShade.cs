using SkiaSharp;

namespace Velvetine.Game.Art.Hair;

/// <summary>The four tones one hair colour is painted with, plus the accent of its hair ties.</summary>
internal readonly record struct HairShade(string Name, SKColor Base, SKColor Light, SKColor Shade, SKColor Outline, SKColor Accent);
