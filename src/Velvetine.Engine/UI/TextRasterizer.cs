using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.UI;

/// <summary>
/// Sets text in the system font (SkiaSharp's default typeface: DejaVu Sans through fontconfig on Linux) and draws it into
/// textures. Lines break at explicit newlines and, when wrapping, at spaces before the box's width (a word longer than
/// the width breaks between letters); a wrapped paragraph never ends in a line of one word while the line above can
/// give it company. Glyphs are drawn white with coverage in alpha, so a draw colour tints them.
/// Measurements use linear metrics, so widths scale exactly with the pixel scale.
/// </summary>
public static class TextRasterizer
{
    /// <summary>Clears <paramref name="target"/> and draws the text laid out in a box of <paramref name="box"/> layout units at <paramref name="pixelScale"/> pixels per unit.</summary>
    public static void Rasterize(Texture target, string text, in TextStyle style, Vector2 box, float pixelScale)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Bitmap.Erase(SKColors.Transparent);
        if (!string.IsNullOrEmpty(text) && style.FontSize > 0f)
        {
            using var font = CreateFont(style.FontSize, style.Bold);
            var lines = new List<Range>();
            BreakLines(text, font, box.X, style.Wrap, lines);
            using var canvas = new SKCanvas(target.Bitmap);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Scale(pixelScale);
            var lineHeight = LineHeight(style);
            var top = BlockTop(style.Alignment, box.Y, lines.Count * lineHeight);
            var ascent = -font.Metrics.Ascent;
            for (var i = 0; i < lines.Count; i++)
            {
                var line = text[lines[i]];
                var x = LineLeft(style.Alignment, box.X, font.MeasureText(line));
                canvas.DrawText(line, x, top + (i * lineHeight) + ascent, SKTextAlign.Left, font, paint);
            }
        }

        target.MarkChanged();
    }

    /// <summary>The advance width of <paramref name="text"/> on one line, in the units of <paramref name="fontSize"/>.</summary>
    public static float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold = false)
    {
        if (text.IsEmpty || fontSize <= 0f)
        {
            return 0f;
        }

        using var font = CreateFont(fontSize, bold);
        return font.MeasureText(text);
    }

    /// <summary>The distance between the baselines of two lines, in layout units.</summary>
    public static float LineHeight(in TextStyle style)
    {
        if (style.FontSize <= 0f)
        {
            return 0f;
        }

        using var font = CreateFont(style.FontSize, style.Bold);
        return font.Spacing * style.LineSpacing;
    }

    /// <summary>The offset from the box's left edge of a line <paramref name="lineWidth"/> wide.</summary>
    internal static float LineLeft(TextAlignment alignment, float boxWidth, float lineWidth) => ((int)alignment % 3) switch
    {
        0 => 0f,
        1 => (boxWidth - lineWidth) * 0.5f,
        _ => boxWidth - lineWidth,
    };

    /// <summary>The offset from the box's top edge of a block of lines <paramref name="blockHeight"/> tall.</summary>
    internal static float BlockTop(TextAlignment alignment, float boxHeight, float blockHeight) => ((int)alignment / 3) switch
    {
        0 => 0f,
        1 => (boxHeight - blockHeight) * 0.5f,
        _ => boxHeight - blockHeight,
    };

    /// <summary>The lines <paramref name="text"/> is set in within a box <paramref name="boxWidth"/> layout units wide.</summary>
    internal static List<string> Lines(string text, in TextStyle style, float boxWidth)
    {
        using var font = CreateFont(style.FontSize, style.Bold);
        var lines = new List<Range>();
        BreakLines(text, font, boxWidth, style.Wrap, lines);
        return [.. lines.Select(line => text[line])];
    }

    internal static SKFont CreateFont(float size, bool bold) => new(SKTypeface.Default, size)
    {
        Embolden = bold,
        Subpixel = true,
        LinearMetrics = true,
        Edging = SKFontEdging.Antialias,
    };

    private static void BreakLines(string text, SKFont font, float maxWidth, bool wrap, List<Range> lines)
    {
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            if (wrap)
            {
                WrapParagraph(text, start, end, font, maxWidth, lines);
            }
            else
            {
                lines.Add(start..end);
            }

            start = end + 1;
        }
    }

    private static void WrapParagraph(string text, int start, int end, SKFont font, float maxWidth, List<Range> lines)
    {
        var first = lines.Count;
        FillParagraph(text, start, end, font, maxWidth, lines);
        if (lines.Count - first >= 2)
        {
            KeepLastWordCompany(text, font, maxWidth, lines);
        }
    }

    /// <summary>
    /// A last line of a single word takes the word before it from the line above, when that line keeps a word of its
    /// own and the two still fit.
    /// </summary>
    private static void KeepLastWordCompany(string text, SKFont font, float maxWidth, List<Range> lines)
    {
        var last = lines[^1];
        var above = lines[^2];
        if (text[last].Contains(' '))
        {
            return;
        }

        var (aboveStart, aboveEnd) = (above.Start.Value, above.End.Value);
        var split = text.LastIndexOf(' ', aboveEnd - 1, aboveEnd - aboveStart);
        if (split <= aboveStart)
        {
            return;
        }

        var keptEnd = split;
        while (keptEnd > aboveStart && text[keptEnd - 1] == ' ')
        {
            keptEnd--;
        }

        var moved = (split + 1)..last.End.Value;
        if (keptEnd <= aboveStart || font.MeasureText(text.AsSpan(moved.Start.Value, moved.End.Value - moved.Start.Value)) > maxWidth)
        {
            return;
        }

        lines[^2] = aboveStart..keptEnd;
        lines[^1] = moved;
    }

    private static void FillParagraph(string text, int start, int end, SKFont font, float maxWidth, List<Range> lines)
    {
        var lineStart = start;
        while (true)
        {
            if (font.MeasureText(text.AsSpan(lineStart, end - lineStart)) <= maxWidth)
            {
                lines.Add(lineStart..end);
                return;
            }

            var lineEnd = LastFittingSpace(text, lineStart, end, font, maxWidth);
            var next = lineEnd;
            if (lineEnd <= lineStart)
            {
                lineEnd = LongestFittingPrefix(text, lineStart, end, font, maxWidth);
                next = lineEnd;
            }
            else
            {
                while (next < end && text[next] == ' ')
                {
                    next++;
                }
            }

            lines.Add(lineStart..lineEnd);
            if (next >= end)
            {
                return;
            }

            lineStart = next;
        }
    }

    private static int LastFittingSpace(string text, int start, int end, SKFont font, float maxWidth)
    {
        var best = start;
        for (var i = start + 1; i < end; i++)
        {
            if (text[i] != ' ' || text[i - 1] == ' ')
            {
                continue;
            }

            if (font.MeasureText(text.AsSpan(start, i - start)) > maxWidth)
            {
                break;
            }

            best = i;
        }

        return best;
    }

    // At least one letter per line, however narrow the box.
    private static int LongestFittingPrefix(string text, int start, int end, SKFont font, float maxWidth)
    {
        var fit = start + 1;
        while (fit < end && font.MeasureText(text.AsSpan(start, fit + 1 - start)) <= maxWidth)
        {
            fit++;
        }

        return fit;
    }
}
