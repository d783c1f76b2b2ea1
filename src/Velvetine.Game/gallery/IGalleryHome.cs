using Velvetine.Engine.Scene;
using Velvetine.Game.Salon;

namespace Velvetine.Game.Gallery;

/// <summary>The home screen as the gallery goes back to it.</summary>
public interface IGalleryHome
{
    bool IsDestroyed { get; }

    SceneObject SceneObject { get; }

    /// <summary>Whether the gallery has not been opened from home yet, so its thumbnails are built afresh.</summary>
    bool FirstTimeGallery { get; }

    void ShowHomeUI();

    /// <summary>Opens the salon with <paramref name="look"/>'s character wearing that look, as a visit to go on with.</summary>
    void StyleAgain(VisitLook look);
}
