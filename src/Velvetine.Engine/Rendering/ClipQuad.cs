using System.Numerics;

namespace Velvetine.Engine.Rendering;

/// <summary>A convex four-corner clip region in target pixels (a mask's rectangle after its transform), corners in order.</summary>
public readonly record struct ClipQuad(Vector2 A, Vector2 B, Vector2 C, Vector2 D);
