using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

/// <summary>Wrapped text never leaves a word alone on a paragraph's last line while the line above can spare one.</summary>
public sealed class TextWrapTests
{
    private const float FontSize = 48f;

    /// <summary>A sentence, and the part of it that just fits the box, so a plain wrap would leave the rest on a line of its own.</summary>
    [Theory]
    [InlineData("Taking a photo will end play session.", "Taking a photo will end play")]
    [InlineData("Do you want to quit? All current progress will be lost.", "Do you want to quit? All current progress will be")]
    [InlineData("No video right now, try again soon!", "No video right now, try again")]
    public void A_lone_last_word_takes_the_word_before_it_along(string text, string fits)
    {
        var style = new TextStyle(FontSize, Bold: true);
        var width = TextRasterizer.MeasureWidth(fits, FontSize, bold: true) + 1f;

        var lines = TextRasterizer.Lines(text, style, width);

        Assert.True(lines.Count >= 2, string.Join(" | ", lines));
        Assert.All(lines, line => Assert.Contains(' ', line.Trim()));
        Assert.All(lines, line => Assert.True(TextRasterizer.MeasureWidth(line, FontSize, bold: true) <= width, $"'{line}' overflows"));
        Assert.Equal(text.Split(' '), string.Join(' ', lines).Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("Hello", 1)]
    [InlineData("Hello there\nfriend", 2)]
    public void Short_texts_and_lines_broken_by_hand_stay_as_they_are(string text, int lineCount)
    {
        var lines = TextRasterizer.Lines(text, new TextStyle(FontSize), 2000f);
        Assert.Equal(lineCount, lines.Count);
        Assert.Equal(text, string.Join('\n', lines));
    }
}
