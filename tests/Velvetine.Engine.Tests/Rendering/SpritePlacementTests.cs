/*
 * Checks where a sprite lands on screen and which way round it is drawn, going from scene objects
 * through BuildScreen to the finished screen list. One test maps the source corners through the
 * item's transform and compares positions; the other rasterises the list and samples colours. Each
 * builds its own world, and a camera is added before the screen is built.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Tests.Rendering;

public class SpritePlacementTests
{
    /// <summary>
    /// A 20 × 10 pixel sprite (0.2 × 0.1 units) under a parent at (x, y) turned and scaled as given, seen on a
    /// 100-pixel screen at 100 pixels a unit: where its source's top-left and bottom-right corners land.
    /// </summary>
    public static TheoryData<Vector2, bool, bool, Vector3, float, float, Vector2, Vector2> Cases => new()
    {
        { new(0.5f, 0.5f), false, false, Vector3.Zero, 0f, 1f, new(40f, 45f), new(60f, 55f) },
        { new(0f, 0f), false, false, Vector3.Zero, 0f, 1f, new(50f, 40f), new(70f, 50f) },
        { new(0.5f, 1f), false, false, Vector3.Zero, 0f, 1f, new(40f, 50f), new(60f, 60f) },
        { new(0.5f, 0.5f), true, false, Vector3.Zero, 0f, 1f, new(60f, 45f), new(40f, 55f) },
        { new(0.5f, 0.5f), false, true, Vector3.Zero, 0f, 1f, new(40f, 55f), new(60f, 45f) },
        { new(0.5f, 0.5f), false, false, new(0.2f, -0.1f, 3f), 0f, 2f, new(50f, 50f), new(90f, 70f) },
        { new(0.5f, 0.5f), false, false, Vector3.Zero, 90f, 1f, new(45f, 60f), new(55f, 40f) },
    };

    /// <summary>
    /// The first row centres 20 × 10 pixels on screen point (50, 50), giving (40, 45) to (60, 55).
    /// World y points up while screen y points down, so the parent at (0.2, -0.1) moves the centre
    /// to (70, 60), and scale 2 doubles the half-size to 20 × 10. A flip swaps the expected corners
    /// and leaves the source rectangle alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Sprite_is_placed_by_pivot_flip_and_world_transform(
        Vector2 pivot, bool flipX, bool flipY, Vector3 parentPosition, float parentRotation, float parentScale, Vector2 topLeft, Vector2 bottomRight)
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        var parent = world.CreateObject("parent");
        parent.Transform.LocalPosition = parentPosition;
        parent.Transform.LocalRotation = parentRotation;
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1f);
        var renderer = world.AddSprite("s", parent, sprite: RenderFixture.Solid("s", ColorRgba.White, 20, 10, pivot));
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;

        var item = Assert.Single(world.BuildScreen().Items);

        Assert.Equal(new PixelRect(0, 0, 20, 10), item.Source);
        AssertNear(topLeft, Vector2.Transform(Vector2.Zero, item.Transform));
        AssertNear(bottomRight, Vector2.Transform(new Vector2(20f, 10f), item.Transform));
    }

    [Fact]
    public void Flipped_picture_shows_mirrored_on_the_cpu()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        var bitmap = new SKBitmap(new SKImageInfo(100, 100, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Red);
            using var blue = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(50, 0, 50, 100, blue);
        }

        var renderer = world.AddSprite("halves", sprite: Sprite.Whole(new Texture(bitmap, "halves"), "halves"));
        RenderFixture.AssertColor(SKColors.Red, world.BuildScreen().PixelAt(20, 50));

        renderer.FlipX = true;
        // The screen is built again after the flip; the samples lie 30 pixels either side of the
        // centre, so a mirrored picture must swap their colours.
        var list = world.BuildScreen();

        RenderFixture.AssertColor(SKColors.Blue, list.PixelAt(20, 50));
        RenderFixture.AssertColor(SKColors.Red, list.PixelAt(80, 50));
    }

    /// <summary>
    /// Distance is compared within a thousandth of a pixel because rotation by 90 degrees goes
    /// through floating-point arithmetic and need not give exact corners.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
