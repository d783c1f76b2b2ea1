using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.UI;

/// <summary>
/// The ten digits set once, in one texture, for a text's style, rectangle and pixel scale, at every place a one-line
/// string of up to a given number of digits puts them, so that a number changing every frame (a counter) is drawn as a
/// quad per digit rather than as a texture drawn and uploaded anew each time. A cell holds its digit exactly where the
/// whole string would set it, to the fraction of a pixel, and with clear pixels round it, so the quads together show the
/// pixels of the string's own texture. Only for fonts whose ten digits advance alike, where a digit's place follows from
/// its position alone; strips are shared by every text of the same kind and made once per run, like the widgets' other
/// textures.
/// </summary>
internal sealed class DigitStrip
{
    private const int Digits = 10;

    /// <summary>Clear pixels on each side of a digit's ink, so bilinear sampling never reaches the next cell.</summary>
    private const int Margin = 2;

    /// <summary>Emboldening grows the ink by a share of the size that the glyphs' bounds leave out; this covers it.</summary>
    private const float BoldGrowth = 1f / 16f;

    private static readonly Dictionary<StripKey, DigitStrip?> Strips = [];
    private static readonly Lock StripsLock = new();

    /// <summary>Per place (count, position) and digit: the cell in the strip, and where its left edge sits in the text's own texture.</summary>
    private readonly PixelRect[] _cells;
    private readonly int[] _cellLefts;
    private readonly int _cellTop;

    /// <summary>How many digits fit on the one line; a longer number wraps, and is no number for the strip.</summary>
    private readonly int _digitsOnALine;

    private DigitStrip(Texture texture, PixelRect[] cells, int[] cellLefts, int cellTop, int digitsOnALine)
    {
        Texture = texture;
        _cells = cells;
        _cellLefts = cellLefts;
        _cellTop = cellTop;
        _digitsOnALine = digitsOnALine;
    }

    public Texture Texture { get; }

    /// <summary>Whether <paramref name="value"/> is digits alone, as many as the strip holds and the line takes.</summary>
    public bool Shows(string value)
    {
        if (value.Length == 0 || value.Length > _digitsOnALine)
        {
            return false;
        }

        foreach (var c in value)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The strip of a text set in <paramref name="style"/> in a box of <paramref name="box"/> layout units at
    /// <paramref name="pixelScale"/> pixels per unit, whose own texture would be <paramref name="width"/> ×
    /// <paramref name="height"/> pixels; null where the font's digits do not advance alike.
    /// </summary>
    public static DigitStrip? For(in TextStyle style, Vector2 box, float pixelScale, int width, int height, int maxDigits)
    {
        var key = new StripKey(style, box, pixelScale, width, height, maxDigits);
        lock (StripsLock)
        {
            if (!Strips.TryGetValue(key, out var strip))
            {
                strip = Create(key);
                Strips.Add(key, strip);
            }

            return strip;
        }
    }

    /// <summary>Quads for <paramref name="value"/> (a string the strip <see cref="Shows"/>), as the text's own texture would place them.</summary>
    public void Append(DrawList list, in CanvasNode node, string value, float pixelScale, ColorRgba color)
    {
        var first = PlaceIndex(value.Length, 0);
        for (var position = 0; position < value.Length; position++)
        {
            var place = first + position;
            var cell = _cells[(place * Digits) + value[position] - '0'];
            var destination = new UiRect(
                node.Rect.XMin + (_cellLefts[place] / pixelScale),
                node.Rect.YMax - ((_cellTop + cell.Height) / pixelScale),
                cell.Width / pixelScale,
                cell.Height / pixelScale);
            node.AppendQuad(list, Texture, cell, destination, color);
        }
    }

    /// <summary>Places in order: one digit's, then the two of two digits, and so on.</summary>
    private static int PlaceIndex(int count, int position) => (count * (count - 1) / 2) + position;

    private static DigitStrip? Create(in StripKey key)
    {
        using var font = TextRasterizer.CreateFont(key.Style.FontSize, key.Style.Bold);
        var advance = font.MeasureText("0");
        var left = float.MaxValue;
        var right = float.MinValue;
        for (var digit = 0; digit < Digits; digit++)
        {
            var glyph = ((char)('0' + digit)).ToString();
            if (MathF.Abs(font.MeasureText(glyph, out var bounds) - advance) > advance * 1e-4f)
            {
                return null;
            }

            left = MathF.Min(left, bounds.Left);
            right = MathF.Max(right, bounds.Right);
        }

        var scale = key.PixelScale;
        var grown = key.Style.Bold ? key.Style.FontSize * BoldGrowth : 0f;
        left -= grown;
        right += grown;
        var lineHeight = TextRasterizer.LineHeight(key.Style);
        var baseline = TextRasterizer.BlockTop(key.Style.Alignment, key.Box.Y, lineHeight) - font.Metrics.Ascent;
        var cellTop = Math.Clamp((int)MathF.Floor((baseline + font.Metrics.Top - grown) * scale) - Margin, 0, key.Height);
        var cellBottom = Math.Clamp((int)MathF.Ceiling((baseline + font.Metrics.Bottom + grown) * scale) + Margin, cellTop, key.Height);
        var cellHeight = cellBottom - cellTop;

        var places = PlaceIndex(key.MaxDigits + 1, 0);
        var pens = new float[places];
        var lefts = new int[places];
        var widths = new int[places];
        for (var count = 1; count <= key.MaxDigits; count++)
        {
            var lineLeft = TextRasterizer.LineLeft(key.Style.Alignment, key.Box.X, count * advance);
            for (var position = 0; position < count; position++)
            {
                var place = PlaceIndex(count, position);
                pens[place] = lineLeft + (position * advance);
                lefts[place] = Math.Clamp((int)MathF.Floor((pens[place] + left) * scale) - Margin, 0, key.Width);
                var cellRight = Math.Clamp((int)MathF.Ceiling((pens[place] + right) * scale) + Margin, lefts[place], key.Width);
                widths[place] = cellRight - lefts[place];
            }
        }

        // Each place a row of the ten digits, one clear pixel between cells.
        var rowWidth = widths.Max() + 1;
        var texture = new Texture(Math.Max(1, rowWidth * Digits), Math.Max(1, (cellHeight + 1) * places), "digits");
        var cells = new PixelRect[places * Digits];
        texture.Bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(texture.Bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            for (var place = 0; place < places; place++)
            {
                for (var digit = 0; digit < Digits; digit++)
                {
                    var cell = new PixelRect(digit * rowWidth, place * (cellHeight + 1), widths[place], cellHeight);
                    cells[(place * Digits) + digit] = cell;
                    canvas.Save();
                    canvas.ClipRect(new SKRect(cell.X, cell.Y, cell.X + cell.Width, cell.Y + cell.Height));

                    // Whole pixels of shift keep the pen's fraction of a pixel, and with it the glyph's very pixels.
                    canvas.Translate(cell.X - lefts[place], cell.Y - cellTop);
                    canvas.Scale(scale);
                    canvas.DrawText(((char)('0' + digit)).ToString(), pens[place], baseline, SKTextAlign.Left, font, paint);
                    canvas.Restore();
                }
            }
        }

        texture.MarkChanged();
        var digitsOnALine = key.Style.Wrap ? Math.Min(key.MaxDigits, (int)MathF.Floor(key.Box.X / advance)) : key.MaxDigits;
        return new DigitStrip(texture, cells, lefts, cellTop, digitsOnALine);
    }

    private readonly record struct StripKey(TextStyle Style, Vector2 Box, float PixelScale, int Width, int Height, int MaxDigits);
}
