using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// Clips the object's descendants to its rectangle, in drawing and in hit tests: a point outside the rectangle hits none
/// of them. The object's own graphics are not clipped. Turned rectangles clip as turned quads.
/// </summary>
public sealed class RectMask : Component
{
}
