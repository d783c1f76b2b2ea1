/*
 * Checks the scenery and effect sprites that the art library hands out: photo backgrounds, themed
 * rooms, bubbles, hair sprays and decor. The tests read pixels through SpritePixels, as packed
 * values with alpha in the top byte, and ask for coverage, visible content or difference between
 * pictures, not for exact images. Positions are in world units around a sprite's pivot, so a probe
 * point means the same place whatever the sprite's pixel size. The tests share the library field
 * and leave no state for one another.
 */
using System.Numerics;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Effects;
using Velvetine.Game.Builders;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Art;

public class BackdropArtTests
{
    private readonly ArtLibrary _art = ArtLibrary.Load();

    [Fact]
    public void Every_photo_background_fills_the_screen_and_has_its_own_icon()
    {
        Assert.True(ArtLibrary.PhotoBackgroundCount >= 11);
        var icons = new List<uint[]>();
        for (int id = 0; id < ArtLibrary.PhotoBackgroundCount; id++)
        {
            var picture = _art.PhotoBackground(id);
            // The size bounds put the picture's edges at least 6.05 units to the side of a centred
            // pivot and 10.775 above and below it, so the opaque probes at 6 and 10.7 sit just
            // inside two opposite corners.
            Assert.InRange(picture.WorldSize.X, 12.1f, 12.2f);
            Assert.InRange(picture.WorldSize.Y, 21.55f, 21.65f);
            Assert.Equal(new Vector2(0.5f, 0.5f), picture.Pivot);
            Assert.All(new[] { new Vector2(-6f, -10.7f), new Vector2(6f, 10.7f), Vector2.Zero }, p => Assert.Equal(255, SpritePixels.At(picture, p).Alpha));

            var icon = _art.PhotoBackgroundIcon(id);
            Assert.Equal((180, 240), (icon.Rect.Width, icon.Rect.Height));
            icons.Add(SpritePixels.All(icon).ToArray());
        }

        // Compares each unordered pair once by starting b after a; eleven icons make 55
        // comparisons. More than 5 % of the pixels must differ, so a small detail on a shared
        // picture is not enough.
        for (int a = 0; a < icons.Count; a++)
        {
            for (int b = a + 1; b < icons.Count; b++)
            {
                Assert.True(SpritePixels.DifferentShare(icons[a], icons[b]) > 0.05, $"backgrounds {a} and {b} look alike");
            }
        }

        // Ids run from 0 to the count less one, so the count itself is the first id that must be
        // refused.
        Assert.ThrowsAny<ArgumentException>(() => _art.PhotoBackground(ArtLibrary.PhotoBackgroundCount));
    }

    /// <summary>A thumbnail shows its place: its colours spread well away from their average, as a blank card's do not.</summary>
    [Fact]
    public void Every_photo_background_icon_shows_more_than_a_blank_card()
    {
        // Only fully opaque pixels are measured, so see-through corners cannot pass for variety.
        // An icon without an opaque pixel fails too, because Average throws on an empty array.
        var spreads = Enumerable.Range(0, ArtLibrary.PhotoBackgroundCount)
            .Select(id => Spread(SpritePixels.All(_art.PhotoBackgroundIcon(id)).Where(p => p >> 24 == 0xFF).ToArray()))
            .ToArray();
        Assert.All(spreads, spread => Assert.True(spread > 15, "spreads: " + string.Join(", ", spreads.Select(s => s.ToString("F1")))));
    }

    /// <summary>The mean distance of the pixels' colours from their average, in channel steps (0 to 255).</summary>
    private static double Spread(uint[] pixels)
    {
        // Averages one 8-bit channel, picked by its shift: 16, 8 and 0 for the three colour bytes.
        // A single flat colour gives a spread of 0; half black and half white gives means of 127.5
        // and a spread of about 221.
        double Mean(int shift) => pixels.Average(p => (double)((p >> shift) & 0xFF));
        var (r, g, b) = (Mean(16), Mean(8), Mean(0));
        return pixels.Average(p => Math.Sqrt(
            Math.Pow(((p >> 16) & 0xFF) - r, 2) + Math.Pow(((p >> 8) & 0xFF) - g, 2) + Math.Pow((p & 0xFF) - b, 2)));
    }

