using System.Runtime.InteropServices;
using SkiaSharp;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Art.Hair;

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

    /// <summary>Paints <paramref name="grey"/>, painted in the greys of <see cref="Neutral"/>, onto the empty, same-sized <paramref name="target"/> in the tones of <paramref name="shade"/>.</summary>
    public static void Tint(SKBitmap grey, SKBitmap target, HairShade shade) => Tint(grey, target, Ramp(shade.Outline, shade.Shade, shade.Base, shade.Light));

    /// <summary>The same for a skin: the body is painted once in the greys of <see cref="NeutralSkin"/> and tinted into every skin.</summary>
    public static void Tint(SKBitmap grey, SKBitmap target, SkinTone skin) => Tint(grey, target, Ramp(skin.Outline, skin.Shade, skin.Base, skin.Light));

    /// <summary>
    /// Looks every pixel's grey level up in the ramp, keeping its coverage. A table is what Skia's own colour filter
    /// does too, but through its pipeline it costs ten times as much as this plain loop.
    /// </summary>
    private static void Tint(SKBitmap grey, SKBitmap target, SKColor[] ramp)
    {
        if (grey.Width != target.Width || grey.Height != target.Height || grey.AlphaType != SKAlphaType.Premul || target.AlphaType != SKAlphaType.Premul)
        {
            throw new ArgumentException("A grey picture is tinted onto a premultiplied picture of its own size.", nameof(target));
        }

        var (redShift, blueShift) = target.ColorType switch
        {
            SKColorType.Rgba8888 => (0, 16),
            SKColorType.Bgra8888 => (16, 0),
            _ => throw new ArgumentException($"Cannot tint into {target.ColorType} pixels.", nameof(target)),
        };

        // Both pixel orders keep green in the second byte, and a grey's channels are all alike.
        const int greenShift = 8;
        var opaque = ramp.Select(c => (uint)c.Red << redShift | (uint)c.Green << greenShift | (uint)c.Blue << blueShift | 0xFF000000u).ToArray();
        int width = grey.Width;
        for (int y = 0; y < grey.Height; y++)
        {
            var from = MemoryMarshal.Cast<byte, uint>(grey.GetPixelSpan()).Slice(y * grey.RowBytes / 4, width);
            var to = MemoryMarshal.Cast<byte, uint>(target.GetPixelSpan()).Slice(y * target.RowBytes / 4, width);
            for (int x = 0; x < width; x++)
            {
                uint pixel = from[x];
                uint alpha = pixel >> 24;
                uint level = (pixel >> greenShift) & 0xFF;
                if (alpha == 0xFF)
                {
                    to[x] = opaque[level];
                }
                else if (alpha != 0)
                {
                    var tone = ramp[Math.Min(255, (level * 255 + alpha / 2) / alpha)];
                    to[x] = Premultiplied(tone.Red, alpha) << redShift | Premultiplied(tone.Green, alpha) << greenShift | Premultiplied(tone.Blue, alpha) << blueShift | alpha << 24;
                }
            }
        }
    }

    private static uint Premultiplied(byte channel, uint alpha) => (channel * alpha + 127) / 255;

    /// <summary>The tone of every grey level, from the outline through shade and base to highlight and on towards white.</summary>
    private static SKColor[] Ramp(SKColor outline, SKColor shade, SKColor baseColor, SKColor light)
    {
        (byte Level, SKColor Color)[] stops =
        [
            (0, outline),
            (OutlineLevel, outline),
            (ShadeLevel, shade),
            (BaseLevel, baseColor),
            (LightLevel, light),
            (255, ArtPalette.Mix(light, SKColors.White, 0.5f)),
        ];
        var ramp = new SKColor[256];
        int stop = 0;
        for (int level = 0; level < 256; level++)
        {
            while (stop < stops.Length - 2 && level > stops[stop + 1].Level)
            {
                stop++;
            }

            var (fromLevel, from) = stops[stop];
            var (toLevel, to) = stops[stop + 1];
            ramp[level] = ArtPalette.Mix(from, to, toLevel == fromLevel ? 0 : (level - fromLevel) / (float)(toLevel - fromLevel));
        }

        return ramp;
    }

    private static SKColor Grey(byte level) => new(level, level, level);
}
