/*
 * Checks rendering into textures: the pixels that can be read back, the use of such a texture as a
 * sprite on the screen, and the blending of colours. TextureScene gives a small world whose camera
 * already targets a texture; the caller owns that texture and disposes it. Tests that need pixels
 * from the screen go through the CPU renderer, which turns a draw list into a bitmap. Texture
 * cameras must be rendered explicitly, since building the screen skips them.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Rendering;

public class RenderTextureTests
{
    /// <summary>A 20 × 10 texture camera of size 0.5 (10 pixels a unit) with a one-unit sprite in the middle.</summary>
    private static (World World, Camera Camera, RenderTexture Texture, SpriteRenderer Sprite) TextureScene(ColorRgba background, ColorRgba sprite)
    {
        var world = RenderFixture.CreateWorld();
        var camera = world.AddCamera();
        camera.BackgroundColor = background;
        var texture = new RenderTexture(20, 10, "photo");
        camera.TargetTexture = texture;
        var renderer = world.AddSprite("subject", sprite: RenderFixture.Solid("subject", sprite));
        return (world, camera, texture, renderer);
    }

    [Fact]
    public void Camera_renders_into_its_texture_and_the_pixels_read_back()
    {
        var (world, camera, texture, _) = TextureScene(new ColorRgba(0f, 0f, 1f), new ColorRgba(0f, 1f, 0f));
        using (texture)
        {
            var version = texture.Texture.Version;

            camera.Render();

            // One render raises the version by exactly one, which lets a user of the texture
            // notice the new picture.
            Assert.Equal(version + 1, texture.Texture.Version);
            var pixels = world.Rendering.ReadPixels(texture);
            Assert.Equal(20 * 10 * 4, pixels.Length);
            // Pixels lie row by row, four bytes each in the order red, green, blue, alpha. Pixel
            // (10, 5) of the 20-wide texture starts at (5 × 20 + 10) × 4 = 440.
            Assert.Equal(new byte[] { 0, 255, 0, 255 }, pixels.AsSpan(((5 * 20) + 10) * 4, 4).ToArray());
            // The sprite is 10 pixels wide and covers x from 5 to 15, so x = 1 still shows the
            // background.
            Assert.Equal(new byte[] { 0, 0, 255, 255 }, pixels.AsSpan(((5 * 20) + 1) * 4, 4).ToArray());
            using var copy = world.Rendering.ReadBitmap(texture);
            Assert.Equal(SKColors.Lime, copy.GetPixel(10, 5));
            Assert.Equal(SKColors.Blue, copy.GetPixel(19, 0));
        }
    }

    [Fact]
    public void Texture_pixels_come_back_not_premultiplied()
    {
        var (world, camera, texture, sprite) = TextureScene(ColorRgba.Transparent, new ColorRgba(1f, 0f, 0f));
        using (texture)
        {
            sprite.Color = ColorRgba.White.WithAlpha(0.5f);

            world.Rendering.RenderToTexture(camera);

            var pixels = world.Rendering.ReadPixels(texture);
            var centre = pixels.AsSpan(((5 * 20) + 10) * 4, 4).ToArray();
            // Red at half alpha would be about 128 if premultiplied; a value of 255 shows that the
            // alpha was divided out again.
            Assert.Equal(255, centre[0]);
            Assert.Equal(0, centre[1]);
            Assert.InRange(centre[3], 126, 129);
            // The sprite does not reach the corner, and a fully transparent pixel must come back
            // as zeros.
            Assert.Equal(new byte[] { 0, 0, 0, 0 }, pixels.AsSpan(0, 4).ToArray());
        }
    }

    [Fact]
    public void Screen_cameras_leave_texture_cameras_alone()
    {
        var world = RenderFixture.CreateWorld();
        var camera = world.AddCamera();
        world.AddSprite("subject");

        // Without a target texture there is nothing to render into, so the call is refused.
        Assert.Throws<InvalidOperationException>(camera.Render);
        var texture = new RenderTexture(4, 4);
        camera.TargetTexture = texture;
        // The sprite is in view, but with its only camera aimed at a texture the screen stays
        // empty.
        Assert.Empty(world.BuildScreen().Items);
        texture.Dispose();
        Assert.Throws<ObjectDisposedException>(camera.Render);
    }

    [Fact]
    public void Sprite_of_a_render_texture_shows_its_latest_picture()
    {
        var (world, photoCamera, texture, subject) = TextureScene(ColorRgba.Black, new ColorRgba(1f, 0f, 0f));
        using (texture)
        {
            // The layers separate the two cameras, so the sprite that shows the photo is not drawn
            // into the photo itself.
            photoCamera.CullingMask = 1 << 0;
            var screen = world.AddCamera(name: "screen");
            screen.CullingMask = 1 << 1;
            // At 20 pixels a unit the 20 × 10 texture is 1 × 0.5 units, or 100 × 50 screen pixels,
            // so it covers the sampled centre.
            var shown = world.AddSprite("shown", sprite: Sprite.Whole(texture.Texture, "photo", 20f));
            shown.SceneObject.Layer = 1;
            using var cpu = new SkiaRenderer();
            var list = new DrawList();

            photoCamera.Render();
            world.Rendering.BuildScreen(list);
            using (var first = cpu.Render(list))
            {
                RenderFixture.AssertColor(SKColors.Red, first.GetPixel(50, 50));
            }

            // The texture object, the list and the CPU renderer stay the same, so a picture
            // remembered from the first pass would still show red.
            subject.Sprite = RenderFixture.Solid("subject", new ColorRgba(0f, 0f, 1f));
            photoCamera.Render();
            world.Rendering.BuildScreen(list);
            using var second = cpu.Render(list);
            RenderFixture.AssertColor(SKColors.Blue, second.GetPixel(50, 50));
        }
    }

    /// <summary>Texture colour × tint over an opaque black background.</summary>
    public static TheoryData<ColorRgba, ColorRgba, SKColor> Tints => new()
    {
        { ColorRgba.White, ColorRgba.White, new SKColor(255, 255, 255) },
        { ColorRgba.White, new ColorRgba(1f, 0.5f, 0.25f), new SKColor(255, 128, 64) },
        { ColorRgba.White, new ColorRgba(1f, 0.5f, 0.25f, 0.5f), new SKColor(128, 64, 32) },
        { new ColorRgba(0.5f, 1f, 1f), new ColorRgba(1f, 0.5f, 1f), new SKColor(128, 128, 255) },
        { new ColorRgba(1f, 1f, 1f, 0.5f), ColorRgba.White.WithAlpha(0.5f), new SKColor(64, 64, 64) },
    };

    /// <summary>
    /// Texture and tint multiply channel by channel, alpha included, and the result is blended over
    /// black. White with tint (1, 0.5, 0.25, 0.5) gives 255 × 0.5 = 128, then 64 and 32; two alphas
    /// of 0.5 make 0.25, so white ends at 64.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tints))]
    public void Colour_multiplies_the_texture_and_blends_by_alpha(ColorRgba textureColor, ColorRgba tint, SKColor expected)
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera().BackgroundColor = ColorRgba.Black;
        world.AddSprite("tinted", sprite: RenderFixture.Solid("tinted", textureColor)).Color = tint;

        RenderFixture.AssertColor(expected, world.BuildScreen().PixelAt(50, 50), 3);
    }

    [Fact]
    public void Png_of_a_list_is_written()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera().BackgroundColor = new ColorRgba(0f, 0f, 1f);
        world.AddSprite("subject", sprite: RenderFixture.Solid("subject", new ColorRgba(1f, 0f, 0f), 50, 50));
        // The random name keeps parallel runs from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"velvetine-{Guid.NewGuid():N}.png");
        try
        {
            using (var cpu = new SkiaRenderer())
            {
                cpu.SavePng(world.BuildScreen(), path);
            }

            using var decoded = SKBitmap.Decode(path);
            Assert.Equal((100, 100), (decoded.Width, decoded.Height));
            Assert.Equal(SKColors.Red, decoded.GetPixel(50, 50));
            // The 50 × 50 sprite covers pixels 25 to 75, so (5, 5) shows the background.
            Assert.Equal(SKColors.Blue, decoded.GetPixel(5, 5));
        }
        finally
        {
            // Deleting a file that does not exist raises no error, so this also works when saving
            // failed.
            File.Delete(path);
        }
    }
}
