using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Gallery;
using Velvetine.Game.GameplayUI;
using Velvetine.Game.Home;

namespace Velvetine.Game.Screens;

/// <summary>
/// The one place that knows the screens and popups: it opens popups on request, holds the input-blocking overlay and
/// switches the Christmas decor by the theme-decor rule.
/// </summary>
public sealed class UIController : Component
{
    public const float ReferenceCanvasScaleX = 0.01125f;

    public HomeUIController? HomeUI;
    public GamePlayUIController? GamePlayUI;
    public GalleryUIController? GalleryUI;
    public Popup? popupSetting;
    public TutorialController? tutorialController;
    public DailyUIController? popupDaily;
    public PopupRewardDaily? popupRewardDaily;
    public Image? blockScreen;
    public Canvas? canvas;

    public static void SetTheme(int id, bool isOn, string themeTag, IEnumerable<SceneObject> listObject)
    {
        if (UserData.Instance is { } profile)
        {
            profile.themeId = id;
        }

        foreach (var decor in listObject)
        {
            decor.SetActive(isOn);
        }
    }

    public static void ApplyThemeRule(IEnumerable<SceneObject> listObject)
    {
        if (UserData.Instance is not { } profile)
        {
            return;
        }

        if (!profile.isShowThemeXmas || profile.themeId == XmasDecor.ThemeOff)
        {
            SetTheme(XmasDecor.ThemeOff, false, XmasDecor.Tag, listObject);
        }
        else if (profile.themeId == XmasDecor.ThemeOn)
        {
            SetTheme(XmasDecor.ThemeOn, true, XmasDecor.Tag, listObject);
        }
    }

    public void ShowPopupSetting() => Show(popupSetting);

    public void ShowPopupDaily() => Show(popupDaily);

    public void ShowPopupRewardDaily() => Show(popupRewardDaily);

    public float GetCanvasScaleFactor() => 1f;

    /// <summary>The interface starts on the home screen, over the salon's blurred backdrop; the gameplay screen waits.</summary>
    protected override void OnFirstActive()
    {
        if (HomeUI)
        {
            HomeUI!.SceneObject.SetActive(true);
            GamePlayUI?.SceneObject.SetActive(false);
            GalleryUI?.SceneObject.SetActive(false);
            Salon.GameManager.instance?.gameController?.BGBlur?.SceneObject.SetActive(true);
        }
    }

    private static void Show(Popup? popup)
    {
        if (popup)
        {
            popup!.SceneObject.SetActive(true);
            popup.OnShow();
        }
    }
}
