/*
 * Checks text drawing by looking at the texture a label produces: when it is redrawn, and where
 * its pixels fall. The screen is half the canvas size, so a label of 600 × 200 units gets a
 * texture of 300 × 100 pixels. Label builds the text, Drawn fetches its single draw item, and Ink
 * and Coverage measure the pixels.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class TextTests
{
    private const string Sentence = "The quick brown fox jumps over the lazy dog";

    private readonly UiFixture _ui = new(540, 960);
    private readonly DrawList _list = new();

    [Fact]
    public void The_texture_is_kept_until_the_string_rectangle_or_scale_changes_and_colour_only_tints()
    {
        var text = Label(Sentence, 600f, 200f);
        var first = Drawn();
        // Kept as a number, because later checks compare against the version as it was at the
        // first drawing.
        var version = first.Texture.Version;
        Assert.Equal((300, 100), (first.Texture.Width, first.Texture.Height));

        text.Color = new ColorRgba(1f, 0f, 0f, 0.5f);
        var tinted = Drawn();
        Assert.Same(first.Texture, tinted.Texture);
        Assert.Equal(version, tinted.Texture.Version);
        // The colour travels with the draw item, so changing it leaves the pixels alone.
        Assert.Equal(text.Color, tinted.Color);

        text.Value = "Hello";
        Assert.NotEqual(version, Drawn().Texture.Version);

        text.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new(600f, 300f);
        // Drawing does no layout itself, so the new size has to be placed before it can reach the
        // texture.
        _ui.World.UpdateLayout();
        Assert.Equal((300, 150), (Drawn().Texture.Width, Drawn().Texture.Height));

        // The same 600 × 300 units now cover twice as many pixels each way, which needs a larger
        // texture.
        _ui.World.Screen.Width = 1080;
        _ui.World.Screen.Height = 1920;
        Assert.Equal((600, 300), (Drawn().Texture.Width, Drawn().Texture.Height));
        Assert.True(first.Texture.IsDisposed);
    }

    [Fact]
    public void Wrapping_breaks_a_long_line_into_several_within_the_width()
    {
        var text = Label(Sentence, 400f, 600f);
        text.Wrap = false;
        var single = Ink(Drawn().Texture);
        text.Wrap = true;
        var wrapped = Ink(Drawn().Texture);

        // The texture is 200 pixels wide, so ink in column 199 means that the unwrapped line runs
        // on to the edge.
        Assert.Equal(199, single.Right);
        Assert.True(wrapped.Bottom - wrapped.Top > 3 * (single.Bottom - single.Top), $"{wrapped} against {single}");
        Assert.True(wrapped.Right < 199, $"{wrapped}");
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0.1f, 0f, 0.2f)]
    [InlineData(TextAlignment.MiddleCenter, 0.3f, 0.7f, 0.4f, 0.6f)]
    [InlineData(TextAlignment.LowerRight, 0.9f, 1f, 0.8f, 1f)]
    public void Alignment_places_the_lines_in_the_rectangle(TextAlignment alignment, float minRight, float maxRight, float minBottom, float maxBottom)
    {
        var text = Label("Hi", 800f, 800f);
        text.Alignment = alignment;
        var texture = Drawn().Texture;

        var ink = Ink(texture);

        // Ink's edges are the last inked pixels, counted from 0, so one is added before dividing:
        // column 39 of 400 gives 0.1.
        Assert.InRange((ink.Right + 1f) / texture.Width, minRight, maxRight);
        Assert.InRange((ink.Bottom + 1f) / texture.Height, minBottom, maxBottom);
    }

    [Fact]
    public void Bold_text_covers_more_pixels()
    {
        var text = Label("Bold move", 800f, 200f);
        // Measured before Bold is set, since the next drawing may change the texture.
        var regular = Coverage(Drawn().Texture);
        text.Bold = true;

        Assert.True(Coverage(Drawn().Texture) > regular * 1.1);
    }

    private Text Label(string value, float width, float height)
    {
        var text = _ui.Rect("label", 0f, 0f, width, height).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = 60f;
        return text;
    }

    private DrawItem Drawn()
    {
        _ui.World.Rendering.BuildScreen(_list);
        // Fails unless there is exactly one item, and so also shows that BuildScreen replaces what
        // the list held before.
        return Assert.Single(_list.Items);
    }

    /// <summary>
    /// Returns the bounds of the visible pixels, with right and bottom included. Alpha of 64 or
    /// less is ignored, which leaves out faint edge pixels. If nothing passes, left and top stay at
    /// int.MaxValue and right and bottom at -1.
    /// </summary>
    private static SKRectI Ink(Texture texture)
    {
        var bitmap = texture.Bitmap;
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha > 64)
                {
                    left = Math.Min(left, x);
                    top = Math.Min(top, y);
                    right = Math.Max(right, x);
                    bottom = Math.Max(bottom, y);
                }
            }
        }

        return new SKRectI(left, top, right, bottom);
    }

    /// <summary>
    /// Adds up alpha instead of counting pixels, so partly covered edges weigh in by their share.
    /// </summary>
    private static long Coverage(Texture texture)
    {
        long sum = 0;
        foreach (var pixel in texture.Bitmap.Pixels)
        {
            sum += pixel.Alpha;
        }

        return sum;
    }
}
