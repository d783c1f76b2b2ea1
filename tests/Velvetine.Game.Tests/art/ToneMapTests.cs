using SkiaSharp;
using Velvetine.Game.Art;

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

        var halfBase = Tinted(shade, ToneMap.Neutral.Base.WithAlpha(128));
        Assert.InRange(halfBase.Alpha, 126, 130);
    }

    private static SKColor Tinted(HairShade shade, SKColor grey)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        using var filter = ToneMap.For(shade);
        using var paint = new SKPaint { Color = grey, ColorFilter = filter, BlendMode = SKBlendMode.Src };
        canvas.DrawRect(0, 0, 1, 1, paint);
        canvas.Flush();
        return bitmap.GetPixel(0, 0);
    }
}
