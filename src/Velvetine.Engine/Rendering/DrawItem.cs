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
    /// <summary>The picture to sample; the list does not own it.</summary>
    public Texture Texture;

    /// <summary>The part of <see cref="Texture"/> drawn, in texture pixels.</summary>
    public PixelRect Source;

    /// <summary>From the source rectangle's pixels (y down) to target pixels.</summary>
    public Matrix3x2 Transform;

    /// <summary>Multiplies the sampled colour and alpha.</summary>
    public ColorRgba Color;

    /// <summary>Index of the item's first clip in <see cref="DrawList.Clips"/>.</summary>
    public int ClipStart;

    /// <summary>How many clips from <see cref="ClipStart"/> on the item is drawn inside; 0 for none.</summary>
    public int ClipCount;
}
