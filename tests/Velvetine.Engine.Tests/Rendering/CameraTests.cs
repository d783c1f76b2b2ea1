/*
 * Checks how a camera maps between screen pixels and world units, which camera counts as the main
 * one, and what several cameras and overlays put into the screen's draw list. Each test builds its
 * own world through RenderFixture, so no scene state passes between tests. The mapping tests go
 * from screen to world and, in most cases, back again; the drawing tests build the screen and
 * compare texture names from back to front. MarkerOverlay stands at the end of that path and adds
 * one named item per overlay.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Tests.Rendering;

public class CameraTests
{
    private const float Size = 10.8f;
    /// <summary>
    /// The orthographic size is half the view's height, so half the width is size times aspect:
    /// 10.8 × 1080 / 1920 = 6.075 world units.
    /// </summary>
    private const float HalfWidth = Size * 1080f / 1920f;

    /// <summary>The game's main camera: size 10.8 at (2, 3, −10) on the 1080 × 1920 reference screen.</summary>
    public static TheoryData<float, float, float, float> ScreenPoints => new()
    {
        { 540f, 960f, 2f, 3f },
        { 0f, 0f, 2f - HalfWidth, 3f + Size },
        { 1080f, 1920f, 2f + HalfWidth, 3f - Size },
        { 1080f, 0f, 2f + HalfWidth, 3f + Size },
        { 270f, 1440f, 2f - (HalfWidth / 2f), 3f - (Size / 2f) },
    };

    /// <summary>
    /// Screen y grows downwards while world y grows upwards. Pixel (270, 1440) is a quarter across
    /// and three quarters down, which gives 2 − 3.0375 = −1.0375 and 3 − 5.4 = −2.4.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void Screen_and_world_points_map_both_ways_keeping_the_camera_depth(float screenX, float screenY, float worldX, float worldY)
    {
        var world = RenderFixture.CreateWorld(1080, 1920);
        var camera = world.AddCamera(Size, 2f, 3f);

        var point = camera.ScreenToWorldPoint(new Vector3(screenX, screenY, 0f));
        Assert.Equal(worldX, point.X, 1e-3);
        Assert.Equal(worldY, point.Y, 1e-3);
        // A screen z of 0 means the camera's own plane, here z = −10, so the way back must yield 0
        // again.
        Assert.Equal(-10f, point.Z);

        var back = camera.WorldToScreenPoint(point);
        Assert.Equal(screenX, back.X, 1e-2);
        Assert.Equal(screenY, back.Y, 1e-2);
        Assert.Equal(0f, back.Z);
    }

    [Fact]
    public void Screen_z_is_the_distance_in_front_of_the_camera()
    {
        var world = RenderFixture.CreateWorld(1080, 1920);
        var camera = world.AddCamera(Size);

        // The camera stands at z = −10, so a distance of 10 lands on world z 0, and world z 2 is
        // 12 away.
        Assert.Equal(0f, camera.ScreenToWorldPoint(new Vector3(540f, 960f, 10f)).Z);
        Assert.Equal(12f, camera.WorldToScreenPoint(new Vector3(0f, 0f, 2f)).Z);
    }

    [Fact]
    public void Texture_target_sets_the_aspect()
    {
        var world = RenderFixture.CreateWorld(1080, 1920);
        var camera = world.AddCamera(1f);
        using var texture = new RenderTexture(300, 100);
        camera.TargetTexture = texture;

        // The aspect comes from the 300 × 100 texture, not the 1080 × 1920 screen. With size 1 the
        // view reaches 3 units sideways and 1 up, which puts pixel (0, 0) at (−3, 1).
        Assert.Equal(3f, camera.Aspect);
        Assert.Equal(new Vector3(-3f, 1f, -10f), camera.ScreenToWorldPoint(Vector3.Zero));
        Assert.Equal(new Vector3(300f, 100f, 10f), camera.WorldToScreenPoint(new Vector3(3f, -1f, 0f)));
    }

    [Fact]
    public void Turned_camera_turns_the_view()
    {
        var world = RenderFixture.CreateWorld(100, 100);
        var camera = world.AddCamera(0.5f, 1f, 0f);
        camera.Transform.LocalRotation = 90f;

        // Turned a quarter counter-clockwise, the screen's right points along world +y.
        var right = camera.ScreenToWorldPoint(new Vector3(100f, 50f, 0f));
        // On a square screen, size 0.5 puts the right edge 0.5 from the centre. The turn sends
        // that offset along +y, from the camera at (1, 0) to (1, 0.5).
        Assert.Equal(1f, right.X, 1e-4);
        Assert.Equal(0.5f, right.Y, 1e-4);
        var back = camera.WorldToScreenPoint(right);
        Assert.Equal(100f, back.X, 1e-3);
        Assert.Equal(50f, back.Y, 1e-3);
    }

    [Fact]
    public void Main_camera_is_the_first_enabled_tagged_or_marked_camera_in_scene_order()
    {
        var world = RenderFixture.CreateWorld();
        Assert.Null(world.Rendering.MainCamera);

        // This camera comes first in the scene but is neither tagged nor marked, so it must be
        // passed over.
        world.AddCamera(name: "plain");
        var marked = world.AddCamera(name: "marked");
        marked.IsMain = true;
        var tagged = world.AddCamera(name: "tagged");
        tagged.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(marked, world.Rendering.MainCamera);

        // Moving the tagged camera to the front makes it win over the marked one: tag and mark
        // count equally, and scene order decides.
        tagged.SceneObject.SetSiblingIndex(0);
        Assert.Same(tagged, world.Rendering.MainCamera);

        tagged.Enabled = false;
        Assert.Same(marked, world.Rendering.MainCamera);
    }

    [Fact]
    public void Culling_mask_selects_object_layers_per_camera()
    {
        var world = RenderFixture.CreateWorld();
        var all = world.AddCamera(name: "all");
        var onlyFive = world.AddCamera(name: "five");
        onlyFive.CullingMask = 1 << 5;
        onlyFive.Depth = 1f;
        world.AddSprite("default-layer");
        world.AddSprite("layer-five").SceneObject.Layer = 5;

        // The camera of depth 1 draws after the one that sees both layers, so the sprite on layer
        // 5 appears twice.
        Assert.Equal(["default-layer", "layer-five", "layer-five"], world.BuildScreen().Names());

        all.CullingMask = ~(1 << 5);
        Assert.Equal(["default-layer", "layer-five"], world.BuildScreen().Names());
    }

    [Fact]
    public void Screen_cameras_draw_by_depth_and_the_first_clears_the_screen()
    {
        var world = RenderFixture.CreateWorld();
        var front = world.AddCamera(name: "front");
        front.Depth = 5f;
        front.BackgroundColor = ColorRgba.White;
        front.CullingMask = 1 << 1;
        var back = world.AddCamera(name: "back");
        back.Depth = -1f;
        back.BackgroundColor = new ColorRgba(0.2f, 0.4f, 0.6f);
        back.CullingMask = 1 << 0;
        // Its depth is the lowest, yet its texture target keeps it out of the screen: otherwise
        // its sprites would come first and its background would be the clear colour.
        var offscreen = world.AddCamera(name: "offscreen");
        offscreen.Depth = -10f;
        using var texture = new RenderTexture(10, 10);
        offscreen.TargetTexture = texture;
        world.AddSprite("seen-by-front").SceneObject.Layer = 1;
        world.AddSprite("seen-by-back");

        var list = world.BuildScreen();

        Assert.Equal(["seen-by-back", "seen-by-front"], list.Names());
        Assert.Equal(back.BackgroundColor, list.ClearColor);
    }

    [Fact]
    public void Overlays_follow_the_cameras_in_their_order()
    {
        var world = RenderFixture.CreateWorld();
        world.AddCamera();
        world.AddSprite("scene");
        // Registered first but with order 10, this overlay must come last; the two of order 0 keep
        // the order of their registration.
        world.Rendering.RegisterOverlay(new MarkerOverlay("top", 10));
        world.Rendering.RegisterOverlay(new MarkerOverlay("first", 0));
        world.Rendering.RegisterOverlay(new MarkerOverlay("second", 0));

        Assert.Equal(["scene", "first", "second", "top"], world.BuildScreen().Names());
    }

    private sealed class MarkerOverlay(string name, int order) : IOverlayDrawer
    {
        /// <summary>
        /// The texture carries the overlay's name, which is what Names() reads from the draw item.
        /// </summary>
        private readonly Texture _texture = RenderFixture.Solid(name, ColorRgba.White, 1, 1).Texture;

        public int OverlayOrder => order;

        public void AppendTo(DrawList list) => list.Items.Add(new DrawItem
        {
            Texture = _texture,
            Source = new PixelRect(0, 0, 1, 1),
            Transform = Matrix3x2.Identity,
            Color = ColorRgba.White,
        });
    }
}
