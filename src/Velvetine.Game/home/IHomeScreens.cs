using Velvetine.Engine.UI;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;

namespace Velvetine.Game.Home;

/// <summary>The screens and popups the home screen, its cards, the daily reward and the selfie camera open or hide.</summary>
public interface IHomeScreens
{
    HomeUIController? Home { get; }

    GamePlayUIController? Gameplay { get; }

    GalleryUIController? Gallery { get; }

    DailyUIController? DailyPopup { get; }

    PopupRewardDaily? RewardPopup { get; }

    /// <summary>The input-blocking overlay of the whole interface.</summary>
    Image? BlockScreen { get; }

    void ShowPopupSetting();

    void ShowPopupDaily();

    void ShowPopupRewardDaily();

    /// <summary>The canvas's horizontal scale now over its scale at the reference resolution.</summary>
    float GetCanvasScaleFactor();
}
