using Velvetine.Engine.Scene;
using Velvetine.Game.Palette;

namespace Velvetine.Game.GameplayUI;

/// <summary>The salon's screen.</summary>
public sealed class GamePlayUIController : Component
{
    public BGBagController? changeBgHolder;

    public void Init() => SceneObject.SetActive(true);

    public void ShowAnimStart() => SceneObject.SetActive(true);
}
