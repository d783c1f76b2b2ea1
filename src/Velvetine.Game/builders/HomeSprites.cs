using Velvetine.Engine.Rendering;
using Velvetine.Game.Art;

namespace Velvetine.Game.Builders;

/// <summary>
/// The sprites of the home screen, the daily reward, the tutorial and the selfie camera, by their interface keys. A key
/// the library does not hold gives null, and the builders then draw a plain rectangle of the piece's colour instead.
/// </summary>
public sealed class HomeSprites(ArtLibrary art)
{
    public ArtLibrary Art { get; } = art;

    public Sprite? Find(string key) => Art.TryGet(key, out var sprite) ? sprite : null;

    /// <summary>The whole of a sprite as a texture of its own, for pieces that take a texture rather than a sprite.</summary>
    public Texture? TextureOf(string key)
    {
        if (Find(key) is not { } sprite)
        {
            return null;
        }

        var rect = sprite.Rect;
        var texture = new Texture(rect.Width, rect.Height, key);
        var source = sprite.Texture.Bitmap;
        var rowBytes = rect.Width * 4;
        var from = source.GetPixelSpan();
        var to = texture.Bitmap.GetPixelSpan();
        for (var y = 0; y < rect.Height; y++)
        {
            from.Slice(((rect.Y + y) * source.RowBytes) + (rect.X * 4), rowBytes).CopyTo(to.Slice(y * texture.Bitmap.RowBytes, rowBytes));
        }

        texture.MarkChanged();
        return texture;
    }
}
