using System.Numerics;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.Art.Interface;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Salon;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Builders;

/// <summary>
/// The game's interface on the 1080 × 1920 reference canvas, back to front: the gameplay screen with its replay button
/// (hidden until a tool is used) and the palette along the bottom; the home screen with its cards and the selfie camera
/// over it; the tutorial overlay; the daily reward popups; and in front of them all the screen switcher's gallery,
/// popups and block screen.
/// </summary>
internal static class SalonInterface
{
    public const string CanvasName = "Canvas";
    public const string GamePlayName = "GamePlayUI";

    private static readonly Vector2 ReplayPosition = new(-36f, -36f);
    private static readonly Vector2 ReplaySize = new(170f, 170f);

    public static UIController Create(World world, ArtLibrary art, GameController salon)
    {
        var ui = UiBuilder.ForNewCanvas(world, CanvasName);
        var screen = ui.Rect(GamePlayName, ui.Root, UiPlace.Fill()).SceneObject;
        var replay = ReplayButton(ui, screen, art);
        var gamePlay = GameplayBuilder.Build(ui, screen, art, replay);

        var sprites = new HomeSprites(art);
        var home = HomeBuilder.Build(ui, sprites);
        CameraBuilder.Build(ui, sprites, home);
        var tutorial = TutorialBuilder.Build(ui, sprites);
        var palette = PaletteBuilder.Build(new UiBuilder(screen), art, salon, gamePlay, tutorial);
        TutorialBuilder.LinkPalette(tutorial, palette);
        var (daily, reward) = DailyBuilder.Build(ui, sprites);
        var screens = ScreenSwitcherBuilder.Build(ui, art, gamePlay, tutorial, home);
        screens.popupDaily = daily;
        screens.popupRewardDaily = reward;
        screens.popupContinueVisit = ContinueVisitBuilder.Build(ui, art);
        return screens;
    }

    private static Button ReplayButton(UiBuilder ui, SceneObject screen, ArtLibrary art)
    {
        var place = UiPlace.At(UiAnchor.TopRight, ReplayPosition, ReplaySize);
        var button = ui.Button(nameof(GamePlayUIController.btnReplay), screen, place, art.Get(UiSprites.ButtonReplay));
        button.SceneObject.SetActive(false);
        return button;
    }
}
