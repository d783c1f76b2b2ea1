/*
 * Checks how a remembered window place is fitted to the displays present, and how a place survives
 * being written to its file and read back. The table of cases spells places as short strings,
 * which Place turns into values for WindowPlaceRules.Fit; null stands both for nothing remembered
 * and for the centred default. The file tests each work in a temporary folder of their own and
 * delete it in a finally block, so a failed assertion leaves nothing behind.
 */
using System.Text;
using Velvetine.Engine.Rendering;

namespace Velvetine.Desktop.Tests;

public sealed class WindowPlaceRulesTests
{
    private static readonly PixelRect Main = new(0, 0, 1920, 1080);
    private static readonly PixelRect RightOfMain = new(1920, 0, 1280, 1024);
    /// <summary>
    /// The expected places follow from these bounds. A 960-high window at y 600 would end at 1560,
    /// so it moves up to 1080 - 960 = 120. One at x 1800 and 540 wide has 120 columns on the first
    /// display and 420 on the second, so it goes to x 1920. At x -270 exactly half of it still
    /// shows, which is enough to keep it, while the 40 columns left at x -500 are not.
    /// </summary>
    private static readonly PixelRect[] TwoDisplays = [Main, RightOfMain];

    /// <summary>A place as "x y width height", with " full" when full screen; null when nothing is remembered or the default opens.</summary>
    public static TheoryData<string, string?, string?> Cases => new()
    {
        { "nothing remembered", null, null },
        { "on the main display", "100 50 540 960", "100 50 540 960" },
        { "full screen on the second display", "2000 10 600 900 full", "2000 10 600 900 full" },
        { "narrower than the least", "100 50 269 960", null },
        { "shorter than the least", "100 50 540 479", null },
        { "the least size", "100 50 270 480", "100 50 270 480" },
        { "far right of every display", "5000 50 540 960", null },
        { "above every display", "100 -2000 540 960", null },
        { "on a display unplugged since", "-1600 100 540 960 full", null },
        { "a sliver on the main display", "-500 100 540 960", null },
        { "half off the left edge, moved on", "-270 100 540 960", "0 100 540 960" },
        { "below the bottom, moved up", "100 600 540 960", "100 120 540 960" },
        { "across both, onto the one it is mostly on", "1800 0 540 960", "1920 0 540 960" },
        { "taller than its display, shrunk to it", "2000 0 700 1400", "2000 0 700 1024" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_place_is_used_brought_onto_a_display_or_dropped_for_the_centred_default(string _, string? saved, string? expected)
    {
        Assert.Equal(Place(expected), WindowPlaceRules.Fit(Place(saved), TwoDisplays));
    }

    [Fact]
    public void Without_displays_the_window_opens_centred()
    {
        // This place would fit the main display, so only the empty list can be the cause of the
        // null.
        Assert.Null(WindowPlaceRules.Fit(new WindowPlace(100, 50, 540, 960, false), []));
    }

    [Fact]
    public void A_written_place_reads_back_and_leaves_no_temporary_file()
    {
        var folder = Directory.CreateTempSubdirectory("velvetine-window-file-");
        try
        {
            var place = new WindowPlace(-20, 35, 600, 1000, true);
            WindowPlaceFile.Write(folder.FullName, place);
            // The second write differs only in the flag, so reading back false proves that it
            // replaced the first.
            WindowPlaceFile.Write(folder.FullName, place with { FullScreen = false });

            Assert.Equal(place with { FullScreen = false }, WindowPlaceFile.Read(folder.FullName));
            Assert.Equal([WindowPlaceFile.FileName], folder.GetFiles().Select(file => file.Name));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(WindowPlaceProbe.Damage)]
    [InlineData("")]
    [InlineData("[300, 40, 450, 800, false]")]
    [InlineData("{\"x\": 300, \"y\": 40, \"width\": 450, \"height\": 800}")]
    [InlineData("{\"x\": 300, \"y\": 40, \"width\": \"450\", \"height\": 800, \"fullScreen\": false}")]
    [InlineData("{\"x\": 300.5, \"y\": 40, \"width\": 450, \"height\": 800, \"fullScreen\": false}")]
    [InlineData("{\"x\": 300, \"y\": 40, \"width\": 450, \"height\": 800, \"fullScreen\": 1}")]
    [InlineData("{\"x\": 3000000000, \"y\": 40, \"width\": 450, \"height\": 800, \"fullScreen\": false}")]
    public void A_damaged_file_reads_as_no_place(string text)
    {
        var folder = Directory.CreateTempSubdirectory("velvetine-window-file-");
        try
        {
            // Writes the text past WindowPlaceFile.Write, so Read meets it exactly as given. Apart
            // from text that is no whole object, the cases miss a field, give one the wrong type,
            // or use 3000000000, which is above the largest int, 2147483647.
            File.WriteAllBytes(Path.Combine(folder.FullName, WindowPlaceFile.FileName), Encoding.UTF8.GetBytes(text));

            Assert.Null(WindowPlaceFile.Read(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static WindowPlace? Place(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var parts = text.Split(' ');
        // Only the first four parts are numbers; "2000 10 600 900 full" has a fifth, whose mere
        // presence means full screen.
        var number = parts.Take(4).Select(part => int.Parse(part, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new WindowPlace(number[0], number[1], number[2], number[3], FullScreen: parts.Length > 4);
    }
}
