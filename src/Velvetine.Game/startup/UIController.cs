using Velvetine.Engine.Platform;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;
using Velvetine.Game.Salon;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;

namespace Velvetine.Game.Startup;

/// <summary>
/// The one place that knows every screen and popup. When the interface starts it puts the home screen up over the
/// salon's blurred backdrop and hides the gameplay and gallery screens; until a home screen exists the game opens in
/// the salon and the screens are left as they are. It opens popups on request, holds the full-screen
/// <see cref="blockScreen"/> that other screens raise during transitions, tells how much the canvas is scaled, and
/// switches the Christmas decor by the theme-decor rule (<see cref="XmasDecor.ApplyThemeRule"/>).
/// </summary>
public sealed class UIController : Component, IHomeScreens
{
    public HomeUIController? HomeUI;
    public GamePlayUIController? GamePlayUI;
    public GalleryUIController? GalleryUI;
    public PopupSetting? popupSetting;
    public PopupRating? popupRating;
    public PopupWarning? popupWarning;
    public TutorialController? tutorialController;
    public DailyUIController? popupDaily;
    public PopupRewardDaily? popupRewardDaily;
    public PopupContinueVisit? popupContinueVisit;

    /// <summary>The input-blocking overlay: while active it catches every touch.</summary>
    public Image? blockScreen;

    public Canvas? canvas;
    public float oriCanvasScaleX = ReferenceCanvas.ScaleX;

    /// <summary>Every object tagged "Xmas" when the interface started.</summary>
    public List<SceneObject> gameObjectXmasList = [];

    public void ShowPopupSetting() => Show(popupSetting);

    public void ShowPopupRating() => Show(popupRating);

    public void ShowPopupDaily() => Show(popupDaily);

    public void ShowPopupWarning() => Show(popupWarning);

    public void ShowPopupRewardDaily() => Show(popupRewardDaily);

    /// <summary>The canvas's horizontal scale now over its scale at the reference resolution: 2 on a canvas drawn twice as large.</summary>
    public float GetCanvasScaleFactor() => CanvasScaleX() / oriCanvasScaleX;

    /// <summary>Once the remote values of a fetch are in (the switcher hears of it by itself): whether the decor is offered comes from "add_decor_xmas", then the rule applies to the interface's decor.</summary>
    public void CheckDecorXmas()
    {
        if (UserData.Of(Services) is { } profile)
        {
            profile.isShowThemeXmas = Zelt_Data.GetBoolData(Services, Zelt_Config.FIREBASE_ADD_DECOR_XMAS);
        }

        XmasDecor.ApplyThemeRule(Services, gameObjectXmasList);
    }

    /// <summary>The remote values have arrived: the decor, the home screen's snow, the daily popup's snow and the salon's backdrop follow them.</summary>
    public void OnRemoteDecor()
    {
        CheckDecorXmas();
        ShowSnow();
        ISalonBootstrap.Of(Services)?.Salon?.ChangeBG();
    }

    /// <summary>The home screen's and the daily popup's snow follow the decor.</summary>
    public void ShowSnow()
    {
        HomeUI?.ShowSnowItemHome();
        popupDaily?.ShowSnow();
    }

    HomeUIController? IHomeScreens.Home => HomeUI;

    GamePlayUIController? IHomeScreens.Gameplay => GamePlayUI;

    GalleryUIController? IHomeScreens.Gallery => GalleryUI;

    DailyUIController? IHomeScreens.DailyPopup => popupDaily;

    PopupRewardDaily? IHomeScreens.RewardPopup => popupRewardDaily;

    Image? IHomeScreens.BlockScreen => blockScreen;

    protected override void OnCreate() => FirebaseManager.AddDecorRefresh(Services, OnRemoteDecor);

    protected override void OnDestroy() => FirebaseManager.RemoveDecorRefresh(Services, OnRemoteDecor);

    protected override void OnFirstActive()
    {
        if (HomeUI)
        {
            HomeUI!.SceneObject.SetActive(true);
            GamePlayUI?.SceneObject.SetActive(false);
            GalleryUI?.SceneObject.SetActive(false);
            ISalonBootstrap.Of(Services)?.Salon?.BGBlur?.SceneObject.SetActive(true);
        }

        gameObjectXmasList = XmasDecor.FindActive(World);
    }

    private static void Show(Popup? popup)
    {
        if (!popup)
        {
            return;
        }

        popup!.SceneObject.SetActive(true);
        popup.OnShow();
    }

    // The canvas spans the main camera's view: world units per canvas pixel, the same across as down.
    private float CanvasScaleX()
    {
        var shown = canvas ?? Canvas.Of(SceneObject);
        if (shown is null || World.Rendering.MainCamera is not { } camera || shown.Size.Y <= 0f)
        {
            return oriCanvasScaleX;
        }

        return 2f * camera.OrthographicSize / shown.Size.Y;
    }
}
