/*
 * Checks that pictures added to a texture atlas builder come back as sprites with the right
 * pixels, names and settings, and that unusable input is refused. The main test generates random
 * picture sizes, builds the atlases and compares them pixel by pixel, including the border around
 * each sprite. Patterned makes sources whose pixels identify picture and position, so a misplaced
 * copy shows up as a wrong value. The remaining tests cover layout order, pixel conversion, size
 * limits and duplicate names.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using CsCheck;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Tests.Rendering;

public class TextureAtlasBuilderTests
{
    /// <summary>
    /// Taken from the builder so that the border checks follow its default if that changes.
    /// </summary>
    private const int Padding = TextureAtlasBuilder.DefaultPadding;

    [Fact]
    public void Packed_sprites_stay_inside_their_atlas_never_overlap_and_show_their_own_pixels()
    {
        // Each of the 60 samples holds 1 to 40 pictures with sides of 1 to 120 pixels. Forty large
        // ones far exceed the 65,536 pixels of a 256 × 256 atlas, so spreading over several
        // textures is exercised too.
        Gen.Select(Gen.Int[1, 120], Gen.Int[1, 120]).Array[1, 40].Sample(sizes =>
        {
            var bitmaps = sizes.Select((s, i) => Patterned(s.Item1, s.Item2, i)).ToArray();
            try
            {
                var builder = new TextureAtlasBuilder(maxSize: 256);
                for (int i = 0; i < bitmaps.Length; i++)
                {
                    builder.Add($"s{i}", bitmaps[i], new Vector2(0.25f, 0.75f), 50f);
                }

                var sprites = builder.Build("test");
                Assert.Equal(bitmaps.Length, sprites.Count);
                for (int i = 0; i < bitmaps.Length; i++)
                {
                    var sprite = sprites[$"s{i}"];
                    Assert.Equal(($"s{i}", new Vector2(0.25f, 0.75f), 50f), (sprite.Name, sprite.Pivot, sprite.PixelsPerUnit));
                    Assert.True(sprite.Texture.Width <= 256 && sprite.Texture.Height <= 256);
                    AssertShowsWithExtrudedEdges(bitmaps[i], sprite);
                }

                // The rectangles are grown by the padding before comparison, so two sprites may
                // not share border pixels either. Starting b at a + 1 visits each pair once, and
                // equal rectangles on different textures are no conflict.
                var padded = sprites.Values.Select(s => (s.Texture, Rect: Padded(s.Rect))).ToArray();
                for (int a = 0; a < padded.Length; a++)
                {
                    for (int b = a + 1; b < padded.Length; b++)
                    {
                        Assert.False(padded[a].Texture == padded[b].Texture && padded[a].Rect.IntersectsWith(padded[b].Rect));
                    }
                }

                // Sprites can share a texture, so Distinct keeps one from being disposed twice.
                foreach (var texture in sprites.Values.Select(s => s.Texture).Distinct())
                {
                    texture.Dispose();
                }
            }
            finally
            {
                foreach (var bitmap in bitmaps)
                {
                    bitmap.Dispose();
                }
            }
        }, iter: 60);
    }

    [Fact]
    public void Layout_does_not_depend_on_the_order_of_adding()
    {
        // Sizes vary but repeat exactly on each run: widths span 10 to 59 and heights 12 to 51.
        // Picture 8, for example, is 10 + 56 % 50 = 16 wide and 12 + 104 % 40 = 36 tall.
        var bitmaps = Enumerable.Range(0, 30).Select(i => Patterned(10 + i * 7 % 50, 12 + i * 13 % 40, i)).ToArray();
        var forward = new TextureAtlasBuilder(maxSize: 128);
        var backward = new TextureAtlasBuilder(maxSize: 128);
        for (int i = 0; i < bitmaps.Length; i++)
        {
            forward.Add($"s{i}", bitmaps[i], Vector2.Zero);
            backward.Add($"s{bitmaps.Length - 1 - i}", bitmaps[bitmaps.Length - 1 - i], Vector2.Zero);
        }

        var a = forward.Build("a");
        var b = backward.Build("b");
        // More than one texture is required here, otherwise the comparison below would not test
        // which texture a sprite is assigned to.
        Assert.True(a.Values.Select(s => s.Texture).Distinct().Count() > 1);
        // The atlas names "a" and "b" are one character long, so dropping the first character
        // leaves the part of the texture name that must agree.
        Assert.All(a, pair => Assert.Equal(
            (pair.Value.Rect, pair.Value.Texture.Name[1..]),
            (b[pair.Key].Rect, b[pair.Key].Texture.Name[1..])));
    }

    [Fact]
    public void Pictures_in_other_pixel_formats_are_converted()
    {
        using var bgra = new SKBitmap(new SKImageInfo(3, 2, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        bgra.Erase(new SKColor(200, 40, 10, 128));
        var builder = new TextureAtlasBuilder();
        builder.Add("bgra", bgra, Vector2.Zero);

        var sprite = builder.Build("formats")["bgra"];

        var pixel = sprite.Texture.Bitmap.GetPixel(sprite.Rect.X + 1, sprite.Rect.Y + 1);
        // Premultiplied storage rounds colour: at alpha 128 a red of 200 becomes 100 and reads
        // back as 199. The colour channels therefore get a margin of 2, while alpha must be exact.
        Assert.InRange(pixel.Red, 198, 202);
        Assert.InRange(pixel.Green, 38, 42);
        Assert.InRange(pixel.Blue, 8, 12);
        Assert.Equal(128, pixel.Alpha);
    }

    /// <summary>
    /// A width of 64 leaves no room for a border in a 64-pixel atlas, a height of 61 leaves only 3
    /// pixels for two borders, and a width of 0 has no pixels to show.
    /// </summary>
    [Theory]
    [InlineData(64, 1, "big")]
    [InlineData(1, 61, "tall")]
    [InlineData(0, 5, "empty")]
    public void Pictures_that_cannot_be_packed_are_refused(int width, int height, string name)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var builder = new TextureAtlasBuilder(maxSize: 64);
        Assert.Throws<ArgumentException>(() => builder.Add(name, bitmap, Vector2.Zero));
    }

    [Fact]
    public void A_name_can_be_added_only_once()
    {
        using var bitmap = Patterned(4, 4, 0);
        var builder = new TextureAtlasBuilder();
        builder.Add("same", bitmap, Vector2.Zero);
        // The second call differs in its pivot, yet the name alone decides; the count afterwards
        // shows that the refused call added nothing.
        Assert.Throws<ArgumentException>(() => builder.Add("same", bitmap, Vector2.One));
        Assert.Equal(1, builder.Count);
    }

    /// <summary>
    /// SKRectI takes left, top, right and bottom, with the last two exclusive, so padded rectangles
    /// that merely touch do not count as intersecting.
    /// </summary>
    private static SKRectI Padded(PixelRect r) =>
        new(r.X - Padding, r.Y - Padding, r.X + r.Width + Padding, r.Y + r.Height + Padding);

    private static void AssertShowsWithExtrudedEdges(SKBitmap source, Sprite sprite)
    {
        var atlas = sprite.Texture.Bitmap;
        var r = sprite.Rect;
        Assert.Equal((source.Width, source.Height), (r.Width, r.Height));
        // The border must lie within the atlas before the loops run, since they index it directly
        // and a negative x would otherwise read from the neighbouring row.
        Assert.True(r.X >= Padding && r.Y >= Padding && r.X + r.Width + Padding <= atlas.Width && r.Y + r.Height + Padding <= atlas.Height);
        // Viewing the bytes as uint gives one element per pixel; the indexing below relies on
        // four-byte pixels and rows without gaps.
        var src = MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan());
        var dst = MemoryMarshal.Cast<byte, uint>(atlas.GetPixelSpan());
        for (int y = -Padding; y < r.Height + Padding; y++)
        {
            for (int x = -Padding; x < r.Width + Padding; x++)
            {
                // Clamping maps border positions to the nearest edge pixel: x = -1 reads column 0
                // and x = r.Width reads column r.Width - 1, so corners repeat the corner pixel.
                uint expected = src[Math.Clamp(y, 0, r.Height - 1) * r.Width + Math.Clamp(x, 0, r.Width - 1)];
                uint actual = dst[(r.Y + y) * atlas.Width + r.X + x];
                if (expected != actual)
                {
                    Assert.Fail($"{sprite.Name} at ({x}, {y}): expected {expected:x8}, found {actual:x8}");
                }
            }
        }
    }

    /// <summary>Opaque pixels that differ between pictures and between positions within one.</summary>
    private static SKBitmap Patterned(int width, int height, int index)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Row, column and picture index each take one byte under a full alpha byte: y = 1,
                // x = 2, index = 3 gives 0xFF010203. Full alpha keeps premultiplication from
                // altering the values, and sides up to 120 do not wrap in a byte.
                pixels[y * width + x] = 0xFF000000u | (uint)(y & 0xFF) << 16 | (uint)(x & 0xFF) << 8 | (uint)(index & 0xFF);
            }
        }

        return bitmap;
    }
}
