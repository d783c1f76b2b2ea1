/*
 * Checks that ToneMap.Tint swaps the neutral greys of hair and skin art for the tones of a chosen
 * shade. Each test sends one grey at a time through the Tinted helpers, which paint it on a 1 × 1
 * bitmap, run the tint into a second bitmap and read the single pixel back. The hair overload
 * fixes the pixel order to Rgba8888, while the skin test runs both orders through the general one.
 */
using SkiaSharp;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Art.Hair;

namespace Velvetine.Game.Tests.Art;

public class ToneMapTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(10)]
    public void The_neutral_greys_become_the_tones_of_the_colour_and_keep_their_coverage(int color)
    {
        var shade = ArtPalette.Hair[color];
        (SKColor Grey, SKColor Expected)[] tones =
        [
            (ToneMap.Neutral.Outline, shade.Outline),
            (ToneMap.Neutral.Shade, shade.Shade),
            (ToneMap.Neutral.Base, shade.Base),
            (ToneMap.Neutral.Light, shade.Light),
        ];
        Assert.All(tones, t => Assert.Equal(t.Expected, Tinted(shade, t.Grey)));

        // Half coverage goes in as alpha 128 and may come back two steps off either way, which
        // leaves room for rounding.
        var halfBase = Tinted(shade, ToneMap.Neutral.Base.WithAlpha(128));
        Assert.InRange(halfBase.Alpha, 126, 130);
    }

    [Theory]
    [InlineData(SKColorType.Rgba8888)]
    [InlineData(SKColorType.Bgra8888)]
    public void A_skin_tints_the_body_greys_in_either_pixel_order_and_leaves_clear_pixels_clear(SKColorType colorType)
    {
        var skin = CharacterLooks.All[7].Skin;
        Assert.Equal(skin.Shade, Tinted(t => ToneMap.Tint(t.Grey, t.Target, skin), ToneMap.NeutralSkin.Shade, colorType));
        Assert.Equal(skin.Base, Tinted(t => ToneMap.Tint(t.Grey, t.Target, skin), ToneMap.NeutralSkin.Base, colorType));
        Assert.Equal(0, Tinted(t => ToneMap.Tint(t.Grey, t.Target, skin), SKColors.Transparent, colorType).Alpha);
    }

    private static SKColor Tinted(HairShade shade, SKColor grey) => Tinted(t => ToneMap.Tint(t.Grey, t.Target, shade), grey, SKColorType.Rgba8888);

    private static SKColor Tinted(Action<(SKBitmap Grey, SKBitmap Target)> tint, SKColor grey, SKColorType colorType)
    {
        var info = new SKImageInfo(1, 1, colorType, SKAlphaType.Premul);
        using var source = new SKBitmap(info);
        source.Erase(grey);
        using var target = new SKBitmap(info);
        // The target starts clear, so the colour read back comes from the tint and not from
        // leftover memory.
        target.Erase(SKColors.Transparent);
        tint((source, target));
        return target.GetPixel(0, 0);
    }
}
