using System.Numerics;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// A convex four-corner clip region in target pixels, corners in order. A sprite mask's clip also carries its picture:
/// then only the pixels where that picture's alpha, drawn over the quad, is above <see cref="AlphaCutoff"/> let anything
/// through. A plain quad (a rectangular interface mask) has no <see cref="Texture"/>.
/// </summary>
public readonly record struct ClipQuad(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    /// <summary>The mask picture whose alpha clips as well; null clips to the quad alone.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The picture's rectangle in <see cref="Texture"/> pixels, origin top left.</summary>
    public PixelRect Source { get; init; }

    /// <summary>Maps the source rectangle's pixel space (y down) to target pixels; its corners are A, B, C and D.</summary>
    public Matrix3x2 Transform { get; init; }

    /// <summary>Mask alpha, 0 to 1, at or below which nothing shows.</summary>
    public float AlphaCutoff { get; init; }

    /// <summary>The clip of a mask picture: its rectangle, placed by <paramref name="transform"/>, and its alpha.</summary>
    public static ClipQuad OfPicture(Texture texture, PixelRect source, in Matrix3x2 transform, float alphaCutoff)
    {
        float w = source.Width;
        float h = source.Height;
        return new ClipQuad(
            Vector2.Transform(Vector2.Zero, transform),
            Vector2.Transform(new Vector2(w, 0f), transform),
            Vector2.Transform(new Vector2(w, h), transform),
            Vector2.Transform(new Vector2(0f, h), transform))
        {
            Texture = texture,
            Source = source,
            Transform = transform,
            AlphaCutoff = alphaCutoff,
        };
    }
}
