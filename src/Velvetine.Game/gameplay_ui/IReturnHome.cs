using Velvetine.Engine.Scene;

namespace Velvetine.Game.GameplayUI;

/// <summary>The home screen as the gameplay screen goes back to it.</summary>
public interface IReturnHome
{
    SceneObject SceneObject { get; }

    void Init();
}
