using System.Numerics;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// A rectangle of a texture with a pivot. <see cref="Rect"/> is in texture pixels, origin top left.
/// <see cref="Pivot"/> is normalised within the rectangle with y measured from the bottom, so (0.5, 1) is the top centre.
/// One world unit shows <see cref="PixelsPerUnit"/> pixels.
/// </summary>
public sealed class Sprite(Texture texture, PixelRect rect, Vector2 pivot, string name, float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
{
    /// <summary>Texture pixels per world unit unless an art family says otherwise.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>The texture the rectangle is cut from, usually an atlas shared by many sprites; the sprite does not own it.</summary>
    public Texture Texture { get; } = texture;

    /// <summary>The sprite's pixels within <see cref="Texture"/>, origin top left.</summary>
    public PixelRect Rect { get; } = rect;

    /// <summary>The point placed on the object's position, 0 to 1 across the rectangle, y from the bottom.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>The name it was made or packed under; game code may look a sprite up by it.</summary>
    public string Name { get; } = name;

    /// <summary>Texture pixels that make one world unit at scale 1.</summary>
    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The whole texture as one sprite, pivot in the centre.</summary>
    public static Sprite Whole(Texture texture, string name, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name, pixelsPerUnit);
}
