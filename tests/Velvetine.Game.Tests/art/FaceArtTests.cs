/*
 * Checks how face sprites fit over the head and eyes. A face is an overlay with holes where the
 * eyes are open, so the tests read alpha at the eye centres, compare its skin with the head's
 * pixel for pixel, and confirm that the eyeball is centred behind the hole. They also demand
 * visible differences between characters and check the outline of the selfie mask. Points are in
 * world units from a sprite's pivot.
 */
using System.Numerics;
using Velvetine.Game.Art;

namespace Velvetine.Game.Tests.Art;

public class FaceArtTests
{
    /// <summary>
    /// Eye centres measured from the pivot of the face, not from the character's root.
    /// </summary>
    private static readonly Vector2 LeftEye = new(-0.95f, 0);
    private static readonly Vector2 RightEye = new(0.95f, 0);

    private readonly ArtLibrary _art = ArtLibrary.Load();

    public static TheoryData<int> CharacterIds => new(Enumerable.Range(0, ArtLibrary.CharacterCount));

    [Theory]
    [InlineData(0, "normal", true, true)]
    [InlineData(1, "smile", true, true)]
    [InlineData(2, "fun", true, true)]
    [InlineData(3, "surprise", true, true)]
    [InlineData(4, "cringe", true, true)]
    [InlineData(5, "wink1", false, false)]
    [InlineData(6, "wink2", false, true)]
    [InlineData(7, "wink3", true, false)]
    [InlineData(8, "wink4", false, false)]
    public void Open_eyes_leave_a_hole_over_the_socket_and_closed_eyes_cover_it(int type, string name, bool leftOpen, bool rightOpen)
    {
        for (int id = 0; id < ArtLibrary.CharacterCount; id++)
        {
            var face = _art.Face(type, id);
            Assert.Equal($"face_{name}_{id}", face.Name);
            // An open eye needs alpha exactly 0 at its centre; for a closed one any other alpha
            // passes.
            Assert.Equal(leftOpen, SpritePixels.At(face, LeftEye).Alpha == 0);
            Assert.Equal(rightOpen, SpritePixels.At(face, RightEye).Alpha == 0);
            // Skin just below the eye stays opaque, so a hole that spread down the cheek would
            // fail.
            Assert.Equal(255, SpritePixels.At(face, LeftEye + new Vector2(0, -0.9f)).Alpha);
        }
    }

    [Theory]
    [MemberData(nameof(CharacterIds))]
    public void A_face_lies_exactly_where_the_head_is_and_matches_its_skin(int id)
    {
        var layout = _art.Character(id);
        var head = _art.Get(layout.Head.Sprite);
        Assert.Equal(layout.Head.Position, layout.Face.Position);
        // Sampled in the middle of a pixel, so both sprites read the same one.
        Vector2[] bareSkin = [new(0, 0.75f), new(-1.75f, 0.2f), new(1.8f, 1f), new(0.6f, -1.9f), new(-0.5f, -1.55f)];
        for (int type = 0; type < ArtLibrary.FaceTypeCount; type++)
        {
            var face = _art.Face(type, id);
            // Only pivot X is compared, so the two sprites may differ in height.
            Assert.Equal((head.PixelsPerUnit, head.Pivot.X), (face.PixelsPerUnit, face.Pivot.X));
            // Colour and alpha must match exactly, or a seam would show where the face lies on the
            // head.
            Assert.All(bareSkin.Select(p => p + new Vector2(0.5f, -0.5f) / head.PixelsPerUnit), point => Assert.Equal(SpritePixels.At(head, point), SpritePixels.At(face, point)));
        }
    }

    [Fact]
    public void The_sixteen_normal_faces_and_heads_differ_pairwise()
    {
        // At least 1.5 percent of the pixels must differ between faces; heads need only half of
        // that, 0.75 percent.
        const double least = 0.015;
        foreach (var family in new[] { "face_normal_", "head_" })
        {
            var sprites = Enumerable.Range(0, ArtLibrary.CharacterCount).Select(id => SpritePixels.All(_art.Get(family + id)).ToArray()).ToArray();
            for (int a = 0; a < sprites.Length; a++)
            {
                for (int b = a + 1; b < sprites.Length; b++)
                {
                    // A pixel counts as different when its four channel gaps add up to more than
                    // 48, so faint shading differences are ignored.
                    double share = sprites[a].Zip(sprites[b]).Count(p => Distance(p.First, p.Second) > 48) / (double)sprites[a].Length;
                    Assert.True(share >= least / (family == "head_" ? 2 : 1), $"{family}{a} and {family}{b} differ in only {share:P1} of their pixels");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(CharacterIds))]
    public void The_eyeball_rests_with_its_iris_in_the_middle_of_its_socket(int id)
    {
        var layout = _art.Character(id);
        var eyeBall = _art.Get(layout.LeftEyeBall.Sprite);
        // The socket's centre as seen from the eyeball's pivot: a socket at x -1 with the eyeball
        // at x -1.2 gives 0.2.
        var irisCentre = layout.LeftEyeSocket.Position - layout.LeftEyeBall.Position;
        var pupil = SpritePixels.At(eyeBall, irisCentre);
        Assert.True(pupil.Alpha == 255 && pupil.Red + pupil.Green + pupil.Blue < 200, $"dark pupil at the socket centre, found {pupil}");
        // Nothing is drawn 0.48 units to the side of the centre, which bounds the size of the
        // eyeball.
        Assert.Equal(0, SpritePixels.At(eyeBall, irisCentre + new Vector2(0.48f, 0)).Alpha);
    }

    [Fact]
    public void The_selfie_mask_is_the_head_outline_around_the_faces_pivot()
    {
        var mask = _art.FaceMask;
        Assert.Equal(ArtLibrary.FaceMaskName, mask.Name);
        Assert.Equal(255, SpritePixels.At(mask, Vector2.Zero).Alpha);
        // Inside and outside points bracket the edge: the chin ends between 2.55 and 2.85 below
        // the pivot, and the side between 2.2 and 2.5 at this height.
        Assert.Equal(255, SpritePixels.At(mask, new Vector2(0, -2.55f)).Alpha);
        Assert.Equal(255, SpritePixels.At(mask, new Vector2(2.2f, 0.5f)).Alpha);
        Assert.Equal(0, SpritePixels.At(mask, new Vector2(0, -2.85f)).Alpha);
        Assert.Equal(0, SpritePixels.At(mask, new Vector2(2.5f, 0.5f)).Alpha);
        Assert.Equal(0, SpritePixels.At(mask, new Vector2(2.6f, 2.9f)).Alpha);
    }

    /// <summary>
    /// Adds the absolute gaps of the four bytes, from 0 to 1020. For 0xFF000000 and 0xFF203040 that
    /// is 0 + 32 + 48 + 64 = 144.
    /// </summary>
    private static int Distance(uint a, uint b)
    {
        int sum = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            // The casts to int come before the subtraction, because an unsigned difference would
            // wrap when b's byte is larger.
            sum += Math.Abs((int)((a >> shift) & 0xFF) - (int)((b >> shift) & 0xFF));
        }

        return sum;
    }
}