    [Fact]
    public void The_christmas_theme_dresses_up_the_same_rooms()
    {
        Assert.Equal(2, ArtLibrary.ThemeCount);
        // Runs the same checks on three picture sets through their lookup methods. Size and pivot
        // must match between themes, or a room would shift when the theme changes; the pixels must
        // differ, or the theme would show nothing new.
        foreach (var pick in new Func<int, Engine.Rendering.Sprite>[] { _art.Backdrop, _art.BackdropBlur, _art.PhotoRoom })
        {
            var everyday = pick(0);
            var christmas = pick(1);
            Assert.Equal(everyday.WorldSize, christmas.WorldSize);
            Assert.Equal(everyday.Pivot, christmas.Pivot);
            Assert.True(SpritePixels.DifferentShare(SpritePixels.All(everyday).ToArray(), SpritePixels.All(christmas).ToArray()) > 0.05, $"{christmas.Name} differs from {everyday.Name}");
            Assert.ThrowsAny<ArgumentException>(() => pick(2));
        }
    }

    /// <summary>The backdrop starts 2.5 units left and every page slides it one step further; the screen is 9/16 of the camera size either side.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_salon_backdrop_fills_the_screen_on_every_page_of_the_palette(int theme)
    {
        const float halfWidth = SalonScene.MainCameraSize * 9f / 16f;
        var backdrop = _art.Backdrop(theme);
        for (var page = 1; page <= PaletteBuilder.PageCount; page++)
        {
            // Page 1 leaves the backdrop at -2.5, page 2 at -2.5 less one BgStep, and so on, which
            // makes the last page the hardest for the right edge and the first page the hardest
            // for the left.
            var backdropX = -2.5f - (GameController.BgStep * (page - 1));
            Assert.All(
                new[] { new Vector2(-halfWidth, -10.7f), new Vector2(halfWidth, 10.7f), new Vector2(-halfWidth, 10.7f), new Vector2(halfWidth, -10.7f) },
                corner => Assert.Equal(255, SpritePixels.At(backdrop, corner - new Vector2(backdropX, 0f)).Alpha));
        }
    }

    [Fact]
    public void There_are_five_different_bubbles()
    {
        Assert.Equal(5, ArtLibrary.BubbleKindCount);
        var bubbles = Enumerable.Range(0, 5).Select(kind => SpritePixels.All(_art.Bubble(kind)).ToArray()).ToArray();
        Assert.All(bubbles, pixels => Assert.Contains(pixels, p => p >> 24 > 0xC0));
        // Arrays compare by reference, so the pixels are joined into strings for Distinct to
        // compare their contents.
        Assert.Equal(5, bubbles.Select(p => string.Join(",", p)).Distinct().Count());
        Assert.ThrowsAny<ArgumentException>(() => _art.Bubble(5));
    }

    [Fact]
    public void Every_spray_is_the_hair_colour_it_dyes_to_and_no_other()
    {
        Assert.Equal(12, _art.SprayColors.Count);
        for (int spray = 0; spray < 12; spray++)
        {
            var colour = _art.SprayColors[spray];
            // Finds the hair colour at the least squared distance over all four components. MinBy
            // keeps the first of equals, so two identical hair colours would fail the later spray.
            int nearest = Enumerable.Range(0, 12).MinBy(hair => Vector4.DistanceSquared(_art.HairColors[hair], colour));
            Assert.Equal(spray, nearest);
            Assert.Equal(1f, colour.W);
        }
    }

    [Fact]
    public void Decor_and_effect_sprites_show_something()
    {
        var sprites = Enum.GetValues<EffectSprite>().Select(_art.Effect)
            .Concat(Enumerable.Range(0, ArtLibrary.FireWorkCount).Select(_art.FireWork))
            .Append(_art.Chair)
            .Append(_art.Table);
        Assert.All(sprites, sprite => Assert.Contains(SpritePixels.All(sprite), pixel => pixel >> 24 > 0x80));
    }
}
