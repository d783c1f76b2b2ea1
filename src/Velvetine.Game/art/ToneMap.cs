using SkiaSharp;

namespace Velvetine.Game.Art;

/// <summary>
/// Hair and bodies are painted once in greys and tinted per colour: each grey level maps onto the colour's ramp from
/// outline through shade and base to highlight, so twelve colours cost one painting and twelve cheap copies.
/// </summary>
internal static class ToneMap
{
    private const byte OutlineLevel = 20;
    private const byte ShadeLevel = 89;
    private const byte BaseLevel = 153;
    private const byte LightLevel = 224;

    /// <summary>The grey stand-in that hair is painted with before tinting.</summary>
    public static readonly HairShade Neutral = new(
        "neutral",
        Grey(BaseLevel),
        Grey(LightLevel),
        Grey(ShadeLevel),
        Grey(OutlineLevel),
        Grey(BaseLevel));

    /// <summary>The grey stand-in that bodies are painted with before tinting into a skin.</summary>
    public static readonly SkinTone NeutralSkin = new(Grey(LightLevel), Grey(BaseLevel), Grey(ShadeLevel), Grey(OutlineLevel), Grey(ShadeLevel));

    /// <summary>A colour filter that turns the greys of <see cref="Neutral"/> into the tones of <paramref name="shade"/>.</summary>
    public static SKColorFilter For(HairShade shade) => For(shade.Outline, shade.Shade, shade.Base, shade.Light);

    /// <summary>The same for a skin: the body is painted once in the greys and tinted into every skin.</summary>
    public static SKColorFilter For(SkinTone skin) => For(skin.Outline, skin.Shade, skin.Base, skin.Light);

    private static SKColorFilter For(SKColor outline, SKColor shade, SKColor baseColor, SKColor light)
    {
        (byte Level, SKColor Color)[] ramp =
        [
            (0, outline),
            (OutlineLevel, outline),
            (ShadeLevel, shade),
            (BaseLevel, baseColor),
            (LightLevel, light),
            (255, ArtPalette.Mix(light, SKColors.White, 0.5f)),
        ];
        var alpha = new byte[256];
        var red = new byte[256];
        var green = new byte[256];
        var blue = new byte[256];
        int stop = 0;
        for (int level = 0; level < 256; level++)
        {
            while (stop < ramp.Length - 2 && level > ramp[stop + 1].Level)
            {
                stop++;
            }

            var (fromLevel, from) = ramp[stop];
            var (toLevel, to) = ramp[stop + 1];
            var color = ArtPalette.Mix(from, to, toLevel == fromLevel ? 0 : (level - fromLevel) / (float)(toLevel - fromLevel));
            alpha[level] = (byte)level;
            red[level] = color.Red;
            green[level] = color.Green;
            blue[level] = color.Blue;
        }

        return SKColorFilter.CreateTable(alpha, red, green, blue);
    }

    private static SKColor Grey(byte level) => new(level, level, level);
}
