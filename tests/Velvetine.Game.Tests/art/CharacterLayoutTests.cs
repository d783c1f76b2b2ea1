/*
 * Guards the geometry that lets sixteen-odd interchangeable heads, bodies, clothes and strands fit
 * together: layer order, shared frames and slots, and hair that leaves the eyes visible. Layouts
 * and sprites come from the art library, and sprites are probed at points in the characters'
 * shared coordinates. The eye tests pose each strand at its starting length, at the longest, or as
 * a tool stroke leaves it, then pass it to AssertClearOfTheEyes, which treats the strand as a
 * turned rectangle hanging from its root.
 */
using System.Numerics;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Characters;
using Velvetine.Game.Art.Clothes;
using Velvetine.Game.Data;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Tests.Art;

public class CharacterLayoutTests
{
    /// <summary>How much of the iris a side lock may reach over and the eye still reads.</summary>
    private const float SideMargin = 0.2f;

    /// <summary>
    /// The eye at negative X comes first; the shared-frame test relies on that order when it
    /// matches these points to the left and right sockets.
    /// </summary>
    private static readonly Vector2[] Eyes = [new(-HeadShape.EyeX, HeadShape.EyeY), new(HeadShape.EyeX, HeadShape.EyeY)];

    private readonly ArtLibrary _art = ArtLibrary.Load();

    public static TheoryData<int> CharacterIds => new(Enumerable.Range(0, ArtLibrary.CharacterCount));

    [Theory]
    [MemberData(nameof(CharacterIds))]
    public void Every_part_names_a_drawn_sprite_of_its_own_character_and_draws_in_layer_order(int id)
    {
        var layout = _art.Character(id);
        // Listed in the order expected on screen, back to front, since the sorting checks below
        // compare the list with its own sorted copy. The right eye is left out because it must use
        // the left eye's sprites.
        PartPlacement[] backToFront =
        [
            layout.BackHair, layout.Body, layout.Clothes, layout.Head, layout.LeftEyeSocket, layout.LeftEyeBall, layout.Face,
        ];
        Assert.Equal(id, layout.Id);
        Assert.All(backToFront, p =>
        {
            Assert.True(_art.TryGet(p.Sprite, out var sprite), p.Sprite);
            // The underscore belongs to the suffix, so a name ending in _11 does not pass for
            // character 1.
            Assert.EndsWith($"_{id}", p.Sprite);
            Assert.Contains(SpritePixels.All(sprite), pixel => pixel >> 24 == 0xFF);
        });
        // Equality with the sorted copy allows ties, and the distinct count on the next line rules
        // them out; together they demand strictly rising orders, so no two of these parts compete
        // for the same layer.
        Assert.Equal(backToFront.Select(p => p.SortingOrder).Order(), backToFront.Select(p => p.SortingOrder));
        Assert.Equal(backToFront.Length, backToFront.Select(p => p.SortingOrder).Distinct().Count());
        Assert.Equal((layout.LeftEyeSocket.Sprite, layout.LeftEyeBall.Sprite), (layout.RightEyeSocket.Sprite, layout.RightEyeBall.Sprite));
        Assert.All(layout.Strands, s => Assert.True(s.SortingOrder > layout.Face.SortingOrder));
        Assert.InRange(layout.HairColor, 0, ArtLibrary.HairColorCount - 1);
    }

