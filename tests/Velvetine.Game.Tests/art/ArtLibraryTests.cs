/*
 * Checks the art library as a whole: world size and pivot of named sprites, the fifteen hair
 * strand textures of each colour, the refusal of bad face indices, and that drawing is repeatable
 * and loading shared. The hair tests find a strand by index as family * 3 + size, with sizes in
 * the order L, M, S, so they depend on the order of StyleNames.
 */
using System.Numerics;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Hair;
using Velvetine.Game.Data;

namespace Velvetine.Game.Tests.Art;

public class ArtLibraryTests
{
    /// <summary>
    /// The order matters, because the names are compared as a sequence. Index 7, for example, is 2
    /// * 3 + 1, the third family in size M: straightHairM2.
    /// </summary>
    private static readonly string[] StyleNames =
    [
        "bigCurlyL2", "bigCurlyM2", "bigCurlyS2", "smallCurlyL2", "smallCurlyM2", "smallCurlyS2",
        "straightHairL2", "straightHairM2", "straightHairS2", "braidL", "braidM", "braidS", "twistL", "twistM", "twistS",
    ];

    private readonly ArtLibrary _art = ArtLibrary.Load();

    /// <summary>The salon's backdrop reaches further right of the room's centre, its pivot, for the pages that slide it left.</summary>
    [Theory]
    [InlineData("bg_salon_0", 42f, 22f, 17f / 42f)]
    [InlineData("bgBlur_salon_0", 42f, 22f, 17f / 42f)]
    [InlineData("photoRoom_0", 12.15f, 21.6f, 0.5f)]
    [InlineData("ui_button", 3.6f, 1.4f, 0.5f)]
    [InlineData("card_barbie", 8.4f, 12.2f, 0.5f)]
    public void Backdrops_the_button_and_the_doll_card_have_their_world_size_and_pivot(string name, float width, float height, float pivotX)
    {
        var sprite = _art.Get(name);
        // Compared to three decimals because 17/42, about 0.405, has no exact float value. It puts
        // 17 of the 42 units left of the pivot and 25 right of it.
        Assert.Equal(pivotX, sprite.Pivot.X, 3);
        Assert.Equal(0.5f, sprite.Pivot.Y);
        // The size may be off by 0.05 units either way, which leaves room for whole-pixel
        // textures.
        Assert.InRange(sprite.WorldSize.X, width - 0.05f, width + 0.05f);
        Assert.InRange(sprite.WorldSize.Y, height - 0.05f, height + 0.05f);
    }

    [Theory]
    [InlineData("bg_salon_0")]
    [InlineData("bgBlur_salon_0")]
    [InlineData("photoRoom_0")]
    [InlineData("ui_button")]
    [InlineData("body_0")]
    [InlineData("acc_clothes_15")]
    [InlineData("head_7")]
    [InlineData("eyeSocket_0")]
    [InlineData("eyeBall_13")]
    [InlineData("backHair_13")]
    [InlineData("face_normal_0")]
    [InlineData("face_wink4_15")]
    [InlineData("faceMask")]
    [InlineData("card_barbie")]
    [InlineData("hairCut_0")]
    [InlineData("hairCut_11")]
    public void Named_sprites_exist_and_show_something(string name)
    {
        Assert.True(_art.TryGet(name, out var sprite));
        // A sprite can exist and still be blank, so at least one pixel must have full alpha.
        Assert.Contains(SpritePixels.All(sprite), pixel => pixel >> 24 == 0xFF);
    }

    [Fact]
    public void Every_colour_has_the_fifteen_styles_in_index_order_hanging_from_their_top_centre()
    {
        for (int color = 0; color < ArtLibrary.HairColorCount; color++)
        {
            var styles = _art.HairStyles(color);
            Assert.Equal(StyleNames, styles.Select(s => s.Name));
            // Pivot y counts from the bottom, so (0.5, 1) is the top centre. At 50 pixels a unit,
            // 300 pixels make a strand 6 units long.
            Assert.All(styles, s => Assert.Equal((new Vector2(0.5f, 1f), 50f, 300), (s.Pivot, s.PixelsPerUnit, s.Rect.Height)));
            for (int family = 0; family < 5; family++)
            {
                // Family 3, for example, takes indexes 9, 10 and 11: braidL, braidM and braidS.
                // Widths must shrink strictly, so equal ones fail.
                var (l, m, s) = (styles[family * 3], styles[family * 3 + 1], styles[family * 3 + 2]);
                Assert.True(l.Rect.Width > m.Rect.Width && m.Rect.Width > s.Rect.Width, $"{l.Name}, {m.Name}, {s.Name} narrow from L to S");
            }

            Assert.Equal($"hairCut_{color}", _art.HairCut(color).Name);
        }
    }

