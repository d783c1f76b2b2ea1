using System.Numerics;
using Velvetine.Game.Art;

namespace Velvetine.Game.Tests.Art;

public class FaceArtTests
{
    private static readonly Vector2 LeftEye = new(-0.95f, 0);
    private static readonly Vector2 RightEye = new(0.95f, 0);

    private readonly ArtLibrary _art = ArtLibrary.Load();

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
        var face = _art.Face(type, 0);
        Assert.Equal($"face_{name}_0", face.Name);
        Assert.Equal(leftOpen, SpritePixels.At(face, LeftEye).Alpha == 0);
        Assert.Equal(rightOpen, SpritePixels.At(face, RightEye).Alpha == 0);
        Assert.Equal(255, SpritePixels.At(face, LeftEye + new Vector2(0, -0.9f)).Alpha);
    }

    [Fact]
    public void A_face_lies_exactly_where_the_head_is_and_matches_its_skin()
    {
        var head = _art.Get("head_0");
        var layout = _art.Character(0);
        Assert.Equal(layout.Head.Position, layout.Face.Position);
        for (int type = 0; type < ArtLibrary.FaceTypeCount; type++)
        {
            var face = _art.Face(type, 0);
            Assert.Equal((head.Rect.Width, head.Rect.Height, head.Pivot), (face.Rect.Width, face.Rect.Height, face.Pivot));
            foreach (var point in new[] { new Vector2(0, 0.7f), new Vector2(-1.9f, 0.2f), new Vector2(0.6f, -1.9f) })
            {
                Assert.Equal(SpritePixels.At(head, point), SpritePixels.At(face, point));
            }
        }
    }

    [Fact]
    public void The_eyeball_rests_with_its_iris_in_the_middle_of_its_socket()
    {
        var eyeBall = _art.Get("eyeBall_0");
        var layout = _art.Character(0);
        var irisCentre = layout.LeftEyeSocket.Position - layout.LeftEyeBall.Position;
        var pupil = SpritePixels.At(eyeBall, irisCentre);
        Assert.True(pupil.Alpha == 255 && pupil.Red + pupil.Green + pupil.Blue < 200, $"dark pupil at the socket centre, found {pupil}");
        Assert.Equal(0, SpritePixels.At(eyeBall, irisCentre + new Vector2(0.48f, 0)).Alpha);
    }
}