    [Fact]
    public void Every_character_shares_the_head_eye_line_slots_and_body_frame_so_accessories_and_clothes_fit_all()
    {
        // Character 0 is the yardstick. The others are compared with it, so a change made to all
        // characters alike passes here unless it breaks one of the fixed values checked first.
        var first = _art.Character(0);
        var head = _art.Get(first.Head.Sprite);
        var body = _art.Get(first.Body.Sprite);
        var clothes = _art.Get(first.Clothes.Sprite);
        Assert.Equal(Eyes[0], first.LeftEyeSocket.Position);
        Assert.Equal(Eyes[1], first.RightEyeSocket.Position);
        Assert.Equal(new Vector2(0, ClothesFrame.NecklaceY), first.NecklaceSlot);
        // The pivot is the origin given as a fraction of the clothes frame, which pins the sprite
        // to the point (0, 0) of the body's coordinates. A frame from -3 to 3 would put it at 0.5
        // across.
        Assert.Equal(new Vector2((0 - ClothesFrame.Left) / (ClothesFrame.Right - ClothesFrame.Left), (0 - ClothesFrame.Bottom) / (ClothesFrame.Top - ClothesFrame.Bottom)), clothes.Pivot);
        Assert.Equal(ClothesFrame.PixelsPerUnit, clothes.PixelsPerUnit);
        for (int id = 1; id < ArtLibrary.CharacterCount; id++)
        {
            var layout = _art.Character(id);
            Assert.Equal(
                (first.Head.Position, first.Face.Position, first.BackHair.Position, first.LeftEyeSocket.Position, first.RightEyeSocket.Position),
                (layout.Head.Position, layout.Face.Position, layout.BackHair.Position, layout.LeftEyeSocket.Position, layout.RightEyeSocket.Position));
            Assert.Equal(
                (first.GlassesSlot, first.NecklaceSlot, first.HatSlot, first.EarringSlot),
                (layout.GlassesSlot, layout.NecklaceSlot, layout.HatSlot, layout.EarringSlot));
            // Equal size, pivot and scale mean that the same pixel lies at the same body position
            // for each character, which is what lets one drawing of clothes or accessories suit
            // them all.
            Assert.Equal(Frame(head), Frame(_art.Get(layout.Head.Sprite)));
            Assert.Equal(Frame(body), Frame(_art.Get(layout.Body.Sprite)));
            Assert.Equal(Frame(clothes), Frame(_art.Get(layout.Clothes.Sprite)));
        }
    }

    [Theory]
    [MemberData(nameof(CharacterIds))]
    public void The_body_carries_neck_shoulders_and_arms_and_the_clothes_cover_the_chest(int id)
    {
        var layout = _art.Character(id);
        var body = _art.Get(layout.Body.Sprite);
        var clothes = _art.Get(layout.Clothes.Sprite);
        // Points that must be solid skin: the neck, just under one shoulder, both arms and the
        // belly. The check after them wants air beside the arm, so a body filling its whole frame
        // fails.
        Vector2[] skin = [new(0, 0.8f), new(-ClothesFrame.ShoulderX, ClothesFrame.ShoulderY - 0.2f), new(2.8f, -3f), new(-2.8f, -3f), new(0, -6f)];
        Assert.All(skin, p => Assert.Equal(255, SpritePixels.At(body, p).Alpha));
        Assert.Equal(0, SpritePixels.At(body, new Vector2(3.35f, -1f)).Alpha);
        // The clothes must be opaque at two points on the chest and clear at the neck, where the
        // body's skin has to show.
        Assert.Equal(255, SpritePixels.At(clothes, new Vector2(0, -2.6f)).Alpha);
        Assert.Equal(255, SpritePixels.At(clothes, new Vector2(-1.6f, -3.2f)).Alpha);
        Assert.Equal(0, SpritePixels.At(clothes, new Vector2(0, 0.5f)).Alpha);
    }

    [Fact]
    public void Accessory_slots_sit_inside_their_drop_zones()
    {
        var layout = _art.Character(0);
        (Vector2 Slot, float Bottom, float Top, float HalfWidth)[] zones =
        [
            (layout.GlassesSlot, 2.2f, 5f, 2f),
            (layout.NecklaceSlot, -2.4f, 0.3f, 2.5f),
            (layout.HatSlot, 5f, 7f, 2.5f),
            (layout.EarringSlot, 1.2f, 2.15f, 2f),
        ];
        Assert.All(zones, z =>
        {
            Assert.InRange(z.Slot.Y, z.Bottom, z.Top);
            Assert.InRange(z.Slot.X, -z.HalfWidth, z.HalfWidth);
        });
    }

