using System.Numerics;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// A rectangle of a texture with a pivot. <see cref="Rect"/> is in texture pixels, origin top left.
/// <see cref="Pivot"/> is normalised within the rectangle with y measured from the bottom, so (0.5, 1) is the top centre.
/// One world unit shows <see cref="PixelsPerUnit"/> pixels.
/// A sprite may also be made before its pixels (<see cref="Deferred"/>): it is painted the first time anything reads its
/// texture, rectangle, pivot or scale, or ahead of that on a worker (<see cref="PaintAhead"/>).
/// </summary>
public sealed class Sprite
{
    /// <summary>Texture pixels per world unit unless an art family says otherwise.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    private readonly Texture? _texture;
    private readonly PixelRect _rect;
    private readonly Vector2 _pivot;
    private readonly float _pixelsPerUnit;
    private readonly bool _isOpaque;
    private readonly ISpritePainter? _painter;
    private Sprite? _painted;

    /// <param name="isOpaque">Whether every pixel of the rectangle is known to be fully opaque.</param>
    public Sprite(Texture texture, PixelRect rect, Vector2 pivot, string name, float pixelsPerUnit = DefaultPixelsPerUnit, bool isOpaque = false)
    {
        _texture = texture;
        _rect = rect;
        _pivot = pivot;
        Name = name;
        _pixelsPerUnit = pixelsPerUnit;
        _isOpaque = isOpaque;
    }

    private Sprite(string name, ISpritePainter painter)
    {
        Name = name;
        _painter = painter;
    }

    /// <summary>The texture the rectangle is cut from, usually an atlas shared by many sprites; the sprite does not own it.</summary>
    public Texture Texture => _painter is null ? _texture! : Painted.Texture;

    /// <summary>The sprite's pixels within <see cref="Texture"/>, origin top left.</summary>
    public PixelRect Rect => _painter is null ? _rect : Painted.Rect;

    /// <summary>The point placed on the object's position, 0 to 1 across the rectangle, y from the bottom.</summary>
    public Vector2 Pivot => _painter is null ? _pivot : Painted.Pivot;

    /// <summary>The name it was made or packed under; game code may look a sprite up by it.</summary>
    public string Name { get; }

    /// <summary>Texture pixels that make one world unit at scale 1.</summary>
    public float PixelsPerUnit => _painter is null ? _pixelsPerUnit : Painted.PixelsPerUnit;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>
    /// Whether every pixel of the rectangle is known to be fully opaque (an atlas finds out as it packs), so that whatever
    /// it is drawn over cannot show through. A deferred sprite not painted yet says false, and asking paints nothing.
    /// </summary>
    public bool IsOpaque => _painter is null ? _isOpaque : IsPainted && Painted.IsOpaque;

    /// <summary>False for a deferred sprite until its pixels were asked for; reading it paints nothing.</summary>
    public bool IsPainted => _painter is null || Volatile.Read(ref _painted) is not null || _painter.IsDone;

    private Sprite Painted
    {
        get
        {
            var painted = Volatile.Read(ref _painted);
            if (painted is null)
            {
                // The painter hands every caller the same sprite, so two threads racing here store the same one.
                painted = _painter!.Painted(Name);
                Volatile.Write(ref _painted, painted);
            }

            return painted;
        }
    }

    /// <summary>The whole texture as one sprite, pivot in the centre.</summary>
    public static Sprite Whole(Texture texture, string name, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name, pixelsPerUnit);

    /// <summary>A sprite named <paramref name="name"/> whose pixels <paramref name="painter"/> makes when first needed.</summary>
    public static Sprite Deferred(string name, ISpritePainter painter)
    {
        ArgumentNullException.ThrowIfNull(painter);
        return new Sprite(name, painter);
    }

    /// <summary>Has a deferred sprite's painter start on a worker, so that its pixels are ready by the time they are drawn; nothing for a painted sprite.</summary>
    public void PaintAhead()
    {
        if (!IsPainted)
        {
            _painter!.Start();
        }
    }
}
