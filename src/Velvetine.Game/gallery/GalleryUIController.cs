using Velvetine.Engine.Scene;

namespace Velvetine.Game.Gallery;

/// <summary>The in-app gallery.</summary>
public sealed class GalleryUIController : Component
{
    public void Init() => SceneObject.SetActive(true);

    public void ShowImage() => SceneObject.SetActive(true);

    public void ShowAnimButton1() => SceneObject.SetActive(true);
}
