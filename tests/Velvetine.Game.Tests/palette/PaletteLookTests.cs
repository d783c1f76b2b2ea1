/*
 * Plays one scripted session of waits, clicks, key presses and screen shots through
 * PaletteApp.Play inside a temporary data folder; exit code 0 is the one thing checked, so the
 * look of the pictures is compared with nothing.
 */
namespace Velvetine.Game.Tests.Palette;

public sealed class PaletteLookTests
{
    [Fact]
    public void Shots()
    {
        using var folder = new Velvetine.Game.Tests.Data.TempDataFolder();
        var code = PaletteApp.Play("wait 0.5\nshot /tmp/pal_1.png\nclick @item_comb\nwait 1\nshot /tmp/pal_2.png\nclick @btnNext\nwait 0.5\nshot /tmp/pal_3.png\nwait 1\nclick @btnBag_hat\nwait 1\nshot /tmp/pal_4.png\nclick @btnBag_hat\nkey Right\nwait 1.2\nkey Right\nwait 1.2\nkey Right\nwait 1.2\nkey Right\nwait 1.2\nshot /tmp/pal_6.png\nkey Right\nwait 1.2\nshot /tmp/pal_7.png\nkey Right\nwait 1.2\nkey Right\nwait 1.2\nkey Right\nwait 1.2\nshot /tmp/pal_10.png\nclick @btnDone\nwait 0.5\nclick @btnBgBag\nwait 1\nshot /tmp/pal_bg.png", out _);
        Assert.Equal(0, code);
    }
}
