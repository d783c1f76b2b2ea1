using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.UI;

/// <summary>Textures the widgets share, made once per run.</summary>
internal static class UiTextures
{
    private static readonly Lazy<Texture> WhiteTexture = new(CreateWhite);

    /// <summary>One opaque white pixel: plain rectangles, carets and selections are this, stretched and tinted.</summary>
    public static Texture White => WhiteTexture.Value;

    public static PixelRect WholeWhite => new(0, 0, 1, 1);

    private static Texture CreateWhite()
    {
        var texture = new Texture(1, 1, "ui_white");
        texture.Bitmap.Erase(SKColors.White);
        return texture;
    }
}
