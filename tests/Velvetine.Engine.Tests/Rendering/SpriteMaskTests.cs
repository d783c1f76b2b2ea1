/*
 * Checks how sprite masks limit the renderers that ask to be visible only inside them. A mask
 * reaches the draw list as a clip quad in target pixels, to which a masked item points by start
 * index and count. Some tests inspect those quads, others draw the list on the CPU and sample
 * pixels around the mask, and others count items, because a masked renderer without a matching
 * mask is left out. With the fixture's default camera and screen, one world unit is 100 pixels and
 * the world origin is pixel (50, 50).
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.Tests.Rendering;

public class SpriteMaskTests
{
    /// <summary>A 40 × 20 pixel mask sprite: 0.4 × 0.2 world units, 40 × 20 screen pixels under the fixture's camera.</summary>
    private static SpriteMask AddMask(World world, Vector3 position, float rotation = 0f)
    {
        var maskObject = world.CreateObject("mask");
        maskObject.Transform.LocalPosition = position;
        maskObject.Transform.LocalRotation = rotation;
        var mask = maskObject.AddComponent<SpriteMask>();
        mask.Sprite = RenderFixture.Solid("outline", ColorRgba.White, 40, 20);
        return mask;
    }

    [Fact]
    public void Masked_renderer_is_clipped_to_the_mask_rectangle_in_target_pixels()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        AddMask(world, new Vector3(0.1f, 0.2f, 0f));
        var face = world.AddSprite("face");
        face.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        world.AddSprite("plain");

        var list = world.BuildScreen();

        Assert.Equal(["face", "plain"], list.Names());
        var masked = list.Items[0];
        Assert.Equal(1, masked.ClipCount);
        // The mask's centre (0.1, 0.2) lands on pixel (60, 30), since world y points up. Half of
        // 40 × 20 on each side gives x 40 to 80 and y 20 to 40, listed from the top left
        // clockwise.
        AssertQuad(list.Clips[masked.ClipStart], new(40f, 20f), new(80f, 20f), new(80f, 40f), new(40f, 40f));
        // A renderer that does not ask for masking carries no clips, even though a mask lies over
        // it.
        Assert.Equal(0, list.Items[1].ClipCount);
    }

    [Fact]
    public void Mask_follows_its_transform_turns_included()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        AddMask(world, Vector3.Zero, 90f);
        world.AddSprite("face").MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var list = world.BuildScreen();

        // The corners keep their place in the sprite, not on the screen. Its top left (−0.2, 0.1)
        // turns to (−0.1, −0.2), which is pixel (40, 70), so the list now starts at the bottom
        // left.
        AssertQuad(list.Clips[list.Items[0].ClipStart], new(40f, 70f), new(40f, 30f), new(60f, 30f), new(60f, 70f));
    }

    [Fact]
    public void The_picture_shows_only_inside_the_mask()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera().BackgroundColor = ColorRgba.Black;
        AddMask(world, new Vector3(0.1f, 0.2f, 0f));
        var face = world.AddSprite("face", sprite: RenderFixture.Solid("face", new ColorRgba(1f, 0f, 0f)));
        face.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var list = world.BuildScreen();

        // The face fills the whole screen, so black at the other two points, one below the mask
        // and one left of it, can only come from clipping.
        RenderFixture.AssertColor(SKColors.Red, list.PixelAt(60, 30));
        RenderFixture.AssertColor(SKColors.Black, list.PixelAt(60, 60));
        RenderFixture.AssertColor(SKColors.Black, list.PixelAt(30, 30));
    }

    [Fact]
    public void The_picture_shows_only_where_the_mask_sprite_is_opaque_not_across_its_whole_rectangle()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera().BackgroundColor = ColorRgba.Black;
        var mask = AddMask(world, new Vector3(0.1f, 0.2f, 0f));
        mask.Sprite = HalfOpaque(40, 20, 1f);
        world.AddSprite("face", sprite: RenderFixture.Solid("face", new ColorRgba(1f, 0f, 0f))).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var list = world.BuildScreen();

        // The clip carries the mask's texture as well as its corners, so that the mask's alpha can
        // be tested pixel by pixel.
        Assert.Same(mask.Sprite.Texture, list.Clips[list.Items[0].ClipStart].Texture);
        RenderFixture.AssertColor(SKColors.Red, list.PixelAt(72, 30));
        // Pixel 48 lies inside the mask's rectangle, x 40 to 80, but in its clear left half; the
        // opaque half starts at 60.
        RenderFixture.AssertColor(SKColors.Black, list.PixelAt(48, 30));
        RenderFixture.AssertColor(SKColors.Black, list.PixelAt(72, 50));
    }

    /// <summary>
    /// Alpha is compared with the cutoff and not used for blending: a mask alpha of 0.4 over a
    /// cutoff of 0.3 shows full red, while the same alpha under a cutoff of 0.5 shows nothing.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.5f, false)]
    [InlineData(0.4f, 0.3f, true)]
    [InlineData(0.6f, 0.5f, true)]
    public void Mask_alpha_above_the_cutoff_shows_the_picture_whole_and_below_it_nothing(float maskAlpha, float cutoff, bool shows)
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera().BackgroundColor = ColorRgba.Black;
        var mask = AddMask(world, new Vector3(0.1f, 0.2f, 0f));
        mask.Sprite = HalfOpaque(40, 20, maskAlpha);
        mask.AlphaCutoff = cutoff;
        world.AddSprite("face", sprite: RenderFixture.Solid("face", new ColorRgba(1f, 0f, 0f))).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        RenderFixture.AssertColor(shows ? SKColors.Red : SKColors.Black, world.BuildScreen().PixelAt(72, 30));
    }

    [Fact]
    public void Without_an_applicable_mask_a_masked_renderer_is_hidden()
    {
        var world = RenderFixture.CreateWorld();
        var camera = world.AddCamera();
        var mask = AddMask(world, Vector3.Zero);
        mask.SceneObject.Layer = 3;
        world.AddSprite("face").MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        Assert.Single(world.BuildScreen().Items);

        // The face is on another layer and still seen by the camera; it disappears because the
        // camera no longer sees its mask.
        camera.CullingMask = ~(1 << 3);
        Assert.Empty(world.BuildScreen().Items);

        // Each obstacle is removed before the next is set, so every empty result has a single
        // cause.
        camera.CullingMask = Camera.AllLayers;
        mask.Enabled = false;
        Assert.Empty(world.BuildScreen().Items);

        mask.Enabled = true;
        mask.Sprite = null;
        Assert.Empty(world.BuildScreen().Items);
    }

    /// <summary>
    /// The range leaves out its back bound and includes its front bound: (Default, 0) is outside,
    /// (Hair, 10) inside. Layers are compared before orders, so (Hair, −100) is inside and
    /// (Background, 500) is outside.
    /// </summary>
    [Theory]
    [InlineData("Default", 0, false)]
    [InlineData("Default", 1, true)]
    [InlineData("Hair", -100, true)]
    [InlineData("Hair", 10, true)]
    [InlineData("Hair", 11, false)]
    [InlineData("UI", 0, false)]
    [InlineData("Background", 500, false)]
    public void Custom_range_masks_renderers_after_the_back_bound_up_to_the_front_bound(string layer, int order, bool masked)
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        var mask = AddMask(world, Vector3.Zero);
        mask.IsCustomRange = true;
        mask.BackSortingLayerName = "Default";
        mask.BackSortingOrder = 0;
        mask.FrontSortingLayerName = "Hair";
        mask.FrontSortingOrder = 10;
        world.AddSprite("face", layer: layer, order: order).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        Assert.Equal(masked ? 1 : 0, world.BuildScreen().Items.Count);
    }

    /// <summary>
    /// The masks cover x 5 to 45 and 55 to 95 and do not overlap. The face is listed once per mask
    /// with one clip each, so it appears in both areas.
    /// </summary>
    [Fact]
    public void Renderer_under_two_masks_shows_inside_each()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        AddMask(world, new Vector3(-0.25f, 0f, 0f));
        AddMask(world, new Vector3(0.25f, 0f, 0f));
        world.AddSprite("face").MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;

        var list = world.BuildScreen();

        Assert.Equal(["face", "face"], list.Names());
        Assert.NotEqual(list.Items[0].ClipStart, list.Items[1].ClipStart);
        Assert.All(list.Items, i => Assert.Equal(1, i.ClipCount));
    }

    /// <summary>A mask picture clear on its left half and of alpha <paramref name="alpha"/> on its right half.</summary>
    private static Sprite HalfOpaque(int width, int height, float alpha)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        // Alpha is scaled to a byte, so 0.4 becomes 102 and 0.6 becomes 153.
        var value = (byte)MathF.Round(alpha * 255f);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = new SKColor(value, value, value, value), BlendMode = SKBlendMode.Src })
        {
            canvas.DrawRect(width / 2, 0, width / 2, height, paint);
        }

        return new Sprite(new Texture(bitmap, "outline"), new PixelRect(0, 0, width, height), new Vector2(0.5f, 0.5f), "outline");
    }

    /// <summary>
    /// Corners are compared in order, so a quad of the same shape that starts at another corner
    /// fails. The small tolerance, in pixels, absorbs float rounding from the transforms.
    /// </summary>
    private static void AssertQuad(ClipQuad quad, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Vector2[] expected = [a, b, c, d];
        Vector2[] actual = [quad.A, quad.B, quad.C, quad.D];
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 1e-3f, $"corner {i}: expected {expected[i]}, got {actual[i]}");
        }
    }
}
