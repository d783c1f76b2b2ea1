using SkiaSharp;

namespace Velvetine.Game.Art.Characters;

/// <summary>
/// A painted skin ramp around a measured face colour: the cast's skin whose base lies nearest, every stop moved by the
/// step from that base to the face's, so the highlight, shade and outline keep the cast's own spacing in any tone.
/// </summary>
internal static class SkinMatch
{
    private static readonly SkinTone[] Cast =
    [
        CastPalette.Skins.Porcelain, CastPalette.Skins.Fair, CastPalette.Skins.Warm, CastPalette.Skins.Golden,
        CastPalette.Skins.Olive, CastPalette.Skins.Tan, CastPalette.Skins.Caramel, CastPalette.Skins.Brown,
        CastPalette.Skins.Deep, CastPalette.Skins.Ebony,
    ];

    /// <summary>The ramp whose base is <paramref name="face"/>.</summary>
    public static SkinTone Around(SKColor face)
    {
        var nearest = Cast.MinBy(skin => Distance(skin.Base, face));
        var (r, g, b) = (face.Red - nearest.Base.Red, face.Green - nearest.Base.Green, face.Blue - nearest.Base.Blue);
        SKColor Moved(SKColor c) => new(Channel(c.Red + r), Channel(c.Green + g), Channel(c.Blue + b), c.Alpha);
        return new SkinTone(Moved(nearest.Light), face, Moved(nearest.Shade), Moved(nearest.Outline), nearest.Blush);
    }

    private static int Distance(SKColor a, SKColor b)
    {
        var (r, g, bl) = (a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue);
        return (r * r) + (g * g) + (bl * bl);
    }

    private static byte Channel(int value) => (byte)Math.Clamp(value, 0, 255);
}
