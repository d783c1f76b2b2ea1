using Velvetine.Engine.Scene;

namespace Velvetine.Game.GameplayUI;

/// <summary>The in-app gallery as the gameplay screen opens it and counts its photos.</summary>
public interface IPhotoGallery
{
    SceneObject SceneObject { get; }

    /// <summary>How many photos the gallery listed last.</summary>
    int PhotoCount { get; }

    void Init();

    void ShowImage();

    void ShowAnimButton1();

    void GetNameOfListImages();
}