    /// <summary>A strand's hit box is its texture's size at 50 pixels a unit, so the textures decide how big the box is.</summary>
    [Theory]
    [InlineData(0, 2.5f, 3f)]
    [InlineData(1, 2f, 2.4f)]
    [InlineData(2, 1.5f, 1.8f)]
    public void A_strands_collider_is_about_as_wide_as_its_lock_and_stays_a_lock_long_when_cut_short(int size, float minWidth, float maxWidth)
    {
        // Takes one size from each of the five families, in one colour: size 1 gives indexes 1, 4,
        // 7, 10 and 13.
        Assert.All(Enumerable.Range(0, 5).Select(family => _art.HairStyles(3)[family * 3 + size]), sprite =>
        {
            var collider = new Vector2(sprite.Rect.Width / 50f, sprite.Rect.Height / 50f);
            Assert.InRange(collider.X, minWidth, maxWidth);
            Assert.Equal(6f, collider.Y);
            // Cut to its minimum, a strand must still be at least 0.6 times as long as it is wide.
            // For a width of 3 that is 1.8 of 6 units, so minLength has to be 0.3 or more there.
            Assert.True(collider.Y * Define.minLength >= collider.X * 0.6f, $"{sprite.Name} still reads as a lock at the shortest cut");
            var (left, right) = SpritePixels.VisibleColumns(sprite);
            // Both columns are inclusive, hence the + 1: columns 0 to 99 are 100 pixels wide.
            Assert.True(right - left + 1 >= sprite.Rect.Width * 0.8f, $"{sprite.Name}'s lock fills most of its box");
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(11)]
    public void A_lock_runs_from_the_top_edge_down_most_of_its_texture(int color)
    {
        Assert.All(_art.HairStyles(color), sprite =>
        {
            var (top, bottom) = SpritePixels.VisibleRows(sprite);
            Assert.InRange(top, 0, 4);
            // For a strand 300 pixels high, the last visible row must lie between 270 and 299.
            Assert.InRange(bottom, sprite.Rect.Height * 9 / 10, sprite.Rect.Height - 1);
        });
    }

    [Fact]
    public void Colours_differ_from_one_another()
    {
        // One style stands for each colour here; a repeated hash would mean two colours draw it
        // with the same pixels.
        var styleHashes = Enumerable.Range(0, ArtLibrary.HairColorCount).Select(c => SpritePixels.Hash(_art.HairStyles(c)[7])).ToArray();
        Assert.Equal(styleHashes.Length, styleHashes.Distinct().Count());
        Assert.Equal(ArtLibrary.HairColorCount, _art.HairColors.Distinct().Count());
        // W is the colour's alpha, so hair colours have to be fully opaque.
        Assert.All(_art.HairColors, c => Assert.Equal(1f, c.W));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(9, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 16)]
    public void Faces_outside_the_table_are_refused(int type, int charId)
    {
        // Each case pairs one bad index with a 0 for the other, so either check has to refuse on
        // its own. Throws wants this exact exception type, not a derived one.
        Assert.Throws<ArgumentOutOfRangeException>(() => _art.Face(type, charId));
    }

    [Fact]
    public void Two_draws_give_the_same_pixels()
    {
        // Draw builds a second library, where Load would return the shared one and compare it with
        // itself.
        var again = ArtLibrary.Draw();
        // Names are sorted because their order isn't under test. Equal name sets also mean that
        // each Get on the second library has a sprite to find.
        Assert.Equal(_art.Names.Order(StringComparer.Ordinal), again.Names.Order(StringComparer.Ordinal));
        Assert.All(_art.Names, name => Assert.Equal(SpritePixels.Hash(_art.Get(name)), SpritePixels.Hash(again.Get(name))));
    }

    [Fact]
    public void Load_keeps_one_library_for_the_run()
    {
        // The _art field has loaded the library before this runs, so calls from several threads
        // must all return that same instance.
        var loads = Enumerable.Range(0, 4).AsParallel().Select(_ => ArtLibrary.Load()).ToArray();
        Assert.All(loads, l => Assert.Same(_art, l));
    }
}
