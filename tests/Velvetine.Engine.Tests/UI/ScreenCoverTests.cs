/*
 * Builds a small scene in layers around one cover image and checks which pictures reach the draw
 * list. CoveredScene varies the cover by the Cover value, and each picture's texture carries a
 * name, so a list of names shows what was drawn and in which order. A second form of the scene
 * hides from the engine that the cover is opaque, which gives an untrimmed frame to compare pixels
 * with. The scene owns its textures and must outlive the rendering of its lists.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Tests.Rendering;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

/// <summary>What lies beneath an opaque picture spanning the whole screen is left out of the frame, and the frame looks the same.</summary>
public class ScreenCoverTests
{
    /// <summary>The canvas's size; the screen is a tenth of it each way.</summary>
    private const int Width = 1080;
    private const int Height = 1920;

    /// <summary>
    /// The first two values are covers that hide what lies beneath. Each of the others changes one
    /// thing that must stop the cover from counting, and CoveredScene's constructor turns the value
    /// into that change.
    /// </summary>
    public enum Cover
    {
        PlainColour,
        OpaqueSprite,
        Translucent,
        FadedGroup,
        SpriteWithAClearPixel,
        OnePixelShort,
        Turned,
        Masked,
        PreservedAspect,
        Hidden,
    }

    [Theory]
    [InlineData(Cover.PlainColour, true)]
    [InlineData(Cover.OpaqueSprite, true)]
    [InlineData(Cover.Translucent, false)]
    [InlineData(Cover.FadedGroup, false)]
    [InlineData(Cover.SpriteWithAClearPixel, false)]
    [InlineData(Cover.OnePixelShort, false)]
    [InlineData(Cover.Turned, false)]
    [InlineData(Cover.Masked, false)]
    [InlineData(Cover.PreservedAspect, false)]
    [InlineData(Cover.Hidden, false)]
    public void Only_an_opaque_picture_over_the_whole_screen_hides_the_cameras_lower_canvases_and_what_it_was_drawn_over(Cover cover, bool hides)
    {
        using var scene = new CoveredScene(cover);

        // An atlas names its pages after it with a page number.
        var drawn = scene.World.BuildScreen().Names().Select(name => name == "cover_0" ? "cover" : name);

        // An inactive cover draws nothing itself, so its name is missing from the expected list
        // while everything beneath it stays.
        string[] front = cover == Cover.Hidden ? ["front"] : ["cover", "front"];
        Assert.Equal(hides ? front : ["scene", "lower canvas", "behind", .. front], drawn);
    }

    [Theory]
    [InlineData(Cover.PlainColour)]
    [InlineData(Cover.OpaqueSprite)]
    public void The_covered_frame_shows_the_same_pixels_as_the_whole_frame(Cover cover)
    {
        using var covered = new CoveredScene(cover);
        // The same cover without its opaque mark: the pixels are equal, but the engine has no
        // ground for leaving anything out.
        using var whole = new CoveredScene(cover, coverKnownOpaque: false);
        var coveredList = covered.World.BuildScreen();
        var wholeList = whole.World.BuildScreen();
        // The five are scene, lower canvas, behind, cover and front. Without this check, two
        // equally trimmed lists would pass the comparison below.
        Assert.Equal(5, wholeList.Items.Count);

        using var renderer = new SkiaRenderer();
        using var coveredPicture = renderer.Render(coveredList);
        using var wholePicture = renderer.Render(wholeList);

        Assert.Equal(wholePicture.Pixels, coveredPicture.Pixels);
    }

    [Fact]
    public void A_screen_cover_leaves_only_what_comes_before_it_out_and_a_second_one_counts_from_the_last()
    {
        using var scene = new CoveredScene(Cover.PlainColour);
        // This one is added after "front", so it hides the first cover and "front" as well as all
        // that lay beneath them.
        scene.Add("second cover", 0f, 0f, Width, Height);
        scene.Add("last", 0f, 0f, 100f, 100f);

        var drawn = scene.World.BuildScreen().Names();

        Assert.Equal(["second cover", "last"], drawn);
    }

    [Fact]
    public void Atlas_sprites_know_whether_every_pixel_is_opaque_and_an_unpainted_one_says_no_without_painting()
    {
        using var opaque = Filled(8, 8, SKColors.Teal);
        using var holed = Filled(8, 8, SKColors.Teal);
        // One pixel at alpha 254 of 255 is enough to make the whole sprite count as not opaque.
        holed.SetPixel(7, 7, new SKColor(0, 128, 128, 254));
        var builder = new TextureAtlasBuilder();
        builder.Add("opaque", opaque, new(0.5f, 0.5f));
        builder.Add("holed", holed, new(0.5f, 0.5f));

        var sprites = builder.Build("cover_test");

        Assert.True(sprites["opaque"].IsOpaque);
        Assert.False(sprites["holed"].IsOpaque);
        // The painter would hand out an opaque sprite, so an answer of false together with zero
        // paintings shows that the question did not trigger any painting.
        var painter = new CountingPainter(sprites["opaque"]);
        var deferred = Sprite.Deferred("opaque", painter);
        Assert.False(deferred.IsOpaque);
        Assert.Equal(0, painter.Paintings);
    }

    private static SKBitmap Filled(int width, int height, SKColor color)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(color);
        return bitmap;
    }

    /// <summary>
    /// Counts both ways of being asked to paint, Start and Painted, and never reports itself done,
    /// so the deferred sprite stays unpainted unless something asks for it.
    /// </summary>
    private sealed class CountingPainter(Sprite sprite) : ISpritePainter
    {
        public int Paintings { get; private set; }

        public bool IsDone => false;

        public void Start() => Paintings++;

        public Sprite Painted(string name)
        {
            Paintings++;
            return sprite;
        }
    }

    /// <summary>
    /// A camera's sprite, a lower canvas, then on the main canvas a picture behind the cover, the cover (a red screen
    /// unless told otherwise) and a small picture in front; every one draws from a texture named after it.
    /// </summary>
    private sealed class CoveredScene : IDisposable
    {
        private readonly List<IDisposable> _owned = [];

        /// <summary>
        /// The order of creation is the drawing order on the main canvas: "behind" has to come
        /// before the cover and "front" after it. The later settings only alter the cover or its
        /// parent and leave that order alone.
        /// </summary>
        public CoveredScene(Cover cover, bool coverKnownOpaque = true)
        {
            Ui = new UiFixture(Width / 10, Height / 10);
            World.Rendering.SortingLayers.Define(RenderFixture.GameLayers);
            World.AddCamera();
            World.AddSprite("scene", sprite: Owned(RenderFixture.Solid("scene", new ColorRgba(0f, 1f, 0f))));
            var lower = World.CreateObject("lower").AddComponent<Canvas>();
            // Puts this canvas beneath the fixture's main one although it is created later.
            lower.SortOrder = -1;
            Named(Ui.ImageAt("lower canvas", 0f, 0f, 500f, 500f, lower.SceneObject), "lower canvas");
            Add("behind", 100f, 100f, 500f, 500f);

            // The cover gets a parent of full screen size, so that a group's fade or a mask can
            // act on it from above without changing the image itself.
            var place = Ui.Rect("cover place", 0f, 0f, Width, Height).SceneObject;
            // The screen is a tenth of the canvas, so 10 canvas pixels less leave the cover 107 of
            // 108 screen pixels wide.
            var image = Ui.ImageAt("cover", 0f, 0f, cover == Cover.OnePixelShort ? Width - 10 : Width, Height, place);
            if (cover is Cover.OpaqueSprite or Cover.SpriteWithAClearPixel)
            {
                image.Sprite = AtlasSprite(cover == Cover.SpriteWithAClearPixel, coverKnownOpaque);
            }
            else
            {
                Named(image, "cover");
                if (!coverKnownOpaque)
                {
                    // Rebuilds the sprite that Named has just set, with the same texture and
                    // rectangle but no isOpaque argument, so this must follow the call to Named.
                    image.Sprite = new Sprite(image.Sprite!.Texture, image.Sprite.Rect, image.Sprite.Pivot, "cover");
                }
            }

            image.Color = new ColorRgba(1f, 0f, 0f, cover == Cover.Translucent ? 0.5f : 1f);
            // The sprite is a square of one pixel, so keeping its shape inside a 1080 by 1920 box
            // cannot fill the box.
            image.PreserveAspect = cover == Cover.PreservedAspect;
            image.SceneObject.SetActive(cover != Cover.Hidden);
            if (cover == Cover.FadedGroup)
            {
                place.AddComponent<CanvasGroup>().Alpha = 0.9f;
            }

            if (cover == Cover.Turned)
            {
                image.SceneObject.Transform.LocalRotation = 1f;
            }

            if (cover == Cover.Masked)
            {
                // The mask is as large as the screen and cuts nothing off the cover, yet a masked
                // cover must not count as one.
                place.AddComponent<RectMask>();
            }

            Add("front", 200f, 200f, 100f, 100f);
        }

        public UiFixture Ui { get; }

        public Velvetine.Engine.Scene.World World => Ui.World;

        /// <summary>A picture on the main canvas, in front of everything so far.</summary>
        public void Add(string name, float x, float y, float width, float height) => Named(Ui.ImageAt(name, x, y, width, height), name);

        /// <summary>
        /// Frees the textures gathered in _owned. Tests declare the scene before the renderer, and
        /// using disposes in reverse order, so the textures are still there while pictures are
        /// rendered.
        /// </summary>
        public void Dispose()
        {
            foreach (var owned in _owned)
            {
                owned.Dispose();
            }
        }

        /// <summary>A white picture from one texture named after the image, so that the list shows which image drew.</summary>
        private void Named(Image image, string name)
        {
            var texture = new Texture(1, 1, name);
            texture.Bitmap.Erase(SKColors.White);
            _owned.Add(texture);
            // The opaque mark is passed by hand and has to match the pixels, which the Erase to
            // white above ensures.
            image.Sprite = new Sprite(texture, new PixelRect(0, 0, 1, 1), new(0.5f, 0.5f), name, isOpaque: true);
        }

        private Sprite Owned(Sprite sprite)
        {
            _owned.Add(sprite.Texture);
            return sprite;
        }

        private Sprite AtlasSprite(bool withAClearPixel, bool knownOpaque)
        {
            // The source bitmap is disposed on return, so the atlas must be built before then. The
            // atlas texture lives on and is handed to _owned.
            using var bitmap = Filled(16, 16, SKColors.Orange);
            if (withAClearPixel)
            {
                bitmap.SetPixel(3, 5, SKColors.Transparent);
            }

            var builder = new TextureAtlasBuilder();
            builder.Add("cover", bitmap, new(0.5f, 0.5f));
            var packed = builder.Build("cover");
            var sprite = packed["cover"];
            _owned.Add(sprite.Texture);
            // Copying the sprite without the opaque mark loses only what the atlas found out about
            // its pixels.
            return knownOpaque ? sprite : new Sprite(sprite.Texture, sprite.Rect, sprite.Pivot, sprite.Name);
        }
    }
}
