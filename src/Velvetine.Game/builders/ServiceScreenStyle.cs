using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.UI;
using Velvetine.Game.Art.Interface;

namespace Velvetine.Game.Builders;

/// <summary>
/// What the loading screen, the consent dialog and the advert card share: their canvases' drawing order (each above the
/// game's screens and the one before it), the text colours, and the labelled candy button.
/// </summary>
public static class ServiceScreenStyle
{
    public const int LoadingSortOrder = 1000;
    public const int ConsentSortOrder = 2000;
    public const int AdCardSortOrder = 3000;

    public const float TitleFontSize = 72f;
    public const float BodyFontSize = 42f;
    public const float ButtonFontSize = 50f;

    public static readonly ColorRgba Title = ColorRgba.FromBytes(0xB3, 0x2C, 0x66);
    public static readonly ColorRgba Body = ColorRgba.FromBytes(0x6A, 0x3A, 0x55);
    public static readonly ColorRgba ButtonLabel = ColorRgba.FromBytes(0x7A, 0x1F, 0x4E);
    public static readonly ColorRgba Dim = ColorRgba.FromBytes(0x3A, 0x1A, 0x33, 0xB0);

    public static readonly Vector2 ButtonSize = new(StartupArt.ButtonWidth, StartupArt.ButtonHeight);

    /// <summary>A candy button with its label set on the button's face (the lip below it stays clear).</summary>
    public static Button LabelledButton(UiBuilder ui, string name, Engine.Scene.SceneObject parent, UiPlace place, Sprite sprite, string label, Action onClick)
    {
        var button = ui.Button(name, parent, place, sprite, onClick);
        ui.Text(name + "Label", button.SceneObject, UiPlace.Fill() with { AnchoredPosition = new Vector2(0f, 8f) }, label,
            new TextStyle(ButtonFontSize, TextAlignment.MiddleCenter, Bold: true, Wrap: false), ButtonLabel);
        return button;
    }
}
