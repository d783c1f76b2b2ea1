using System.Numerics;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.UI;

/// <summary>A sprite drawn in the rectangle, or a plain rectangle of <see cref="Graphic.Color"/> when there is no sprite.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture drawn in the rectangle; null draws a plain rectangle of the colour. The image does not own it.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Stretched whole, or cut to <see cref="FillAmount"/>.</summary>
    public ImageType Type { get; set; }

    /// <summary>The edge a filled image grows from.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>0..1, the part shown by a filled image. A sprite is cut at whole texture pixels; a plain rectangle exactly.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Shows the whole sprite at its own aspect ratio, as large as fits, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Sizes the rect transform to the sprite: one canvas pixel per texture pixel at 100 pixels per unit (sprites of
    /// other densities scale accordingly). The anchors collapse onto the lower-left one, as a size needs.
    /// </summary>
    public void SetNativeSize()
    {
        if (Sprite is not { } sprite || SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var density = Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(sprite.Rect.Width * density, sprite.Rect.Height * density);
    }

    /// <summary>The sprite's texture, or the plain white one a rectangle without a sprite is drawn with.</summary>
    public override Texture? PrepareTexture() => Sprite?.Texture ?? UiTextures.White;

    internal override void AppendTo(DrawList list, in CanvasNode node)
    {
        var texture = Sprite?.Texture ?? UiTextures.White;
        var source = Sprite?.Rect ?? UiTextures.WholeWhite;
        var destination = node.Rect;
        if (PreserveAspect && Sprite is not null && source.Height > 0)
        {
            destination = FitAspect(destination, (float)source.Width / source.Height);
        }

        if (Type == ImageType.Filled && !ApplyFill(ref source, ref destination))
        {
            return;
        }

        node.AppendQuad(list, texture, source, destination, DrawColor);
    }

    internal override bool HidesScreen(in CanvasNode node, int width, int height) =>
        Type == ImageType.Simple && !PreserveAspect && (Sprite?.IsOpaque ?? true) && DrawColor.A * node.Alpha >= 1f && node.CoversScreen(width, height);

    private static UiRect FitAspect(UiRect rect, float aspect)
    {
        var size = rect.Width / rect.Height > aspect ? new Vector2(rect.Height * aspect, rect.Height) : new Vector2(rect.Width, rect.Width / aspect);
        var min = rect.Center - (size * 0.5f);
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    private bool ApplyFill(ref PixelRect source, ref UiRect destination)
    {
        var plain = Sprite is null;
        if (FillMethod == FillMethod.Horizontal)
        {
            var width = plain ? source.Width : (int)MathF.Round(source.Width * _fillAmount);
            var shown = plain ? _fillAmount : (float)width / source.Width;
            source = source with { Width = width };
            destination = destination with { Width = destination.Width * shown };
        }
        else
        {
            var height = plain ? source.Height : (int)MathF.Round(source.Height * _fillAmount);
            var shown = plain ? _fillAmount : (float)height / source.Height;
            source = source with { Y = source.Y + source.Height - height, Height = height };
            destination = destination with { Height = destination.Height * shown };
        }

        return source.Width > 0 && source.Height > 0 && destination.Width > 0f && destination.Height > 0f;
    }
}
