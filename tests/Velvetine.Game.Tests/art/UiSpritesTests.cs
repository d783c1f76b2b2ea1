/*
 * Checks the interface pictures in the art library: that the keys resolve, that sizes fit the
 * layouts, and that certain pixels are clear, skin-toned or in the right colour. The tests take a
 * sprite from the library by its key and look into its atlas through SpritePixels, with points
 * given in world units from the pivot, y up. At the 100 pixels per unit the key test demands, 0.01
 * in such a point is one pixel. Whole pictures are told apart by hash.
 */
using System.Numerics;
using System.Reflection;
using SkiaSharp;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Art;

public class UiSpritesTests
{
    /// <summary>
    /// NULL and pickup_item are left out because UiSprites.Tool throws for them, which would break
    /// the key list before a test could run.
    /// </summary>
    private static readonly ITEM_TYPE[] ToolTypes = Enum.GetValues<ITEM_TYPE>().Where(t => t is not ITEM_TYPE.NULL and not ITEM_TYPE.pickup_item).ToArray();

    private const int BowHalfWidth = 64;
    private const int EdgeRows = 4;
    /// <summary>
    /// The largest step allowed in one channel, alpha included, between a pixel in the bow's band
    /// and the edge beside it.
    /// </summary>
    private const int EdgeTolerance = 24;
    private const int SkinToneTolerance = 30;

    private readonly ArtLibrary _art = ArtLibrary.Load();

    public static TheoryData<string> Keys()
    {
        // IsLiteral keeps the const fields only. The cast expects them to be strings, so a public
        // const of another type in UiSprites would make this throw.
        var constants = typeof(UiSprites).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!);
        var tools = ToolTypes.Select(UiSprites.Tool);
        var bags = Enum.GetValues<ACCESSORIES_TYPE>().Select(UiSprites.Bag);
        // A key can be both a constant and the result of Tool or Bag; Distinct keeps it from being
        // tested twice.
        return new TheoryData<string>(constants.Concat(tools).Concat(bags).Distinct());
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_names_a_visible_sprite_drawn_one_pixel_per_canvas_pixel(string key)
    {
        Assert.True(_art.TryGet(key, out var sprite), $"'{key}' is not in the library");
        Assert.Equal(100f, sprite.PixelsPerUnit);
        Assert.InRange(sprite.Rect.Width, 32, 1080);
        Assert.InRange(sprite.Rect.Height, 32, 1920);
        Assert.InRange(sprite.Pivot.X, 0f, 1f);
        Assert.InRange(sprite.Pivot.Y, 0f, 1f);
        // The top byte of the packed pixel is its alpha, so one pixel with alpha above 96 is
        // enough to count as visible.
        Assert.Contains(SpritePixels.All(sprite), pixel => pixel >> 24 > 0x60);
    }

    /// <summary>
    /// The sums give a frame as its opening plus its border: the photo frame is the capture frame's
    /// 712 × 1382 with 64 more each way.
    /// </summary>
    [Theory]
    [InlineData(UiSprites.ToolComb, 240, 240)]
    [InlineData(UiSprites.PaletteTray, 1080, 560)]
    [InlineData(UiSprites.HomeBackdrop, 1080, 1920)]
    [InlineData(UiSprites.CaptureFrame, 712, 1382)]
    [InlineData(UiSprites.PhotoFrame, 712 + 64, 1382 + 64)]
    [InlineData(UiSprites.GalleryCell, 480 + 30, 854 + 30)]
    [InlineData(UiSprites.GalleryFrame, 780 + 50, 1243 + 50)]
    [InlineData(UiSprites.CardFrame, 380, 560)]
    [InlineData(UiSprites.CardBackground, 380, 560)]
    [InlineData(UiSprites.SelfieDefaultFace, 512, 640)]
    public void Pictures_that_fit_a_layout_have_its_size(string key, int width, int height)
    {
        var sprite = _art.Get(key);
        Assert.Equal((width, height), (sprite.Rect.Width, sprite.Rect.Height));
    }

    [Theory]
    [InlineData(UiSprites.CaptureFrame)]
    [InlineData(UiSprites.PhotoFrame)]
    [InlineData(UiSprites.GalleryCell)]
    [InlineData(UiSprites.GalleryFrame)]
    [InlineData(UiSprites.CardFrame)]
    [InlineData(UiSprites.CardSpecialFrame)]
    [InlineData(UiSprites.SelfieGuide)]
    public void Frames_leave_the_picture_inside_them_uncovered(string key)
    {
        var sprite = _art.Get(key);
        var centre = new Vector2((0.5f - sprite.Pivot.X) * sprite.WorldSize.X, (0.5f - sprite.Pivot.Y) * sprite.WorldSize.Y);
        foreach (var offset in new[] { Vector2.Zero, new Vector2(0.3f, 0.3f), new Vector2(-0.3f, -0.3f) })
        {
            // An offset of 0.3 on half the size is 15% of the whole, so the three points lie at
            // 35%, 50% and 65% of the width and height.
            var at = centre + offset * sprite.WorldSize * 0.5f;
            Assert.Equal(0, SpritePixels.At(sprite, at).Alpha);
        }
    }

