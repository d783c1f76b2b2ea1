using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;

namespace Velvetine.Engine.UI;

/// <summary>
/// A string set in the rectangle with <see cref="TextRasterizer"/>. The text is drawn into a texture of its own at the
/// canvas's pixel scale and kept until the string, style, rectangle size or screen scale changes; colour and fades only
/// tint it. Lines that do not fit the rectangle are cut off. The texture belongs to this component and goes with it.
/// A text told to (<see cref="StripDigits"/>) shows a string of that many digits or fewer from a strip of the ten digits
/// shared by every such text of its style, size and scale, with the same pixels, so that counting draws no new texture.
/// </summary>
public sealed class Text : Graphic
{
    private const int MaxTexturePixels = 4096;

    private Texture? _texture;
    private string? _drawnValue;
    private TextStyle _drawnStyle;
    private Vector2 _drawnBox;
    private float _drawnScale;

    /// <summary>Dark grey until told otherwise, readable on the light panels most labels sit on.</summary>
    public Text()
    {
        Color = DefaultColor;
    }

    public static ColorRgba DefaultColor => new(0.2f, 0.2f, 0.2f);

    /// <summary>The string shown; "\n" starts a new line.</summary>
    public string Value { get; set; } = string.Empty;

    /// <summary>In canvas pixels.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAlignment Alignment { get; set; }

    /// <summary>Draws the glyphs emboldened; measuring and wrapping take it into account.</summary>
    public bool Bold { get; set; }

    /// <summary>Breaks lines to fit the rectangle's width; off, each line runs on and is cut at the edge.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>A factor on the font's own line spacing.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>
    /// Strings of one to this many digits, on one line, are drawn from the shared strip of the ten digits (where the
    /// font's digits advance alike); 0, the default, draws every string into the text's own texture.
    /// </summary>
    public int StripDigits { get; set; }

    /// <summary>Font size, alignment, weight, wrapping and line spacing together; setting it sets each of them.</summary>
    public TextStyle Style
    {
        get => new(FontSize, Alignment, Bold, Wrap, LineSpacing);
        set
        {
            FontSize = value.FontSize;
            Alignment = value.Alignment;
            Bold = value.Bold;
            Wrap = value.Wrap;
            LineSpacing = value.LineSpacing;
        }
    }

    /// <summary>The input field editing this text, which draws its caret and selection with it.</summary>
    internal InputField? Editor { get; set; }

    internal override void AppendTo(DrawList list, in CanvasNode node)
    {
        var editor = Editor is { IsFocused: true } focused ? focused : null;
        editor?.AppendSelection(list, node, this);
        if (!string.IsNullOrEmpty(Value) && StripFor(node, Value) is { } strip)
        {
            strip.Append(list, node, Value, node.Canvas.ScaleFactor, DrawColor);
        }
        else if (!string.IsNullOrEmpty(Value) && Prepare(node))
        {
            var scale = _drawnScale;
            var width = _texture!.Width / scale;
            var height = _texture.Height / scale;
            var destination = new UiRect(node.Rect.XMin, node.Rect.YMax - height, width, height);
            node.AppendQuad(list, _texture, new PixelRect(0, 0, _texture.Width, _texture.Height), destination, DrawColor);
        }

        editor?.AppendCaret(list, node, this);
    }

    /// <summary>
    /// Draws now what the text shows (its own texture, or the strip of digits it shares, even before it shows a number)
    /// for the rectangle it has from the current values, active or not, so that its first showing draws nothing; the
    /// texture, for <see cref="RenderSystem.PrepareUpload"/>. Null with nothing to show, or outside a canvas.
    /// </summary>
    public override Texture? PrepareTexture()
    {
        if (!CanvasNode.TryComputeCurrent(SceneObject, out var node))
        {
            return null;
        }

        if (StripFor(node, string.IsNullOrEmpty(Value) ? "0" : Value) is { } strip)
        {
            return strip.Texture;
        }

        return !string.IsNullOrEmpty(Value) && Prepare(node) ? _texture : null;
    }

    /// <summary>A copy draws its own texture.</summary>
    protected internal override Component Clone()
    {
        var copy = (Text)base.Clone();
        copy._texture = null;
        copy._drawnValue = null;
        copy.Editor = null;
        return copy;
    }

    protected internal override void OnDestroy()
    {
        _texture?.Dispose();
        _texture = null;
    }

    private DigitStrip? StripFor(in CanvasNode node, string value)
    {
        if (StripDigits <= 0 || value.Length > StripDigits || node.Rect.Size is not { X: > 0f, Y: > 0f } box)
        {
            return null;
        }

        var scale = node.Canvas.ScaleFactor;
        var (width, height) = TextureSize(box, scale);
        return DigitStrip.For(Style, box, scale, width, height, StripDigits) is { } strip && strip.Shows(value) ? strip : null;
    }

    private static (int Width, int Height) TextureSize(Vector2 box, float scale) =>
        (Math.Clamp((int)MathF.Ceiling(box.X * scale), 1, MaxTexturePixels), Math.Clamp((int)MathF.Ceiling(box.Y * scale), 1, MaxTexturePixels));

    private bool Prepare(in CanvasNode node)
    {
        var box = node.Rect.Size;
        var scale = node.Canvas.ScaleFactor;
        if (box.X <= 0f || box.Y <= 0f)
        {
            return false;
        }

        var style = Style;
        if (_texture is not null && _drawnValue == Value && _drawnStyle == style && _drawnBox == box && _drawnScale == scale)
        {
            return true;
        }

        var (width, height) = TextureSize(box, scale);
        if (_texture is null || _texture.Width != width || _texture.Height != height)
        {
            _texture?.Dispose();
            _texture = new Texture(width, height, $"text:{SceneObject.Name}");
        }

        TextRasterizer.Rasterize(_texture, Value, style, box, scale);
        _drawnValue = Value;
        _drawnStyle = style;
        _drawnBox = box;
        _drawnScale = scale;
        return true;
    }
}
