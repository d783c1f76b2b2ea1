/*
 * Checks the mapping between a window of any shape and the 9:16 picture centred in it.
 * Letterbox.Fit gives the picture's rectangle and Letterbox.ToPicture turns window pixels into
 * picture pixels. The last test joins both to the scene, so that a scripted target and a real
 * mouse at the same spot hit the same widget.
 */
using System.Numerics;
using Velvetine.Engine.Automation;
using Velvetine.Engine.Hosting;
using Velvetine.Engine.Platform;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;

namespace Velvetine.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1280, 1024, 352, 0, 576, 1024)]
    [InlineData(1000, 500, 359, 0, 281, 500)]
    [InlineData(540, 2000, 0, 520, 540, 960)]
    [InlineData(541, 960, 0, 0, 540, 960)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_picture_is_the_largest_centred_nine_by_sixteen_area(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        // The tighter side decides and fractions are cut off: 1000x500 allows a width of 500 * 9 /
        // 16 = 281.25, so 281, and a left bar of (1000 - 281) / 2 = 359.5, so 359. An empty window
        // still yields a 1x1 picture.
        Assert.Equal(new PixelRect(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }

    [Fact]
    public void The_pointer_is_measured_from_the_picture_corner()
    {
        var picture = Letterbox.Fit(1280, 1024);

        Assert.Equal(new Vector2(0, 10), Letterbox.ToPicture(picture, 352, 10));
        // A pointer on the left bar gives a negative x, 300 - 352 = -52, and is not clamped to the
        // picture's edge.
        Assert.Equal(new Vector2(-52, 1023), Letterbox.ToPicture(picture, 300, 1023));
    }

    [Theory]
    [InlineData(1000, 500)]
    [InlineData(1280, 1024)]
    [InlineData(541, 960)]
    [InlineData(540, 2000)]
    public void Script_targets_and_the_mouse_over_them_hit_the_widget_at_the_edge_of_the_letterboxed_picture(int windowWidth, int windowHeight)
    {
        var picture = Letterbox.Fit(windowWidth, windowHeight);
        var world = new World(new FixedClock(HostSettings.DefaultHeadlessClock));
        world.Screen.Width = picture.Width;
        world.Screen.Height = picture.Height;
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var edge = world.CreateObject("Edge", canvas).AddComponent<RectTransform>();
        // Anchors and pivot at the middle of the right side make the 100-unit box touch the
        // picture's edge, where an error in scale or offset shows first. Its centre is (1030, 960)
        // on a 1080x1920 canvas, the first target below.
        edge.AnchorMin = edge.AnchorMax = edge.Pivot = new Vector2(1f, 0.5f);
        edge.SizeDelta = new Vector2(100f, 100f);
        edge.SceneObject.AddComponent<Image>();
        var hits = new List<Graphic>();

        foreach (var target in new[] { ScriptTarget.At(1030f, 960f), ScriptTarget.Object("Edge") })
        {
            Assert.True(TargetResolver.TryResolve(world, target, out var point, out var error), error);
            // Adding the picture's corner gives the window pixel a real mouse would report; the
            // casts drop fractions, as such pixels are whole.
            var mouse = Letterbox.ToPicture(picture, picture.X + (int)point.X, picture.Y + (int)point.Y);
            // The list is reused for both targets, so Single also relies on RaycastAll replacing
            // the earlier hits.
            world.Ui.RaycastAll(mouse, hits);
            Assert.Equal(edge.SceneObject, Assert.Single(hits).SceneObject);
        }
    }
}
