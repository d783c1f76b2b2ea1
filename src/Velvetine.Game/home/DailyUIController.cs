using System.Numerics;
using Velvetine.Engine.Rendering;
using Velvetine.Engine.Scene;
using Velvetine.Engine.Tweening;
using Velvetine.Engine.UI;
using Velvetine.Game.Audio;
using Velvetine.Game.Data;
using Velvetine.Game.Palette;
using Velvetine.Game.Screens;
using Velvetine.Game.Services;

namespace Velvetine.Game.Home;

/// <summary>
/// The seven-day login reward popup. Once a calendar day, while fewer than seven items have been claimed, one more
/// held-back item can be claimed in the order of <see cref="DailySchedule"/>: the claim unlocks it at once (in an open
/// bag too), ticks its tile off, shows the reward-received popup and moves the count on, saving the profile. The popup
/// opens by itself once per run when a claim is due (<see cref="CheckDailyFirstTime"/>), and on demand.
/// </summary>
public sealed class DailyUIController : Popup, IDailyPopup
{
    /// <summary>The tick lands from twice its size.</summary>
    public const float TickStartScale = 2f;

    public const float TickSeconds = 0.5f;

    public Button? btnClaim;
    public List<ItemDailyController> itemDailyList = [];

    /// <summary>Title-bar sprites: <see cref="ItemDailyController.OrdinarySprite"/> and <see cref="ItemDailyController.TodaySprite"/>.</summary>
    public List<Sprite> itemDailySprList = [];

    /// <summary>Tile background sprites, indexed the same way.</summary>
    public List<Sprite> itemDaily2SprList = [];

    public int today;
    public bool isCheckDailyFirstTime;
    public List<SceneObject> gameObjectXmasList = [];
    public List<SceneObject> gameObjectXmasList2 = [];

    private IHomeScreens? Screens => IHomeBootstrap.Of(Services)?.Screens;

    /// <summary>Once per run, 0.5 s after start-up: opens the popup when the reward is on and a claim is due today.</summary>
    public void CheckDailyFirstTime()
    {
        if (DataManager.Of(Services).IsTurnOnDaily == 0 || isCheckDailyFirstTime)
        {
            return;
        }

        isCheckDailyFirstTime = true;
        if (UserData.Of(Services) is { } profile && profile.CheckNewDay() && profile.dailyLoginCount < DailySchedule.DayCount)
        {
            Open();
        }
    }

    /// <summary>Opens the popup through the screen switcher and fills it.</summary>
    public void Open()
    {
        if (Screens is { } screens)
        {
            screens.ShowPopupDaily();
        }
        else
        {
            SceneObject.SetActive(true);
            OnShow();
        }

        Init();
    }

    /// <summary>Fills the tiles: on a new day today's tile is the next claim and the claim button shows while one is left.</summary>
    public void Init()
    {
        var profile = UserData.Of(Services);
        if (profile is not null && profile.CheckNewDay())
        {
            today = profile.dailyLoginCount;
            btnClaim?.SceneObject.SetActive(profile.dailyLoginCount < DailySchedule.DayCount);
        }
        else
        {
            btnClaim?.SceneObject.SetActive(false);
        }

        for (var i = 0; i < itemDailyList.Count; i++)
        {
            itemDailyList[i].Init(i, i == today);
        }

        ShowSnow();
    }

    /// <summary>The Christmas decor of the screens open now and of the popup itself follows the theme.</summary>
    public void ShowSnow()
    {
        gameObjectXmasList = XmasDecor.FindActive(World);
        XmasDecor.ApplyThemeRule(Services, gameObjectXmasList);
        XmasDecor.ApplyThemeRule(Services, gameObjectXmasList2);
    }

    public void OnClickClaim()
    {
        if (UserData.Of(Services) is not { } profile || !DailySchedule.IsDay(profile.dailyLoginCount))
        {
            return;
        }

        var claim = profile.dailyLoginCount;
        AudioManager.Play(Services, HomeSounds.Button, 1f, false);
        SDKManager.AddTrackingEvent(World, EventNames.LoginRewardClaim);
        UnlockItem(claim);
        ShowCompleteCheck(claim);
        if (Screens is { RewardPopup: { } reward } screens)
        {
            screens.ShowPopupRewardDaily();
            reward.Init(claim < itemDailyList.Count ? itemDailyList[claim].imageDes?.Sprite : null);
        }

        profile.dailyLoginCount = claim + 1;
        profile.saveData();
        profile.SaveNewDayToLastDay();
        profile.saveData();
    }

    /// <summary>Unlocks the item of claim index <paramref name="day"/>, redrawing it at once in its bag when that bag is open, and saves.</summary>
    public void UnlockItem(int day)
    {
        if (UserData.Of(Services) is not { } profile)
        {
            return;
        }

        if (DailySchedule.IsDay(day))
        {
            var itemId = DailySchedule.ItemId(profile, day);
            if (itemId != DailySchedule.Claimed)
            {
                RedrawUnlocked(DailySchedule.KindOf(day), itemId);
            }

            DailySchedule.Clear(profile, day);
        }

        profile.saveData();
    }

    /// <summary>Every daily item unlocked, in claim order: for players who played before the daily reward existed.</summary>
    public void UnlockAllDailyItem()
    {
        for (var day = 0; day < DailySchedule.DayCount; day++)
        {
            UnlockItem(day);
        }
    }

    /// <summary>Ticks tile <paramref name="index"/> off: the reward chime, the done overlay, the tick landing from twice its size.</summary>
    public void ShowCompleteCheck(int index)
    {
        if (index < 0 || index >= itemDailyList.Count)
        {
            return;
        }

        var tile = itemDailyList[index];
        var overlay = tile.completeLayer?.GetComponent<Image>();
        var sequence = World.Tweens.Sequence().SetLink(SceneObject).AppendCallback(() =>
        {
            AudioManager.Play(Services, HomeSounds.LoginReward, 1f, false);
            tile.completeLayer?.SetActive(true);
            SetAlpha(overlay, 0f);
            btnClaim?.SceneObject.SetActive(false);
        });
        if (tile.tick is { } tick)
        {
            sequence.AppendCallback(() => tick.Transform.LocalScale = new Vector3(TickStartScale))
                .Append(tick.Transform.Scale(1f, TickSeconds));
        }

        sequence.AppendCallback(() => SetAlpha(overlay, 1f));
    }

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image is not null)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
    }

    private void RedrawUnlocked(ACCESSORIES_TYPE? kind, int itemId)
    {
        if (kind is { } accessory)
        {
            if (PageSwiper.Of(Services) is { } palette && palette.currentOpenBag == (int)accessory
                && palette.popupBagContent is { } content && itemId < content.Children.Count)
            {
                content.Children[itemId].GetComponent<ItemBagController>()?.Init(itemId, accessory, false);
            }

            return;
        }

        var gameplay = Screens?.Gameplay ?? PageSwiper.Of(Services)?.gamePlayUI;
        if (gameplay?.Backgrounds is { isOpenBag: true } backgrounds && itemId < backgrounds.listItemBag.Count)
        {
            backgrounds.listItemBag[itemId].Init(itemId, false);
        }
    }
}
