/*
 * Checks when a texture may drop its pixel memory: an immutable one can, repeatedly, while one
 * that can still be drawn to throws and keeps its pixels. The last test carries the released state
 * through to the CPU renderer.
 */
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

    [Fact]
    public void The_cpu_renderer_leaves_out_a_texture_whose_pixels_are_gone_as_it_does_a_disposed_one()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera().BackgroundColor = ColorRgba.Black;
        var sprite = RenderFixture.Solid("page", ColorRgba.White);
        sprite.Texture.Bitmap.SetImmutable();
        world.AddSprite("page", sprite: sprite);
        var list = world.BuildScreen();

        // The draw list was built while the pixels existed, so the renderer itself meets the
        // released texture. The white sprite must then leave the black camera background showing.
        sprite.Texture.ReleasePixels();

        RenderFixture.AssertColor(SKColors.Black, list.PixelAt(50, 50));
    }
}
