/*
 * Checks how a canvas fits screens of different sizes and how rectangles, points and presses
 * follow its scale. Tests create a fixture with a given screen size, whose canvas has a reference
 * size of 1080 by 1920, and compare canvas coordinates with screen coordinates.
 */
using System.Numerics;
using Velvetine.Engine.UI;

namespace Velvetine.Engine.Tests.UI;

public class CanvasScalingTests
{
    /// <summary>
    /// A match of 1 scales by height and 0 by width: 1200 / 1080 = 1.111, leaving a canvas height
    /// of 1920 / 1.111 = 1728. At 0.5 the factors 2 and 1 combine to their geometric mean, 1.4142,
    /// not to 1.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1f, 1080f, 1920f)]
    [InlineData(540, 960, 1f, 0.5f, 1080f, 1920f)]
    [InlineData(720, 1280, 1f, 0.6666667f, 1080f, 1920f)]
    [InlineData(2160, 3840, 1f, 2f, 1080f, 1920f)]
    [InlineData(1200, 1920, 1f, 1f, 1200f, 1920f)]
    [InlineData(1200, 1920, 0f, 1.1111112f, 1080f, 1728f)]
    [InlineData(2160, 1920, 0.5f, 1.4142135f, 1527.3506f, 1357.6450f)]
    public void Scale_factor_and_canvas_size_follow_the_screen(int width, int height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        var ui = new UiFixture(width, height);
        ui.Canvas.MatchWidthOrHeight = match;

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, ui.Canvas.Size.X, 2);
        Assert.Equal(canvasHeight, ui.Canvas.Size.Y, 2);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(2160, 3840)]
    public void A_corner_anchored_rectangle_keeps_its_canvas_place_and_scales_on_screen(int width, int height)
    {
        var ui = new UiFixture(width, height);
        var rect = ui.World.CreateObject("badge", ui.Canvas.SceneObject).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.One;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.One;
        rect.SizeDelta = new Vector2(200f, 100f);
        rect.AnchoredPosition = new Vector2(-20f, -30f);
        // Width alone gives the scale because the screens listed share the reference proportions.
        var scale = width / 1080f;

        // The right edge is at 1080 - 20 = 1060, so the left is at 860. An anchored Y of -30 moves
        // down from the top, while canvas Y counts downwards, giving 30.
        AssertRect(new UiRect(860f, 30f, 200f, 100f), rect.GetCanvasRect());
        AssertRect(new UiRect(860f * scale, 30f * scale, 200f * scale, 100f * scale), rect.GetScreenRect());
    }

    [Fact]
    public void Canvas_and_screen_points_convert_both_ways()
    {
        var ui = new UiFixture(540, 960);

        Assert.Equal(new Vector2(270f, 480f), ui.Canvas.CanvasToScreen(new Vector2(540f, 960f)));
        Assert.Equal(new Vector2(1080f, 1920f), ui.Canvas.ScreenToCanvas(new Vector2(540f, 960f)));
    }

    [Fact]
    public void A_press_on_a_scaled_screen_hits_the_button_at_its_canvas_place()
    {
        var ui = new UiFixture(540, 960);
        ui.ButtonAt("ok", 100f, 100f, 200f, 200f);

        // In canvas pixels the button spans 100 to 300, so 290 hits and 310 misses, leaving one
        // click.
        ui.Click(new Vector2(290f, 290f));
        ui.Click(new Vector2(310f, 150f));

        Assert.Equal(["click ok"], ui.Journal);
    }

    /// <summary>
    /// Compares to a number of decimals, because scaled coordinates carry rounding errors.
    /// </summary>
    internal static void AssertRect(UiRect expected, UiRect actual, int precision = 3)
    {
        Assert.Equal(expected.X, actual.X, precision);
        Assert.Equal(expected.Y, actual.Y, precision);
        Assert.Equal(expected.Width, actual.Width, precision);
        Assert.Equal(expected.Height, actual.Height, precision);
    }
}
