using Velvetine.Engine.Rendering;
using Velvetine.Engine.UI;
using Velvetine.Game.Art;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;
using Velvetine.Game.Startup;

namespace Velvetine.Game.Builders;

/// <summary>
/// Builds the screen switcher on the interface root: the gallery screen, the settings, warning and rating popups and the
/// block screen, in front of whatever the canvas already holds, and the <see cref="UIController"/> that knows them all
/// and the screens built elsewhere.
/// </summary>
public static class ScreenSwitcherBuilder
{
    public const string BlockScreenName = "blockScreen";

    public static UIController Build(
        UiBuilder ui,
        ArtLibrary art,
        GamePlayUIController? gamePlayUI = null,
        TutorialController? tutorialController = null,
        HomeUIController? homeUI = null)
    {
        var gallery = GalleryBuilder.Build(ui, art);
        var setting = PopupBuilder.BuildSetting(ui, art);
        var warning = PopupBuilder.BuildWarning(ui, art);
        var rating = PopupBuilder.BuildRating(ui, art);
        var block = ui.Image(BlockScreenName, ui.Root, UiPlace.Fill(), null, ColorRgba.Transparent);
        block.SceneObject.SetActive(false);
        return ui.Root.AddComponent<UIController>(screens =>
        {
            screens.HomeUI = homeUI;
            screens.GamePlayUI = gamePlayUI;
            screens.GalleryUI = gallery;
            screens.popupSetting = setting;
            screens.popupWarning = warning;
            screens.popupRating = rating;
            screens.tutorialController = tutorialController;
            screens.blockScreen = block;
            screens.canvas = Canvas.Of(ui.Root);
        });
    }
}
