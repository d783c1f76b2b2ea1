using System.Numerics;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// A rectangle of a texture with a pivot. <see cref="Rect"/> is in texture pixels, origin top left.
/// <see cref="Pivot"/> is normalised within the rectangle with y measured from the bottom, so (0.5, 1) is the top centre.
/// One world unit shows <see cref="PixelsPerUnit"/> pixels.
/// </summary>
public sealed class Sprite(Texture texture, PixelRect rect, Vector2 pivot, string name, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
{
    public const float DefaultPixelsPerUnit = 100f;

    public Texture Texture { get; } = texture;

    public PixelRect Rect { get; } = rect;

    public Vector2 Pivot { get; } = pivot;

    public string Name { get; } = name;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public static Sprite Whole(Texture texture, string name, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name, pixelsPerUnit);
}
