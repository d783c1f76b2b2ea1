using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.UI;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Screens;

namespace Velvetine.Game.Home;

/// <summary>The popup that shows the item a daily claim has just unlocked; closing it closes the daily popup too.</summary>
public sealed class PopupRewardDaily : Popup
{
    public Image? _imageDes;
    public SceneObject? gameObjectXmas;

    /// <summary>Shows <paramref name="spr"/> at its own size, and the decor by the theme.</summary>
    public void Init(Sprite? spr)
    {
        if (_imageDes is not null)
        {
            _imageDes.Sprite = spr;
            _imageDes.SetNativeSize();
        }

        if (gameObjectXmas is not null && UserData.Of(Services) is { } profile)
        {
            if (!profile.isShowThemeXmas || profile.themeId == XmasDecor.ThemeOff)
            {
                gameObjectXmas.SetActive(false);
            }
            else if (profile.themeId == XmasDecor.ThemeOn)
            {
                gameObjectXmas.SetActive(true);
            }
        }
    }

    public void OnClickQuit()
    {
        AudioManager.Play(Services, HomeSounds.Button, 1f, false);
        IHomeBootstrap.Of(Services)?.Screens?.DailyPopup?.OnHide();
        OnHide();
    }
}
