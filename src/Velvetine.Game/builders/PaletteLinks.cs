using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Builders;

/// <summary>The scene objects outside the palette that its components reach: the salon, the gameplay screen and the tutorial.</summary>
public readonly record struct PaletteLinks(GameController GameController, GamePlayUIController GamePlayUI, TutorialController Tutorial);
