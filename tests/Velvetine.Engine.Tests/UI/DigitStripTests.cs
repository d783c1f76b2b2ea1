/*
 * Compares text drawn digit by digit from a shared strip texture with text drawn into a texture of
 * its own. Each test makes a label through Label, sets StripDigits and builds the screen into the
 * one shared _list, which each build refills. The tests then look at the list's items or at the
 * rendered pixels, so they must read _list after the build they mean.
 */
using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class DigitStripTests
{
    private readonly UiFixture _ui = new(540, 960);
    private readonly DrawList _list = new();

    [Theory]
    [InlineData("7", TextAlignment.MiddleCenter, true)]
    [InlineData("37", TextAlignment.MiddleCenter, true)]
    [InlineData("100", TextAlignment.MiddleCenter, true)]
    [InlineData("48", TextAlignment.UpperLeft, false)]
    [InlineData("905", TextAlignment.LowerRight, false)]
    public void A_number_from_the_strip_shows_the_pixels_of_its_own_texture(string value, TextAlignment alignment, bool bold)
    {
        var text = Label(value, alignment, bold);
        using var own = Screen();
        // The first picture was taken with StripDigits at 0, so the same label, place and colour
        // give both pictures and only the source of the digits differs.
        text.StripDigits = 3;
        using var fromStrip = Screen();

        // The list now holds the strip build: one item per digit, so "905" gives three.
        Assert.Equal(value.Length, _list.Items.Count);
        var (mean, worst) = Difference(own, fromStrip);
        Assert.True(mean < 0.05 && worst <= 16, $"mean difference {mean:F3}, worst {worst} of 255");
    }

    [Fact]
    public void Counting_up_draws_every_number_from_one_texture_that_never_changes()
    {
        var text = Label("1", TextAlignment.MiddleCenter, bold: true);
        text.StripDigits = 3;
        _ui.World.Rendering.BuildScreen(_list);
        var strip = Assert.Single(_list.Items).Texture;
        var version = strip.Version;

        // Running to 100 takes in one, two and three digits, up to the StripDigits limit of 3.
        for (var count = 2; count <= 100; count++)
        {
            text.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _ui.World.Rendering.BuildScreen(_list);
            Assert.All(_list.Items, item => Assert.Same(strip, item.Texture));
        }

        Assert.Equal(version, strip.Version);
        // A second text with the same style gets the very same texture, so the strip is shared
        // between texts rather than owned by one.
        Assert.Same(strip, Label("64", TextAlignment.MiddleCenter, bold: true, stripDigits: 3).PrepareTexture());
    }

    [Theory]
    [InlineData("1000")]
    [InlineData("-5")]
    [InlineData("12 3")]
    public void Other_strings_are_drawn_into_the_texts_own_texture(string value)
    {
        // "1000" has more than three digits, while "-5" and "12 3" are short enough but hold a
        // character that is no digit.
        Label(value, TextAlignment.MiddleCenter, bold: true).StripDigits = 3;

        _ui.World.Rendering.BuildScreen(_list);

        Assert.StartsWith("text:", Assert.Single(_list.Items).Texture.Name, StringComparison.Ordinal);
    }

    private Text Label(string value, TextAlignment alignment, bool bold, int stripDigits = 0)
    {
        var text = _ui.Rect("score", 40f, 60f, 440f, 200f).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.Style = new TextStyle(84f, alignment, bold);
        text.Color = new ColorRgba(0.8f, 0.3f, 0.4f);
        text.StripDigits = stripDigits;
        return text;
    }

    private SKBitmap Screen()
    {
        _ui.World.Rendering.BuildScreen(_list);
        using var renderer = new SkiaRenderer();
        return renderer.Render(_list);
    }

    private static (double Mean, int Worst) Difference(SKBitmap a, SKBitmap b)
    {
        long total = 0;
        var worst = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                // A pixel's difference is its largest channel gap, alpha left out: (10, 20, 30)
                // against (12, 20, 25) counts as 5.
                var step = Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Abs(p.Blue - q.Blue));
                total += step;
                worst = Math.Max(worst, step);
            }
        }

        return ((double)total / (a.Width * a.Height), worst);
    }
}
