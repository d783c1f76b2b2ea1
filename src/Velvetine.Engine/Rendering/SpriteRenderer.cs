using System.Numerics;
using Velvetine.Engine.Tweening;

namespace Velvetine.Engine.Rendering;

/// <summary>
/// Draws one sprite at its object: the sprite's <see cref="Sprite.WorldSize"/> scaled by the transform, placed by
/// the sprite's pivot, its pixels multiplied by <see cref="Color"/>. Nothing is drawn without a sprite or at zero alpha.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    /// <summary>The picture drawn; null draws nothing. The renderer does not own it.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colour and alpha; white leaves it as it is.</summary>
    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>Mirrors the sprite about its pivot along x.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite about its pivot along y.</summary>
    public bool FlipY { get; set; }

    protected internal override bool HasContent => Sprite is { Texture.IsDisposed: false } && Color.A > 0f;

    protected internal override void AppendTo(DrawList list, in Matrix3x2 worldToTarget, int clipStart, int clipCount)
    {
        var sprite = Sprite!;
        list.Items.Add(new DrawItem
        {
            Texture = sprite.Texture,
            Source = sprite.Rect,
            Transform = SpriteGeometry.SourceToLocal(sprite, FlipX, FlipY) * SpriteGeometry.ToPlane(Transform.LocalToWorld) * worldToTarget,
            Color = Color,
            ClipStart = clipStart,
            ClipCount = clipCount,
        });
    }
}
