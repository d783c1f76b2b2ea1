using SkiaSharp;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.UI;

namespace Velvetine.Game.Tests.Home;

/// <summary>The home screen is opaque over the whole screen: the salon and its palette behind it are not drawn while it shows.</summary>
public sealed class HomeCoverTests
{
    /// <summary>How far, in colour levels, the seams of the drawn floor may differ over the backing from over the salon.</summary>
    private const int SeamTolerance = 10;

    [Fact]
    public void At_home_the_salon_and_its_palette_are_left_out_of_the_frame_and_the_picture_is_the_same()
    {
        using var home = new HomeFixture();
        home.Wait(0.9f);
        home.Daily.OnHide();
        home.Wait(0.5f);
        var list = new DrawList();
        home.World.Rendering.BuildScreen(list);

        var drawn = list.Items.Select(item => (item.Texture, item.Source)).ToHashSet();
        Assert.DoesNotContain(Piece(home.Art.Backdrop(0)), drawn);
        Assert.DoesNotContain(Piece(home.Art.AccessoryIcon(0, 0)), drawn);
        Assert.Contains(Piece(home.Art.Get("ui_home_backdrop")), drawn);
        Assert.True(home.Salon.SceneObject.ActiveInHierarchy, "the salon stays active behind home");

        using var covered = home.Shot();
        var backing = home.World.Find("homeBacking")!.GetComponent<Image>()!;
        using var white = new Texture(1, 1, "white");
        white.Bitmap.Erase(SKColors.White);
        backing.Sprite = new Sprite(white, new PixelRect(0, 0, 1, 1), new(0.5f, 0.5f), "not known to be opaque");
        using var whole = home.Shot();
        Assert.Equal(whole.Pixels, covered.Pixels);

        // Without the backing only the backdrop's soft floor seams let the salon through, faintly.
        backing.SceneObject.SetActive(false);
        using var seenThrough = home.Shot();
        var largest = covered.Pixels.Zip(seenThrough.Pixels, (a, b) => Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)))).Max();
        Assert.InRange(largest, 0, SeamTolerance);
    }

    private static (Texture, PixelRect) Piece(Sprite sprite) => (sprite.Texture, sprite.Rect);
}
