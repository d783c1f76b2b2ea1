using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;

namespace Velvetine.Game.Screens;

/// <summary>
/// The one place that knows the screens. Only the gameplay screen and the tutorial overlay exist yet, and the game
/// opens straight into a salon visit, so there is nothing to switch: it holds the references the salon reads.
/// </summary>
public sealed class UIController : Component
{
    public GamePlayUIController? GamePlayUI;
    public TutorialController? tutorialController;
    public Canvas? canvas;
}