    [Theory]
    [MemberData(nameof(CharacterIds))]
    public void Strands_grow_from_the_scalp_with_valid_starting_sprites_and_lengths(int id)
    {
        var strands = _art.Character(id).Strands;
        Assert.InRange(strands.Count, 12, 20);
        // Distinct sorting orders keep overlapping strands from sharing a layer, so which one lies
        // on top is settled.
        Assert.Equal(strands.Count, strands.Select(s => s.SortingOrder).Distinct().Count());
        Assert.All(strands, s =>
        {
            Assert.InRange(s.Style, 0, ArtLibrary.HairStyleCount - 1);
            Assert.Equal(_art.Character(id).HairColor, s.Color);
            Assert.InRange(s.Length, Define.minLength, Define.maxLength);
            Assert.InRange(s.Root.X, -2.6f, 2.6f);
            Assert.InRange(s.Root.Y, 3f, 7f);
        });
        // The bounds above would also accept hair bunched in one spot, so these three ask for a
        // root at the far left, the far right and the middle of the crown.
        Assert.Contains(strands, s => s.Root.X < -2f);
        Assert.Contains(strands, s => s.Root.X > 2f);
        Assert.Contains(strands, s => MathF.Abs(s.Root.X) < 0.5f && s.Root.Y > 6f);
    }

    /// <summary>Each strand's texture, as fitted at its starting length and turn, keeps off both eye centres (its see-through rims aside).</summary>
    [Theory]
    [MemberData(nameof(CharacterIds))]
    public void Every_character_starts_with_both_eyes_clear_of_its_strands(int id)
    {
        foreach (var strand in _art.Character(id).Strands)
        {
            // No margin is given here, so at the start only the eye's centre has to stay
            // uncovered; the grown-out tests are stricter.
            AssertClearOfTheEyes(strand, strand.Length);
        }
    }

    /// <summary>
    /// The growth tonic lengthens strands where they hang; a cut whose fringe falls straight down turns into a curtain
    /// over the eyes. Grown to the longest, the fringe (rooted over the forehead) keeps clear of the whole iris and the
    /// side locks of most of it, so long hair frames the face.
    /// </summary>
    [Theory]
    [MemberData(nameof(CharacterIds))]
    public void Every_character_grown_to_the_longest_still_shows_both_eyes(int id)
    {
        const float foreheadHalfWidth = 1.6f;
        const float fringeMargin = 0.35f;
        foreach (var strand in _art.Character(id).Strands)
        {
            // The root's distance from the middle chooses the margin: a strand rooted at X = 1.5
            // is fringe and must clear 0.35 around the eye's centre, one at 1.7 is a side lock and
            // needs only 0.2.
            AssertClearOfTheEyes(strand, Define.maxLength, MathF.Abs(strand.Root.X) < foreheadHalfWidth ? fringeMargin : SideMargin);
        }
    }

    /// <summary>Where a player ends a towel or a comb stroke off to one side: beside the ear, the cheek and the shoulder.</summary>
    public static TheoryData<ITEM_TYPE, float, float> SidewaysStrokes
    {
        get
        {
            // Two tools, two sides and three end points make twelve cases, and the test goes
            // through all characters in each of them.
            var strokes = new TheoryData<ITEM_TYPE, float, float>();
            foreach (var tool in new[] { ITEM_TYPE.towel, ITEM_TYPE.comb })
            {
                foreach (var side in new[] { -1f, 1f })
                {
                    strokes.Add(tool, side * 3.4f, HeadShape.EyeY);
                    strokes.Add(tool, side * 3.2f, 1.6f);
                    strokes.Add(tool, side * 4.5f, -1f);
                }
            }

            return strokes;
        }
    }

