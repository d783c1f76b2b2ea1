using Velvetine.Engine.Platform;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Gallery;

/// <summary>What the gallery reaches through the game scene's bootstrap: the popups' view of it, the gallery screen itself and the home screen.</summary>
public interface IGalleryBootstrap : IScreensBootstrap
{
    /// <summary>The bootstrap, or null while none is registered, it was destroyed or it is not the gallery's kind.</summary>
    static new IGalleryBootstrap? Current => Bootstrap.Current as IGalleryBootstrap;

    /// <summary>The world's bootstrap, or null while none is registered there, it was destroyed or it is not this kind.</summary>
    static new IGalleryBootstrap? Of(WorldServices services) => Bootstrap.Of(services) as IGalleryBootstrap;

    GalleryUIController? Gallery { get; }

    IGalleryHome? Home { get; }
}
