using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Data;
using Velvetine.Game.Services;

namespace Velvetine.Game.Screens;

/// <summary>
/// The settings popup: music and sound switches with their on and off icons, the reduced-motion switch, the way to the
/// rating popup and, while the Christmas decor is offered, the theme swap. The music and sound switches live in the
/// profile, saved at each tap; reduced motion lives in the preferences.
/// </summary>
public sealed class PopupSetting : Popup
{
    /// <summary>Local height of the music and sound buttons while the theme button shows beneath them.</summary>
    public const float SwitchHeightWithTheme = 100f;

    public const int OffIcon = 0;
    public const int OnIcon = 1;

    public Button? btnMusic;
    public Button? btnSound;
    public Image? imgMusic;
    public Image? imgSound;

    /// <summary>The music icon off (entry 0) and on (entry 1).</summary>
    public List<Sprite> lstFrameMusic = [];

    /// <summary>The sound icon off (entry 0) and on (entry 1).</summary>
    public List<Sprite> lstFrameSound = [];

    /// <summary>The reduced-motion switch: its pill picture and word show whether motion is reduced.</summary>
    public Button? btnReducedMotion;
    public Text? txtReducedMotion;
    public Sprite? spriteReducedMotionOn;
    public Sprite? spriteReducedMotionOff;

    public Button? btnSwapTheme;
    public Button? btnPrivacy;
    public List<SceneObject> gameObjectXmasList = [];

    public void ShowMusic() => ShowSwitch(imgMusic, lstFrameMusic, UserData.Of(Services)?.onMusic ?? false);

    public void ShowSound() => ShowSwitch(imgSound, lstFrameSound, UserData.Of(Services)?.onSound ?? false);

    public const string ReducedMotionOnWord = "Reduced motion: On";
    public const string ReducedMotionOffWord = "Reduced motion: Off";

    public void ShowReducedMotion()
    {
        var reduced = ReducedMotion.IsChosen(Services);
        if (txtReducedMotion is not null)
        {
            txtReducedMotion.Value = reduced ? ReducedMotionOnWord : ReducedMotionOffWord;
        }

        if (btnReducedMotion?.SceneObject.GetComponent<Image>() is { } pill && (reduced ? spriteReducedMotionOn : spriteReducedMotionOff) is { } sprite)
        {
            pill.Sprite = sprite;
        }
    }

    public void OnClickReducedMotion()
    {
        ScreenSounds.Button(Services);
        ReducedMotion.Choose(World, !ReducedMotion.IsChosen(Services));
        ShowReducedMotion();
    }

    public void OnClickMusic()
    {
        ScreenSounds.Button(Services);
        if (UserData.Of(Services) is not { } profile)
        {
            return;
        }

        profile.onMusic = !profile.onMusic;
        profile.saveData();
        ShowMusic();
        ScreenSounds.Music(Services, profile.onMusic);
        if (!profile.onMusic)
        {
            SDKManager.AddTrackingEvent(World, EventNames.BgmOff);
        }
    }

    public void OnClickSound()
    {
        ScreenSounds.Button(Services);
        if (UserData.Of(Services) is not { } profile)
        {
            return;
        }

        profile.onSound = !profile.onSound;
        ScreenSounds.Effects(Services, profile.onSound);
        profile.saveData();
        ShowSound();
        if (!profile.onSound)
        {
            SDKManager.AddTrackingEvent(World, EventNames.SfxOff);
        }
    }

    public void OnClickRating()
    {
        ScreenSounds.Button(Services);
        IScreensBootstrap.Of(Services)?.ShowPopupRating();
    }

    /// <summary>Asks the advert consent question again; the new answer is stored and the adverts follow it.</summary>
    public void OnClickPrivacy()
    {
        ScreenSounds.Button(Services);
        UMPManager.Of(Services)?.ShowPrivacyOptionsForm();
    }

    /// <summary>Theme 1 becomes 0 and the decor hides; theme 0 becomes 1 and it shows; any other theme stays. The choice is saved.</summary>
    public void OnClickSwapTheme()
    {
        ScreenSounds.Button(Services);
        if (UserData.Of(Services) is not { } profile)
        {
            return;
        }

        if (profile.themeId == XmasDecor.ThemeOn)
        {
            XmasDecor.SetTheme(Services, XmasDecor.ThemeOff, false, XmasDecor.Tag, gameObjectXmasList);
        }
        else if (profile.themeId == XmasDecor.ThemeOff)
        {
            XmasDecor.SetTheme(Services, XmasDecor.ThemeOn, true, XmasDecor.Tag, gameObjectXmasList);
        }

        if (IScreensBootstrap.Of(Services) is { } game)
        {
            game.ShowSnow();
            game.ChangeBG();
        }

        profile.saveData();
    }

    // The first time the popup opens: its layout depends on whether the decor is offered.
    protected override void OnCreate()
    {
        gameObjectXmasList = XmasDecor.FindActive(World);
        var offered = UserData.Of(Services)?.isShowThemeXmas ?? false;
        var height = offered ? SwitchHeightWithTheme : 0f;
        PlaceAtHeight(btnMusic, height);
        PlaceAtHeight(btnSound, height);
        btnSwapTheme?.SceneObject.SetActive(offered);
    }

    protected override void OnEnable()
    {
        OnShow();
        ShowMusic();
        ShowSound();
        ShowReducedMotion();
        if (gameObjectXmasList.Count == 0)
        {
            gameObjectXmasList = XmasDecor.FindActive(World);
        }

        XmasDecor.ApplyThemeRule(Services, gameObjectXmasList);
    }

    private static void ShowSwitch(Image? icon, List<Sprite> frames, bool isOn)
    {
        var frame = isOn ? OnIcon : OffIcon;
        if (icon is not null && frame < frames.Count)
        {
            icon.Sprite = frames[frame];
        }
    }

    private static void PlaceAtHeight(Button? button, float height)
    {
        if (button?.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, height);
        }
    }
}
