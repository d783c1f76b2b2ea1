using Velvetine.Engine.Platform;
using Velvetine.Engine.UI;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;

namespace Velvetine.Game.GameplayUI;

/// <summary>What the gameplay screen reaches through the game scene's bootstrap: the popups' view of it, the input block, the warning popup, the home screen and the gallery.</summary>
public interface IGameplayBootstrap : IScreensBootstrap
{
    /// <summary>The bootstrap, or null while none is registered, it was destroyed or it is not the gameplay screen's kind.</summary>
    static new IGameplayBootstrap? Current => Bootstrap.Current as IGameplayBootstrap;

    /// <summary>The world's bootstrap, or null while none is registered there, it was destroyed or it is not this kind.</summary>
    static new IGameplayBootstrap? Of(WorldServices services) => Bootstrap.Of(services) as IGameplayBootstrap;

    /// <summary>The input-blocking overlay of the whole interface.</summary>
    Image? BlockScreen { get; }

    PopupWarning? WarningPopup { get; }

    IReturnHome? HomeScreen { get; }

    IPhotoGallery? Gallery { get; }

    void ShowPopupWarning();
}
