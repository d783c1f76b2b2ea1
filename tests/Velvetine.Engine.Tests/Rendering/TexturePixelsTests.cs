using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Tests.Rendering;

public class TexturePixelsTests
{
    [Fact]
    public void An_immutable_texture_lets_its_pixels_go_and_keeps_its_size()
    {
        var bitmap = new SKBitmap(new SKImageInfo(30, 20, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.SetImmutable();
        using var texture = new Texture(bitmap, "page");

        texture.ReleasePixels();
        texture.ReleasePixels();

        Assert.False(texture.HasPixels);
        Assert.False(texture.IsDisposed);
        Assert.Equal((30, 20), (texture.Width, texture.Height));
    }

    [Fact]
    public void A_texture_that_can_still_change_keeps_its_pixels()
    {
        using var texture = new Texture(8, 8, "target");

        Assert.Throws<InvalidOperationException>(texture.ReleasePixels);
        Assert.True(texture.HasPixels);
    }
}
