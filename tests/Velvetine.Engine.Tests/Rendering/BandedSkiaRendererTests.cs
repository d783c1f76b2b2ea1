/*
 * Draws one draw list twice, whole with SkiaRenderer and in bands with BandedSkiaRenderer, and
 * compares the two pictures byte by byte. A turned translucent sprite and a masked sprite put
 * slanted edges, blending and masking into the comparison.
 */
using System.Numerics;
using SkiaSharp;
using Velvetine.Engine.Rendering;

namespace Velvetine.Engine.Tests.Rendering;

public class BandedSkiaRendererTests
{
    /// <summary>An antialiased edge that crosses a band's top may round its coverage a little differently there.</summary>
    private const int EdgeRounding = 32;

    /// <summary>Heights around the band boundaries: one band, bands that divide evenly, a last band cut short.</summary>
    [Theory]
    [InlineData(40)]
    [InlineData(640)]
    [InlineData(1001)]
    public void Bands_side_by_side_draw_the_picture_one_renderer_draws_but_for_rounding_on_edges(int height)
    {
        var world = RenderFixture.CreateWorld(300, height);
        // Keeps one world unit at 100 pixels for every height: 640 gives a size of 3.2, so 6.4
        // units fill the 640 rows.
        var camera = world.AddCamera(size: height / 200f);
        camera.BackgroundColor = new ColorRgba(0.1f, 0.2f, 0.3f);
        var turned = world.AddSprite("turned", sprite: RenderFixture.Solid("turned", new ColorRgba(1f, 0.5f, 0f, 0.7f), 120, height / 2 + 1));
        turned.Transform.LocalRotation = 33f;
        var mask = world.CreateObject("mask").AddComponent<SpriteMask>();
        mask.Sprite = RenderFixture.Solid("outline", ColorRgba.White, 90, height / 3 + 1);
        world.AddSprite("masked", sprite: RenderFixture.Solid("masked", new ColorRgba(0f, 1f, 0f))).MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var list = world.BuildScreen();

        using var single = new SkiaRenderer();
        using var expected = single.Render(list);
        using var banded = new SKBitmap(new SKImageInfo(list.Width, list.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        BandedSkiaRenderer.Render(list, banded);

        var differences = expected.Bytes.Zip(banded.Bytes, (a, b) => Math.Abs(a - b)).Where(d => d > 0).ToList();
        // Up to one byte in a hundred may differ: at 300 by 640 that is 7,680 of 768,000. The next
        // line also limits how far each may be off.
        Assert.True(differences.Count <= expected.ByteCount / 100, $"{differences.Count} of {expected.ByteCount} bytes differ");
        Assert.All(differences, d => Assert.InRange(d, 1, EdgeRounding));
    }
}