    /// <summary>
    /// The towel and the comb turn every strand they reach towards the pointer, and a stroke ending to one side pulls
    /// the far side's long strands straight across the face. Grown to the longest and posed as the tool leaves them,
    /// every strand either draws behind the face or keeps clear of both eyes.
    /// </summary>
    [Theory]
    [MemberData(nameof(SidewaysStrokes))]
    public void Every_character_grown_to_the_longest_shows_both_eyes_after_a_stroke_to_one_side(ITEM_TYPE tool, float x, float y)
    {
        var pointer = new Vector2(x, y);
        for (int id = 0; id < ArtLibrary.CharacterCount; id++)
        {
            var layout = _art.Character(id);
            foreach (var strand in layout.Strands)
            {
                var sprite = _art.HairStyles(strand.Color)[strand.Style];
                float distance = Vector2.Distance(pointer, strand.Root);
                // Reach is the distance at which the strand has scale 1: a fixed distance for the
                // towel, the strand texture's own height in world units for the comb.
                float reach = tool == ITEM_TYPE.towel ? Define.reduceDistance : sprite.Rect.Height / HairController.StrandPixelsPerUnit;
                // The strand stretches towards the pointer in proportion: a pointer at twice the
                // reach asks for scale 2, which is then held between the shortest and longest
                // allowed lengths.
                float length = Math.Clamp(distance / reach, Define.minLength, Define.maxLength);
                // The two tools use the same distance-based order with opposite signs, so strands
                // that the comb brings forward are the ones the towel sends back.
                int order = tool == ITEM_TYPE.towel ? -HairController.NearerOnTop(distance) : HairController.NearerOnTop(distance);
                // A strand sorted below the face is hidden by it and cannot cover an eye, so its
                // position does not matter. An equal order is still checked.
                if (order < layout.Face.SortingOrder)
                {
                    continue;
                }

                // The angle runs from the pointer to the root, less 90 degrees, because a strand
                // at rotation 0 hangs straight down. A pointer directly below the root gives 90 -
                // 90 = 0; one level with it on the right gives 180 - 90 = 90, which swings the
                // strand to the right.
                var towardsPointer = MathF.Atan2(strand.Root.Y - pointer.Y, strand.Root.X - pointer.X) * 180f / MathF.PI - 90f;
                AssertClearOfTheEyes(strand with { Rotation = towardsPointer }, length, SideMargin);
            }
        }
    }

    /// <summary>
    /// Fails if the strand's rectangle reaches either eye. The scale multiplies the length only, so
    /// growing a strand never widens it, and eyeMargin widens the rectangle sideways but not past
    /// its tip.
    /// </summary>
    private void AssertClearOfTheEyes(StrandPlacement strand, float scale, float eyeMargin = 0f)
    {
        // Share of the texture's width counted as hair; the remaining 15 % is split between the
        // see-through rims on both sides.
        const float drawnShare = 0.85f;
        var sprite = _art.HairStyles(strand.Color)[strand.Style];
        float halfWidth = sprite.WorldSize.X / 2 * drawnShare;
        float length = sprite.WorldSize.Y * scale;
        float turn = strand.Rotation * MathF.PI / 180f;
        // Unit vectors along and across the strand after its turn. At 0 degrees they are (0, -1)
        // and (1, 0); at 90 degrees the strand points along (1, 0).
        var down = new Vector2(MathF.Sin(turn), -MathF.Cos(turn));
        var across = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
        foreach (var eye in Eyes)
        {
            var offset = eye - strand.Root;
            // Projecting the eye onto both directions gives its place in the strand's own frame.
            // For an unturned strand rooted at (0, 6), along is 6 less the eye's height and the
            // sideways distance is the eye's X; a negative value means the eye lies above the
            // root.
            float along = Vector2.Dot(offset, down);
            bool covers = along >= 0 && along <= length && MathF.Abs(Vector2.Dot(offset, across)) <= halfWidth + eyeMargin;
            Assert.False(covers, $"strand at {strand.Root}, turned {strand.Rotation}, at length {scale} covers the eye at {eye}");
        }
    }

    [Fact]
    public void The_sixteen_characters_each_have_hair_and_clothes_of_their_own()
    {
        var layouts = Enumerable.Range(0, ArtLibrary.CharacterCount).Select(_art.Character).ToArray();
        // Joins each character's strands into one string, so two hairstyles count as equal only if
        // all their strands agree in place, style, colour, turn and length, in the same order.
        var hair = layouts.Select(l => string.Join(";", l.Strands.Select(s => (s.Root, s.Style, s.Color, s.Rotation, s.Length)))).ToArray();
        Assert.Equal(hair.Length, hair.Distinct().Count());
        // Different hashes can only come from different input, so a full set of distinct hashes
        // proves that no two characters wear the same drawing.
        var clothes = layouts.Select(l => SpritePixels.Hash(_art.Get(l.Clothes.Sprite))).ToArray();
        Assert.Equal(clothes.Length, clothes.Distinct().Count());
    }

    /// <summary>
    /// Collects what fixes a sprite's pixels to world positions, as a tuple so that Assert.Equal
    /// compares it by value.
    /// </summary>
    private static (int Width, int Height, Vector2 Pivot, float PixelsPerUnit) Frame(Engine.Rendering.Sprite sprite) =>
        (sprite.Rect.Width, sprite.Rect.Height, sprite.Pivot, sprite.PixelsPerUnit);
}
