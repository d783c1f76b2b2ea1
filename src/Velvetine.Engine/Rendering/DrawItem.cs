using System.Numerics;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// One textured quad, ready to draw: <see cref="Transform"/> maps the source rectangle's pixel space
/// (0..Source.Width, 0..Source.Height, y down) to target pixels (origin top left). The texture's colour is
/// multiplied by <see cref="Color"/>. The item is drawn only inside every clip of
/// <c>DrawList.Clips[ClipStart .. ClipStart + ClipCount]</c>.
/// </summary>
public struct DrawItem
{
    public Texture Texture;
    public PixelRect Source;
    public Matrix3x2 Transform;
    public ColorRgba Color;
    public int ClipStart;
    public int ClipCount;
}
