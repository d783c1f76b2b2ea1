/*
 * Checks what a canvas puts into the draw list: order, clipping, culling, opacity and the
 * placement of sprites. Tests lay out graphics through the UI fixture, call Build to fill the
 * shared list, then inspect its items, whose clips are stored in a separate list and addressed by
 * start and count. Graphics are recognised by a distinct red value set with Tinted, or by their
 * position in the draw order. One test goes further and renders the list to a bitmap to check
 * actual pixels.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class CanvasDrawTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so neither the fixture nor the
    /// list carries anything over between them.
    /// </summary>
    private readonly UiFixture _ui = new();
    private readonly DrawList _list = new();

    [Fact]
    public void Graphics_draw_parents_first_and_later_siblings_in_front()
    {
        var back = Tinted(_ui.ImageAt("back", 0f, 0f, 500f, 500f), 0.1f);
        Tinted(_ui.ImageAt("back child", 0f, 0f, 100f, 100f, back.SceneObject), 0.2f);
        Tinted(_ui.ImageAt("front", 50f, 50f, 100f, 100f), 0.3f);
        Tinted(_ui.ImageAt("hidden", 50f, 50f, 100f, 100f), 0.4f).SceneObject.SetActive(false);

        Build();

        // The child comes before its parent's later sibling, and the inactive object leaves no
        // item.
        Assert.Equal([0.1f, 0.2f, 0.3f], _list.Items.Select(i => i.Color.R));
    }

    [Fact]
    public void Masks_clip_their_descendants_with_one_contiguous_run_of_clips()
    {
        var outer = _ui.ImageAt("outer", 0f, 0f, 500f, 500f);
        outer.SceneObject.AddComponent<RectMask>();
        var inner = _ui.ImageAt("inner", 100f, 100f, 200f, 200f, outer.SceneObject);
        inner.SceneObject.AddComponent<RectMask>();
        _ui.ImageAt("deep", 0f, 0f, 50f, 50f, inner.SceneObject);
        var sibling = _ui.ImageAt("sibling", 300f, 0f, 50f, 50f, outer.SceneObject);
        sibling.SceneObject.AddComponent<RectMask>();
        _ui.ImageAt("beside sibling", 0f, 0f, 10f, 10f, sibling.SceneObject);
        _ui.ImageAt("outside", 600f, 0f, 50f, 50f);

        Build();

        // Items follow the hierarchy depth first: outer, inner, deep, sibling, beside sibling,
        // outside. The indexes below depend on that order.
        var items = _list.Items;
        // A mask clips its descendants but not the graphic on its own object, so outer has no clip
        // and inner has just the one from outer.
        Assert.Equal(0, items[0].ClipCount);
        Assert.Equal([new Vector2(0f, 0f), new Vector2(500f, 500f)], Bounds(items[1], 0));
        Assert.Equal([new Vector2(0f, 0f), new Vector2(500f, 500f)], Bounds(items[2], 0));
        // Inner sits at 100,100 with a size of 200, so its clip ends at 300,300. Clips run from
        // the outermost mask inwards.
        Assert.Equal([new Vector2(100f, 100f), new Vector2(300f, 300f)], Bounds(items[2], 1));
        Assert.Equal(1, items[3].ClipCount);
        // Clips of the sibling mask must follow a repeat of the outer clip, since an item can name
        // only one contiguous run. Inner's clip must not leak into it.
        Assert.Equal(2, items[4].ClipCount);
        Assert.Equal([new Vector2(0f, 0f), new Vector2(500f, 500f)], Bounds(items[4], 0));
        Assert.Equal([new Vector2(300f, 0f), new Vector2(350f, 50f)], Bounds(items[4], 1));
        Assert.Equal(0, items[5].ClipCount);
    }

    [Fact]
    public void Quads_wholly_outside_the_screen_or_their_masks_are_left_out()
    {
        Tinted(_ui.ImageAt("page 1", 0f, 1500f, 1080f, 400f), 0.1f);
        // Page 2 begins at x 1620, beyond the right edge of the screen, while the item at 1000
        // still shows part of its width and stays.
        Tinted(_ui.ImageAt("page 2", 1620f, 1500f, 1080f, 400f), 0.2f);
        Tinted(_ui.ImageAt("half off", 1000f, 0f, 200f, 200f), 0.3f);
        var list = Tinted(_ui.ImageAt("list", 0f, 0f, 400f, 400f), 0.4f);
        list.SceneObject.AddComponent<RectMask>();
        Tinted(_ui.ImageAt("shown cell", 0f, 300f, 400f, 200f, list.SceneObject), 0.5f);
        // Starts at y 400, exactly where the mask ends, so it only touches the edge and is
        // dropped. The cell at 300 reaches 100 pixels into the mask and is kept.
        Tinted(_ui.ImageAt("scrolled away", 0f, 400f, 400f, 200f, list.SceneObject), 0.6f);

        Build();

        Assert.Equal([0.1f, 0.3f, 0.4f, 0.5f], _list.Items.Select(i => i.Color.R));
    }

    [Fact]
    public void Canvas_groups_multiply_the_opacity_of_everything_below()
    {
        var panel = _ui.Rect("panel", 0f, 0f, 500f, 500f).SceneObject;
        var group = panel.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var image = _ui.ImageAt("image", 0f, 0f, 100f, 100f, panel);
        image.Color = image.Color.WithAlpha(0.5f);

        Build();
        // Group opacity 0.5 times the image's own 0.5 gives 0.25.
        Assert.Equal(0.25f, Assert.Single(_list.Items).Color.A, 4);

        // A fully transparent group removes the item from the list instead of leaving one with
        // zero alpha.
        group.Alpha = 0f;
        Build();
        Assert.Empty(_list.Items);
    }

    /// <summary>
    /// The sprite is 100 by 80 pixels. A vertical amount of 0.25 keeps 20 rows, and since filling
    /// starts at the bottom and source rows count from the top, they begin at row 60. An amount of
    /// 0.333 gives 33 whole columns.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, 0, 0, 50, 80, 50f, 80f)]
    [InlineData(FillMethod.Horizontal, 0.333f, 0, 0, 33, 80, 33f, 80f)]
    [InlineData(FillMethod.Vertical, 0.25f, 0, 60, 100, 20, 100f, 20f)]
    [InlineData(FillMethod.Vertical, 0f, 0, 0, 0, 0, 0f, 0f)]
    public void A_filled_image_shows_its_share_of_the_sprite_from_the_left_or_the_bottom(FillMethod method, float amount, int x, int y, int width, int height, float drawnWidth, float drawnHeight)
    {
        using var texture = new Texture(100, 80, "bar");
        var image = _ui.ImageAt("bar", 0f, 0f, 100f, 80f);
        image.Sprite = Sprite.Whole(texture, "bar");
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;

        Build();

        // Zero width marks the case with nothing to show, where no item may be drawn at all.
        if (width == 0)
        {
            Assert.Empty(_list.Items);
            return;
        }

        var item = Assert.Single(_list.Items);
        Assert.Equal(new PixelRect(x, y, width, height), item.Source);
        // The item's transform maps pixels of the source rectangle to the screen, so the source
        // size maps to the bottom right corner of the drawn quad.
        var bottomRight = Vector2.Transform(new Vector2(width, height), item.Transform);
        Assert.Equal(new Vector2(drawnWidth, 80f), bottomRight);
        // The bottom edge stays at 80 whatever the amount, so the top moves: a height of 20 starts
        // at y 60.
        Assert.Equal(80f - drawnHeight, item.Transform.Translation.Y, 3);
    }

    [Fact]
    public void Preserve_aspect_centres_the_whole_sprite_and_native_size_takes_its_pixels()
    {
        using var texture = new Texture(200, 100, "wide");
        var image = _ui.ImageAt("wide", 0f, 0f, 100f, 100f);
        image.Sprite = Sprite.Whole(texture, "wide");
        image.PreserveAspect = true;

        Build();
        var item = Assert.Single(_list.Items);
        // Fitting 200 by 100 into a square of 100 scales by 0.5 to 100 by 50, leaving 25 above and
        // below.
        Assert.Equal(new Vector2(0f, 25f), item.Transform.Translation);
        Assert.Equal(new Vector2(100f, 75f), Vector2.Transform(new Vector2(200f, 100f), item.Transform));

        image.SetNativeSize();
        Assert.Equal(new Vector2(200f, 100f), image.SceneObject.GetComponent<RectTransform>()!.Rect.Size);
    }

    [Fact]
    public void A_raw_image_shows_its_uv_rect_and_mirrors_on_a_negative_width()
    {
        using var texture = new Texture(400, 200, "camera");
        var raw = _ui.Rect("camera", 0f, 0f, 100f, 100f).SceneObject.AddComponent<RawImage>();
        raw.Texture = texture;
        // Starting at 1 and going back by 0.5 covers the right half of the texture, pixels 200 to
        // 400. The negative width mirrors it, so the source's left edge is drawn at the right
        // edge, x 100.
        raw.UvRect = new UiRect(1f, 0f, -0.5f, 1f);

        Build();

        var item = Assert.Single(_list.Items);
        Assert.Equal(new PixelRect(200, 0, 200, 200), item.Source);
        Assert.Equal(new Vector2(100f, 0f), item.Transform.Translation);
    }

    [Fact]
    public void The_rendered_screen_shows_masked_pictures_only_inside_the_mask()
    {
        // At half scale the frame covers screen pixels 50 to 250. The photo is placed relative to
        // the frame, at canvas 300, and begins at screen pixel 150, so red is expected between 150
        // and 250.
        var ui = new UiFixture(540, 960);
        var frame = ui.Rect("frame", 100f, 100f, 400f, 400f).SceneObject;
        frame.AddComponent<RectMask>();
        ui.ImageAt("photo", 200f, 200f, 600f, 600f, frame).Color = new ColorRgba(1f, 0f, 0f);
        var list = new DrawList();
        ui.World.Rendering.BuildScreen(list);
        using var renderer = new SkiaRenderer();

        using var bitmap = renderer.Render(list);

        Assert.Equal(SKColors.Red, bitmap.GetPixel(200, 200));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(245, 245));
        // 255 lies inside the photo but past the mask; 140 lies inside the mask but before the
        // photo.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(255, 255));
        Assert.Equal(SKColors.Black, bitmap.GetPixel(140, 140));
    }

    [Fact]
    public void A_disabled_canvas_draws_nothing_and_canvases_draw_by_sort_order()
    {
        _ui.ImageAt("main", 0f, 0f, 10f, 10f).Color = new ColorRgba(0.1f, 0f, 0f);
        var popups = _ui.World.CreateObject("Popups").AddComponent<Canvas>();
        // A negative order puts this canvas behind the main one although it was created later.
        popups.SortOrder = -1;
        _ui.ImageAt("popup", 0f, 0f, 10f, 10f, popups.SceneObject).Color = new ColorRgba(0.2f, 0f, 0f);

        Build();
        Assert.Equal([0.2f, 0.1f], _list.Items.Select(i => i.Color.R));

        _ui.Canvas.Enabled = false;
        Build();
        Assert.Equal([0.2f], _list.Items.Select(i => i.Color.R));
    }

    /// <summary>
    /// Sets a red value that serves as the graphic's identity in the list and returns the image, so
    /// the call can wrap its creation.
    /// </summary>
    private static Image Tinted(Image image, float red)
    {
        image.Color = new ColorRgba(red, 0f, 0f);
        return image;
    }

    /// <summary>
    /// Reduces the clip quad at the given offset in the item's run to its top left and bottom right
    /// corners. Taking the minimum and maximum makes the result independent of which corner the
    /// quad lists first.
    /// </summary>
    private Vector2[] Bounds(DrawItem item, int clip)
    {
        var quad = _list.Clips[item.ClipStart + clip];
        Vector2[] corners = [quad.A, quad.B, quad.C, quad.D];
        return [corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)];
    }

    /// <summary>
    /// Building again into the same list replaces its contents, which the tests that build twice
    /// rely on.
    /// </summary>
    private void Build() => _ui.World.Rendering.BuildScreen(_list);
}
