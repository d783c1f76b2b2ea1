using System.Globalization;
using System.Text;

namespace Velvetine.Bench.Window;

/// <summary>
/// A script for the game's runner, built from the steps of play the window measures go through. Waits are in game
/// seconds, which in the window follow the wall clock; each is long enough for its step on a slow machine.
/// </summary>
internal sealed class GameScript
{
    /// <summary>From the start to the home screen and past its buttons' zoom: on every processor the loading takes about 4 s.</summary>
    public const double HomeSeconds = 8;

    private readonly StringBuilder _lines = new();

    public GameScript Wait(double seconds) => Line(string.Create(CultureInfo.InvariantCulture, $"wait {seconds}"));

    public GameScript Dump(string path) => Line($"dump {path}");

    public GameScript Quit() => Line("quit");

    public GameScript ToHome() => Wait(HomeSeconds);

    /// <summary>The row of character cards dragged a long way left, then back right.</summary>
    public GameScript DragHomeCards() => Line("drag 800,1100 200,1100 0.6").Line("drag 200,1100 900,1100 0.6").Wait(0.3);

    /// <summary>The first card: into the salon with the first character.</summary>
    public GameScript IntoSalon() => Line("click @itemHome0").Wait(3);

    /// <summary>The dryer taken and held circling over the top of the first character's hair.</summary>
    public GameScript HoldTool()
    {
        Line("click @item_dryer").Wait(0.3).Line("press 540,340");
        string[] circle = ["680,420", "540,500", "400,420", "540,340"];
        for (var turn = 0; turn < 3; turn++)
        {
            foreach (var point in circle)
            {
                Line($"move {point}").Wait(0.1);
            }
        }

        return Line("release").Wait(0.3);
    }

    /// <summary>The palette swiped a page on and back again.</summary>
    public GameScript SlidePalette() => Line("drag 900,1780 200,1780 0.4").Wait(0.8).Line("drag 200,1780 900,1780 0.4").Wait(0.8);

    /// <summary>The capture button, yes to the warning, and time for the photo to be written and the result shown.</summary>
    public GameScript Capture() => Line("click @btnCapture").Wait(0.6).Line("click @btnConfirm").Wait(4);

    /// <summary>The result's gallery button, and time for every thumbnail to show.</summary>
    public GameScript OpenGallery() => Line("click @btnGallery").Wait(4);

    public override string ToString() => _lines.ToString();

    private GameScript Line(string line)
    {
        _lines.Append(line).Append('\n');
        return this;
    }
}
