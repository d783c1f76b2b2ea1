namespace Velvetine.Engine.Rendering;

/// <summary>A colour as four floats 0..1, not premultiplied.</summary>
public readonly record struct ColorRgba(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white: multiplying by it leaves a colour as it is.</summary>
    public static ColorRgba White => new(1f, 1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static ColorRgba Black => new(0f, 0f, 0f, 1f);

    /// <summary>Black at zero alpha: draws nothing, though a graphic of it that is a raycast target still catches the pointer.</summary>
    public static ColorRgba Transparent => new(0f, 0f, 0f, 0f);

    /// <summary>The colour of 0..255 channels; opaque unless <paramref name="a"/> says otherwise.</summary>
    public static ColorRgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The same colour at <paramref name="alpha"/>, 0 to 1.</summary>
    public ColorRgba WithAlpha(float alpha) => this with { A = alpha };

    public static ColorRgba operator *(ColorRgba a, ColorRgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Channel by channel from <paramref name="from"/> (t = 0) to <paramref name="to"/> (t = 1); t is not clamped.</summary>
    public static ColorRgba Lerp(ColorRgba from, ColorRgba to, float t) =>
        new(from.R + ((to.R - from.R) * t), from.G + ((to.G - from.G) * t), from.B + ((to.B - from.B) * t), from.A + ((to.A - from.A) * t));
}
