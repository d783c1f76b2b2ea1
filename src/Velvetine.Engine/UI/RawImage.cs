using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.UI;

/// <summary>A whole texture, or the part <see cref="UvRect"/> picks, stretched over the rectangle; the texture stays the caller's.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture shown; null or disposed draws a plain rectangle of the colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>
    /// The part of the texture shown, normalised 0..1 with the origin at the texture's top left (rows run down). A
    /// negative width or height mirrors the picture along that axis.
    /// </summary>
    public UiRect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The texture, or the plain white one drawn in its place.</summary>
    public override Texture? PrepareTexture() => Texture is { IsDisposed: false } texture ? texture : UiTextures.White;

    internal override void AppendTo(DrawList list, in CanvasNode node)
    {
        if (Texture is not { IsDisposed: false } texture)
        {
            node.AppendQuad(list, UiTextures.White, UiTextures.WholeWhite, node.Rect, DrawColor);
            return;
        }

        var uv = UvRect;
        var left = Math.Min(uv.XMin, uv.XMax);
        var top = Math.Min(uv.YMin, uv.YMax);
        var x = (int)MathF.Round(left * texture.Width);
        var y = (int)MathF.Round(top * texture.Height);
        var width = (int)MathF.Round(MathF.Abs(uv.Width) * texture.Width);
        var height = (int)MathF.Round(MathF.Abs(uv.Height) * texture.Height);
        var source = new PixelRect(x, y, width, height);
        node.AppendQuad(list, texture, source, node.Rect, DrawColor, flipX: uv.Width < 0f, flipY: uv.Height < 0f);
    }
}
