using System.Numerics;
using Velvetine.Engine.Rendering;

namespace Velvetine.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1280, 1024, 352, 0, 576, 1024)]
    [InlineData(1000, 500, 359, 0, 281, 500)]
    [InlineData(540, 2000, 0, 520, 540, 960)]
    [InlineData(541, 960, 0, 0, 540, 960)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_picture_is_the_largest_centred_nine_by_sixteen_area(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        Assert.Equal(new PixelRect(x, y, width, height), Letterbox.Fit(windowWidth, windowHeight));
    }

    [Fact]
    public void The_pointer_is_measured_from_the_picture_corner()
    {
        var picture = Letterbox.Fit(1280, 1024);

        Assert.Equal(new Vector2(0, 10), Letterbox.ToPicture(picture, 352, 10));
        Assert.Equal(new Vector2(-52, 1023), Letterbox.ToPicture(picture, 300, 1023));
    }
}
