/*
 * Checks the drawn accessories of five numbered kinds: how many there are, their pixel density and
 * icon size, and where their opaque pixels fall on the face and body. The placement tests give
 * points in world units relative to a sprite's pivot, with y pointing up, and read the alpha
 * there, either at one exact point or, through Visible, anywhere in a small square around it.
 */
using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Art.Clothes;

namespace Velvetine.Game.Tests.Art;

public class AccessoryArtTests
{
    private readonly ArtLibrary _art = ArtLibrary.Load();

    /// <summary>
    /// Pairs of kind and item count. The tests below treat 0 as glasses, 2 as hats, 3 as clothes
    /// and 4 as earrings. Counts are compared exactly, so adding an item means changing its pair
    /// here.
    /// </summary>
    public static TheoryData<int, int> Kinds => new() { { 0, 15 }, { 1, 15 }, { 2, 19 }, { 3, 21 }, { 4, 20 } };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_item_of_a_kind_is_worn_at_its_density_and_has_a_square_icon(int kind, int count)
    {
        Assert.Equal(count, ArtLibrary.AccessoryCount(kind));
        for (int id = 0; id < count; id++)
        {
            var worn = _art.Accessory(kind, id);
            var icon = _art.AccessoryIcon(kind, id);
            Assert.Equal(kind == 3 ? ClothesFrame.PixelsPerUnit : CharacterArt.PixelsPerUnit, worn.PixelsPerUnit);
            Assert.Equal((180, 180), (icon.Rect.Width, icon.Rect.Height));
            // The top byte of a pixel is its alpha, so 0xFF102030 >> 24 gives 0xFF. One fully
            // opaque pixel is enough to rule out an empty drawing.
            Assert.Contains(SpritePixels.All(worn), pixel => pixel >> 24 == 0xFF);
            Assert.Contains(SpritePixels.All(icon), pixel => pixel >> 24 == 0xFF);
        }

        // Valid ids run from 0 to count - 1, so these two calls try the first id past each end.
        // ThrowsAny also accepts types derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => _art.Accessory(kind, count));
        Assert.ThrowsAny<ArgumentException>(() => _art.AccessoryIcon(kind, -1));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void No_two_items_of_a_kind_look_alike(int kind, int count)
    {
        var icons = Enumerable.Range(0, count).Select(id => SpritePixels.All(_art.AccessoryIcon(kind, id)).ToArray()).ToArray();
        for (int a = 0; a < count; a++)
        {
            // Starting at a + 1 compares each pair once and never an icon with itself: 21 items
            // make 210 pairs.
            for (int b = a + 1; b < count; b++)
            {
                Assert.True(SpritePixels.DifferentShare(icons[a], icons[b]) > 0.05, $"kind {kind}: items {a} and {b} look alike");
            }
        }
    }

    [Fact]
    public void Every_earring_sprite_is_a_pair_hanging_from_both_earlobes()
    {
        for (int id = 0; id < ArtLibrary.AccessoryCount(4); id++)
        {
            var pair = _art.Accessory(4, id);
            foreach (int side in new[] { -1, 1 })
            {
                // Side mirrors the point, giving x = -2.22 and 2.22 at the same height. Both are
                // looked up in the same sprite, so an earring drawn on one side only fails.
                var lobe = new Vector2(side * 2.22f, 0.3f);
                Assert.True(Visible(pair, lobe, 0.12f), $"earring {id} hangs from the {(side < 0 ? "left" : "right")} lobe");
            }

            Assert.False(Visible(pair, new Vector2(0, 0), 0.5f), $"earring {id} leaves the middle of the face alone");
        }
    }

    [Fact]
    public void Clothes_with_a_characters_id_are_the_very_outfit_its_template_wears()
    {
        for (int id = 0; id < ArtLibrary.CharacterCount; id++)
        {
            // Compares references, not pixels: an equal copy would fail. Clothes ids below
            // CharacterCount therefore have to stay in character order.
            Assert.Same(_art.Get(_art.Character(id).Clothes.Sprite), _art.Accessory(3, id));
        }
    }

    /// <summary>Every character shares one body, so one frame that every outfit fills is what makes each fit every character.</summary>
    [Fact]
    public void Every_outfit_is_drawn_on_the_shared_body_frame_with_its_pivot_on_the_root()
    {
        var frame = (Width: (int)MathF.Round((ClothesFrame.Right - ClothesFrame.Left) * ClothesFrame.PixelsPerUnit), Height: (int)MathF.Round((ClothesFrame.Top - ClothesFrame.Bottom) * ClothesFrame.PixelsPerUnit));
        // The root is the origin, so its pivot is its distance from the left and bottom edges as a
        // share of the frame. A frame from -4 to 4 would give 0.5.
        var pivot = new Vector2(-ClothesFrame.Left / (ClothesFrame.Right - ClothesFrame.Left), -ClothesFrame.Bottom / (ClothesFrame.Top - ClothesFrame.Bottom));
        for (int id = 0; id < ArtLibrary.AccessoryCount(3); id++)
        {
            var clothes = _art.Accessory(3, id);
            Assert.Equal(frame, (clothes.Rect.Width, clothes.Rect.Height));
            Assert.Equal(pivot, clothes.Pivot);
            // Half a unit above the root the outfit has to be fully transparent.
            Assert.Equal(0, SpritePixels.At(clothes, new Vector2(0, 0.5f)).Alpha);
        }
    }

    [Fact]
    public void Every_outfit_covers_the_torso_down_to_the_bottom_of_the_view()
    {
        for (int id = 0; id < ArtLibrary.AccessoryCount(3); id++)
        {
            var clothes = _art.Accessory(3, id);
            foreach (var point in new[] { new Vector2(0, -4f), new Vector2(-2.2f, -3.2f), new Vector2(2.2f, -7f), new Vector2(-1.5f, -10.7f) })
            {
                // Demands full alpha, where Visible settles for more than 128, so that no body
                // shines through the cloth.
                Assert.True(SpritePixels.At(clothes, point).Alpha == 255, $"clothes {id} cover the body at {point}");
            }
        }
    }

    [Fact]
    public void Glasses_sit_on_the_eyes_and_hats_rise_above_their_slot()
    {
        for (int id = 0; id < ArtLibrary.AccessoryCount(0); id++)
        {
            var glasses = _art.Accessory(0, id);
            Assert.True(Visible(glasses, new Vector2(-0.95f, 0.45f), 0.15f) && Visible(glasses, new Vector2(0.95f, 0.45f), 0.15f), $"glasses {id} cover both eyes");
        }

        for (int id = 0; id < ArtLibrary.AccessoryCount(2); id++)
        {
            var hat = _art.Accessory(2, id);
            // Pivot.Y counts from the bottom edge, so a value below 0.6 leaves more than 0.4 of
            // the sprite's height above the slot.
            Assert.True(hat.Pivot.Y < 0.6f, $"hat {id} is drawn mostly above the hat slot");
        }
    }

    /// <summary>
    /// Tries points across a square in steps of a third of the radius, 0.04 for a radius of 0.12,
    /// and stops at the first one with alpha above 128.
    /// </summary>
    private static bool Visible(Sprite sprite, Vector2 around, float radius)
    {
        for (float dx = -radius; dx <= radius; dx += radius / 3)
        {
            for (float dy = -radius; dy <= radius; dy += radius / 3)
            {
                var point = around + new Vector2(dx, dy);
                float x = sprite.Pivot.X * sprite.Rect.Width + point.X * sprite.PixelsPerUnit;
                // Pixel rows count down from the top while world y and the pivot count up, hence
                // both flips. With height 180, pivot 0.5 and 50 pixels a unit, y = 1 lands on row
                // 90 - 50 = 40.
                float y = (1 - sprite.Pivot.Y) * sprite.Rect.Height - point.Y * sprite.PixelsPerUnit;
                // The bounds come first so that SpritePixels.At is called only for points inside
                // the sprite; a point outside counts as not visible.
                if (x >= 0 && y >= 0 && x < sprite.Rect.Width && y < sprite.Rect.Height && SpritePixels.At(sprite, point).Alpha > 128)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
