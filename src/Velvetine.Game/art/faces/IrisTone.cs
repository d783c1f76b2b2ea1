using SkiaSharp;

namespace Velvetine.Game.Art.Faces;

/// <summary>The colours of one eye: the iris from its dark top rim to its bright lower glow.</summary>
internal readonly record struct IrisTone(SKColor Dark, SKColor Base, SKColor Light);