    [Theory]
    [InlineData(UiSprites.PhotoFrame)]
    [InlineData(UiSprites.GalleryFrame)]
    public void The_bow_on_a_frame_sits_whole_inside_its_sprite(string key)
    {
        // A bow that reaches the frame's top edge is cut by the sprite's edge, in the room and in every photo; a whole
        // bow leaves the edge's top rows as they are beside it, away from the bow.
        var sprite = _art.Get(key);
        var bitmap = sprite.Texture.Bitmap;
        var centre = sprite.Rect.Width / 2;
        // The reference column must lie outside the bow's band. In a sprite 776 wide the band runs
        // from column 324 to 452 and the reference is column 194.
        var beside = sprite.Rect.Width / 4;
        for (int y = 0; y < EdgeRows; y++)
        {
            var edge = bitmap.GetPixel(sprite.Rect.X + beside, sprite.Rect.Y + y);
            for (int x = centre - BowHalfWidth; x <= centre + BowHalfWidth; x++)
            {
                var pixel = bitmap.GetPixel(sprite.Rect.X + x, sprite.Rect.Y + y);
                var step = Math.Max(Math.Max(Math.Abs(pixel.Red - edge.Red), Math.Abs(pixel.Green - edge.Green)), Math.Max(Math.Abs(pixel.Blue - edge.Blue), Math.Abs(pixel.Alpha - edge.Alpha)));
                Assert.True(step <= EdgeTolerance, $"'{key}': the bow reaches row {y} at column {x}");
            }
        }
    }

    [Theory]
    [InlineData(-0.3f)]
    [InlineData(0.3f)]
    public void The_default_selfie_face_is_skin_to_its_corners_beside_the_jaw_in_the_neck_tone(float besideJaw)
    {
        // The head's outline in the salon shows this picture's lower corners beside the jaw: a pale backdrop there
        // rings the jaw in white, and a face lit paler than the neck stands out from the head.
        var face = _art.Get(UiSprites.SelfieDefaultFace);
        var halfHeight = face.WorldSize.Y / 2f;
        // The small step inwards keeps the sample on the picture: with a centred pivot and 512
        // columns, x = 2.56 would be column 512, one past the last, while 2.53 is column 509.
        var corner = SpritePixels.At(face, new Vector2(face.WorldSize.X * (besideJaw > 0 ? 0.5f : -0.5f) - besideJaw * 0.1f, -halfHeight + 0.5f));
        var neck = SpritePixels.At(face, new Vector2(0f, -halfHeight + 0.2f));
        var cheek = SpritePixels.At(face, new Vector2(besideJaw, -0.2f));
        // The limit is one-sided: a corner or cheek darker than the neck passes. Lightness sums
        // three channels, so 30 is about 10 in each.
        Assert.True(Lightness(corner) <= Lightness(neck) + SkinToneTolerance, $"beside the jaw {corner}, the neck {neck}");
        Assert.True(Lightness(cheek) <= Lightness(neck) + SkinToneTolerance, $"the cheek {cheek} is paler than the neck {neck}");
    }

    [Fact]
    public void Each_spray_can_is_painted_in_its_own_hair_colour()
    {
        var sprays = Enumerable.Range(0, ArtLibrary.HairColorCount).Select(c => _art.Get(UiSprites.Spray(c))).ToArray();
        Assert.Equal(sprays.Length, sprays.Select(SpritePixels.Hash).Distinct().Count());
        for (int color = 0; color < sprays.Length; color++)
        {
            // The lower band of the can's body, between its label and its foot, shows the colour unmixed.
            var body = SpritePixels.At(sprays[color], new Vector2(0.1f, -0.71f));
            // The can's own colour must be the closest of the whole palette, so two similar hair
            // colours still have to be told apart.
            int nearest = Enumerable.Range(0, ArtLibrary.HairColorCount).MinBy(c => Distance(body, _art.HairColors[c]));
            Assert.Equal(color, nearest);
        }
    }

    [Fact]
    public void Every_tool_and_spray_has_a_picture_of_its_own()
    {
        var keys = ToolTypes.Select(UiSprites.Tool).ToArray();
        // The fixed count has to be raised when a tool type is added; the next check then asks for
        // as many different pictures as there are types.
        Assert.Equal(24, keys.Distinct().Count());
        Assert.Equal(keys.Length, keys.Select(k => SpritePixels.Hash(_art.Get(k))).Distinct().Count());
    }

    [Theory]
    [InlineData(ITEM_TYPE.NULL)]
    [InlineData(ITEM_TYPE.pickup_item)]
    [InlineData((ITEM_TYPE)99)]
    public void Types_that_are_no_tool_have_no_button_picture(ITEM_TYPE type)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => UiSprites.Tool(type));
    }

    /// <summary>
    /// These are the nearest values on either side of the valid range, 0 to 11.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    public void Spray_colours_outside_the_twelve_are_refused(int color)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => UiSprites.Spray(color));
    }

    [Fact]
    public void The_hint_hand_points_from_its_pivot_up_and_to_the_left()
    {
        var hand = _art.Get(UiSprites.HintHand);
        Assert.InRange(hand.Pivot.X, 0.1f, 0.4f);
        Assert.InRange(hand.Pivot.Y, 0.85f, 1f);
        Assert.True(SpritePixels.At(hand, new Vector2(0.02f, -0.06f)).Alpha > 200, "the fingertip sits on the pivot");
        // This point is 30 pixels left of the pivot and 10 above it. At also fails when a point is
        // off the sprite, so the picture needs that much clear margin.
        Assert.Equal(0, SpritePixels.At(hand, new Vector2(-0.3f, 0.1f)).Alpha);
    }

    private static int Lightness(SKColor pixel) => pixel.Red + pixel.Green + pixel.Blue;

    private static float Distance(SKColor pixel, Vector4 color)
    {
        float alpha = pixel.Alpha / 255f;
        // The floor of 0.001 avoids a division by zero on a clear pixel; an opaque one is divided
        // by 1 and stays as it is.
        var rgb = new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255f / Math.Max(alpha, 1e-3f);
        return Vector3.Distance(rgb, new Vector3(color.X, color.Y, color.Z));
    }
}
